namespace Sentrix.Content;

/// <summary>Dresses a widget in another skin for as long as a state of the rules lasts, and in its own one otherwise.</summary>
public sealed class SkinWhile(Sprite skin, Func<bool> lasts) : Component
{
    Sprite? own;
    bool started;

    protected override void OnLateUpdate()
    {
        var image = Entity.Get<Image>();
        if (!started)
        {
            own = image.Sprite;
            started = true;
        }

        image.Sprite = lasts() ? skin : own;
    }
}
