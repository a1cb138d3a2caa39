/*
 * Prepares the menu for the steps tutorialTank and tutorialMission1, both of which leave only the
 * first mission open. At tutorialTank the tanks tab is opened too, and pressing it leads on to the
 * buying hints and then to the locks over the upgrades.
 */
namespace Sentrix;

/// <summary>Leads a new player to buy the first tank and take it to the first mission.</summary>
public sealed class TankTutorialController : MenuWalkthrough
{
    public required Entity battleBtnHand;
    public required Entity buyYourFirstTank;
    public required Entity buyPremiumBtnLock;
    public required Button battleBtn;
    public required Entity[] upgradeLocks;

    public static TankTutorialController Instance { get => field.OrNull()!; set; }

    protected override void OnWake() => Instance = this;

    protected override void SetupStep(int step)
    {
        if (step is Global.tutorialTank or Global.tutorialMission1) LockAllButMission(0);
        if (step == Global.tutorialTank) HighlightTanksButton();
    }

    void HighlightTanksButton()
    {
        // Must follow LockAllButMission, which has just locked this tab with the others.
        sidePanelTutorial.LockAllExcept(sidePanelTutorial.tanksLock, showHand: true);
        // The handlers run in the order they are added: the hand goes, the buying hints come, and
        // the garage refreshes last.
        Bar.tanksBtn.Clicked += () => sidePanelTutorial.LockAllExcept(sidePanelTutorial.tanksLock, showHand: false);
        Bar.tanksBtn.Clicked += HighlightBuyBtn;
        Bar.tanksBtn.Clicked += () => GarageController.instance.RefreshTanks(0, true, true);
    }

    void HighlightBuyBtn()
    {
        Switches.On(buyYourFirstTank, buyPremiumBtnLock);
        battleBtn.Clicked += BlockUpgradesUI;
    }

    void BlockUpgradesUI() => Switches.On([Bar.tanksLock, .. upgradeLocks]);
}
