namespace Sentrix;

/// <summary>Aim assist: a shot that would narrowly miss an enemy is steered onto it.</summary>
public sealed class AutoLock : Component
{
    public required Cannon cannon;
    public float angleStep = 1;
    public float yPositionAdd = 0.5f;

    int layerMask;

    protected override void OnWake() => layerMask = Layers.Mask(GameLayers.Enemy, GameLayers.Default);

    /// <summary>Fires one shot: straight when an enemy is dead ahead or none is near the line, steered otherwise.</summary>
    public void FindTarget()
    {
        var row = Global.multiplayer ? DataTank.playerTank[0] : TankRow.Current;
        if (EnemyAt(0, row.lineOfSight) == null && Sweep(row.pullAngle * 0.5f, row.lineOfSight) is { } enemy) cannon.FireAutoLock(enemy);
        else cannon.Fire();
    }

    Entity? Sweep(float maxAngle, float reach)
    {
        for (var angle = angleStep; angle < maxAngle; angle += angleStep)
        {
            if ((EnemyAt(angle, reach) ?? EnemyAt(-angle, reach))?.Parent?.Parent is { } enemy) return enemy;
        }

        return null;
    }

    /// <summary>The enemy's hit volume that lies first along the barrel, turned so many degrees to the right.</summary>
    Entity? EnemyAt(float angle, float reach)
    {
        var origin = cannon.tr.Position + Vector3.UnitY * yPositionAdd;
        var direction = Vector3.Transform(cannon.tr.Forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(angle)));
        return Physics.Raycast(origin, direction, out var hit, reach, layerMask) && hit.Entity.Tag == Tags.Enemy ? hit.Entity : null;
    }
}
