namespace Sentrix.Content;

/// <summary>
/// Moves a bubble sideways as far as it needs to stay whole within the window, as one over a control in a corner must, and its tail
/// the other way, so that the tail still points at what the bubble speaks of. It measures at full size, since a bubble that pops in is
/// drawn smaller at first.
/// </summary>
public sealed class StaysInWindow : Component
{
    const float Slack = 0.5f;

    /// <summary>How close to a side of the bubble the tail may come, in the bubble's units, short of its rounded corner.</summary>
    const float TailFromSide = 28;

    /// <summary>How far the bubble has moved, in the bubble's units.</summary>
    float moved;
    Vector2? tailAt;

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

    /// <summary>A bubble shown again, perhaps at another place, starts from where it was put and moves afresh.</summary>
    protected override void OnEnable()
    {
        if (moved == 0) return;

        Entity.Rect.AnchoredPosition -= new Vector2(moved, 0);
        moved = 0;
        if (tailAt is { } designed && Entity.Children.FirstOrDefault(child => child.Name == "Tail") is { } tail) tail.Rect.AnchoredPosition = designed;
    }

    protected override void OnLateUpdate()
    {
        float shift = Shift(FullSize(Entity));
        if (MathF.Abs(shift) <= Slack) return;

        Entity.Rect.AnchoredPosition += new Vector2(shift / Canvas.Scale, 0);
        moved += shift / Canvas.Scale;
        if (Entity.Children.FirstOrDefault(child => child.Name == "Tail") is not { } tail) return;

        tailAt ??= tail.Rect.AnchoredPosition;
        float reach = MathF.Max(0, Entity.Rect.LocalRect.Width / 2 - TailFromSide);
        tail.Rect.AnchoredPosition = tailAt.Value with { X = Math.Clamp(tailAt.Value.X - moved, -reach, reach) };
    }
}
