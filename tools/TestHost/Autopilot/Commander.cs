using System.Globalization;
using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix.TestHost;

/// <summary>Decides where the autopilot should be, and when it should hold its fire, to meet the objectives.</summary>
sealed class Commander(FieldMap map)
{
    const float NearestRange = 3.5f;
    const float FurthestRange = 6.5f;

    /// <summary>The screen shows less to the south than to the north.</summary>
    const float ScreenReachSouth = 4.5f;

    const float PickupReach = 0.6f;
    const float CoinDetour = 5;
    const float SupplyDetour = 8;
    const float MedkitDetour = 25;
    const float CollectDetour = 12;

    /// <summary>With less of its life than this, it gives up the bonus objectives that cost hits.</summary>
    const float DaringLife = 0.7f;

    const float TargetHuntSeconds = 15;

    /// <summary>How much nearer another enemy must be before it turns from the one it is after.</summary>
    const float Loyalty = 4;

    readonly float[] fromTank = new float[map.Count];
    readonly Entity? prize = World.FindByTag(Tags.CollectObject);
    readonly GuideLine? guide = World.Find<GuideLine>();
    Entity? quarry;
    bool isOutnumbered;

    /// <summary>For every point, the price of the way to where it wants to be.</summary>
    public float[] ToGoal { get; } = new float[map.Count];

    /// <summary>The enemies that are left.</summary>
    public List<Entity> Foes { get; private set; } = [];

    /// <summary>No enemy can be got at until a barrel has opened a wall.</summary>
    public bool IsBreaching { get; private set; }

    /// <summary>It is after something to pick up, and has no reason to circle once there.</summary>
    public bool IsFetching { get; private set; }

    /// <summary>It has an enemy before its gun, and no need to get anywhere.</summary>
    public bool IsInPosition => !IsFetching && ToGoal[map.PointAt(Tank.Entity.Position)] < NearestRange;

    static Gameplay Battle => Gameplay.instance;

    static TankController Tank => Battle.player;

    bool IsDaring => !isOutnumbered && Tank.lifes > Tank.maxLifes * DaringLife;

    static bool IsInAHurry => Battle.timeLimit || IsDefending;

    static bool IsDefending => DefendObject.instance is { destroyed: false };

    bool IsLyingLow => IsDaring && Objective(MissionType.NO_SHOOT) is { } seconds && Battle.stageTime <= seconds;

    Entity? MarkedEnemy =>
        Battle is { firstDestroyId: 0, gameplayTime: < TargetHuntSeconds } && IsDaring && !IsInAHurry
        && Objective(MissionType.TARGET) is { } id
            ? Battle.enemys.Find(enemy => enemy.id == id)?.Entity
            : null;

    bool CanFetchPrize => prize.IsAlive() && float.IsFinite(WayTo(prize));

    public void Plan()
    {
        map.Survey();
        map.Flood(map.Around(Tank.Entity.Position, FieldMap.Spacing), fromTank);
        Foes = Global.multiplayer
            ? [.. MultiplayerGameplay.instance.tanksList.Where(IsOpponent).Select(tank => tank.Entity)]
            : [.. Battle.enemys.Where(enemy => enemy.isAlive).Select(enemy => enemy.Entity)];

        isOutnumbered = Foes.Count(foe => Lookout.IsOnScreen(foe.Position) && map.HasLineOfFire(Tank.Entity.Position, foe.Position)) > 2;
        IsBreaching = false;
        var pickup = WorthFetching();
        IsFetching = pickup is not null;
        map.Flood(pickup is not null ? map.Around(pickup.Position, PickupReach) : FightingGround(), ToGoal);
    }

    /// <summary>Whether a shot at this enemy would spoil a bonus objective that is still within reach.</summary>
    public bool Spares(Entity enemy) =>
        IsLyingLow
        || (MarkedEnemy is { } marked && marked != enemy)
        || (Battle.enemiesLeft == 1 && IsDaring && !IsInAHurry && CanFetchPrize);

    static bool IsOpponent(TankController tank) => tank.IsAlive() && tank.isAlive && tank.multiTeam != Tank.multiTeam;

