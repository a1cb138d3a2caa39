namespace Sentrix;

/// <summary>The menu's way into an online battle. It is hidden until the tutorials are over.</summary>
public sealed class OnlineButton : Component
{
    public required Entity button;

    public void Press()
    {
        var controller = MultiplayerController.instance;
        if (!InternetConnection.CheckConnection())
        {
            MenuController.instance.ShowNoInternetPopup();
        }
        else if (!PhotonRemote.instance.initialized || !controller.canInit)
        {
            MenuController.instance.ShowNotice(Translations.Get("online_failed"), Translations.Get("online_switched_off"));
        }
        else
        {
            AudioManager.instance.StopMainTheme();
            Global.RefreshGameplay();
            controller.StartMultiplayer();
        }
    }

    // A relay that was down at start-up gets another try at each visit to the menu.
    protected override void OnStart() => PhotonRemote.instance?.ConnectIfWanted();

    protected override void OnUpdate() =>
        button.Active = PrefsManager.prefsContainer is { tutorial: >= Global.tutorial2Finish, currentTank: >= 0 } && !Global.tutorial;
}
