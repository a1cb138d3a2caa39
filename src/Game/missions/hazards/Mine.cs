namespace Sentrix;

/// <summary>A laid mine. It blinks until a hostile tank or its own age sets it off; online, the master client decides.</summary>
public sealed class Mine : Component
{
    public required Entity triggerLightRed;
    public required Entity triggerLightGreen;
    public required MineExplosion mineExplosion;

    /// <summary>The id of the tank that laid it.</summary>
    public int multiId;

    public int id;
    public float lightDelay = 0.5f;
    public float explosionDelay = 3;
    public bool triggered;

    /// <summary>Seconds until it sets itself off; 0 for never.</summary>
    public float duration;

    public event Action<Mine>? onDestroy;

    public Entity tr => Entity;

    /// <summary>Green for the player's own mine, red for anyone else's.</summary>
    Entity lightObj => multiId == Gameplay.instance?.player.OrNull()?.multiId ? triggerLightGreen : triggerLightRed;

    public void Spawn(int setMultiId, float setDuration, float setDamage, float setTriggerTime, float setMineTriggerRadius,
        float setMineBlastRadius)
    {
        multiId = setMultiId;
        duration = setDuration;
        explosionDelay = setTriggerTime;
        mineExplosion.multiId = setMultiId;
        mineExplosion.power = setDamage;
        mineExplosion.mineBlastRadius = Math.Clamp(setMineBlastRadius, 0, MultiplayerGameplay.WidestBlast);
        mineExplosion.SetTriggerSize(Math.Clamp(setMineTriggerRadius, 0, MultiplayerGameplay.WidestBlast));
    }

    public void TriggerEnter()
    {
        triggered = true;
        StopSequence(nameof(Blink));
        ShowLight(true);
    }

    protected override void OnWake()
    {
        ShowLight(false);
        var view = Entity.Get<NetView>();
        view.Register("SpawnMultiMineRPC", NetSender.Master, Spawn);
        view.Register("TriggerRPC", NetSender.Master, TriggerEnter);
        view.Register("ExplosionRPC", NetSender.Master, mineExplosion.Explosion);
    }

    // Not on waking: the owner, and so the light's colour, is only known once the mine is armed.
    protected override void OnStart()
    {
        if (!triggered)
            StartSequence(Blink(), nameof(Blink));
    }

    protected override void OnUpdate()
    {
        if (!triggered && duration > 0)
        {
            duration -= Time.Delta;
            if (duration <= 0)
                TriggerEnter();
        }

        if (triggered && explosionDelay > 0 && Global.IsSPOrMaster())
        {
            explosionDelay -= Time.Delta;
            if (explosionDelay <= 0)
                mineExplosion.CheckCollision();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggered || !Global.IsSPOrMaster() || !IsHostile(other.Entity)) return;

        if (Services.Multiplayer.InRoom)
            Entity.Get<NetView>().Call("TriggerRPC", NetTarget.All);
        else
            TriggerEnter();
    }

    protected override void OnDestroy() => onDestroy?.Invoke(this);

    bool IsHostile(Entity other) => other.Tag == Tags.Enemy
        || (other.Tag == Tags.Player && Global.multiplayer && other.FindInParents<TankController>() is { } tank && tank.multiId != multiId);

    void ShowLight(bool on)
    {
        triggerLightGreen.Active = on && lightObj == triggerLightGreen;
        triggerLightRed.Active = on && lightObj == triggerLightRed;
    }

    IEnumerable<Wait> Blink()
    {
        for (var on = true; ; on = !on)
        {
            ShowLight(on);
            yield return Wait.Seconds(lightDelay);
        }
    }
}
