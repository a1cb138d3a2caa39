/*
 * Plays a running game through its menus by clicks, key presses and a few direct calls to
 * controllers, and takes a picture at the stops. Take hands three parts to the studio, and each
 * part starts a game of its own from its own profile and disposes of it at the end, so no part
 * relies on what another did to the save. Inside a part the order is fixed: a click looks for its
 * button on the screen that the step before left open, so a step taken out strands those after it.
 */
namespace Sentrix.ProvingGround;

/// <summary>The menu's own screens and popups, reached as a player reaches them.</summary>
sealed class MenuShots : IShotSet
{
    /// <summary>
    /// Tank is 1, and the upgrade and overall arrays are edited at index 1 too: overall is indexed
    /// by tank, so a change of Tank means moving those indices with it.
    /// </summary>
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
        studio.Part("MenuShots, the tour", Tour);
        studio.Part("MenuShots, the extras", Extras);
        studio.Part("MenuShots, the shortfalls", Shortfalls);
    }

    /// <summary>What the player is told when silver, gold or fuel run short, or no video is to be had.</summary>
    static void Shortfalls(Studio studio)
    {
        // Sixty silver is kept low on purpose: the upgrade and the tank bought below must both be
        // out of reach for their pictures to show a shortfall.
        using var game = studio.Start(Profile.AfterTutorial with
        {
            Silver = 60,
            Files = new Dictionary<string, string> { ["remote.json"] = """{ "energy_bool": true }""" },
            Edit = save =>
            {
                (save.freeRefuel, save.SubscriptionActive) = (false, true);

                // A time offer and a special offer are running, so that the top bar shows both of their buttons.
                (save.timeOffer, save.timeOfferTime) = (true, SavedTime.Write(TimeManager.Now.AddHours(5)));
                (save.isActiveSpecialOffer, save.canShowOfferMenuTime) = (true, true);
                save.specialOfferPopupTime = TimeManager.Now.AddHours(20);
            },
        });
        Shot("offer-buttons");
        game.Click("BottomBar/Upgrades").Click("Upgrade").Click("Damage");
        Shot("upgrades-popup-short");
        // Escape needs 0.4 seconds for the popup to go before the bottom bar is clicked. Skip then
        // ends the tank's lift, so that BuySilver can be pressed at once.
        game.Press(Key.Escape).Wait(0.4f).Click("BottomBar/Tanks").Click("Tank1").Wait(0.5f).Click("Skip").Click("BuySilver");
        Shot("no-cash-silver");
        game.Press(Key.Escape).Wait(0.4f).Click("BuyGold");
        Shot("no-cash-gold");
        // One button serves screen after screen: from the tanks, two presses lead to the campaign,
        // as in Tour, and the third opens the briefing whose Battle button comes next.
        game.Press(Key.Escape).Wait(0.4f).Click("BottomBar/Continue").Click("BottomBar/Continue").Click("BottomBar/Continue");
        // Fuel is kept both in the controller and in the save, so both are set to zero; with one
        // left as it was, the two would disagree when Battle checks for fuel.
        FuelController.instance.fuel = game.Save.fuel = 0;
        game.Click("Briefing/Battle");
        Shot("no-fuel-store");
        game.Click("Popup/Left");
        MenuController.instance.ShowNoVideoPopup();
        Shot("no-video");

        void Shot(string name)
        {
            game.Wait(0.5f);
            studio.Shot("menu-" + name);
        }
    }

    /// <summary>The top bar with all that it can hold, and the popups that stop a launch or hand over a prize.</summary>
    static void Extras(Studio studio)
    {
        using var game = studio.Start(Profile.MidCampaign with
        {
            Gold = 123_450,
            Silver = 987_650,
            Files = new Dictionary<string, string> { ["remote.json"] = """{ "energy_bool": true, "AdRewardType": 1 }""" },
        });
        VipController.instance.ActivateVip(20);
        game.Wait(3);
        // VIP was switched on after the menu had been built, so the bar is refreshed by hand, and
        // one tick runs before the picture.
        MenuController.instance.upperBelt.Refresh();
        game.Tick();
        studio.Shot("menu-full-bar");
        game.Click("NextMission").Click("Mission50").Click("Briefing/Battle");
        studio.Shot("menu-too-weak");
        FuelController.instance.fuel = game.Save.fuel = 0;
        // Escape takes away only the too-weak popup and leaves the briefing open, which is why the
        // same Battle button can be pressed again, now with no fuel.
        game.Press(Key.Escape).Click("Briefing/Battle");
        studio.Shot("menu-no-fuel");
        game.Click("Popup/Middle");
        MenuController.instance.ShowTournamentRewards();
        game.Wait(0.5f);
        studio.Shot("menu-prize");

        game.StartBattle(1);
        GameplayMenuController.instance.ShowSettings();
        game.Wait(0.5f).Click("SettingsScreen/Music");
        studio.Shot("menu-settings-in-battle");
        game.Click("SettingsScreen/Close");
        GameplayMenuController.instance.ShowStore();
        game.Wait(0.5f);
        studio.Shot("menu-top-bar-in-battle");
    }

    static void Tour(Studio studio)
    {
        using var game = studio.Start(Veteran);
        Shot("home", 2);
        game.Click("Upgrades");
        Shot("upgrades", 2);
        game.Click("Upgrade").Click("Damage/Buy");
        // The waits add up: the star is caught 0.1 seconds after the purchase, and the settled
        // popup one second later, 1.1 seconds after it.
        Shot("upgrades-popup-star", 0.1f);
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
        // The first Escape closes the offer; the second, with nothing left open, brings up the
        // question about leaving the game.
        game.Press(Key.Escape).Wait(0.4f).Press(Key.Escape);
        Shot("exit");

        void Shot(string name, float wait = 0.5f)
        {
            game.Wait(wait);
            studio.Shot("menu-" + name);
        }
    }
}
