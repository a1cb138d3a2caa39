namespace Sentrix;

/// <summary>An ability that an active item gives. The four of a tank share one cooldown.</summary>
public abstract class ItemAbility : Component
{
    [Wired] public TankController tankController = null!;

    /// <summary>How far around itself a computer player looks when it decides.</summary>
    public float aiActivateDistance = 5;

    readonly List<Collider> nearby = [];

    protected NetView? pv;

    /// <summary>Whether the tank carries the item.</summary>
    protected abstract bool IsAvailable { get; }

    protected bool IsReady => tankController.IsActiveSkillReady();

    protected bool IsOnPlayersTank => Gameplay.instance.IsAlive() && Gameplay.instance.player == tankController;

    protected override void OnWake() => pv = Entity.Find<NetView>();

    protected override void OnPhysicsStep()
    {
        if (tankController.ai && IsAvailable && IsReady && Gameplay.instance.IsPlaying()) DecideAsComputerPlayer();
    }

    protected abstract void DecideAsComputerPlayer();

    /// <summary>Blocks all four abilities for this one's cooldown, less what coolant saves.</summary>
    protected void StartSharedCooldown(float seconds) =>
        tankController.StartACtiveSkillCooldown(seconds * tankController.itemsStats.betterCoolant);

    /// <summary>The tanks within <see cref="aiActivateDistance"/>, this one included.</summary>
    protected int TanksNearby() => Nearby(GameLayers.Player).Count;

    protected List<Collider> Nearby(string layer)
    {
        Physics.OverlapSphere(Entity.Position, aiActivateDistance, Layers.Mask(layer), nearby);
        return nearby;
    }
}
