namespace Sentrix;

/// <summary>A widget that is activated with its "Show" animation, and deactivated after its "Hide" animation.</summary>
public sealed class AnimatedMenu : AnimationController
{
    public bool activeSelf => Entity.Active;

    public void SetActive(bool value)
    {
        if (value)
        {
            Entity.Active = true;
            Play("Show");
        }
        else
        {
            Play("Hide", 0, null, Deactivate);
        }
    }

    public void Deactivate() => Entity.Active = false;
}
