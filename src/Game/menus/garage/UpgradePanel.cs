/*
 * Runs the upgrades screen over the garage scene and arranges it for the tutorial. ShowUpgrades
 * raises showInvoked, which makes OnUpdate glide the camera, and hands ActionOnShow to the show
 * animation; that callback makes the menu visible, and OnShow then prepares the garage, the
 * popup's rows and the tutorial marks. During the tutorial, StageTutorial picks the locks and
 * hands by Save.tutorial, many of them belonging to the menu's bars and not to this panel. Hide
 * passes showInvoked by reference to the animation and leaves the base hide to ActionAfterHide.
 */
namespace Sentrix;

/// <summary>The upgrades screen: the player's tank with its equipment, and the way to its upgrades.</summary>
public sealed class UpgradePanel : HideableMenu
{
    public required AnimationController animationController;
    public required Animator animator;
    [Wired] public LootboxSlotsBar slotsBar = null!;

    /// <summary>In the order of <see cref="UpgradesController.UpgradeType"/>.</summary>
    public Text[] upgradeDescription = [];
    public Entity[] crewMissionTimers = [];

    // The tutorials' locks, marks and hands.
    public required Entity[] tutorial;
    public required Entity buttonUpgradeLock;
    public required Entity upgradeButtonBlend;
    public required Entity slotsLock;
    public required Entity blockFirstTank;
    public required Entity inventoryLock;
    public required Entity handUpgrades;
    public required Entity handBattle;
    public required Entity handUpgradeBars;
    public required Entity handUpgradesText;
    public required Entity slotsBarUpgradesText;
    [Wired] public Entity tutorialUpgrade1Lock = null!;
    [Wired] public Entity tutorialUpgrade2Lock = null!;
    [Wired] public Entity tutorialHighlight1 = null!;
    [Wired] public Entity tutorialHighlight2 = null!;
    [Wired] public Entity upgradesExit = null!;
    [Wired] public Entity popupUpgradesTut = null!;

    // Where the garage's camera goes while this screen is up.
    public Vector3 targetPos = new(-9.54003f, 3.469985f, 1.63f);
    public Vector3 targetRot = new(11.818f, 101.52f, 359.46f);
    public float camPosLerpSpeed = 1;
    public float camRotLerpSpeed = 1;

    /// <summary>
    /// True from ShowUpgrades on, and handed by reference to PlayHide; while it is true, OnUpdate
    /// keeps moving the camera.
    /// </summary>
    public bool showInvoked;

    /// <summary>
    /// Raised at the end of ShowUpgrades. ActionOnShow is a separate callback, so a handler should
    /// not take this event as proof that the rows and locks are set.
    /// </summary>
    public event Action? onShowEvent;

    public static UpgradePanel instance { get => field.OrNull()!; set; }

    public Quaternion camRot => Maths.Euler(targetRot);

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static MenuController Menu => MenuController.instance;
    static MenuDownBelt Bar => MenuDownBelt.instance;
    static Entity? TopLock => Menu.upperBelt.tutorial;

    public override void Show() => ShowUpgrades();

    public override void Hide() => animationController.PlayHide(ref showInvoked, ActionAfterHide);

    public void ShowUpgrades()
    {
        showInvoked = true;
        MenuCamera.Instance.SetMainCam(true);
        animationController.PlayShow(ActionOnShow);
        LootboxController.instance.RefreshSlots();
        slotsBar.Refresh();
        onShowEvent?.Invoke();
    }

    public void ActionOnShow()
    {
        base.Show();
        OnShow();
        string[] descriptions =
        [
            Translations.Get("upgrades_health_desc"), Translations.Get("upgrades_dps_desc"), Translations.Get("upgrades_rof_desc"),
            Translations.Get("upgrades_turret_desc"), Translations.Get("upgrades_armor_desc"), Translations.Get("upgrades_aoe_desc"),
            Translations.Get("upgr_desc_rockets"),
        ];
        // Zip stops at the shorter list: with 5 labels the last two texts go unused, and an empty
        // array is left alone. A new text has to go in at its type's position, or the later labels
        // shift.
        foreach (var (label, text) in upgradeDescription.Zip(descriptions)) label.Value = text;
    }

    public void ActionAfterHide() => base.Hide();

    public void OnShow()
    {
        var garage = GarageController.instance;
        Menu.garage.Active = true;
        // The rows count the kinds of selectedTank, while ShowCurrentTank below displays
        // Save.currentTank without changing the selection. The two agree only if a preview has
        // been ended first, as TanksPanel does when it hides.
        Menu.popupUpgrades.OnShow();
        garage.ShowCurrentTank();
        // This switches the whole array at once, so it has to come before StageTutorial, which
        // then changes single entries and would otherwise be overwritten.
        SetTutorial(Global.tutorial);
        if (Global.tutorial) StageTutorial();
        // If the lift has never been sent up, nothing else has put the tank in its final pose or
        // allowed turning it. After that the lift's own sequence governs both, and posing here
        // would cut it short.
        if (!garage.elevatorUp) garage.ShowReadyTank();
    }

    public void SetTutorial(bool shown) => Switches.Set(shown, tutorial);

    public void CrewMissionTimersSet(bool shown) => Switches.Set(shown, crewMissionTimers);

