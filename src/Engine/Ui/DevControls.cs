/*
 * Keeps a list of controls that is rebuilt each tick: BeginTick reads the pointer and empties it,
 * Add fills it again, and Draw paints it. Callers ask about a click or hold by passing the same
 * area they add. The press point outlives the tick, while a release counts only until the next
 * BeginTick.
 */
namespace Sentrix.Engine;

/// <summary>The developer controls that were asked for in this tick, and what the pointer did to them.</summary>
sealed class DevControls
{
    readonly List<(Rect Area, string Text, TextStyle Style, Color Fill)> controls = [];
    readonly UiPainter painter = new();
    readonly TextBlock block = new();
    Vector2? pressedAt;
    Vector2? releasedAt;
    bool isDown;

    public void BeginTick()
    {
        releasedAt = null;
        for (int i = 0; i < Input.PointerEvents.Count; i++)
        {
            var (phase, _, position) = Input.PointerEvents[i];
            // Covers still sees the previous tick's controls, as the list is emptied only after
            // this loop; a press outside them forgets the earlier one.
            if (phase == PointerPhase.Down) pressedAt = Covers(position) ? position : null;
            if (phase == PointerPhase.Up) releasedAt = position;
            if (phase != PointerPhase.Move) isDown = phase == PointerPhase.Down;
        }

        controls.Clear();
    }

    public void Add(Rect area, string text, TextStyle style, Color fill) => controls.Add((OnScreen(area), text, style, fill));

    public bool WasPressedLast(Rect area) => pressedAt is { } point && OnScreen(area).Contains(point);

    public bool IsHeld(Rect area) => isDown && WasPressedLast(area);

    /// <summary>
    /// Press and release must both lie in the area, so sliding off before letting go does not
    /// click.
    /// </summary>
    public bool WasClicked(Rect area) => releasedAt is { } point && OnScreen(area).Contains(point) && WasPressedLast(area);

    public bool Covers(Vector2 point)
    {
        foreach (var control in controls)
        {
            // A fully transparent control is still drawn but catches no press.
            if (control.Fill.A > 0 && control.Area.Contains(point)) return true;
        }

        return false;
    }

    public void Draw(UiBatch batch)
    {
        painter.Batch = batch;
        painter.Begin(Matrix3x2.Identity, 1);
        foreach (var (area, text, style, fill) in controls)
        {
            painter.Quad(default, area.Min + Vector2.One, area.Max - Vector2.One, Vector2.Zero, Vector2.One, fill);
            block.Parse(text, style);
            float height = block.Set(area.Width, 0.5f).Y;
            painter.Letters(block, area.Center + new Vector2(0, height / 2), Color.White);
        }
    }

    /// <summary>
    /// Flips y: at screen height 720, an area spanning 10 to 40 becomes 680 to 710.
    /// </summary>
    static Rect OnScreen(Rect area) => area with { Y = Screen.Height - area.YMax };
}
