namespace Sentrix.ProvingGround;

/// <summary>Each move of the tutorial, just before it is made, and the locks of the lessons asked why.</summary>
sealed class TutorialShots : IShotSet
{
    public void Take(Studio studio)
    {
        using (TestGame game = studio.Start(Profile.Newcomer))
        {
            int move = 0;
            new TutorialRoad(game) { BeforeMove = _ => studio.Shot($"tutorial-{++move:D2}-step-{game.Save.tutorial}") }.Play();
        }

        // A lesson's row lock answers on its own row; the top bar's band answers by the control that was tapped.
        using (TestGame rows = studio.Start(Profile.Newcomer))
        {
            new TutorialRoad(rows).PlayUntil(() => rows.Save.tutorial == Global.tutorialUpgrade1 && rows.Sees("UpgradesPopup/Damage"));
            rows.Wait(1).QuickClickAt(Ui.VisibleRect(rows.Widget("UpgradesPopup/Damage")).Center).Wait(0.4f);
            studio.Shot("tutorial-lock-upgrade-row");
            rows.Wait(3).QuickClickAt(Ui.VisibleRect(rows.Widget("TopBar/Settings")).Center).Wait(0.4f);
            studio.Shot("tutorial-lock-top-bar-at-the-gear");
            new TutorialRoad(rows).PlayUntil(() => rows.Save.tutorial == Global.tutorialShop && rows.Sees("TopBar/Silver"));
            rows.Wait(1).QuickClickAt(Ui.VisibleRect(rows.Widget("TopBar/Silver")).Center).Wait(0.4f);
            studio.Shot("tutorial-lock-wallet");
        }

        using TestGame asking = studio.Start(Profile.Newcomer);
        new TutorialRoad(asking).PlayUntil(() => asking.Save.hpUpgrade[0] == 1);
        asking.Press(Key.Escape).Wait(1).ClickAt(Ui.VisibleRect(MenuDownBelt.instance.tanksLock).Center).Wait(0.4f);
        studio.Shot("tutorial-lock-says-why");

        // The tab that the first upgrade used, closed again on the way to the second battle, says that it comes back.
        new TutorialRoad(asking).PlayUntil(() => MenuController.instance.CurrentMenuItem == MenuController.MenuItem.MissionSelect);
        asking.Wait(1).ClickAt(Ui.VisibleRect(MenuDownBelt.instance.upgradesLock).Center).Wait(0.4f);
        studio.Shot("tutorial-lock-upgrades-again");

        // A restart after the first tank keeps its tab shut until the lessons end, and the padlock says so.
        using TestGame restarted = studio.Start(Profile.Newcomer);
        new TutorialRoad(restarted).PlayUntil(() => restarted.Save.tutorial == Global.tutorialMission1).CloseAndReopen();
        restarted.WaitUntil(() => MenuDownBelt.instance.IsAlive() && Ui.IsVisible(MenuDownBelt.instance.tanksLock), 10);
        restarted.Wait(1).ClickAt(Ui.VisibleRect(MenuDownBelt.instance.tanksLock).Center).Wait(0.4f);
        studio.Shot("tutorial-lock-tanks-after-restart");

        // What the lessons opened and closed again says that it comes back.
        using TestGame walled = studio.Start(Profile.Newcomer);
        new TutorialRoad(walled).PlayUntil(() => walled.Save.tutorial == Global.afterFusingGame && walled.Sees("BottomBar/Store")
            && MenuController.instance.CurrentMenuItem == MenuController.MenuItem.Upgrades && World.Find<Spotlight>()?.Target is not null);
        walled.Wait(1).ClickAt(Ui.VisibleRect(MenuDownBelt.instance.shopBtn.Entity).Center).Wait(0.4f);
        studio.Shot("tutorial-lock-store-again");
        walled.Wait(3).ClickAt(Ui.VisibleRect(walled.Widget("UpgradesScreen/Slots/Inventory")).Center).Wait(0.4f);
        studio.Shot("tutorial-lock-inventory-again");

        // So does a tap on the top bar, whose band or padlock says what opens it.
        walled.Wait(3).ClickAt(Ui.VisibleRect(MenuController.instance.upperBelt.buttonSettings!).Center).Wait(0.4f);
        studio.Shot("tutorial-lock-settings");

        // On the way to the third battle the tabs that the lesson holds wear padlocks, and a stage out of reach says which win opens it.
        using TestGame held = studio.Start(Profile.Newcomer);
        new TutorialRoad(held).PlayUntil(() => held.Save.tutorial == Global.afterFusingGame
            && MenuController.instance.CurrentMenuItem == MenuController.MenuItem.MissionSelect && World.Find<Spotlight>()?.Target is not null);
        held.Wait(1);
        studio.Shot("tutorial-lock-held-tabs");
        held.Wait(2).ClickAt(Ui.VisibleRect(MissionSelect.instance.mission[7].Entity).Center).Wait(0.4f);
        studio.Shot("tutorial-lock-stage-out-of-reach");
    }
}
