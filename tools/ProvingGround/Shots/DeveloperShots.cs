/*
 * Opens the launcher, cheats, chest, bench and sheets panels in turn, in one game started with
 * Developer set, and takes a picture at each stop. The steps form one chain: Escape leaves what
 * the last picture showed so that the next click finds its widget, and a step moved or dropped
 * would strand those after it.
 */
namespace Sentrix.ProvingGround;

/// <summary>The panels behind --dev.</summary>
sealed class DeveloperShots : IShotSet
{
    public void Take(Studio studio)
    {
        using TestGame game = studio.Start(Profile.MidCampaign with { Developer = true });
        game.Click("Launcher/Open");
        studio.Shot("developer-launcher");
        game.Click("Launcher/Cheats").Click("AddItem");
        studio.Shot("developer-cheats");
        game.Press(Key.Escape).Click("Launcher/Open").Click("Launcher/Items").Click("Bench/Golden");
        studio.Shot("developer-chest");
        game.Press(Key.Escape).Click("Bench/Slot0").Click("ListWindow/Item");
        studio.Shot("developer-bench");
        game.Click("Bench/Add");
        studio.Shot("developer-add-item");
        game.Press(Key.Escape).Click("Bench/List").Click("ListWindow/Item");
        studio.Shot("developer-list");
        game.Press(Key.Escape).Click("Bench/Merge").Click("Place0").Click("ListWindow/Item");
        studio.Shot("developer-merge");
        // Two presses here, where the earlier steps need one, before the launcher is opened again.
        game.Press(Key.Escape).Press(Key.Escape).Click("Launcher/Open").Click("Launcher/Sheets").Click("Auth");
        studio.Shot("developer-sheets");
    }
}
