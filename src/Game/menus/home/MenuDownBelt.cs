/*
 * Runs the bottom bar's tabs and battle button, and the locks and hands that the tutorial lays
 * over them. A tab press goes through OpenTab, which takes the navigation lock, marks the tab and
 * then opens its screen. Battle moves on according to the screen on top, and the Refresh methods
 * bring tabs and hints back in line with the menu and the save. What the guide shows depends on
 * the step in Save.tutorial, so a change to the steps affects several methods here.
 */
using static Sentrix.MenuController;

namespace Sentrix;

/// <summary>The bottom bar: the menu's tabs, and the button that leads step by step to the next battle.</summary>
public sealed class MenuDownBelt : Component
{
    public required Button shopBtn;
    public required Button upgradesBtn;
    public required Button battleBtn;
    public required Button tanksBtn;
    public required Text battleBtnText;
    public required Animator campaignAnim;

    // The tutorials' locks, marks and hands.
    public required Entity tutorial;
    public required Entity tutorialBattleLock;
    public required Entity tutorialCrewMissionsLock;
    public required Entity crewSelect;
    public required Entity upgradesLock;
    public required Entity upgradesSelect;
    public required Entity shopLock;
    public required Entity tutorialHandBattle;
    public required Entity tanksLock;
    public required Entity shopHand;
    public required Entity upgradesHand;
    public required Entity secondMultiBlend;
    public required Entity tutStoreText;

    /// <summary>The fusing tutorial has made its item.</summary>
    public bool fuseItemEarned;

    /// <summary>
    /// The found bar is kept, and searched for again once the kept one is gone.
    /// </summary>
    public static MenuDownBelt instance { get => (field = field.OrNull() ?? World.Find<MenuDownBelt>())!; set; }

    public HideableMenu BattlePanel => battleBtn.Entity.FindInParents<HideableMenu>()!;

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static MenuController Menu => MenuController.instance;
    static bool IsGuided => Global.tutorial && !Save.tutorialUpgradesFinished;

    public void ReleaseAllButtons()
    {
        shopBtn.Interactable = true;
        upgradesBtn.Interactable = true;
        tanksBtn.Interactable = true;
        // In the tutorial the battle button is left as it is, since releasing the tabs must not
        // open a way past the current step.
        if (!Global.tutorial) SetBattleInteractable(true);

        ShowContinueText();
    }

    /// <summary>The selected tab is the one that cannot be pressed.</summary>
    public void BtnClick(Button button, bool lockBtn)
    {
        // Releasing everything first leaves no more than one tab locked.
        ReleaseAllButtons();
        if (lockBtn) button.Interactable = false;
    }

    public void SetBattleInteractable(bool value)
    {
        battleBtn.Interactable = value;
        // The hand goes whenever the button is disabled. It returns only for a guided player who
        // is past needing a tank, so it does not point at battle during the tank step.
        if (!value) tutorialHandBattle.Active = false;
        else if (IsGuided && Save.tutorial != Global.tutorialTank) tutorialHandBattle.Active = true;
    }

    public void Upgrades() => OpenTab(upgradesBtn, Menu.ShowUpgrades);

    public void Shop() => OpenTab(shopBtn, Menu.ShowStore);

    public void ShowTanksMenu() => OpenTab(tanksBtn, Menu.ShowTanksMenu);

    public void ShopFuel()
    {
        BtnClick(shopBtn, true);
        Menu.ShowStoreFuel();
    }

    public void CrewMission()
    {
        if (!TakeLock()) return;

        // The tab that is being left must not stay selected, or it could not be pressed again.
        ReleaseAllButtons();
        Menu.ShowCrewMission();
    }

    public void Events() => Menu.ShowPopup("COMING SOON", "", "BACK", Menu.Back);

    public void Battle()
    {
        // The check and the block happen together, so a double tap cannot advance two screens.
        if (!TakeLock()) return;

        AnalyticsController.instance.GoBattleTap();
        // From the home screen, three presses lead through upgrades and mission selection to the
        // mission's details. The case is chosen by the screen on top before this press changes it.
        switch (Menu.CurrentMenuItem)
        {
            case MenuItem.Upgrades:
                Menu.ShowMissionSelect();
                // Mission selection has no tab of its own, so the upgrades tab is released and can
                // be pressed again.
                ReleaseAllButtons();
                AnalyticsController.instance.BuyTankContinueTapTutorial();
                break;
            case MenuItem.MissionSelect:
                Menu.ShowMissionInfo(Global.selectedStage, fromBelt: true);
                break;
            default:
                Menu.ShowUpgrades();
                BtnClick(upgradesBtn, true);
                break;
        }

        // Runs after the navigation, whichever screen was opened.
        if (Global.tutorial) LiftLocksForBattle();
    }

    public void ShowCampaignButtn() => campaignAnim.SetTrigger("Show");

    public void HideCampaignButton() => campaignAnim.SetTrigger("Hide");

