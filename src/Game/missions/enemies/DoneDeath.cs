namespace Sentrix;

/// <summary>Lets an enemy's model fall when it is killed.</summary>
public sealed class DoneDeath : Component
{
    public required EnemyAI enemyAI;
    public required Animator bodyAnimator;
    public required Entity flyParticles;

    public void Die()
    {
        bodyAnimator.SetTrigger("fall");
        flyParticles.Active = false;
    }

    protected override void OnStart() => enemyAI.onDeath += _ => Die();
}
