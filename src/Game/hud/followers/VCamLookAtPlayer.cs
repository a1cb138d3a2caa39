namespace Sentrix;

/// <summary>Keeps a virtual camera aimed at the player's tank.</summary>
public sealed class VCamLookAtPlayer : Component
{
    public required VirtualCamera virtualCamera;

    protected override void OnUpdate()
    {
        if (Gameplay.instance?.player.OrNull() is { } player) virtualCamera.LookAt = player.Entity;
    }
}
