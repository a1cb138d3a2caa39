namespace Sentrix;

/// <summary>The hub of the battle's HUD: its sticks, panels and popups.</summary>
public sealed class GameplayMenuController : Component
{
    // The sticks. The tank swaps the first right stick for the second when the player aims by hand.
    public required Joystick leftJoystick;
    public required Joystick rightJoystick;
    public required Joystick rightJoystick2;
    public required Entity rightJoystickGO;
    public required Entity rightJoystick2GO;
    public required Entity rightJoystickGOPlaceholder;
    public required Entity rightJoystick2GOPlaceholder;
    public required Entity swipeField;
    public required Image reloadSlider;
    public required Image reloadSlider2;

    public required Entity ingamePanel;
    [Wired] public Entity resultsPanel = null!;
    [Wired] public Entity pausePanel = null!;
    [Wired] public Entity sinkMenu = null!;
    [Wired] public Entity checkpointPopup = null!;
    [Wired] public Entity continueGame = null!;
    [Wired] public Entity loaderPP = null!;
    [Wired] public Entity specialOfferBlend = null!;
    [Wired] public Entity tutHandShield = null!;
    [Wired] public Entity tutBlend = null!;
    [Wired] public Entity multiplayerDamageBoost = null!;

    public bool multiPause;
    public bool isResultsLoading;

    public static GameplayMenuController instance { get => field.OrNull()!; set; }

    protected override void OnWake()
    {
        instance = this;
        SetCavasActive(false);
    }

    public bool IsTutorial() => Global.tutorial && PrefsManager.prefsContainer.tutorial < Global.tutorial1Finish;

    public bool IsNewTutorial() => Global.tutorial && PrefsManager.prefsContainer.tutorial < Global.tutorial2Finish;

    public void SetCavasActive(bool active) => Get<Canvas>().Enabled = active;

    public void ShowInGame() => ingamePanel.Active = true;

    public void HideInGame() => ingamePanel.Active = false;

    // TODO(hud): show the checkpoint button when the stage has a saved checkpoint
    public void ShowPause() => pausePanel.Active = true;

    public void HidePause() => pausePanel.Active = false;

    public void HideResults() => resultsPanel.Active = false;

    public void ContinueGame() => continueGame.Active = true;

    public void HideContinueGame() => continueGame.Active = false;

    // TODO(hud): push it onto the screen stack
    public void ShowSinkMenu() => sinkMenu.Active = true;

    public void ShowCheckpoint()
    {
        Gameplay.instance.PauseGameplay(true);
        checkpointPopup.Active = true;
    }

    public void Back()
    {
        // TODO(hud): the back-key router
    }

    public void ShowResults()
    {
        // TODO(hud): the end-of-mission flow
    }

    public void VideoRevivePopup()
    {
        // TODO(hud): the revive offer
    }

    public void ShowTutorialExit()
    {
        // TODO(hud): the tutorial's exit popup
    }

    public void ShowMultiExitPopup()
    {
        // TODO(hud): the surrender popup
    }

    public void HideMultiExitPopup()
    {
        multiPause = false;
        Back();
    }
}
