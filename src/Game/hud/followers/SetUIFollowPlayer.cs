namespace Sentrix;

/// <summary>Points a follower at the player's tank, whichever that turns out to be.</summary>
public sealed class SetUIFollowPlayer : Component
{
    public required UIFollowGameObject uiFollowGameObject;
    public required Gameplay gameplay;

    public void UpdateFollowedTank(TankController? tank) => uiFollowGameObject.FollowedObject = tank.OrNull()?.Entity;

    protected override void OnEnable()
    {
        UpdateFollowedTank(gameplay.player);
        gameplay.OnPlayerTankSet += UpdateFollowedTank;
    }

    protected override void OnDisable() => gameplay.OnPlayerTankSet -= UpdateFollowedTank;
}
