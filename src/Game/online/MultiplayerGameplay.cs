using AmmoType = Sentrix.BaseBullet.AmmoType;

namespace Sentrix;

/// <summary>One online match. Shots, mines and hits pass through it to the master, who tells everyone what was hit.</summary>
public sealed class MultiplayerGameplay : MultiplayerGameplayBase
{
    public const string MineTemplate = "Mine";

    /// <summary>No blast or sensor that a peer asks for may reach further.</summary>
    public const float WidestBlast = 15;

    const int NoShooter = -1;
    const int TankPriority = 2;
    const float BotSightDistance = 10;

    // Limits to what a peer may ask for. They are well beyond any tank or item.
    const float FarthestMuzzle = 10;
    const float FastestShell = 3000;
    const float LargestAmmoValue = 30;

    // The templates of a match without a room.
    public required Template[] tankPrefab;
    public required Template bulletPrefab;
    public required Template cryoBulletPrefab;
    public required Template fireBulletPrefab;
    public required Template highCaliberBulletPrefab;
    public required Template minePrefab;
    public TankCameraEntry? tankCameraEntry;

    /// <summary>Every tank, in the order in which they reported.</summary>
    public List<TankController> tanksList = [];

    // The tanks in the order of their seats.
    public Entity[] multiplayerTanks = [];
    public TankController[] multiplayerTankControllers = [];
    public Entity? playersTank;
    public TankController? playersTankController;
    public List<LootboxItem?>? slotItemPlayer;
    public int usersPerTeam = 1;

    /// <summary>The names of the tanks in the order of their deaths, closed by the survivors.</summary>
    public List<string> multiplayerResults = [];

    /// <summary>The opponents that the player's own shells destroyed.</summary>
    public int playerKills;

    /// <summary>How many opponents were still alive when the player's match ended.</summary>
    public int endPosition;

    /// <summary>The clock ran out while the player still stood: a defeat, which the results explain.</summary>
    public bool timeUp;
    public float avgPvpScore;

    public int currentBulletId;
    public int currentMineId;
    public bool damageBoost;
    public float damageMult = 1;
    public bool wasMaster;

    /// <summary>This client seated every tank itself, with no room: the match ends for all of them when it ends for the player.</summary>
    public bool localMatch;

    // The ranges from which the computer players' models, and their items slot by slot, are drawn.
    public int aiMinTank = int.MaxValue;
    public int aiMaxTank;
    public int[] aiModMinRarirty = new int[LootboxPrefs.maxSlots];
    public int[] aiModMaxRarirty = new int[LootboxPrefs.maxSlots];
    public int[] aiModMinLvl = new int[LootboxPrefs.maxSlots];
    public int[] aiModMaxLvl = new int[LootboxPrefs.maxSlots];

    bool finished;

    /// <summary>What the master still makes for each tank.</summary>
    readonly FireAllowance allowance = new();

    /// <summary>A hit is about to be applied to this client's copy of a tank: the shooter's id, the tank's id and the power.</summary>
    public event Action<int, int, float>? HitReceived;

    public static MultiplayerGameplay instance { get => field.OrNull()!; set; }

    public static string TankTemplate(int model) => $"prefab_player_multi{model + 1}";

    public static string ShellTemplate(AmmoType ammoType) => ammoType switch
    {
        AmmoType.CRYO => "CryoMultiAmmo",
        AmmoType.HIGH_CALIBER => "HighCaliberMultiAmmo",
        AmmoType.INCEDIARY => "FireMultiAmmo",
        _ => "StandardMultiAmmo",
    };

    public Entity[] GetMultiplayerTanks() => multiplayerTanks;

    public Entity[] ReturnTanksFromRoom() => multiplayerTanks;

    public TankController[] GetMultiplayerTankControllers() => multiplayerTankControllers;

    public int GetTankId(int tankNum) => multiplayerTankControllers.ElementAtOrDefault(tankNum)?.multiTankType ?? 0;

    public float GetAvgScore() => avgPvpScore;

    public bool IsPlayersTank(TankController tank) => tank.multiId == playersTankController?.multiId;

