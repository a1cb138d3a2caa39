namespace Sentrix;

/// <summary>The shells in flight, so that a revive can clear the field of them.</summary>
public sealed class BulletsContainer : Component
{
    public List<Entity> bullets = [];

    public static BulletsContainer instance { get => field.OrNull()!; set; }

    protected override void OnWake() => instance = this;

    public void AddBullet(Entity bullet) => bullets.Add(bullet);

    public void RemoveBullet(Entity bullet) => bullets.Remove(bullet);

    public void DestroyBullets()
    {
        foreach (var bullet in bullets) bullet.Destroy();
        bullets.Clear();
    }
}
