namespace Sentrix;

/// <summary>Decides where an enemy drives: after the player, home again, about its area, or at the defended object.</summary>
public sealed class EnemyAIMove : Component
{
    // TODO(enemies): the body
    public void Push(Vector3 dir) { }
}
