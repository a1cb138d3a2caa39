namespace Sentrix;

/// <summary>Turns the turret to the nearest target in sight. It sits two levels below the tank's root.</summary>
public sealed class AutoTargeting : Component
{
    const float SightReach = 100;
    const float EyeHeight = 0.2f;

    /// <summary>
    /// A shell meets a solid a little before their outlines touch, and a turret that has just turned may be a fraction of a degree off:
    /// a corner this far outside the shell's path still stops it.
    /// </summary>
    const float GrazeMargin = 0.05f;

    /// <summary>Preferred targets: any of them in sight beats every other, however near.</summary>
    public List<Entity> shootableList1 = [];
    public List<Entity> shootableList2 = [];

    /// <summary>Only targets nearer than this are aimed at.</summary>
    public float minDistance = float.MaxValue;
    public bool ai;
    public int multiId;
    public bool isActive;
    public Entity? nearestObj;

    /// <summary>The radius of the tank's ordinary shell, which special ammunition may widen.</summary>
    public float shellRadius;

    TankController? tankController;
    int layerMask;

    Entity? Root => Entity.Parent?.Parent;

    Vector3 Eye => Entity.Position + Vector3.UnitY * EyeHeight;

    static TankController? Player => Gameplay.instance.OrNull()?.player.OrNull();

    protected override void OnWake()
    {
        layerMask = Layers.Mask(GameLayers.Enemy, GameLayers.Default, GameLayers.Player);
        if (Global.multiplayer) StartSequence(WaitForPlayer());
        else isActive = true;
    }

    protected override void OnPhysicsStep()
    {
        if (isActive && Gameplay.instance.IsAlive() && (Gameplay.instance.autoTargeting || ai)) RotateToNearest();
    }

    public void Init(TankController tankController) => this.tankController = tankController;

    public void EnabledAutoTargetting() => isActive = true;

    public void DisableAutoTargetting() => isActive = false;

    public void AddObj(Entity newObj, int priority)
    {
        if (newObj != Root) ListFor(priority).Add(newObj);
    }

    public void RemoveObj(Entity removeObj, int priority) => ListFor(priority).Remove(removeObj);

    /// <summary>Aims at the best target, or along the hull when there is none.</summary>
    public void RotateToNearest()
    {
        if (Player == null || (Global.multiplayer ? tankController : Player) is not { } tank) return;

        nearestObj = NearestInSight(shootableList1) ?? NearestInSight(shootableList2);
        var direction = nearestObj != null ? nearestObj.Position - Entity.Position : tank.body.Forward;
        tank.RotateToDirection(tank.cannon.tr, direction, tank.cannonRotationSpeed, isCannon: true);
    }

    /// <summary>Whether the first thing in a target's direction is worth a shell. It need not be the target itself.</summary>
    public bool IsObjVisible(Entity target)
    {
        var direction = GetDirectionToObj(target);
        return Physics.Raycast(Eye, direction, out var hit, SightReach, layerMask) && IsWorthAShell(hit.Entity);
    }

    /// <summary>Whether a shell fired at a target in sight gets there without touching anything else on the way.</summary>
    /// <remarks>
    /// Shells are wider than a ray, and a twin gun's fly side by side. Unless both edges of their path are clear as far as the target,
    /// they meet the corner of the rock or the tree that half hides it.
    /// </remarks>
    public bool HasClearPath(Entity target)
    {
        var direction = GetDirectionToObj(target);
        var edge = Vector3.Cross(Vector3.UnitY, direction) * ShotHalfWidth();
        var reach = Vector3.Distance(Entity.Position with { Y = 0 }, target.Position with { Y = 0 });
        return IsEdgeClear(Eye + edge, direction, reach) && IsEdgeClear(Eye - edge, direction, reach);
    }

    public Vector3 GetDirectionToObj(Entity target) => ((target.Position - Entity.Position) with { Y = 0 }).Normalized();

    List<Entity> ListFor(int priority) => priority != 0 ? shootableList1 : shootableList2;

    static bool IsWorthAShell(Entity entity) =>
        entity.Tag is Tags.Enemy or Tags.Breakable or Tags.RedBarrel || (Global.multiplayer && entity.Tag == Tags.Player);

    bool IsEdgeClear(Vector3 from, Vector3 direction, float reach) =>
        !Physics.Raycast(from, direction, out var hit, reach, layerMask) || IsWorthAShell(hit.Entity);

    /// <summary>How far to either side of the line of fire the tank's shells reach.</summary>
    float ShotHalfWidth()
    {
        if (Root?.Find<TankController>()?.cannon is not { } gun) return shellRadius + GrazeMargin;

        var widest = 0f;
        foreach (var muzzle in gun.bulletStartPoints)
            widest = MathF.Max(widest, MathF.Abs(Vector3.Dot(muzzle.Position - gun.tr.Position, gun.tr.Right)));

        var widening = gun.ammoType == BaseBullet.AmmoType.HIGH_CALIBER && gun.ammoParams.Length > 2 ? gun.ammoParams[2] : 1;
        return widest + shellRadius * widening + GrazeMargin;
    }

    /// <summary>
    /// The nearest target in sight whose shells would get there, else the nearest one in sight at all: a turret that lost every
    /// target to the graze of a corner would fire along the hull into whatever stands ahead.
    /// </summary>
    Entity? NearestInSight(List<Entity> targets)
    {
        Entity? nearest = null;
        Entity? grazed = null;
        var nearestDistance = minDistance;
        var grazedDistance = minDistance;
        foreach (var target in targets)
        {
            if (!Targets.IsThere(target)) continue;

            var distance = Vector3.Distance(Entity.Position, target.Position);
            if (distance >= nearestDistance || !IsObjVisible(target)) continue;

            if (HasClearPath(target))
            {
                nearest = target;
                nearestDistance = distance;
            }
            else if (distance < grazedDistance)
            {
                grazed = target;
                grazedDistance = distance;
            }
        }

        return nearest ?? grazed;
    }

    IEnumerable<Wait> WaitForPlayer()
    {
        while (Player == null) yield return Wait.Seconds(0.1f);

        if (Player.Entity == Root || !Online.InRoom) isActive = true;
    }
}