    public void SetPlayerTank(Entity tank)
    {
        playersTank = tank;
        playersTankController = tank.Get<TankController>();
    }

    public void SetPlayersModsOnList() => slotItemPlayer = [.. LootboxController.instance.ActiveItemsInSlots()];

    public void Destroy() => Entity.Destroy();

    public void CheckConnectedPlayers()
    {
        // Each tank notices by itself that its owner has left.
    }

    protected override void OnWake()
    {
        if (instance == null)
        {
            Entity.KeepAcrossLoads();
            instance = this;
            base.OnWake();
            pv.Register(nameof(Hit), NetSender.Master, Hit);
            pv.Register(nameof(LifeRegenRPC), NetSender.Master, LifeRegenRPC);
            pv.Register(nameof(FireRPC), NetSender.Anyone, FireRPC);
            pv.Register(nameof(FireMineRPC), NetSender.Anyone, FireMineRPC);
            if (!Global.multiplayer) Destroy();
        }

        instance.multiplayerResults = [];
    }

    protected override void OnStart() => onWaitingForPlayersFinished += StartGameplayLate;

    #region Setting up

    public void SpawnPlayers()
    {
        var controller = MultiplayerController.instance;
        var seats = !controller.aiIfNotFull && Network.IsConnected ? Network.Players.Count : controller.maxPlayersPerRoom;
        seats = Math.Min(seats, MultiplayerStage.startPosDict[Global.multiplayerStage].startPos.Length);
        wasMaster = true;
        multiplayerTanks = new Entity[seats];
        multiplayerTankControllers = new TankController[seats];
        ResetItemRanges();

        if (Network.Players.Count > 1)
        {
            new MatchSeating(this).SeatRoom();
            StartGameEvent();
            return;
        }

        // The last guest may have left during the wait. Tanks that are not networked cannot play in a room.
        if (Network.InRoom) controller.LeaveRoom(stopWaitRooms: false);
        localMatch = true;
        new MatchSeating(this).SeatLocalMatch();
        StartGameplay(localMulti: true);
    }

    /// <summary>Makes each slot's range span the items that the people in the room carry there.</summary>
    public void UpdateAiModsAvailable()
    {
        ResetItemRanges();
        foreach (var person in Network.Players.Take(multiplayerTankControllers.Length))
        {
            for (var slot = 0; slot < LootboxPrefs.maxSlots; slot++)
            {
                if (new PlayerCard(person).ItemIn(slot) is { } item) WidenItemRange(slot, item.Rarity, item.Level);
            }
        }
    }

    public void StartGameplayLate()
    {
        var player = playersTankController!;
        CameraFollow.instance.target = playersTank;
        SupplyGenerator.instance.LateStart();
        AdoptSeats();
        Arm(player, setLife: true);
        CameraFollow.instance.StartFollow();
        Gameplay.instance.loadingDone = true;
        AudioManager.instance.SetGameplay(true);

        tankCameraEntry ??= Gameplay.instance.tankCameraEntry;
        tankCameraEntry.OnZoomOutFinished += EndIntro;
        tankCameraEntry.ZoomOut();

        // By their flags rather than by the room's head count, which falls when somebody leaves during the countdown.
        if (wasMaster) Array.ForEach(Array.FindAll(multiplayerTankControllers, tank => tank.ai), bot => Arm(bot, setLife: true));
        else StartSequence(MasterTransferCheck());

        Gameplay.instance.enemyCounterText.Value = multiplayerTankControllers.Count(tank => tank.multiTeam != player.multiTeam).ToString();
        MarkRivals(player);
        GameplayMenuController.instance.ShowMultiplayerGo();
    }

    /// <summary>Once this client has become the master, it drives the computer players and the last master's tank.</summary>
    public IEnumerable<Wait> MasterTransferCheck()
    {
        while (!Network.IsMaster) yield return Wait.Seconds(1);

        wasMaster = true;
        if (Gameplay.instance is not { } battle || battle.IsEnded()) yield break;

        foreach (var tank in multiplayerTankControllers.Where(tank => tank is { pv.IsMine: true, isAlive: true, multiControlable: false }))
        {
            GiveBrain(tank);

            // It keeps the life it has, unless its master left before giving it any.
            Arm(tank, setLife: !tank.HasOnlineLife);
        }
    }

