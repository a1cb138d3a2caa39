namespace Sentrix;

/// <summary>Decides where an enemy drives: after the player, home again, about its area, or at the defended object.</summary>
public sealed class EnemyAIMove : Component
{
    const float StartSoundSeconds = 3.54f;
    const float WayPointReach = 100;

    [Wired] public EnemyAI enemyAI = null!;
    public AudioSource? engine;
    public AudioSource? engineMove;
    public AudioSource? engineMoveLoop;
    public float destinationDelay = 1;
    public float pushSpeed = 0.04f;
    public float pushTime = 0.1f;

    /// <summary>The least time between two collision sounds.</summary>
    public float pushTimeLock = 0.5f;

    public float moveSpeed;
    public float turnSpeed;
    public float slowDuration;
    public bool canMove = true;
    public bool chasePlayer;
    public bool slowed;
    public bool stunned;
    public bool pushEnabled;
    public bool playerVisible;
    public bool brake = true;

    /// <summary>It has left its post to chase, and returns there before it roams again.</summary>
    public bool backToStart;

    public Vector3 targetWayPoint;
    public Vector3 startPosition;
    public bool pathCompleted;

    readonly List<float> freezes = [];
    Vector3[] directions = [];
    Vector3 pushDir;
    float lastPushTime;
    float pushEnds;

    NavAgent Agent => enemyAI.navAgent;

    bool WantsToChase =>
        chasePlayer && playerVisible && !enemyAI.forceRandomTarget
        && (DefendObject.instance is null || enemyAI.prioritizePlayer)
        && (!Boosts.stealth || SeesThroughStealth);

    /// <summary>The mortars and the missile carriers.</summary>
    bool SeesThroughStealth => enemyAI.typeId is 5 or 6 or 8 or 9;

    /// <summary>The sixteen ways it may roam, in its own frame.</summary>
    public void CalculateDirections()
    {
        var (front, back, left, right) = (Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX);
        var (frontLeft, frontRight) = (Between(front, left), Between(front, right));
        var (backLeft, backRight) = (Between(back, left), Between(back, right));
        directions =
        [
            front, back, left, right, frontLeft, frontRight, backLeft, backRight,
            Between(front, frontLeft), Between(front, frontRight), Between(frontLeft, left), Between(frontRight, right),
            Between(back, backLeft), Between(back, backRight), Between(backLeft, left), Between(backRight, right),
        ];

        static Vector3 Between(Vector3 a, Vector3 b) => Global.GetVectorSum(a, b);
    }

    public IEnumerable<Wait> SetDestination()
    {
        while (true)
        {
            if (EnemyAI.MissionRunning && enemyAI.isAlive && canMove && Agent.Enabled) ChooseDestination();
            yield return Wait.Seconds(destinationDelay);
        }
    }

    /// <summary>Takes the brain's latest look round, and stops or starts at the ends of a leg.</summary>
    public void MoveUpdate(bool isPlayerVisible)
    {
        playerVisible = isPlayerVisible;
        enemyAI.defendVisible =
            enemyAI.target == EnemyAI.Target.defend && DefendObject.instance is not null && enemyAI.enemyAIHelper.IsDefendVisible();
        if (!Agent.Enabled) return;

        if (!Agent.PathPending && enemyAI.target != EnemyAI.Target.none)
        {
            if (Agent.RemainingDistance <= Agent.StoppingDistance) Brake();
            else if (canMove) Move();
        }

        Agent.StoppingDistance = enemyAI.target switch
        {
            EnemyAI.Target.player when playerVisible => 1.2f,
            EnemyAI.Target.defend => enemyAI.defendVisible ? 2 : 1.5f,
            EnemyAI.Target.point => 0.2f,
            _ => Agent.StoppingDistance,
        };
        if (pushEnabled) Agent.Nudge(pushDir * pushSpeed);
    }

    public void Brake()
    {
        if (brake || !Agent.Enabled) return;

        brake = Agent.Stopped = true;
        engineMove?.Stop();
        engineMoveLoop?.Stop();
        engine?.Play();
    }

    public void Move()
    {
        // Only a standing tank picks a destination, so one that drove off without any would never get one.
        if (!brake || enemyAI.target == EnemyAI.Target.none) return;

        brake = Agent.Stopped = false;
        engine?.Stop();
        engineMove?.Play();
        engineMoveLoop?.PlayDelayed(StartSoundSeconds);
    }

    public void SetMoveSpeed(float setSpeed) => Agent.Speed = setSpeed;

    /// <summary>Works the speed out from all that holds the tank back, so that effects may end in any order.</summary>
    public void RefreshSpeed()
    {
        var speed = stunned || pushEnabled ? 0 : slowed ? enemyAI.moveSlow : moveSpeed;
        foreach (var factor in freezes) speed *= factor;
        SetMoveSpeed(speed);
        Agent.TurnRate = stunned ? 0 : turnSpeed;
    }

