namespace Sentrix.Content;

/// <summary>
/// Moves a bubble sideways as far as it needs to stay whole within the window, as one over a control in a corner must. It measures at
/// full size, since a bubble that pops in is drawn smaller at first.
/// </summary>
public sealed class StaysInWindow : Component
{
    const float Slack = 0.5f;

    /// <summary>How far, in pixels, a bubble of this full size has to move to the right (or, below 0, to the left) to lie within the window.</summary>
    public static float Shift(Rect full) => full.X < 0 ? -full.X : full.XMax > Screen.Width ? Screen.Width - full.XMax : 0;

    /// <summary>The bubble's rectangle at full size, in pixels.</summary>
    public static Rect FullSize(Entity bubble)
    {
        // One that has only just popped in may still be drawn at no size at all, which would say nothing of where it will lie.
        var drawn = bubble.LocalScale;
        bubble.LocalScale = Vector3.One;
        var rect = Ui.ScreenRect(bubble);
        bubble.LocalScale = drawn;
        return rect;
    }

    protected override void OnLateUpdate()
    {
        float shift = Shift(FullSize(Entity));
        if (MathF.Abs(shift) > Slack) Entity.Rect.AnchoredPosition += new Vector2(shift / Canvas.Scale, 0);
    }
}
