namespace Sentrix;

/// <summary>What the battle's buttons do.</summary>
public sealed class GameButtonEvents : Component
{
    // The mine and the missiles share a lock, and so do the camouflage and the pulse.
    public required GameplayButtonLock homing;
    public required GameplayButtonLock emp;
    public required GameplayButtonLock shield;
    public required GameplayButtonLock rocket;

    public static GameButtonEvents instance { get => field.OrNull()!; set; }

    // TODO(hud): the handlers of the mission and ability buttons
    protected override void OnWake() => instance = this;
}
