namespace Sentrix;

/// <summary>Remembers the enemies in a healing area, since no exit is reported when the area itself is destroyed.</summary>
public sealed class HealingCircle : Component
{
    public readonly List<EnemyAI> enemyList = [];

    public void ReleaseAllTanks()
    {
        foreach (var enemy in enemyList)
            enemy.OrNull()?.HealingExit();

        enemyList.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (EnemyOf(other) is { } enemy && !enemyList.Contains(enemy))
            enemyList.Add(enemy);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (EnemyOf(other) is { } enemy)
            enemyList.Remove(enemy);
    }

    protected override void OnDestroy() => ReleaseAllTanks();

    static EnemyAI? EnemyOf(Collider collider) => collider.Entity.Tag == Tags.Enemy ? collider.Entity.FindInParents<EnemyAI>() : null;
}
