/*
 * Drives the menu with simulated clicks and key presses, then checks the current menu item, the
 * stack of open screens and the contents of the save. A test starts its own game from a Profile
 * and disposes of it on leaving the method. The menu controller and other game objects are reached
 * through static instances, so they are read after TestGame.Start. The order of a click chain
 * matters, because a button can be clicked once the step before it has opened its screen.
 */
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Menus;

public sealed class NavigationTests
{
    /// <summary>
    /// Fetched anew at each use, because switching the language puts a new controller in place of
    /// the old one; a stored reference would go stale.
    /// </summary>
    static MenuController Menu => MenuController.instance;

    /// <summary>
    /// The pause lets the navigation lock run out. Two steps back without time between them count
    /// as one, as the lock test below shows.
    /// </summary>
    static TestGame Escape(TestGame game) => game.Press(Key.Escape).Wait(0.35f);

    [Fact]
    public void The_mouse_alone_leads_from_home_through_a_battle_and_home_again()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Stage = 1 }).WaitToSee("Home/TankCard");
        foreach (var next in (MenuItem[])[MenuItem.Upgrades, MenuItem.MissionSelect, MenuItem.MissionInfo])
        {
            // The same button leads through all three screens, so the check after each click
            // proves that it moved exactly one screen on.
            game.Click("BottomBar/Continue");
            Assert.Equal(next, Menu.CurrentMenuItem);
        }

        // Waits for enemies as well as for the scene, since KillAllEnemys on an empty field would
        // not win the battle.
        game.Click("Briefing/Battle").WaitUntil(() => Gameplay.instance.IsAlive() && Gameplay.instance.enemys.Count > 0).Wait(8);
        Gameplay.instance.KillAllEnemys();
        // The long wait lets the count-up finish, so a level-up that it brings is already open
        // when the loop looks. The loop copes with no popup and with several in a row.
        game.WaitToSee("Results/Continue").Wait(12);
        while (game.Sees("LevelUpPopup/Collect")) game.Click("LevelUpPopup/Collect");
        // The menu may reopen on a screen other than home, so the loop steps back until home is
        // current, and clicks nothing if it already is.
        game.Click("Results/Continue").WaitForScene("Menu").Wait(3);
        while (Menu.CurrentMenuItem != MenuItem.Main) game.Click("TopBar/Back");

        Assert.True(game.Sees("Home/TankCard") && MenuCamera.instance.mainCam.Enabled);
        Assert.Equal("Level 2", game.Widget("NextMission").FindAllInChildren<Text>()[1].Value);
    }

    [Fact]
    public void Escape_walks_back_to_the_exit_dialog_which_saves_and_quits()
    {
        // Two clicks lay the mission list and the briefing over home. Four escapes then close the
        // briefing, close the list, open the exit dialog and close it again.
        using var game = TestGame.Start(Profile.AfterTutorial).Click("NextMission").Click("Mission2");
        foreach (var next in (MenuItem[])[MenuItem.MissionSelect, MenuItem.Main, MenuItem.Popup, MenuItem.Main])
        {
            Escape(game);
            Assert.Equal(next, Menu.CurrentMenuItem);
        }

        // Changed in memory alone. The text is looked up in Prefs before the dialog is answered,
        // which proves that opening the dialog writes the save, not the quit button.
        game.Save.cash = 77_123;
        Escape(game);
        Assert.Contains("77123", Prefs.GetString(PrefsManager.SaveName));
        game.Click("Popup/Left");
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void The_settings_quit_button_leaves_at_once_without_a_question()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Click("TopBar/Settings").Click("SettingsScreen/Quit");
        Assert.Equal((true, false), (App.QuitRequested, game.Sees("Popup")));
    }

    [Fact]
    public void Going_back_waits_for_the_navigation_lock_and_even_when_forced_for_the_loader()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Click("NextMission").Click("Mission2");
        // The first call leaves the briefing for the mission list and takes the lock. No game time
        // passes before the next two, so both are dropped; otherwise home or the store would be
        // current.
        Menu.Back();
        Menu.Back();
        MenuDownBelt.instance.Shop();
        Assert.Equal(MenuItem.MissionSelect, Menu.CurrentMenuItem);

        // The loader stops even a forced step back. Once it is hidden, the forced step succeeds
        // although no time has passed since the lock was taken.
        Menu.ShowLoader();
        Menu.Back(force: true);
        Assert.Equal(MenuItem.MissionSelect, Menu.CurrentMenuItem);
        Menu.HideLoader();
        Menu.Back(force: true);
        Assert.Equal(MenuItem.Main, Menu.CurrentMenuItem);
    }

    [Fact]
    public void An_id_without_a_screen_goes_with_the_last_screen()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Click("BottomBar/Upgrades");
        // The stack now holds Upgrades twice above Main while one screen is open. A single escape
        // has to remove both entries, or the next one would appear to do nothing.
        Menu.menuItemsStack.Push(MenuItem.Upgrades);
        Escape(game);
        Assert.Equal([MenuItem.Main], Menu.menuItemsStack);
    }

    [Fact]
    public void A_finished_save_with_everything_maxed_opens_every_screen()
    {
        using var game = TestGame.Start(Profile.Finished with
        {
            Edit = save =>
            {
                // Filled before the game starts, so the upgrade popup finds finished levels: 5 in
                // these arrays and the rocket cooldown, 3 in turretDpsUpgrade.
                int[][] kinds = [save.hpUpgrade, save.dpsUpgrade, save.rofUpgrade, save.armorUpgrade, save.areaDamageUpgrade];
                foreach (var levels in kinds.Append(save.rocketCooldownUpgrade)) Array.Fill(levels, 5);
                Array.Fill(save.turretDpsUpgrade, 3);
            },
        });
        game.Click("BottomBar/Store").Click("BottomBar/Crew").Click("BottomBar/Tanks");
        for (var tank = 0; tank < DataTank.GarageModels; tank++) game.Click($"TanksScreen/Tank{tank}");

        game.Click("BottomBar/Upgrades").Click("Upgrade");
        Assert.All(Menu.popupUpgrades.upgradeSelectBtn, row => Assert.True(row.maxed.Active));
        Escape(game).Click("BottomBar/Continue").Click("BottomBar/Continue");
        Assert.True(game.SeesText("Level 120"));
        Escape(Escape(game)).Click("DailyPanel/TasksWindow");
        Escape(game).Click("TopBar/Settings");
        // The four callbacks are the same, so the outcome does not depend on which of them the
        // left button runs: the popup closes and Settings is current again.
        Menu.NoCashPopup(Menu.Back, Menu.Back, Menu.Back, Menu.Back, isPremium: false, purchase: false);
        game.Click("Popup/Left");
        Assert.Equal(MenuItem.Settings, Menu.CurrentMenuItem);
    }

    [Fact]
    public void Settings_switch_sound_music_and_language()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Locale = "es-ES" }).Click("TopBar/Settings");
        // Sound is switched twice and ends on; music is switched once and ends off.
        game.Click("SettingsScreen/Sound").Click("SettingsScreen/Music").Click("SettingsScreen/Sound");
        Assert.Equal((true, false), (game.Save.sound_enabled, game.Save.music_enabled));
        Assert.True(game.Sees("Music/Off") && game.SeesText("Ajustes"));

        foreach (var title in (string[])["Settings", "Ajustes"])
        {
            // A language change rebuilds the menu, so the old controller is kept to recognise the
            // new one. The first round goes from Spanish to English, the second back again.
            var before = Menu;
            game.Click("Language").WaitUntil(() => Menu.IsAlive() && Menu != before).Wait(1).Click("TopBar/Settings");
            Assert.True(game.SeesText(title));
        }
    }

    [Fact]
    public void An_English_player_has_no_language_switch_and_signing_in_offline_is_explained()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Offline = true }).Click("TopBar/Settings");
        Assert.False(game.Sees("SettingsScreen/Language"));
        game.Click("SignIn");
        Assert.True(game.SeesText(Translations.Get("popup_no_internet")));
    }

    [Fact]
    public void The_popup_that_leads_to_the_store_opens_it()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // Here the callbacks differ, so reaching the store proves which one the right button runs.
        // The stack, listed from the top, must no longer hold the popup.
        Menu.NoCashPopup(Menu.Back, Menu.GoToShopFromPopup, Menu.CashVideo, Menu.PremiumExchange, isPremium: false, purchase: false);
        game.Click("Popup/Right");
        Assert.Equal([MenuItem.Store, MenuItem.Main], Menu.menuItemsStack);
    }

    /// <summary>The preset that the guide to screens gives for trying a new button against the lessons.</summary>
    [Fact]
    public void The_player_in_the_lessons_stands_on_the_home_screen_with_the_lessons_running()
    {
        using var game = TestGame.Start(Profile.InLessons).Wait(1);
        Assert.Equal((true, MenuItem.Main, Global.tutorialShop), (Global.tutorial, Menu.CurrentMenuItem, game.Save.tutorial));
    }

    [Fact]
    public void The_tutorial_pays_each_of_two_waiting_levels_its_own_rewards()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Silver = 0, Gold = 0 });
        Global.tutorial = true;
        // Makes the sum tell which level paid: a reward of the first level adds 1, one of the
        // second adds 100. Silver from the first and both from the second give 201, so 201 / 100
        // is 2 and 201 % 100 is 1. Paying the first level twice would give at most 4 and fail.
        Array.Fill(DataPlayerLevel.silver, 1);
        Array.Fill(DataPlayerLevel.gold, 1);
        DataPlayerLevel.silver[1] = DataPlayerLevel.gold[1] = 100;
        game.Save.playerExp = DataPlayerLevel.xp[2];
        Menu.playerLevel.RefreshLevel();

        // Silver or gold, or both, are among a level's three rewards.
        var paid = game.Save.cash + game.Save.premium;
        Assert.Equal(3, game.Save.lastLevel);
        Assert.True(paid / 100 is 1 or 2 && paid % 100 is 1 or 2, $"paid {paid}");
    }
}
