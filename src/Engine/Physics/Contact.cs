namespace Sentrix.Engine;

/// <summary>A touch between two solid colliders, as the owner of one of them sees it.</summary>
/// <param name="Other">The other collider.</param>
/// <param name="Own">The receiver's collider.</param>
/// <param name="Point">Where they touch.</param>
/// <param name="Normal">Points away from the other collider.</param>
public readonly record struct Contact(Collider Other, Collider Own, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other collider's entity, not its body's.</summary>
    public Entity Entity => Other.Entity;
}
