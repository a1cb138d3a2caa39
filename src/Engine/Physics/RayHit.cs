namespace Sentrix.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's entity, not its body's.</summary>
    public Entity Entity => Collider.Entity;
}
