namespace Sentrix;

/// <summary>Draws the tutorial's route on the ground: faint while the tank follows it, and stronger as the tank strays.</summary>
public sealed class GuideLine : Component
{
    public const int TUTORIAL_TANK = 7;

    /// <summary>Its children are the route's points, in order.</summary>
    public required Entity waypoints;
    public required Entity lines;
    public required Template guideLineSegmentPrefab;

    public LineRenderer? currentLine;
    public int currentLineIndex;
    public List<float> lineLengths = [];
    public float lineWidth = 0.1f;

    /// <summary>Repeats of the texture for each unit of length.</summary>
    public float lineLengthRatio = 1.25f;

    public Color lineColor = Color.White;
    public float minLineFade = 0.2f;
    public float maxLineFade = 0.9f;
    public float lineFadeDistance = 2;
    public Entity? player;

    /// <summary>The point that the tank should drive to now.</summary>
    public Vector3 Destination => Waypoint(currentLine is null ? 0 : currentLineIndex + 1);

    public void SetCurrentLine(int index)
    {
        if (index >= lines.Children.Count) return;

        currentLine = lines.Children[index].Get<LineRenderer>();
        currentLineIndex = index;
        if (index > 0) Switches.Off(lines.Children[index - 1], waypoints.Children[index - 1]);
    }

    protected override void OnStart() => StartSequence(BuildOnceTheBattleIsThere());

    protected override void OnUpdate()
    {
        if (currentLine is null || !player.IsAlive()) return;

        var tank = player.Position;
        var detour = Vector3.Distance(tank, Waypoint(currentLineIndex)) + Vector3.Distance(tank, Destination) - lineLengths[currentLineIndex];
        lineColor = lineColor.WithAlpha(Maths.Clamp(detour / lineFadeDistance, minLineFade, maxLineFade));
        Tint();
        waypoints.Children[currentLineIndex].Find<LineRenderer>()?.OwnMaterial().Color = lineColor;
    }

    Vector3 Waypoint(int index) => waypoints.Children[index].Position;

    IEnumerable<Wait> BuildOnceTheBattleIsThere()
    {
        yield return Wait.Until(() => Gameplay.instance.IsAlive());

        player = Gameplay.instance.playerTank[TUTORIAL_TANK].Entity;
        lineLengths = [];
        lineColor = lineColor.WithAlpha(maxLineFade);
        for (var end = 1; end < waypoints.Children.Count; end++) AddSegment(end);
        Tint();
    }

    /// <summary>The stretches are one line: all of them take the current strength, not only the one being followed.</summary>
    void Tint()
    {
        foreach (var segment in lines.Children) segment.Get<LineRenderer>().OwnMaterial().Color = lineColor;
    }

    void AddSegment(int end)
    {
        var line = World.Spawn(guideLineSegmentPrefab, Vector3.Zero, Quaternion.Identity, lines).Named($"Line ({end})").Get<LineRenderer>();
        var length = Vector3.Distance(Waypoint(end), Waypoint(end - 1));
        line.SetPositions(Waypoint(end), Waypoint(end - 1));
        line.Width = lineWidth;
        lineLengths.Add(length);
        line.OwnMaterial().SetVector("_MainTex_ST", new Vector4(length * lineLengthRatio, 1, 0, 0));
    }
}