    internal void WidenItemRange(int slot, int rarity, int level)
    {
        aiModMinRarirty[slot] = Math.Min(aiModMinRarirty[slot], rarity);
        aiModMaxRarirty[slot] = Math.Max(aiModMaxRarirty[slot], rarity);
        aiModMinLvl[slot] = Math.Min(aiModMinLvl[slot], level);
        aiModMaxLvl[slot] = Math.Max(aiModMaxLvl[slot], level);
    }

    internal void GiveBrain(TankController tank)
    {
        tank.ai = true;
        tank.tankAi!.Init(tank, aiModMinRarirty, aiModMaxRarirty, aiModMinLvl, aiModMaxLvl);
    }

    void ResetItemRanges()
    {
        Array.Fill(aiModMinRarirty, int.MaxValue);
        Array.Fill(aiModMinLvl, int.MaxValue);
        Array.Clear(aiModMaxRarirty);
        Array.Clear(aiModMaxLvl);
    }

    /// <summary>Only the client that spawned the tanks has seated them. They report everywhere in the order of their seats.</summary>
    void AdoptSeats()
    {
        if (multiplayerTankControllers.Length > 0) return;

        multiplayerTankControllers = [.. tanksList];
        multiplayerTanks = [.. tanksList.Select(tank => tank.Entity)];
    }

    void Arm(TankController tank, bool setLife)
    {
        tank.LateStart(setLife, aiGetMods: setLife);
        var aim = tank.autoTargeting!;
        aim.Init(tank);
        foreach (var other in multiplayerTankControllers)
        {
            if (other.multiTeam != tank.multiTeam && !other.tankCamouflage.camoActive) aim.AddObj(other.Entity, TankPriority);
        }

        if (!tank.ai) return;

        aim.ai = true;
        aim.minDistance = BotSightDistance;
    }

    /// <summary>The screen's edge points at the rivals out of view, as it does at the enemies of a mission.</summary>
    void MarkRivals(TankController player)
    {
        if (ObjectsIndicator.instance is not { } markers) return;

        foreach (var rival in multiplayerTankControllers.Where(tank => tank.multiTeam != player.multiTeam && !IsPlayersTank(tank)))
        {
            if (!markers.enemy.Contains(rival.Entity)) markers.AddEnemy(rival.Entity, markers.enemy.Count);
        }
    }

    void EndIntro()
    {
        tankCameraEntry!.OnZoomOutFinished -= EndIntro;
        CameraFollow.instance.StartFollow();
        CameraFollow.instance.finished = true;
        LifeBar.instance.Entity.Active = true;
    }

    #endregion

    #region Targets and the end

    /// <summary>A wreck, or a tank under camouflage, is gone from the aim and from the screen's edge; a wreck is hidden too.</summary>
    public void RemoveFromAutoTargeting(Entity tank, bool hideObj)
    {
        foreach (var aim in TargetingRunHere()) aim.RemoveObj(tank, TankPriority);

        // A marker pointing at a camouflaged tank would give away where it hides.
        if (ObjectsIndicator.instance is { } markers) markers.EnemyDestroyed(markers.enemy.IndexOf(tank));
        if (!hideObj) return;

        tank.Active = false;
        tank.Get<TankController>().lifebar.OrNull()?.Entity.Active = false;
    }

    /// <summary>A tank out of its camouflage is aimed at and marked again, unless it was destroyed meanwhile.</summary>
    public void AddToAutoTargeting(Entity tank)
    {
        foreach (var aim in TargetingRunHere()) aim.AddObj(tank, TankPriority);
        if (ObjectsIndicator.instance is { } markers && markers.enemy.IndexOf(tank) is >= 0 and var nr && tank.Get<TankController>().isAlive)
            markers.enemyActive[nr] = true;
    }

