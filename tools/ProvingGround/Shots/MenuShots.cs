namespace Sentrix.ProvingGround;

/// <summary>The menu's own screens and popups, reached as a player reaches them.</summary>
sealed class MenuShots : IShotSet
{
    static readonly Profile Veteran = Profile.AfterTutorial with
    {
        Stage = 13,
        Tank = 1,
        Silver = 12_450,
        Gold = 40,
        Edit = save =>
        {
            (save.hpUpgrade[1], save.dpsUpgrade[1], save.rofUpgrade[1]) = (5, 3, 1);
            (save.playerExp, save.overall[1], save.checkpoint[10]) = (30, 386, true);
            save.missionDone[26] = save.missionDone[31] = save.missionDone[32] = false;
        },
    };

    public void Take(Studio studio)
    {
        using var game = studio.Start(Veteran);
        Shot("home", 2);
        game.Click("Upgrades");
        Shot("upgrades", 2);
        game.Click("Upgrade").Click("Damage/Buy");
        Shot("upgrades-popup", 1);
        game.Press(Key.Escape).Wait(0.4f).Click("Tanks").Click("Tank2");
        Shot("tanks-lift", 2.6f);
        game.Click("Skip").Click("BuySilver");
        Shot("tanks-confirm");
        game.Click("Left").Click("Tank6").Click("Skip");
        Shot("tanks-locked");
        game.Click("Continue").Click("Continue");
        Shot("campaign");
        game.Click("Mission11");
        Shot("briefing");
        game.Click("Briefing/Close").Click("Mission13");
        Shot("briefing-hint");
        game.Click("Briefing/Hint").Click("Briefing/Close").Click("Chapter3");
        Shot("campaign-locked");
        game.Click("Back").Click("Settings");
        Shot("settings");
        game.Click("SettingsScreen/Close");
        SpecialOffersController.instance.DebugOffer(0);
        Shot("offer");
        game.Press(Key.Escape).Wait(0.4f).Press(Key.Escape);
        Shot("exit");

        void Shot(string name, float wait = 0.5f)
        {
            game.Wait(wait);
            studio.Shot("menu-" + name);
        }
    }
}
