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
        var rect = Ui.ScreenRect(bubble);
        var size = rect.Size / Math.Max(bubble.LocalScale.X, 0.01f);
        return new Rect(rect.Center.X - size.X / 2, rect.Center.Y - size.Y / 2, size.X, size.Y);
    }

    protected override void OnLateUpdate()
    {
        float shift = Shift(FullSize(Entity));
        if (MathF.Abs(shift) > Slack) Entity.Rect.AnchoredPosition += new Vector2(shift / Canvas.Scale, 0);
    }
}