    public void UnlockAllButtons() => Switches.Off(shopLock, tutorialCrewMissionsLock, upgradesLock, tutorialBattleLock);

    public void Refresh()
    {
        var needsTank = Save.tutorial == Global.tutorialTank;
        tutorial.Active = IsGuided;
        // During the tank step the battle button is covered by its lock instead of being pointed
        // at.
        tutorialHandBattle.Active = IsGuided && !needsTank;
        if (!IsGuided) return;

        crewSelect.Active = false;
        tutorialBattleLock.Active = needsTank;
    }

    public void Refresh(MenuItem currentItem)
    {
        if (IsGuided) RefreshHints(currentItem);

        // Screens other than these three leave the tabs as they were.
        if (currentItem == MenuItem.MissionSelect) ReleaseAllButtons();
        else if (currentItem == MenuItem.Upgrades) BtnClick(upgradesBtn, true);
        else if (currentItem == MenuItem.Store) BtnClick(shopBtn, true);
    }

    public IEnumerable<Wait> MissionsBlend()
    {
        // One frame passes before the mission screen is touched. The upgrades lock is lifted only
        // if the shop's lock is already off, which LiftLocksForBattle sees to beforehand at the
        // afterFusingGame step.
        yield return Wait.Frame;
        MissionSelect.instance.scrollRext.Enabled = false;
        if (!shopLock.Active) upgradesLock.Active = false;
    }

    /// <summary>Points at the first item of the inventory, with everything around it locked.</summary>
    public void SetParentingForHandAndItems(Entity hand)
    {
        hand.Active = true;
        var inventory = Menu.popupInventory;
        Switches.On(inventory.upgradesWindowLock, inventory.tapOnFirstItemText);
        ToFront(inventory.buttonFusing);
        ToFront(inventory.scrollView);
        // The inventory must hold at least one item, as the first child gives the hand its place.
        hand.Position = inventory.itemsParent.Children[0].Position + Menu.popupItemMerge.handExclamationTutOffset;
        // Only the z angle changes sign, so a tilt of 30 becomes -30.
        hand.Euler = inventory.handFusing.Euler * new Vector3(1, 1, -1);
        Raise(hand);
        Raise(inventory.tapOnFirstItemText);
        Menu.upgradePanel.slotsBarUpgradesText.Active = false;
        // Index 0 puts the tutorial layer before its siblings, the reverse of what ToFront does.
        inventory.tutorial.SiblingIndex = 0;
    }

    protected override void OnWake() => instance = this;

    protected override void OnEnable() => Refresh();

    static bool TakeLock()
    {
        if (!MenuButtonsLocker.CanChangeMenu()) return false;

        MenuButtonsLocker.BlockChangeMenu();
        return true;
    }

    /// <summary>
    /// The largest index asks for the last place among the siblings, whatever their number.
    /// </summary>
    static void ToFront(Entity part) => part.SiblingIndex = int.MaxValue;

    static void Raise(Entity part)
    {
        // Each call lifts the part one level, from its parent to its grandparent, so both must
        // exist.
        part.SetParent(part.Parent!.Parent);
        ToFront(part);
    }

    void OpenTab(Button tab, Action open)
    {
        if (!TakeLock()) return;

        BtnClick(tab, true);
        open();
    }

    void ShowContinueText() => battleBtnText.Value = Translations.Get("main_panel_continue");

    void LiftLocksForBattle()
    {
        var step = Save.tutorial;
        if (step is Global.afterFusingGame or Global.tutorial2Finish) Switches.Off(shopLock, upgradesLock, Menu.upperBelt.tutorial);
        if (step is Global.tutorialUpgrade1 or Global.afterFusingGame) StartSequence(MissionsBlend());
        // Steps are compared by size here, so their numbers have to keep the tutorial's order.
        if (step > Global.toFusing) Switches.Off(Menu.popupNewItem.tutorialBlend);
    }

    void RefreshHints(MenuItem currentItem)
    {
        var step = Save.tutorial;
        tutorial.Active = true;
        if (step == Global.tutorialTank && battleBtn.Interactable)
        {
            tutorialBattleLock.Active = true;
        }
        else if (step == Global.tutorialUpgrade1 && currentItem == MenuItem.Upgrades && !Menu.upgradePanel.handUpgrades.Active)
        {
            Menu.upgradePanel.AfterUpgrades();
        }
        else if (step == Global.tutorialCrew)
        {
            upgradesLock.Active = false;
        }
        else if (step == Global.toFusing && !Menu.tutMerge && currentItem == MenuItem.PopupInventory)
        {
            upgradesHand.Active = false;
            var inventory = Menu.popupInventory;
            ToFront(inventory.buttonFusing);
            Switches.On(inventory.handFusing, inventory.upgradesWindowLock, inventory.tutFusingFrom3ItemsText);
            Switches.Off(Menu.popupNewItem.tutorialBlend);
        }
    }
}
