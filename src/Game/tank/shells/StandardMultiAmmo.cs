namespace Sentrix;

/// <summary>The shell of an online battle. Every client flies a copy, and the master's alone decides what it hits.</summary>
public sealed class StandardMultiAmmo : BaseBullet
{
    /// <summary>A shell that is later than this is not moved on by all of it: it would pass through walls.</summary>
    const float LongestCatchUp = 0.5f;

    const float HitSoundSeconds = 2;

    /// <summary>A shell that has flown this far has left every arena.</summary>
    const float Range = 80;

    /// <summary>A copy that is removed this close to the end of its flight has most likely run out, and hit nothing.</summary>
    const float RunOutSlack = 1;

    /// <summary>The network delay that this copy has to make up.</summary>
    public float timeDiff;

    public int id;

    bool ended;

    /// <summary>The seconds since the master launched it, the catch-up included.</summary>
    float age;
    Vector3 launchPlace;
    bool ranOut;

    public NetView pv => field ??= Get<NetView>();

    static bool IsRoomMaster => Online.InRoom && Services.Multiplayer.IsMaster;

    public override void StartMove(Target target)
    {
        active = true;
        LaunchPushed(target);
    }

    /// <summary>Online shells cannot steer, so one that is launched at a target stays where it is.</summary>
    public override void StartMove(Target target, Entity newDesitnationTr)
    {
        LaunchTowards(target, newDesitnationTr);
        active = true;
    }

    public void LagFix(double createTime)
    {
        timeDiff = (float)Math.Clamp(Services.Multiplayer.NetworkTime - createTime, 0, LongestCatchUp);
        age += timeDiff;
        RestartSequence(CatchUp(), nameof(CatchUp));
    }

    protected override void OnWake()
    {
        speed = DataTank.playerTank[DataTank.FirstOnlineModel].standardSpeed;
        pv.Register(nameof(SetStats), NetSender.Master, SetStats);
        pv.Register(nameof(LagFix), NetSender.Master, LagFix);
        pv.Removing += End;
        if (IsRoomMaster) pv.Call(nameof(LagFix), NetTarget.Others, Services.Multiplayer.NetworkTime);
    }

    protected override void OnStart()
    {
        base.OnStart();
        launchPlace = Entity.Position;
        StartMove(Target.Player);
    }

    // The master ends a shell that has hit nothing, so that shells fired into the sky do not fly on for the rest of the match.
    protected override void OnPhysicsStep()
    {
        age += Time.Delta;
        if (!active || ranOut || !Global.IsSPOrMaster() || MultiplayerGameplay.instance is not { } match) return;
        if (age < LifeSeconds && Vector3.Distance(Entity.Position, launchPlace) < Range) return;

        ranOut = true;
        match.DestroyBullet(Entity);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!active || !Global.IsSPOrMaster() || MultiplayerGameplay.instance is not { } match) return;

        switch (other.Entity.Tag)
        {
            case Tags.Bound or Tags.Breakable or Tags.RedBarrel:
                match.DestroyBullet(Entity);
                break;
            case Tags.Player or Tags.Shield when other.Entity.FindInParents<TankController>() is { } tank && tank.multiTeam != multiTeamId:
                hitPlayer = tank;
                match.DestroyBullet(Entity);
                match.HitConfirm(multiId, tank.multiId, power, ammoType, ammoParams);
                break;
        }
    }

    protected override void OnDestroy()
    {
        // A shell that goes with its scene, or with the master who made it, or that has run out, just vanishes.
        if (ended && !ranOut && MultiplayerGameplay.instance.IsAlive()) Explode(canDestroy: IsRoomMaster);
        base.OnDestroy();
    }

    void End()
    {
        if (ended) return;

        ended = true;
        active = false;
        ranOut |= age > LifeSeconds - RunOutSlack || Vector3.Distance(Entity.Position, launchPlace) > Range - RunOutSlack * rigid.Velocity.Length();
        if (ranOut || bulletHitAudio is not { Entity: var speaker }) return;

        // The shell is gone within the tick, so its sound stays behind.
        speaker.SetParent(null);
        speaker.Destroy(HitSoundSeconds);
        PlayWithinBudget(bulletHitAudio);
    }

    IEnumerable<Wait> CatchUp()
    {
        while (rigid.Velocity.SameAs(Vector3.Zero)) yield return Wait.Frame;

        Entity.Position += rigid.Velocity * timeDiff;
    }
}