    public void AddFreeze(float speedFactor)
    {
        freezes.Add(speedFactor);
        RefreshSpeed();
    }

    public void RemoveFreeze(float speedFactor)
    {
        freezes.Remove(speedFactor);
        RefreshSpeed();
    }

    /// <summary>A hit during a slow does not extend it.</summary>
    public void Slow()
    {
        if (!slowed) StartSequence(SlowBySideHit());
    }

    /// <summary>The player's tank leans on this one.</summary>
    public void Push(Vector3 dir)
    {
        if (Time.Now - lastPushTime >= pushTimeLock) AudioManager.instance?.HeavyCollision();
        pushDir = dir;
        lastPushTime = Time.Now;

        // Pushes come in every physics step, so a running one is extended instead of started anew.
        pushEnds = Time.Now + pushTime;
        if (!pushEnabled) StartSequence(PushCor());
    }

    public void CheckPath() => pathCompleted = Agent.CanReach(targetWayPoint);

    /// <summary>A random place to roam to; the tank's own when it is boxed in.</summary>
    public Vector3 FindTargetWayPoint()
    {
        Span<Vector3> candidates = stackalloc Vector3[directions.Length];
        var count = 0;
        foreach (var direction in directions)
        {
            var point = GetDistantPoint(enemyAI.body.Position, direction);
            if (point != Vector3.Zero) candidates[count++] = point;
        }

        if (count == 0) return Entity.Position;

        var pick = candidates[Rng.Range(0, count)] with { Y = Entity.Position.Y };
        return Navigation.SamplePosition(pick, out var onGround, WayPointReach, Agent.AreaMask) ? onGround : pick;
    }

    /// <summary>A point short of the first obstacle in a direction of the tank's frame; zero when there is no room.</summary>
    public Vector3 GetDistantPoint(Vector3 origin, Vector3 dir)
    {
        var way = Entity.TransformDirection(dir).Normalized();
        var half = enemyAI.hitCollider.Get<Collider>().Bounds.Extents.Z;
        var start = origin + Vector3.UnitY * EnemyAIHelper.EyeHeight;
        var (shortest, longest) = (enemyAI.minMoveDistance, enemyAI.maxMoveDistance);
        if (!Physics.Raycast(start, way, out var hit, longest, hitTriggers: false)) return start + way * (longest - half);

        return hit.Distance < shortest ? Vector3.Zero : start + way * Rng.Range(shortest, hit.Distance - half);
    }

    protected override void OnStart()
    {
        startPosition = Entity.Position;
        Agent.Stopped = brake;
        Agent.AvoidancePriority = Rng.Range(0, 100);
        if (AudioManager.instance is not { } sounds || engine is null || engineMove is null || engineMoveLoop is null) return;

        sounds.SoundCopy(engine, sounds.tankStandLoop);
        sounds.SoundCopy(engineMove, sounds.tankGoing);
        sounds.SoundCopy(engineMoveLoop, sounds.tankGoingLoop);
    }

    void ChooseDestination()
    {
        var defended = EnemyAI.StandingDefendObject;
        pathCompleted = false;
        if (WantsToChase) Chase();
        if (!pathCompleted && brake && (defended is null || enemyAI.prioritizePlayer || enemyAI.forceRandomTarget)) Roam();
        if (!pathCompleted && brake && defended is not null && enemyAI.target == EnemyAI.Target.none && !enemyAI.forceRandomTarget)
        {
            HeadFor(EnemyAI.Target.defend, defended.Entity.Position with { Y = Entity.Position.Y });
        }

        if (pathCompleted && !targetWayPoint.SameAs(Agent.Destination)) Agent.SetDestination(targetWayPoint);
    }

    void Chase()
    {
        if (!backToStart) enemyAI.SetNavArea(0);
        backToStart = true;
        HeadFor(EnemyAI.Target.player, enemyAI.player.Position);
    }

    void Roam()
    {
        var wayPoint = backToStart ? startPosition : FindTargetWayPoint();
        if (!backToStart) enemyAI.SetNavArea(enemyAI.navId);
        backToStart = false;
        HeadFor(EnemyAI.Target.point, wayPoint);
    }

    void HeadFor(EnemyAI.Target target, Vector3 wayPoint)
    {
        targetWayPoint = wayPoint;
        enemyAI.target = target;
        CheckPath();
    }

    IEnumerable<Wait> SlowBySideHit()
    {
        slowed = true;
        RefreshSpeed();
        yield return Wait.Seconds(slowDuration);
        slowed = false;
        RefreshSpeed();
    }

    IEnumerable<Wait> PushCor()
    {
        pushEnabled = true;
        RefreshSpeed();
        while (Time.Now < pushEnds) yield return Wait.Frame;
        pushEnabled = false;
        RefreshSpeed();
    }
}
