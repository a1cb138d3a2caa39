/*
 * Passes each contact to the tank by tag, ending the run or setting off the charge.
 */
namespace Sentrix;

/// <summary>The fuse on a dashing suicider's nose.</summary>
public sealed class SuiciderCollider : Component
{
    public required EnemyAI enemyAI;

    protected override void OnContactEnter(Contact contact)
    {
        switch (contact.Entity.Tag)
        {
            // The tank's own body, whose EnemyAI sits two parents up, must not stop its dash.
            case Tags.Enemy when contact.Entity.Parent?.Parent?.Find<EnemyAI>() != enemyAI: enemyAI.StopSuicide(); break;
            case Tags.Player: enemyAI.Explode(); break;
            case Tags.Bound or Tags.Breakable: enemyAI.BoundCollision(); break;
        }
    }
}
