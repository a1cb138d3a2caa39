namespace Sentrix;

/// <summary>Tells the player, in whichever scene is up, why a video button has no video.</summary>
static class MissingVideo
{
    public static void Explain()
    {
        var connected = Connectivity.instance.CheckConnection();
        if (GameplayMenuController.instance is { } hud)
        {
            if (connected) hud.ShowNoVideoPopup();
            else hud.ShowNoInternetPopup();
        }
        else if (MenuController.instance is { } menu)
        {
            if (connected) menu.ShowNoVideoPopup();
            else menu.ShowNoInternetPopup();
        }
    }
}