    /// <summary>The number of the stage's objective of this type, if it has one.</summary>
    static int? Objective(MissionType type) =>
        !Global.multiplayer && Array.Find(DataStages.stage[Battle.stageNr].mission, m => m.active && m.type == type) is { } mission
            ? int.Parse(mission.parameter, CultureInfo.InvariantCulture)
            : null;

    float WayTo(Entity thing, float reach = PickupReach) =>
        map.Around(thing.Position, reach).Select(point => fromTank[point]).DefaultIfEmpty(float.PositiveInfinity).Min();

    Entity? WorthFetching()
    {
        var isCalm = !Foes.Exists(foe => Lookout.IsOnScreen(foe.Position));
        var leisure = IsInAHurry || isOutnumbered ? 0.4f : isCalm ? 1.5f : 0.6f;
        var wanted = new List<(Entity Thing, float Detour)>();
        foreach (var supply in World.FindAll<Supply>().Where(supply => supply.canCollect))
        {
            var mends = supply.type == Supply.Type.medkit && Tank.lifes < Tank.maxLifes * DaringLife;
            wanted.Add((supply.Entity, leisure * (mends ? MedkitDetour : SupplyDetour)));
        }

        wanted.AddRange(World.FindAll<Loot>().Where(loot => !loot.collected).Select(loot => (loot.Entity, leisure * CoinDetour)));
        if (CanFetchPrize)
        {
            var isLastChance = !IsInAHurry && Battle.enemiesLeft <= 2 && (isCalm || IsDaring);
            wanted.Add((prize!, isLastChance ? float.MaxValue : leisure * CollectDetour));
        }

        return wanted.Where(want => WayTo(want.Thing) < want.Detour).Select(want => want.Thing).MinBy(thing => WayTo(thing));
    }

    IEnumerable<int> FightingGround()
    {
        if (Foes.Count > 0 && !IsLyingLow)
        {
            foreach (var foe in Foes.OrderBy(Remoteness))
            {
                if (FiringPoints(foe) is not { Count: > 0 } points) continue;

                quarry = foe;
                return points;
            }

            var charges = World.FindAll<RedBarrel>().Where(barrel => barrel.destroyObjects.Length > 0).Select(barrel => barrel.Entity);
            if (charges.OrderBy(Remoteness).Select(FiringPoints).FirstOrDefault(points => points.Count > 0) is { } breach)
            {
                IsBreaching = true;
                return breach;
            }
        }

        if (guide is not null) return map.Around(guide.Destination, PickupReach);

        return map.Around(Tank.Entity.Position, NearestRange).Where(point => float.IsFinite(fromTank[point]));
    }

    /// <summary>The lower, the sooner it deals with a target.</summary>
    float Remoteness(Entity target)
    {
        if (target == MarkedEnemy) return float.NegativeInfinity;

        // What stands across water, or behind a wall, has no way to it and may still be in range.
        var distance = Vector3.Distance(Tank.Entity.Position, target.Position);
        var way = map.HasLineOfFire(Tank.Entity.Position, target.Position) ? distance : MathF.Min(WayTo(target, 1), distance * 3 + 10);
        if (IsDefending) way = way * 0.3f + Vector3.Distance(DefendObject.instance.Entity.Position, target.Position);
        return target == quarry ? way - Loyalty : way;
    }

    /// <summary>The points within reach from which a target can be hit: those at a good range if there are any.</summary>
    List<int> FiringPoints(Entity target)
    {
        var points = PointsInSight(target.Position, FurthestRange);
        if (points.Count == 0) return PointsInSight(target.Position, FurthestRange + 3);

        var atRange = points.FindAll(point => (map.PlaceOf(point) - target.Position).Flat().Length() >= NearestRange);
        return atRange.Count > 0 ? atRange : points;
    }

    List<int> PointsInSight(Vector3 target, float range) =>
    [
        .. map.Around(target, range).Where(point =>
            float.IsFinite(fromTank[point]) && !map.NeedsBreaking(point)
            && map.PlaceOf(point).Z - target.Z is < ScreenReachSouth and > -FurthestRange
            && map.HasLineOfFire(map.PlaceOf(point), target)),
    ];
}
