namespace Sentrix.Content;

/// <summary>Keeps the burn at the far end of a beam, and makes the beam waver.</summary>
public sealed class BeamTip : Component
{
    const float Waver = 0.15f;

    public required LineRenderer line;
    public required Entity tip;

    float width;

    protected override void OnWake() => width = line.Width;

    protected override void OnLateUpdate()
    {
        var end = line.GetPosition(line.Count - 1);
        tip.Position = line.WorldSpace ? end : line.Entity.TransformPoint(end);
        line.Width = width * (1 + Waver * MathF.Sin(Time.Now * 55));
    }
}
