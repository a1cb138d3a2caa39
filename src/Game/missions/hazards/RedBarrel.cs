namespace Sentrix;

/// <summary>An explosive barrel. It hurts the enemies round it and takes the pieces linked to it along.</summary>
public sealed class RedBarrel : Component
{
    const float ChainSeconds = 0.5f;

    public required Template explosionPrefab;

    /// <summary>The blast's trigger, on an inactive child. Enemies take the damage as it touches them.</summary>
    public required SphereCollider aoeCollider;

    public required AudioSource explosionAudio;
    public Entity?[] destroyObjects = [];

    bool exploded;

    /// <summary>Gone off: what stands here for its last half second is only the blast.</summary>
    public bool IsSpent => exploded;

    /// <summary>Raised as the barrel goes off, half a second before it is removed.</summary>
    public event Action? Exploded;

    public void CreateDestroyObjectArray(int count) => destroyObjects = new Entity?[count];

    public void AddDestroyObject(int no, Entity destroyedObjectGO) => destroyObjects[no] = destroyedObjectGO;

    public void Explode()
    {
        // The barrel stands for another half second, in which a second shell can reach it.
        if (exploded) return;

        exploded = true;
        aoeCollider.Entity.Active = true;
        aoeCollider.Entity.SetParent(null, keepWorldPose: true);
        aoeCollider.Entity.Destroy(1);
        Blast.Show(explosionPrefab, Entity.Position);
        CameraFollow.instance.ShowExplosionFlash();
        StartSequence(DestroyObjects(), nameof(DestroyObjects));
        Exploded?.Invoke();
    }

    protected override void OnWake()
    {
        if (DataGlobal.initialized)
            aoeCollider.Radius = DataGlobal.globalValues.barrelRadius;

        if (AudioManager.instance is { } sounds)
            sounds.SoundCopy(explosionAudio, sounds.barrelExplosion);
    }

    IEnumerable<Wait> DestroyObjects()
    {
        foreach (var linked in destroyObjects.OfType<Entity>())
            StartSequence(BlowUp(linked));

        explosionAudio.Entity.SetParent(null, keepWorldPose: true);
        explosionAudio.Play();
        explosionAudio.Entity.Destroy(2);
        yield return Wait.Seconds(ChainSeconds);
        Entity.Destroy();
    }

    IEnumerable<Wait> BlowUp(Entity linked)
    {
        yield return Wait.Seconds(Rng.Range(0, ChainSeconds));
        if (!linked.IsAlive()) yield break;

        Blast.Show(explosionPrefab, linked.Position);
        linked.Destroy();
    }
}
