namespace Sentrix.Content;

/// <summary>Shows the objective's bull's eye beside the bar of the enemy that must die first, so that the bar tells which one it is.</summary>
sealed class TargetBadge(EnemyLifebar bar, Entity badge) : Component
{
    protected override void OnLateUpdate()
    {
        bool marked = Gameplay.instance is { } battle && battle.targetPointer.Active && battle.targetPointer.Parent is { } target
            && bar.enemyTank == target;
        if (badge.Active != marked) badge.Active = marked;
    }
}
