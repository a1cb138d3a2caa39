namespace Sentrix.Content;

/// <summary>
/// A tank that is driven elsewhere never fires on this machine, so the shell that appears at its muzzle makes it flash and recoil.
/// </summary>
sealed class DistantShot : Component
{
    const float Reach = 2.2f;

    protected override void OnStart()
    {
        var nearest = MultiplayerGameplay.instance?.tanksList.Where(tank => tank.isAlive).MinBy(DistanceTo);
        if (nearest is not { initialized: false } || DistanceTo(nearest) > Reach) return;

        nearest.deadAnimation[1].Restart("Shot");
        nearest.moveAnimation.Restart("Shot");
    }

    float DistanceTo(TankController tank) => Vector3.Distance(tank.Entity.Position, Entity.Position);
}