    /// <summary>Counts the opponents still alive, and declares the win when there is none.</summary>
    public int CheckOtherTeams()
    {
        if (playersTankController is not { } player) return 0;

        AdoptSeats();
        var opponents = multiplayerTankControllers
            .Count(tank => tank.isAlive && !IsPlayersTank(tank) && tank.multiTeam != player.multiTeam);
        Gameplay.instance.enemyCounterText.Value = opponents.ToString();
        if (opponents == 0 && !Gameplay.instance.IsEnded())
        {
            multiplayerResults.Add(player.GetPlayerName());
            Gameplay.instance.SetGameOver(true);
        }

        return opponents;
    }

    /// <summary>
    /// Closes the results with the tanks still standing. The player's own ranks below the others that stand. In a room the others fight
    /// on, in the order of the list; a match without a room is over for all, and ranks them by the share of life that they kept.
    /// </summary>
    public void ListSurvivors()
    {
        var survivors = tanksList.Where(tank => tank.isAlive).OrderBy(tank => !IsPlayersTank(tank));
        if (localMatch) survivors = survivors.ThenBy(tank => tank.lifes / MathF.Max(tank.maxLifes, 1));
        multiplayerResults.AddRange(survivors.Select(tank => tank.GetPlayerName()));
    }

    /// <summary>The clock has run out: whoever still stands is listed, and the player, though standing, has lost.</summary>
    public void TimeUp()
    {
        timeUp = playersTankController is { isAlive: true };
        ListSurvivors();
    }

    /// <summary>Whether the places above the player's own are still being fought over, by others who play on.</summary>
    public bool IsRankingOpen() => !localMatch && endPosition >= 2;

    /// <summary>The match is over for this player.</summary>
    public void Finish(bool won)
    {
        endPosition = CheckOtherTeams();
        if (finished) return;

        finished = true;
        if (won) AnalyticsController.instance.helper.AddMultiplayerWin();
        else AnalyticsController.instance.helper.AddMultiplayerLose();
    }

    /// <summary>The auto-targeting of the player's tank and, where they are run, of the computer players.</summary>
    IEnumerable<AutoTargeting> TargetingRunHere() => multiplayerTankControllers
        .Where(tank => tank.ai && Global.IsSPOrMaster())
        .Prepend(playersTankController)
        .Select(tank => tank?.autoTargeting)
        .OfType<AutoTargeting>();

    #endregion

    #region Shots and mines

    public void SendFire(int multiId, int multiTeamId, Vector3 startPos, Quaternion startRot, float dmg, float speed, float[] special,
        float rndAngle, bool critical, bool gunpowderMixAvailable, float gunpowderMixRadius, float gunpowderMixDmg,
        AmmoType ammoType, float[] ammoParams) =>
        pv.Call(nameof(FireRPC), NetTarget.Master, multiId, multiTeamId, startPos, startRot, dmg, speed, special, rndAngle, critical,
            gunpowderMixAvailable, gunpowderMixRadius, gunpowderMixDmg, ammoType, ammoParams);

    public void FireRPC(int multiId, int multiTeamId, Vector3 startPos, Quaternion startRot, float dmg, float speed, float[] special,
        float rndAngle, bool critical, bool gunpowderMixAvailable, float gunpowderMixRadius, float gunpowderMixDmg,
        AmmoType ammoType, float[] ammoParams)
    {
        if (SendersTank(multiId, startPos) is not { } shooter || shooter.multiTeam != multiTeamId) return;
        if (dmg < 0 || gunpowderMixDmg < 0 || speed is <= 0 or > FastestShell || !IsBlastRadius(gunpowderMixRadius)) return;
        if (!IsAmmunition(ammoType, ammoParams) || !allowance.MayFire(shooter)) return;

        Fire(multiId, multiTeamId, startPos, startRot, dmg, speed, special, rndAngle, critical, gunpowderMixAvailable, gunpowderMixRadius,
            gunpowderMixDmg, ammoType, ammoParams, send: false);
    }

