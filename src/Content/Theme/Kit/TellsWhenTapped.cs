namespace Sentrix.Content;

/// <summary>A lock that is tapped says for a moment, in a bubble beside it, what will open it.</summary>
public sealed class TellsWhenTapped(Entity bubble) : Component, IPointerDownHandler
{
    const float Seconds = 2.5f;

    /// <summary>Whether the bubble is up.</summary>
    public bool Speaking => bubble.ActiveInHierarchy;

    public void OnPointerDown(PointerEventData eventData)
    {
        bubble.Active = false;
        bubble.Active = true;
        RestartSequence(HideLater(), nameof(HideLater));
    }

    protected override void OnDisable() => bubble.Active = false;

    IEnumerable<Wait> HideLater()
    {
        yield return Wait.RealSeconds(Seconds);
        bubble.Active = false;
    }
}
