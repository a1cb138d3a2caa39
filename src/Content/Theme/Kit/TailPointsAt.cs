namespace Sentrix.Content;

/// <summary>
/// Slides a bubble's tail along its upper or lower edge until it stands over or under what the bubble speaks of, so that a bubble
/// put beside a thing, rather than straight above it, still points at it. The tail stays short of the bubble's rounded corners. A
/// bubble whose tail is on a side moves up or down instead, level with the thing.
/// </summary>
public sealed class TailPointsAt(Func<Vector2?> pointOnScreen) : Component
{
    /// <summary>How close to a side of the bubble the tail may come, in the bubble's units.</summary>
    const float TailFromSide = 28;

    /// <summary>Points at the middle of a widget.</summary>
    public static TailPointsAt Widget(Entity target) =>
        new(() => target.IsAlive() && target.ActiveInHierarchy ? Ui.ScreenRect(target).Center : null);

    const float Slack = 0.5f;

    static bool IsOnASide(Entity tail) => MathF.Abs(MathF.Abs(tail.LocalEuler.Z) - 90) < 1;

    protected override void OnLateUpdate()
    {
        if (pointOnScreen() is not { } point) return;
        if (Entity.Children.FirstOrDefault(child => child.Name == "Tail") is not { } tail) return;

        var full = StaysInWindow.FullSize(Entity);
        if (IsOnASide(tail))
        {
            float rise = Math.Clamp(point.Y, full.Height / 2, Screen.Height - full.Height / 2) - full.Center.Y;
            if (MathF.Abs(rise) > Slack) Entity.Rect.AnchoredPosition += new Vector2(0, rise / Canvas.Scale);
            return;
        }

        float reach = MathF.Max(0, Entity.Rect.LocalRect.Width / 2 - TailFromSide);
        float wanted = (point.X - full.Center.X) / Canvas.Scale;
        tail.Rect.AnchoredPosition = tail.Rect.AnchoredPosition with { X = Math.Clamp(wanted, -reach, reach) };
    }
}
