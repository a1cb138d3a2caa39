namespace Sentrix;

/// <summary>A blast sphere that lives for half a second and hurts each tank it touches once.</summary>
public sealed class ExplosionDamage : Component
{
    public required SphereCollider explosionCollider;
    public float damage;
    public bool friendlyFire;

    readonly HashSet<Entity> listGO = [];

    public void StartExplosion(float setRadius, float setDamage, bool setFriendlyFire)
    {
        damage = setDamage;
        friendlyFire = setFriendlyFire;
        explosionCollider.Entity.LocalScale = new Vector3(2 * setRadius);
        explosionCollider.Enabled = true;
        Entity.Destroy(0.5f);
    }

    protected override void OnContactEnter(Contact contact) => Touch(contact.Entity);

    // A sphere that is a trigger hurts just the same, without shoving the tanks aside.
    protected override void OnTriggerEnter(Collider other) => Touch(other.Entity);

    void Touch(Entity other)
    {
        if (other.Tag == Tags.Player && other.Find<TankController>() is { } tank && listGO.Add(other))
            tank.AddDamage(damage, EnemyAI.DamageType.FRONT, false, true, []);
        else if (other.Tag == Tags.Enemy && friendlyFire && other.Parent?.Parent?.Find<EnemyAI>() is { } enemy && listGO.Add(enemy.Entity))
            enemy.AddDamage(damage, EnemyAI.DamageType.FRONT, false, true, []);
    }
}
