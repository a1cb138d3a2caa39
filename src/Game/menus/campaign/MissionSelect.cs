/*
 * Runs the campaign map. Show and Hide go through animationController, which gets the real opening
 * and closing as callbacks and shares showInvoked between the two. Refresh fills the panels in
 * stage order, and a panel being selected calls back SetPosition to turn to its page. OnUpdate
 * then makes the tier buttons follow the swipe, however the page was reached.
 */
namespace Sentrix;

/// <summary>The campaign's map: a panel for every stage, in pages, and the pages in tiers.</summary>
public sealed class MissionSelect : HideableMenu
{
    /// <summary>
    /// Tier 2 therefore opens at page 5, and pages 5 to 9 belong to it.
    /// </summary>
    public const int PagesPerTier = 5;

    public required ScrollView scrollRext;
    public required MissionPanel[] mission;
    public required Swipe swipe;
    public required Button[] tierButton;
    public required Entity lockAnimSkipBtn;
    public required AnimationController animationController;
    /// <summary>
    /// Pages count from 0: with 8 to a page, stage 17 is on page 2.
    /// </summary>
    public int missionsPerPage = 8;

    public int actualSwipePosition;
    public bool showInvoked;

    public static MissionSelect instance { get => field.OrNull()!; set; }

    public override void Show()
    {
        animationController.PlayShow(ref showInvoked, ActionOnShow, ActionAfterShow);
    }

    public override void Hide()
    {
        if (!animationController.PlayHide(ref showInvoked, ActionAfterHide)) return;

        // Not every screen that can follow switches the camera back on by itself.
        MenuCamera.Instance.SetMainCam(true);
    }

    public void ActionOnShow()
    {
        base.Show();
        Refresh();
        if (!Global.tutorial) return;

        MenuDownBelt.instance.upgradesBtn.Interactable = true;
        MenuDownBelt.instance.upgradesLock.Active = true;
    }

    public void ActionAfterShow() => MenuCamera.Instance.SetMainCam(false);

    public void ActionAfterHide() => base.Hide();

    public void Refresh()
    {
        scrollRext.Enabled = !Global.tutorial;
        var reachable = true;
        // Each panel's result decides the lock of the next, so the array must be in stage order.
        // The first one is not locked, as reachable starts out true.
        foreach (var panel in mission) reachable = panel.SetData(showLock: !reachable);
    }

    /// <summary>Turns to the page of a stage.</summary>
    public void SetPosition(int newPosition) => swipe.SetPosition(newPosition / missionsPerPage);

    /// <summary>Tiers count from 1.</summary>
    public void SelectTier(int tierNum) => swipe.SetPosition(PagesPerTier * (tierNum - 1));

    public void DeselectTierButtons()
    {
        foreach (var button in tierButton) button.Interactable = true;
    }

    public void DeselectTierButtons1() => DeselectTierButtons();

    public void SkipAnim()
    {
        lockAnimSkipBtn.Active = false;
        // Panels with no animation running are called too, so StopLockAnim has to leave locked
        // stages locked.
        foreach (var panel in mission) panel.StopLockAnim();
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        // Page 7 gives index 1, the second button. Every page needs a button for its tier, or the
        // index runs out of the array.
        var current = tierButton[swipe.positionNum / PagesPerTier];
        // A button that cannot be pressed marks the current tier, so the buttons are only touched
        // when the tier changes.
        if (!current.Interactable) return;

        DeselectTierButtons();
        current.Interactable = false;
    }
}