    public void Fire(int multiId, int multiTeamId, Vector3 startPos, Quaternion startRot, float dmg, float speed, float[] special,
        float rndAngle, bool critical, bool gunpowderMixAvailable, float gunpowderMixRadius, float gunpowderMixDmg,
        AmmoType ammoType, float[] ammoParams, bool send)
    {
        var shell = MakeShell(ammoType, startPos, Maths.Euler(startRot.ToEuler() + Vector3.UnitY * rndAngle));
        shell.multiId = multiId;
        shell.multiTeamId = multiTeamId;
        shell.speed = speed;
        shell.power = dmg;
        shell.special = special;
        shell.gunpowderMixDmg = dmg * gunpowderMixDmg;
        shell.id = currentBulletId++;
        allowance.Made(multiId, shell.Entity);
        shell.pv.Call(nameof(BaseBullet.SetStats), NetTarget.All, critical, gunpowderMixAvailable, gunpowderMixRadius, ammoType,
            ammoParams);

        // A shot gives a hidden tank away.
        if (TankWithId(multiId)?.tankCamouflage is { camoActive: true } camouflage) camouflage.StartHideCamo();
    }

    public void DestroyBullet(Entity destroyObj) => Network.Destroy(destroyObj);

    public void SendMineFire(Vector3 startPos, Quaternion startRot, int setMultiId, float setDuration, float setDamage,
        float setTriggerTime, float setMineTriggerRadius, float setMineBlastRadius) =>
        pv.Call(nameof(FireMineRPC), NetTarget.Master, startPos, startRot, setMultiId, setDuration, setDamage, setTriggerTime,
            setMineTriggerRadius, setMineBlastRadius);

    public void FireMineRPC(Vector3 startPos, Quaternion startRot, int setMultiId, float setDuration, float setDamage,
        float setTriggerTime, float setMineTriggerRadius, float setMineBlastRadius)
    {
        if (SendersTank(setMultiId, startPos) is not { } layer || setDuration < 0 || setDamage < 0 || setTriggerTime < 0) return;
        if (!allowance.MayLay(layer)) return;
        if (!IsBlastRadius(setMineTriggerRadius) || !IsBlastRadius(setMineBlastRadius)) return;

        FireMine(startPos, startRot, setMultiId, setDuration, setDamage, setTriggerTime, setMineTriggerRadius, setMineBlastRadius,
            send: false);
    }

    public void FireMine(Vector3 startPos, Quaternion startRot, int setMultiId, float setDuration, float setDamage,
        float setTriggerTime, float setMineTriggerRadius, float setMineBlastRadius, bool send)
    {
        var mine = Online.InRoom
            ? Network.Spawn(MineTemplate, startPos, Quaternion.Identity, roomOwned: true)
            : World.Spawn(minePrefab, startPos, Quaternion.Identity);
        mine.Get<NetView>().Call("SpawnMultiMineRPC", NetTarget.All,
            setMultiId, setDuration, setDamage, setTriggerTime, setMineTriggerRadius, setMineBlastRadius);
        mine.Get<Mine>().id = currentMineId++;
        allowance.Made(setMultiId, mine);
    }

    static bool IsBlastRadius(float radius) => radius is >= 0 and <= WidestBlast;

    static bool IsAmmunition(AmmoType ammoType, float[] ammoParams) =>
        ammoParams.Length >= BaseBullet.ParameterCount(ammoType)
            && Array.TrueForAll(ammoParams, value => value is >= 0 and <= LargestAmmoValue);

    /// <summary>The tank that a request to the master names, provided that it is the sender's and stands about where they say.</summary>
    TankController? SendersTank(int id, Vector3 place) =>
        Network.IsMaster && TankWithId(id) is { } tank && tank.pv?.OwnerId == pv.Sender?.ActorNumber
        && Vector3.Distance(tank.Entity.Position, place) <= FarthestMuzzle
            ? tank
            : null;

    StandardMultiAmmo MakeShell(AmmoType ammoType, Vector3 position, Quaternion rotation)
    {
        if (Online.InRoom) return Network.Spawn(ShellTemplate(ammoType), position, rotation).Get<StandardMultiAmmo>();

        var template = ammoType switch
        {
            AmmoType.CRYO => cryoBulletPrefab,
            AmmoType.HIGH_CALIBER => highCaliberBulletPrefab,
            AmmoType.INCEDIARY => fireBulletPrefab,
            _ => bulletPrefab,
        };
        return World.Spawn(template, position, rotation).Get<StandardMultiAmmo>();
    }

