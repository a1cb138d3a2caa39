/*
 * Measures a capsule as a segment thickened by a radius, scaled and turned with its entity.
 */
namespace Sentrix.Engine;

/// <summary>A rod with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2;

    public CapsuleAxis Axis { get; set => Change(ref field, value); } = CapsuleAxis.Y;

    private protected override Shape Measure()
    {
        var scale = Vector3.Abs(Entity.WorldScale);
        var (direction, along, across) = Axis switch
        {
            CapsuleAxis.X => (Entity.Right, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Y => (Entity.Up, scale.Y, MathF.Max(scale.X, scale.Z)),
            _ => (Entity.Forward, scale.Z, MathF.Max(scale.X, scale.Y)),
        };
        var radius = Radius * across;
        // The segment stops one radius short of each tip: at scale 1, height 2 and radius 0.5
        // leave 0.5 each way. A height under two radii leaves 0, so the capsule becomes a ball.
        return Shape.Round(Entity.TransformPoint(Center), direction * MathF.Max(Height * along / 2 - radius, 0), radius);
    }
}
