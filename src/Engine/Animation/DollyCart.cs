namespace Sentrix.Engine;

/// <summary>Runs along a <see cref="DollyPath"/>, carrying its entity, and waits at either end.</summary>
public sealed class DollyCart : Component
{
    public required DollyPath Path { get; set; }

    /// <summary>Whole tracks a second; a negative speed runs back.</summary>
    public float Speed { get; set; }

    /// <summary>The cart stands while this is off, whatever its speed.</summary>
    public bool AutoMove { get; set; }

    /// <summary>From 0 at the start of the track to 1 at its end.</summary>
    public float PathPosition { get; set => field = Math.Clamp(value, DollyPath.MinPosition, DollyPath.MaxPosition); }

    /// <summary>Shapes the ride without changing how long it takes.</summary>
    public Ease Ease { get; set; } = Ease.InOut;

    public bool UnscaledTime { get; set; }

    public Vector3 Point => Path.PointAt(Ease.Apply(PathPosition));

    protected override void OnUpdate()
    {
        if (AutoMove) PathPosition += Speed * (UnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    protected override void OnLateUpdate()
    {
        if (Entity != Path.Entity) Entity.Position = Point;
    }
}
