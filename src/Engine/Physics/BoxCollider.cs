namespace Sentrix.Engine;

/// <summary>A box that turns about the vertical only: on a tilted entity it is the upright box around the tilted one.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    private protected override Shape Measure()
    {
        var half = Vector3.Abs(Size * Entity.WorldScale) / 2;
        var (right, up, forward) = (Entity.Right, Entity.Up, Entity.Forward);
        var level = MathF.Abs(right.Y) < 0.9f ? right with { Y = 0 } : new Vector3(forward.Z, 0, -forward.X);
        var box = Shape.Box(Entity.TransformPoint(Center), half, Vector3.Normalize(level));
        box.Half = Vector3.Abs(box.ToLocal(right)) * half.X + Vector3.Abs(box.ToLocal(up)) * half.Y
            + Vector3.Abs(box.ToLocal(forward)) * half.Z;
        return box;
    }
}
