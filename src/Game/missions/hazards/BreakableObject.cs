namespace Sentrix;

/// <summary>A prop that the player's shells and mines break.</summary>
public sealed class BreakableObject : Component
{
    public required Template explosionPrefab;

    /// <summary>Whether the pieces fly away from the hit.</summary>
    public bool rotateExplosion;

    public void StartBreak(Vector3 bulletPosition)
    {
        Entity.Find<MeshRenderer>()?.Enabled = false;
        Entity.Get<Collider>().Enabled = false;
        Entity.Destroy();
        if (rotateExplosion)
            Blast.Show(explosionPrefab, Entity.Position, bulletPosition);
        else
            Blast.Show(explosionPrefab, Entity.Position);
    }
}
