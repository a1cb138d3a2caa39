namespace Sentrix.TestHost;

/// <summary>Notices an enemy that has been trying to drive for a long while without getting anywhere.</summary>
public sealed class EnemyWatch
{
    const float PatienceSeconds = 20;
    const float Headway = 0.5f;

    /// <summary>Nearer than this to the player or the defended object, an enemy has arrived.</summary>
    const float ArrivedDistance = 4;

    readonly Dictionary<EnemyAI, (Vector3 Place, float Time)> lastSeenMoving = [];

    public string? Stuck { get; private set; }

    public void Look()
    {
        if (Time.Frame % Time.TicksPerSecond != 0 || Gameplay.instance is not { } battle || !battle.IsPlaying()) return;

        foreach (var enemy in battle.enemys.Where(enemy => enemy.isAlive))
        {
            var place = enemy.Entity.Position;
            if (!lastSeenMoving.TryGetValue(enemy, out var last) || Vector3.Distance(place, last.Place) > Headway || MayStand(enemy))
                lastSeenMoving[enemy] = (place, Time.Now);
            else if (Time.Now - last.Time > PatienceSeconds)
                Stuck ??= $"the {enemy.tankType} at {Cell.At(place)}, heading for {Cell.At(enemy.enemyAIMove.targetWayPoint)}";
        }
    }

    static bool MayStand(EnemyAI enemy) =>
        enemy.enemyAIMove.moveSpeed == 0
        || Vector3.Distance(enemy.Entity.Position, enemy.enemyAIMove.targetWayPoint)
            < (enemy.target == EnemyAI.Target.point ? 1 : ArrivedDistance);
}
