namespace Sentrix;

/// <summary>One online match. Shots, mines and hits pass through it to the master, who tells everyone what was hit.</summary>
public sealed class MultiplayerGameplay : Component
{
    const int NoShooter = -1;
    const int TankPriority = 2;

    /// <summary>Every tank, in the order in which they reported.</summary>
    public List<TankController> tanksList = [];

    /// <summary>The tanks in the order of their seats.</summary>
    public TankController[] multiplayerTankControllers = [];
    public TankController? playersTankController;

    /// <summary>The names of the tanks in the order of their deaths, closed by the survivors.</summary>
    public List<string> multiplayerResults = [];
    public float damageMult = 1;
    public int endPosition;

    NetView? pv;

    public static MultiplayerGameplay instance { get => field.OrNull()!; set; }

    // TODO(online): spawning, the pre-match sequence, the master's take-over, the overcharge and the match's own end
    protected override void OnWake()
    {
        instance = this;
        pv = Entity.Find<NetView>();
        pv?.Register(nameof(Hit), NetSender.Master, Hit);
        pv?.Register(nameof(LifeRegenRPC), NetSender.Master, LifeRegenRPC);

        // TODO(online): register "FireRPC" and "FireMineRPC", each accepted only from the owner of the tank that it names
    }

    public bool IsPlayersTank(TankController tank) => tank.multiId == playersTankController?.multiId;

    /// <summary>Counts the opponents still alive, and declares the win when there is none.</summary>
    public int CheckOtherTeams()
    {
        if (playersTankController is not { } player) return 0;

        var opponents = multiplayerTankControllers
            .Count(tank => tank.isAlive && !IsPlayersTank(tank) && tank.multiTeam != player.multiTeam);
        if (opponents == 0 && !Gameplay.instance.IsEnded())
        {
            multiplayerResults.Add(player.GetPlayerName());
            Gameplay.instance.SetGameOver(true);
        }

        return opponents;
    }

    public void RemoveFromAutoTargeting(Entity tank, bool hideObj)
    {
        foreach (var aim in TargetingRunHere()) aim.RemoveObj(tank, TankPriority);
        if (!hideObj) return;

        tank.Active = false;
        tank.Get<TankController>().lifebar.OrNull()?.Entity.Active = false;
    }

    public void AddToAutoTargeting(Entity tank)
    {
        foreach (var aim in TargetingRunHere()) aim.AddObj(tank, TankPriority);
    }

    public void SendFire(int multiId, int multiTeamId, Vector3 startPos, Quaternion startRot, float dmg, float speed, float[] special,
        float rndAngle, bool critical, bool gunpowderMixAvailable, float gunpowderMixRadius, float gunpowderMixDmg,
        BaseBullet.AmmoType ammoType, float[] ammoParams) =>
        pv?.Call("FireRPC", NetTarget.Master, multiId, multiTeamId, startPos, startRot, dmg, speed, special, rndAngle, critical,
            gunpowderMixAvailable, gunpowderMixRadius, gunpowderMixDmg, ammoType, ammoParams);

    public void Fire(int multiId, int multiTeamId, Vector3 startPos, Quaternion startRot, float dmg, float speed, float[] special,
        float rndAngle, bool critical, bool gunpowderMixAvailable, float gunpowderMixRadius, float gunpowderMixDmg,
        BaseBullet.AmmoType ammoType, float[] ammoParams, bool send)
    {
        // TODO(online): make the StandardMultiAmmo of this ammunition, fill it in, number it and send it "SetStats"
    }

    public void SendMineFire(Vector3 startPos, Quaternion startRot, int setMultiId, float setDuration, float setDamage,
        float setTriggerTime, float setMineTriggerRadius, float setMineBlastRadius) =>
        pv?.Call("FireMineRPC", NetTarget.Master, startPos, startRot, setMultiId, setDuration, setDamage, setTriggerTime,
            setMineTriggerRadius, setMineBlastRadius);

    /// <summary>A hit by a blast, a ram or a mine, which is credited to nobody.</summary>
    public void HitConfirm(int playerId, float power, BaseBullet.AmmoType ammoType, float[] ammoParams) =>
        HitConfirm(NoShooter, playerId, power, ammoType, ammoParams);

    public void HitConfirm(int bulletMultiId, int playerId, float power, BaseBullet.AmmoType ammoType, float[] ammoParams)
    {
        var damage = power * damageMult;
        if (!Online.InRoom) AddDamageToPlayer(NoShooter, playerId, damage, ammoType, ammoParams);
        else if (!ShiedlAbsorb(playerId)) pv?.Call(nameof(Hit), NetTarget.All, bulletMultiId, playerId, damage, ammoType, ammoParams);
    }

    public bool ShiedlAbsorb(int playerId)
    {
        if (TankWithId(playerId)?.tankShield is not { shieldActive: true } shield) return false;

        shield.TakeHit();
        return true;
    }

    public void Hit(int bulletOwnerId, int playerId, float power, BaseBullet.AmmoType ammoType, float[] ammoParams) =>
        AddDamageToPlayer(bulletOwnerId, playerId, power, ammoType, ammoParams);

    public void AddDamageToPlayer(int bulletOwnerId, int playerId, float power, BaseBullet.AmmoType ammoType, float[] ammoParams) =>
        TankWithId(playerId)?.AddDamage(bulletOwnerId, power, BaseBullet.DamageOf(ammoType), false, true, ammoParams);

    public void SendLifeRegen(int playerId, float power) => pv?.Call(nameof(LifeRegenRPC), NetTarget.All, playerId, power);

    public void LifeRegenRPC(int playerId, float power) => LifeRegen(playerId, power);

    public void LifeRegen(int playerId, float power) => TankWithId(playerId)?.AddLife(power);

    /// <summary>Heals a shooter that carries nanobots by its share of the damage that it dealt.</summary>
    public void CheckNanobots(int ownerId, float power)
    {
        if (Online.InRoom && ownerId >= 0 && TankWithId(ownerId) is { itemsStats.nanobotsAvailable: true } shooter)
        {
            shooter.AddLife(shooter.itemsStats.nanobots * power);
        }
    }

    TankController? TankWithId(int id) => Array.FindLast(multiplayerTankControllers, tank => tank.multiId == id);

    /// <summary>The auto-targeting of the player's tank and, where they are run, of the computer players.</summary>
    IEnumerable<AutoTargeting> TargetingRunHere() => multiplayerTankControllers
        .Where(tank => tank.ai && Global.IsSPOrMaster())
        .Prepend(playersTankController)
        .Select(tank => tank?.autoTargeting)
        .OfType<AutoTargeting>();
}
