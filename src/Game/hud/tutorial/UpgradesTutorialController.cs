/*
 * Guides the player from the second mission to one upgrade and back. SetupStep locks the menu down
 * to that mission, and at tutorialLvlUp and tutorialMission2 it also waits for the upgrade panel
 * to show. The panel's event brings up the hand, and the upgrade itself then swaps the partial
 * lock for the full one and frees the battle button.
 */
namespace Sentrix;

/// <summary>Leads from the second mission, which is too strong, through one upgrade and back to it.</summary>
public sealed class UpgradesTutorialController : MenuWalkthrough
{
    public required Entity skillsLock;
    public required Entity fullUpgradesLock;
    public required Entity partialUpgradesLock;
    public required Entity upgradeHand;
    public required UpgradeSelectBtn tutorialUpgradeBtn;
    public required Entity battleBtnHand;

    public static UpgradesTutorialController Instance { get => field.OrNull()!; set; }

    protected override void OnWake() => Instance = this;

    protected override void SetupStep(int step)
    {
        // At tutorialUpgrade1 only the mission's locks are set, and no upgrade hint is hooked up.
        if (step is Global.tutorialLvlUp or Global.tutorialMission2) HighlightMission();
        else if (step == Global.tutorialUpgrade1) LockAllButMission(1);
    }

    void HighlightMission()
    {
        LockAllButMission(1);
        Menu.upgradePanel.onShowEvent += HighlightUpgrade;
    }

    void HighlightUpgrade()
    {
        Switches.On(skillsLock, upgradeHand, partialUpgradesLock);
        tutorialUpgradeBtn.OnUpgrade += HighlightContinue;
    }

    void HighlightContinue()
    {
        Switches.Off(upgradeHand, partialUpgradesLock);
        Switches.On(fullUpgradesLock, battleBtnHand);
        Bar.battleBtn.Interactable = true;
    }
}
