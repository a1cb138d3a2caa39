namespace Sentrix.Engine;

/// <summary>A ball. It grows with the largest of its entity's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override Shape Measure()
    {
        var scale = Vector3.Abs(Entity.WorldScale);
        return Shape.Round(Entity.TransformPoint(Center), Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
