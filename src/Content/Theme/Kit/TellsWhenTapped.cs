namespace Sentrix.Content;

/// <summary>A lock that is tapped says for a moment, in a bubble beside it, what will open it.</summary>
public sealed class TellsWhenTapped(Entity bubble) : Component, IPointerDownHandler
{
    const float Seconds = 2.5f;

    /// <summary>Whether the bubble is up.</summary>
    public bool Speaking => bubble.ActiveInHierarchy;

    /// <summary>A bubble that moves along its lock to stand under the point that was tapped.</summary>
    public Entity? followsTap;

    /// <summary>Writes the bubble's words afresh, for a lock whose reason changes.</summary>
    public Action? beforeSpeaking;

    public void OnPointerDown(PointerEventData eventData)
    {
        beforeSpeaking?.Invoke();
        if (followsTap != null)
        {
            float fromMiddle = eventData.Position.X - Ui.ScreenRect(Entity).Center.X;
            bubble.Rect.AnchoredPosition = new Vector2(fromMiddle / Canvas.Scale, bubble.Rect.AnchoredPosition.Y);
            followsTap.Rect.AnchoredPosition = new Vector2(0, followsTap.Rect.AnchoredPosition.Y);
        }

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
