namespace Sentrix.Content;

/// <summary>
/// Takes the mark of the enemy that must die first away once that enemy has fallen: left on, it would pin and ring a wreck as the
/// tank still to be fought.
/// </summary>
sealed class MarkGoesWithTarget : Component
{
    protected override void OnLateUpdate()
    {
        if (Entity.Parent?.Find<EnemyAI>() is { isAlive: false }) Entity.Active = false;
    }
}
