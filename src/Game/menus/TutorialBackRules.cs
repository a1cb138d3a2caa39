/*
 * Answers whether going back is held during the tutorial and, once another screen is on top, puts
 * locks and hands where that screen needs them. HoldsPlayer only reads state, while MoveHints
 * changes the bars, the panels and the menu's fromItemInfoToInventory flag. Both read the saved
 * step afresh through Step, so a step that moves on between calls changes the outcome. Lock
 * changes that have to wait for later frames run as sequences on the menu.
 */
using static Sentrix.MenuController;

namespace Sentrix;

/// <summary>What going back means while a tutorial leads the player through the menu.</summary>
static class TutorialBackRules
{
    static int Step => PrefsManager.prefsContainer.tutorial;
    static MenuDownBelt Bar => MenuDownBelt.instance;

    /// <summary>Whether the player has to stay on this screen, so that going back can only mean quitting.</summary>
    public static bool HoldsPlayer(MenuController menu)
    {
        var current = menu.CurrentMenuItem;
        if (Global.tutorial)
        {
            var overlaid = menu.popup.Active || menu.popupUpgrades.popup.Active;
            overlaid |= menu.popupInventory.popup.Active || menu.popupItemMerge.popup.Active;
            // An open overlay only skips this early hold; the switch below still decides. With
            // popupInventory open and current at tutorialUpgrade1, WaitsForPlayersMove is asked
            // and returns true, so the player is held anyway.
            if (!overlaid && (Step <= Global.tutorialUpgrade1 || current == MenuItem.CrewMission)) return true;
        }

        return Step switch
        {
            Global.tutorial1Finish => current == MenuItem.Upgrades,
            Global.tutorialShop => Global.tutorial && (current == MenuItem.Upgrades || (current == MenuItem.Store && !RevealsItem(menu))),
            Global.tutorialUpgrade1 or Global.toFusing or Global.afterFusing => WaitsForPlayersMove(menu),
            Global.afterFusingGame => WaitsForBattle(menu),
            _ => false,
        };
    }

    /// <summary>Puts the locks and hands where the screen that has come to the top needs them.</summary>
    public static void MoveHints(MenuController menu)
    {
        menu.StartSequence(LockTopBar(menu.upperBelt));
        var (itemInfoOpen, inventoryOpen) = (menu.popupItemInfo.popup.Active, menu.popupInventory.popup.Active);
        // The first matching branch wins, so on the Upgrades screen the inventory branches below
        // are reached only at toFusing.
        if (menu.CurrentMenuItem == MenuItem.Upgrades && Step != Global.toFusing)
        {
            var upgradesAhead = Step is Global.tutorialCrew or Global.tutorialTank or Global.tutorialUpgrade1;
            if (!upgradesAhead && menu.currentItem != menu.dailyRewards.Entity) menu.upgradePanel.AfterUpgrades();
            else menu.StartSequence(EnableTopAndBattleBtnLock(menu.upperBelt, Step != Global.tutorialUpgrade1));
        }
        else if (Bar.fuseItemEarned && Step == Global.afterFusing)
        {
            // Clearing the flag makes the hand move once per earned item; later calls fall through
            // to the branches below.
            Bar.fuseItemEarned = false;
            Bar.SetParentingForHandAndItems(menu.popupInventory.handFusing);
        }
        else if (itemInfoOpen)
        {
            // Until the item is in its slot going back is refused, and the hand has to stay on the equip button.
            if (Step != Global.afterFusing) menu.popupInventory.SetCloseTutorial();
        }
        else if (Step == Global.afterFusingGame && !menu.fromItemInfoToInventory && inventoryOpen)
        {
            // This call only records the passage from item info to the inventory. The branch below
            // needs the flag already set, so it acts on a later call.
            menu.fromItemInfoToInventory = true;
        }
        else if (menu.fromItemInfoToInventory)
        {
            Switches.On(menu.upgradePanel.slotsLock, menu.upgradePanel.handBattle);
            Bar.battleBtn.Interactable = true;
        }
    }

    static bool RevealsItem(MenuController menu) => menu.popupNewItem.popup.Active;

    static bool WaitsForPlayersMove(MenuController menu) => menu.CurrentMenuItem switch
    {
        MenuItem.PopupItemPlacement => !menu.allowItemEquipBack,
        MenuItem.PopupItemInfo or MenuItem.PopupInventory => true,
        MenuItem.PopupItemMerge => !menu.tutMerge,
        MenuItem.PopupUpgrades => !menu.popupUpgrades.handClosePopup.ActiveInHierarchy,
        MenuItem.Upgrades => Global.tutorial,
        _ => false,
    };

    static bool WaitsForBattle(MenuController menu)
    {
        var closable = menu.CurrentMenuItem is MenuItem.Popup or MenuItem.PopupItemInfo or MenuItem.PopupInventory or MenuItem.OfferPopup
            or MenuItem.PopupUpgrades or MenuItem.PopupNewItem or MenuItem.PopupItemPlacement or MenuItem.Settings;
        // The pattern also fails on a null scrollRect, which then counts as not waiting.
        return !closable && menu.store.scrollRect is { Entity.Active: true } && menu.popupItemPlacement.closeBtnLock.Active;
    }

    static IEnumerable<Wait> LockTopBar(UpperBelt topBar)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        // Both conditions are read after the two frames, so they reflect the state at that moment
        // and not at the call.
        topBar.tutorial?.Active = Bar.shopLock.Active || Step < Global.afterFusing;
    }

    /// <summary>Sets the locks twice, because the rest of going back refreshes both bars in between.</summary>
    static IEnumerable<Wait> EnableTopAndBattleBtnLock(UpperBelt topBar, bool value)
    {
        // Locking needs the shop lock to be on, and unlocking needs a step of at least
        // afterFusing; otherwise neither lock is touched.
        if (value ? !Bar.shopLock.Active : Step < Global.afterFusing) yield break;

        Switches.Set(value, topBar.tutorial, Bar.tutorialBattleLock);
        yield return Wait.EndOfFrame;
        Switches.Set(value, topBar.tutorial, Bar.tutorialBattleLock);
    }
}
