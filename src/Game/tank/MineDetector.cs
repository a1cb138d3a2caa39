/*
 * Turns a mine that touches the detector's trigger into a forced heading for TankAi. A mine that
 * passes the draw stays in minesList until it is destroyed, so later entries steer away from it
 * without a new draw. Leaving the trigger or destroying the mine ends the avoidance.
 */
namespace Sentrix;

/// <summary>Steers a computer player away from the mines that it notices. A badly damaged one notices none.</summary>
public sealed class MineDetector : Component
{
    const float CarelessBelowShare = 0.25f;

    public List<Mine> minesList = [];

    /// <summary>From the mine that is being avoided to the detector.</summary>
    public Vector3 direction;
    public Mine? currentAvoidMine;

    TankController tankController = null!;
    TankAi tankAi = null!;

    public void TryAddToVisibleVisible(Mine mine)
    {
        // The chance follows the life above a quarter of maxLifes: with maxLifes 3, 1.5 lifes give
        // (1.5 - 0.75) * 2 / 3 * 100 = 50, and 0.75 or less gives 0.
        var chance = Maths.Clamp((tankController.lifes - CarelessBelowShare * tankController.maxLifes) * 2 / 3 * 100, 0, 100);
        if (Rng.Range(0f, 100) > chance) return;

        minesList.Add(mine);
        mine.onDestroy += RemoveMine;
    }

    public void RemoveMine(Mine mine)
    {
        if (!minesList.Remove(mine)) return;

        mine.onDestroy -= RemoveMine;
        StopAvoiding(mine);
    }

    protected override void OnWake()
    {
        tankController = Entity.FindInParents<TankController>()!;
        tankAi = Entity.FindInParents<TankAi>()!;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (MineOf(other) is not { } mine || mine.multiId == tankController.multiId) return;

        if (!minesList.Contains(mine)) TryAddToVisibleVisible(mine);
        if (!minesList.Contains(mine)) return;

        currentAvoidMine = mine;
        tankAi.forcedDirection = direction = Entity.Position - mine.Entity.Position;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (MineOf(other) is { } mine) StopAvoiding(mine);
    }

    Mine? MineOf(Collider other) => tankController.ai && other.Entity.Tag == Tags.Mine ? other.Entity.FindInParents<Mine>() : null;

    void StopAvoiding(Mine mine)
    {
        // With two mines in reach the last one entered steers, so losing the older must not clear
        // its heading.
        if (mine != currentAvoidMine) return;

        currentAvoidMine = null;
        tankAi.forcedDirection = Vector3.Zero;
    }
}
