/*
 * Deals a mine's blast, then shows it. CheckCollision passes every collider within mineBlastRadius
 * to Hit, then has Explosion run, either directly or on all clients through the mine's NetView.
 * Explosion spawns the effect and removes the entity that carries the Mine, which is found by
 * walking up the parents.
 */
namespace Sentrix;

/// <summary>The charge of a <see cref="Mine"/>: whom its blast hurts, and how it is shown.</summary>
public sealed class MineExplosion : Component
{
    public required SphereCollider trigger;
    public Template? explosionPrefab;
    public bool floatingText;
    public float power = 1;
    public bool effects = true;
    public int multiId;
    public float mineTriggerRadius;
    public float mineBlastRadius;
    public int layerMask;

    Entity MineObject => Entity.FindInParents<Mine>()!.Entity;

    public void SetTriggerSize(float radius)
    {
        mineTriggerRadius = radius;
        trigger.Radius = radius;
    }

    public void CheckCollision()
    {
        foreach (var collider in Physics.OverlapSphere(Entity.Position, mineBlastRadius, layerMask))
            Hit(collider.Entity);

        if (explosionPrefab is null) return;

        // In a room, the master has everyone run the explosion with its own radius; otherwise it
        // runs on this machine alone.
        if (Services.Multiplayer is { InRoom: true, IsMaster: true })
            MineObject.Get<NetView>().Call("ExplosionRPC", NetTarget.All, mineBlastRadius);
        else
            Explosion(mineBlastRadius);
    }

    public void Explosion(float setMineBlastRadius)
    {
        if (explosionPrefab is not null)
        {
            var effect = explosionPrefab();
            effect.LocalScale = new Vector3(effect.LocalScale.X * setMineBlastRadius);
            World.Spawn(effect.At(Entity.Position)).Destroy(Blast.EffectSeconds);
        }

        // In a multiplayer room only the master removes the mine, through the network, so the
        // other clients stop after the effect.
        if (!Global.multiplayer || !Services.Multiplayer.InRoom)
            MineObject.Destroy();
        else if (Services.Multiplayer.IsMaster)
            Services.Multiplayer.Destroy(MineObject);
    }

    protected override void OnWake() =>
        layerMask = Layers.Mask(GameLayers.Player, GameLayers.Shield, GameLayers.Enemy, GameLayers.Default);

    void Hit(Entity other)
    {
        switch (other.Tag)
        {
            // The collider named HitCollider costs the enemy power; any other costs its remaining
            // lifes rounded up, so 2.3 becomes 3.
            case Tags.Enemy when other.Parent?.Parent?.Find<EnemyAI>() is { } enemy:
                if (other.Name == "HitCollider")
                    enemy.AddDamage(power, EnemyAI.DamageType.FRONT, floatingText, effects, []);
                else
                    enemy.AddDamage(MathF.Ceiling(enemy.lifes), EnemyAI.DamageType.REAR, floatingText, effects, []);
                break;
            // A tank with the same multiId as this charge is spared. Only a machine that passes
            // IsSPOrMaster confirms the hit, so clients don't each report it.
            case Tags.Player when other.FindInParents<TankController>() is { } tank && tank.multiId != multiId:
                if (Global.multiplayer && Global.IsSPOrMaster())
                    MultiplayerGameplay.instance.HitConfirm(tank.multiId, power, BaseBullet.AmmoType.NORMAL, []);
                break;
            case Tags.Breakable when !Global.multiplayer:
                other.Find<BreakableObject>()?.StartBreak(Entity.Position);
                break;
        }
    }
}
