namespace Sentrix.Content;

/// <summary>A lock that is tapped says for a moment, in a bubble beside it, what will open it.</summary>
public sealed class TellsWhenTapped(Entity bubble) : Component, IPointerDownHandler
{
    const float Seconds = 2.5f;

    /// <summary>Whether the bubble is up.</summary>
    public bool Speaking => bubble.ActiveInHierarchy;

    /// <summary>Whether the bubble moves along its lock to stand by the point that was tapped.</summary>
    public bool followsTap;

    /// <summary>Writes the bubble's words afresh, for a lock whose reason changes.</summary>
    public Action? beforeSpeaking;

    public void OnPointerDown(PointerEventData eventData)
    {
        beforeSpeaking?.Invoke();
        if (followsTap)
        {
            float fromMiddle = eventData.Position.X - Ui.ScreenRect(Entity).Center.X;
            bubble.Rect.AnchoredPosition = new Vector2(fromMiddle / Canvas.Scale, bubble.Rect.AnchoredPosition.Y);
        }

        bubble.Active = false;
        bubble.Active = true;
        RestartSequence(HideLater(), nameof(HideLater));
    }

    protected override void OnDisable() => bubble.Active = false;

    /// <summary>
    /// Whether a lock's bubble may lie over this: what the lock itself covers cannot be used yet, and the bubble that the player asked
    /// for lies there for a moment only; whatever lies beyond the lock stays in view. The lesson's dimming round the whole window is
    /// no such lock, since what it dims is still read.
    /// </summary>
    public static bool IsBeneathItsLock(Entity bubble, Entity covered)
    {
        if (bubble.FindInParents<TellsWhenTapped>() is not { } speaker) return false;

        var locked = Ui.VisibleRect(speaker.Entity);
        return !locked.Contains(new Rect(0, 0, Screen.Width, Screen.Height)) && locked.Contains(Ui.VisibleRect(covered).Center);
    }

    IEnumerable<Wait> HideLater()
    {
        yield return Wait.RealSeconds(Seconds);
        bubble.Active = false;
    }
}