    /// <summary>The tutorial's upgrade is bought: only the way to battle stays open.</summary>
    public void AfterUpgrades()
    {
        Bar.battleBtn.Interactable = true;
        Switches.On(handBattle, buttonUpgradeLock, slotsLock, TopLock);
        Switches.Off(blockFirstTank, handUpgrades, slotsBarUpgradesText, handUpgradesText, Bar.tutorialBattleLock);
        // At this stage the hand over the upgrade bars has done its work; at other stages it is
        // left as it was.
        if (Save.tutorial == Global.afterFusingGame) handUpgradeBars.Active = false;
    }

    /// <summary>
    /// GarageController calls this together with its fade, so a lift that rises without the fade
    /// does not set the trigger.
    /// </summary>
    public void ShowElevatorAnim() => animator.SetTrigger("ShowTank");

    public void SkipElevatorAnim() => animator.SetTrigger("EndShowTank");

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (showInvoked) MenuCamera.Glide(targetPos, camRot, camPosLerpSpeed, camRotLerpSpeed);
    }

    void StageTutorial()
    {
        CrewMissionTimersSet(false);
        // Hidden here for tutorial1Finish too, but that stage's case below switches it on again,
        // so the check has to stay ahead of the switch.
        if (Save.tutorial is not (Global.tutorialCrew or Global.tutorialCrewSelected)) Bar.crewSelect.Active = false;

        switch (Save.tutorial)
        {
            case Global.tutorialTank:
                SetRowLocks(first: true, second: true, highlightFirst: false);
                // The stage is tied to tank 0, the one whose unlocking lets TanksPanel advance the
                // tutorial, so selection and upgrades are set to it without consulting
                // Save.currentTank.
                GarageController.instance.selectedTank = 0;
                UpgradesController.LoadUpgrades(0);
                Menu.upperBelt.Refresh();
                break;
            case Global.tutorialUpgrade1:
                LeadToFirstUpgrade();
                break;
            case Global.tutorialShop:
                SetRowLocks(first: false, second: true, highlightFirst: true);
                Switches.On(blockFirstTank, buttonUpgradeLock, slotsLock, Bar.tutStoreText, TopLock, Bar.upgradesLock, Bar.tutorial);
                // The shop's lock is lifted while the upgrades and the battle are barred, which
                // leaves the shop as the way forward.
                Bar.shopLock.Active = false;
                Bar.SetBattleInteractable(false);
                break;
            case Global.tutorial1Finish or Global.tutorialCrew or Global.tutorialCrewSelected:
                Switches.Off(tutorialHighlight1, tutorialHighlight2);
                Menu.ShowCrewHint();
                Switches.On(Bar.tutorialBattleLock, Bar.crewSelect, TopLock, buttonUpgradeLock, Bar.tutorial, slotsLock);
                break;
            case Global.toFusing or Global.afterFusing:
                Switches.Off(Menu.storePanel.storeCardsLock);
                SetRowLocks(first: false, second: false, highlightFirst: false);
                Switches.Off(Bar.upgradesSelect, Bar.upgradesLock, slotsLock);
                Switches.On(Bar.tutorialBattleLock, Bar.tutorial, buttonUpgradeLock, blockFirstTank, handUpgradeBars, slotsBarUpgradesText);
                break;
            case Global.afterFusingGame or Global.tutorial2Finish:
                LiftLastLocks();
                break;
            default:
                // A stage with no case of its own takes back the marks that OnShow has just
                // switched on, along with the row locks and the bar's tutorial locks.
                SetTutorial(false);
                SetRowLocks(first: false, second: false, highlightFirst: false);
                Switches.Off(Bar.upgradesSelect, Bar.upgradesLock, Bar.tutorialBattleLock, Bar.tutorial);
                break;
        }
    }

    void LeadToFirstUpgrade()
    {
        upgradeButtonBlend.Active = true;
        SetRowLocks(first: false, second: true, highlightFirst: true);
        // This has to precede the check below, because AfterUpgrades makes the battle button
        // interactable again.
        Bar.SetBattleInteractable(false);
        // The stage can still be current after the purchase. With hpUpgrade at 1, opening the
        // screen again goes straight to the battle hint; at 0 the hand leads to the upgrade
        // button. Save.currentTank must be a valid index by now.
        if (Save.hpUpgrade[Save.currentTank] > 0)
        {
            AfterUpgrades();
            return;
        }

        Switches.On(blockFirstTank, slotsLock, handUpgrades, TopLock, handUpgradesText);
        buttonUpgradeLock.Active = false;
    }

    void LiftLastLocks()
    {
        // With the shop still locked and no return from the upgrades tutorial, nothing changes.
        // Either condition is enough to free the top belt and the first tank.
        if (!Bar.shopLock.Active || Menu.backFromUpgradesTut) Switches.Off(TopLock, blockFirstTank, tutorial[0], tutorial[1]);
        if (!Menu.backFromUpgradesTut) return;

        Switches.Off(Bar.shopLock, Bar.upgradesSelect, Bar.secondMultiBlend);
        // The flag is used up here so that the bar is released once for each return. The shop's
        // lock is off by now, so later calls pass the first check without the flag until something
        // locks the shop again.
        Menu.backFromUpgradesTut = false;
    }

    /// <summary>
    /// Sets all four marks together, so none is left over from an earlier stage; the second
    /// highlight goes off whatever the arguments.
    /// </summary>
    void SetRowLocks(bool first, bool second, bool highlightFirst)
    {
        tutorialUpgrade1Lock.Active = first;
        tutorialUpgrade2Lock.Active = second;
        tutorialHighlight1.Active = highlightFirst;
        tutorialHighlight2.Active = false;
    }
}
