/*
 * Carries the saved tutorial steps from tutorialShop to afterFusing by moving locks and pointing
 * hands. MenuController's OnStart calls Setup, and SetupStep enters the chain at the saved step.
 * From there events lead on: the store shows, the new item's popup closes, the upgrades tab is
 * pressed, an item is equipped. OnUpdate watches for two turns that come without those events, and
 * the two flags keep it from repeating them.
 */
namespace Sentrix;

/// <summary>Leads through the first chest, merging its shields and equipping the result, to the third mission.</summary>
public sealed class ShopAndFusingTutorialController : MenuWalkthrough
{
    const int ThirdMission = 2;

    public required Entity upperBeltShopHand;
    public required Button newItemPopupCloseBtn;
    public required Entity activeSlotHand;
    public required Entity slotText;
    public required Entity battleButtonHand;
    public required Entity ammoRaycastBlock;
    public required Entity activeRaycastBlock;

    bool shopsHighlighted;
    bool awaitsReveal;

    public static ShopAndFusingTutorialController Instance { get => field.OrNull()!; set; }

    protected override void OnWake() => Instance = this;

    protected override void OnUpdate()
    {
        if (!Global.tutorial) return;

        // A crew mission reaches the shop's step without a new start of the menu, and Escape closes the reveal without its button.
        var step = PrefsManager.prefsContainer.tutorial;
        // Setup waits for the all-purpose popup to close and runs through SetupStep again, so the
        // remote switch can still end the tutorial here. HighlightShops then sets
        // shopsHighlighted, which stops this branch on the next frame.
        if (step == Global.tutorialShop && !shopsHighlighted && !Menu.popup.Active) Setup();
        else if (step == Global.toFusing && awaitsReveal && !Menu.popupNewItem.popup.Active) HighlightUpgrades();
    }

    protected override void SetupStep(int step)
    {
        if (step == Global.tutorialShop && !FirebaseRemote.instance.SkillsMechanicEnabled())
        {
            EndWithoutItems();
            return;
        }

        if (step is < Global.tutorialShop or > Global.afterFusing) return;

        if (step == Global.afterFusing) Menu.ShowMissionSelect();
        LockAllButMission(ThirdMission);
        ammoRaycastBlock.Active = true;
        if (step == Global.tutorialShop) HighlightShops();
        if (step == Global.toFusing) HighlightUpgrades();
    }

    void EndWithoutItems()
    {
        // The finished step is saved together with the cleared flag, so the next start of the menu
        // does not come back to the shop's step.
        PrefsManager.prefsContainer.tutorial = Global.tutorial2Finish;
        Global.tutorial = false;
        PrefsManager.instance.SavePrefs();
        sidePanelTutorial.UnlockAll();
        battleButtonHand.Active = false;
    }

    void HighlightShops()
    {
        shopsHighlighted = true;
        awaitsReveal = true;
        sidePanelTutorial.LockAllExcept(sidePanelTutorial.shopLock, showHand: true);
        upperBeltTutorial.LockAllExcept(upperBeltTutorial.shopLock);
        Switches.On(upperBeltShopHand, Bar.tutorialBattleLock);
        battleButtonHand.Active = false;
        Menu.storePanel.OnShowEvent += HideHands;
        newItemPopupCloseBtn.Clicked += HighlightUpgrades;
    }

    /// <summary>
    /// Takes itself off the event, so showing the store again does not run it twice.
    /// </summary>
    void HideHands()
    {
        upperBeltShopHand.Active = false;
        sidePanelTutorial.LockAllExcept(sidePanelTutorial.shopLock, showHand: false);
        Menu.storePanel.OnShowEvent -= HideHands;
        upperBeltTutorial.LockAll();
    }

    void HighlightUpgrades()
    {
        // Cleared first because OnUpdate would otherwise call this each frame while the step stays
        // at toFusing, adding another click handler every time.
        awaitsReveal = false;
        sidePanelTutorial.LockAllExcept(sidePanelTutorial.upgradesLock, showHand: true);
        Bar.upgradesBtn.Clicked += HighlightActiveSlot;
        newItemPopupCloseBtn.Clicked -= HighlightUpgrades;
    }

    void HighlightActiveSlot()
    {
        battleButtonHand.Active = false;
        sidePanelTutorial.LockAllExcept(sidePanelTutorial.upgradesLock, showHand: false);
        Switches.On(activeSlotHand, slotText);
        Menu.popupItemInfo.OnEquip += AfterFusing;
    }

    void AfterFusing()
    {
        Switches.Off(activeSlotHand, Bar.tutorialBattleLock, slotText);
        Switches.On(battleButtonHand, activeRaycastBlock);
        Menu.popupItemInfo.OnEquip -= AfterFusing;
    }
}
