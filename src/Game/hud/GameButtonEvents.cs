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

    /// <summary>Arms the player's tank and starts the intro.</summary>
    public void BattleButton()
    {
        var battle = Gameplay.instance;
        AudioManager.instance.Click();
        SupplyGenerator.instance.LateStart();
        battle.player.LateStart(true, true);
        battle.tankCameraEntry.OnZoomOutFinished += EndIntro;
        battle.tankCameraEntry.ZoomOut();
        battle.loadingDone = true;
        Time.Scale = Global.debugTimeScale;
        GameplayMenuController.instance.sinkMenu.Active = false;
        // TODO(hud): the tutorial's steering hint, the analytics events and the ad counter "counter_gameplay"
        AudioManager.instance.SetGameplay(true);
    }

    static void EndIntro()
    {
        CameraFollow.instance.StartFollow();
        CameraFollow.instance.finished = true;
        ArmorBar.instance.Entity.Active = Gameplay.instance.player.maxArmor > 0;
        LifeBar.instance.Entity.Active = true;
    }

    // TODO(hud): the handlers of the mission and ability buttons
    protected override void OnWake() => instance = this;
}