    #endregion

    #region Hits and repairs

    /// <summary>The overcharge: from now on every hit counts for more.</summary>
    public void DamageBoost()
    {
        if (damageBoost) return;

        damageBoost = true;
        damageMult = DataSnowball.damageMultiplier;
    }

    /// <summary>A hit by a blast, a ram or a mine, which is credited to nobody.</summary>
    public void HitConfirm(int playerId, float power, AmmoType ammoType, float[] ammoParams) =>
        HitConfirm(NoShooter, playerId, power, ammoType, ammoParams);

    public void HitConfirm(int bulletMultiId, int playerId, float power, AmmoType ammoType, float[] ammoParams)
    {
        // The tank of a slow client has no life yet, and any hit would destroy it.
        if (TankWithId(playerId) is not { HasOnlineLife: true }) return;

        var damage = power * damageMult;
        if (!Online.InRoom) AddDamageToPlayer(bulletMultiId, playerId, damage, ammoType, ammoParams);
        else if (!ShiedlAbsorb(playerId)) pv.Call(nameof(Hit), NetTarget.All, bulletMultiId, playerId, damage, ammoType, ammoParams);
    }

    /// <summary>One second of a tank's fire, sent like a hit of nobody's. The fire's power already counts the overcharge.</summary>
    public void BurnConfirm(int playerId, float power)
    {
        if (TankWithId(playerId) is not { HasOnlineLife: true, isAlive: true } || ShiedlAbsorb(playerId)) return;

        pv.Call(nameof(Hit), NetTarget.All, NoShooter, playerId, power, AmmoType.NORMAL, Array.Empty<float>());
    }

    public bool ShiedlAbsorb(int playerId)
    {
        if (TankWithId(playerId)?.tankShield is not { shieldActive: true } shield) return false;

        shield.TakeHit();
        return true;
    }

    public void Hit(int bulletOwnerId, int playerId, float power, AmmoType ammoType, float[] ammoParams)
    {
        if (power >= 0 && IsAmmunition(ammoType, ammoParams)) AddDamageToPlayer(bulletOwnerId, playerId, power, ammoType, ammoParams);
    }

    public void AddDamageToPlayer(int playerId, float power, AmmoType ammoType, float[] ammoParams) =>
        AddDamageToPlayer(NoShooter, playerId, power, ammoType, ammoParams);

    public void AddDamageToPlayer(int bulletOwnerId, int playerId, float power, AmmoType ammoType, float[] ammoParams)
    {
        if (TankWithId(playerId) is not { } tank) return;

        HitReceived?.Invoke(bulletOwnerId, playerId, power);
        var wasAlive = tank.isAlive;
        tank.AddDamage(bulletOwnerId, power, BaseBullet.DamageOf(ammoType), false, true, ammoParams);
        if (bulletOwnerId < 0 || bulletOwnerId != playersTankController?.multiId || IsPlayersTank(tank)) return;

        Global.shotsAccurate++;
        if (wasAlive && !tank.isAlive) playerKills++;
    }

    public void SendLifeRegen(int playerId, float power) => pv.Call(nameof(LifeRegenRPC), NetTarget.All, playerId, power);

    public void LifeRegenRPC(int playerId, float power)
    {
        if (power >= 0) LifeRegen(playerId, power);
    }

    public void LifeRegen(int playerId, float power) => TankWithId(playerId)?.AddLife(power);

    /// <summary>Heals a shooter that carries nanobots by its share of the damage that it dealt.</summary>
    public void CheckNanobots(int ownerId, float power)
    {
        if (Online.InRoom && ownerId >= 0 && TankWithId(ownerId) is { itemsStats.nanobotsAvailable: true } shooter)
        {
            shooter.AddLife(shooter.itemsStats.nanobots * power);
        }
    }

    // The list, unlike the seats, is filled on every client from the start, so no early hit is missed.
    TankController? TankWithId(int id)
    {
        for (var i = tanksList.Count - 1; i >= 0; i--)
        {
            if (tanksList[i].multiId == id) return tanksList[i].OrNull();
        }

        return null;
    }

    #endregion
}
