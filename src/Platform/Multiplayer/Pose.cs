namespace Sentrix.Platform;

/// <summary>Where a vehicle stood at a moment of its owner's clock, and the headings of its hull and turret in degrees.</summary>
public readonly record struct Pose(float Time, Vector3 Position, float Hull, float Turret)
{
    public bool IsSound => float.IsFinite(Time) && float.IsFinite(Hull + Turret) && Position.Length() <= NetArguments.MaxMagnitude;

    public static Pose Between(Pose from, Pose to, float time)
    {
        var fraction = Maths.InverseLerp(from.Time, to.Time, time);
        return new Pose(
            time,
            Maths.Lerp(from.Position, to.Position, fraction),
            Maths.LerpAngle(from.Hull, to.Hull, fraction),
            Maths.LerpAngle(from.Turret, to.Turret, fraction));
    }
}
