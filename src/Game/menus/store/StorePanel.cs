/*
 * Keeps three things in step: the page the strip is on, the lit tab, and the fuel clocks. A press
 * on a tab goes through OpenTab, which takes the button's place in Tabs as the page number, lights
 * that tab and slides the strip there. A drag works the other way: OnUpdate notices that the
 * strip's page has changed and lights the tab to match. The order of Tabs must therefore be the
 * order of the strip's pages. Show and Hide hand callbacks to the animation controller, and it is
 * those callbacks that reach the base class.
 */
using Sentrix.Subscription;

namespace Sentrix;

/// <summary>The store, in the menu and in battle: a strip of pages under a row of tabs.</summary>
public sealed class StorePanel : HideableMenu
{
    // Each panel lights its tab. The tiles themselves all lie under allPanel, and only the menu's store has chests.
    public required Entity allPanel;
    /// <summary>
    /// Goes with chestBtn: ListTabs adds both or neither, so a store with the button needs this
    /// panel too.
    /// </summary>
    public required Entity? chestPanel;
    public required Entity subscriptionPanel;
    public required Entity vipPanel;
    public required Entity goldPanel;
    public required Entity silverPanel;
    public required Entity bundlePanel;
    public required Entity fuelPanel;
    public required Button? chestBtn;
    public required Button subscriptionBtn;
    public required Button vipBtn;
    public required Button goldBtn;
    public required Button silverBtn;
    public required Button bundleBtn;
    public required Button fuelBtn;
    public required Swipe swipe;

    public required Entity doubleFuel;
    public required Text fuelTime;
    public required Text maxFuelTime;

    public required ShopItem[] shopItem;
    public required SubscriptionShopItem[] subscriptionItems;
    public required LootboxBtn[] lootboxBtn;

    public required Entity storeCardsLock;
    public required Entity storeFreeBoxLock;
    public required Entity storeFreeBoxHand;
    public required Entity tutOpenChestText;

    public AnimationController? animationController;
    public bool showInvoked;

    /// <summary>
    /// The page LightTab lit last. OnUpdate compares it with the strip's page, so the tabs are
    /// rewritten only when the two differ.
    /// </summary>
    int litPage;

    public event Action? OnShowEvent;

    public static StorePanel instance { get => field.OrNull()!; set; }

    AnimationController Animation => animationController ??= Get<AnimationController>();

    /// <summary>In the order of the pages.</summary>
    List<(Button Button, Entity Light)> Tabs => field ??= ListTabs();

    /// <summary>
    /// Checks for the chest button first, so a store without chests opens on gold even during the
    /// tutorial.
    /// </summary>
    bool LeadsToFirstChest => chestBtn != null && Global.tutorial && PrefsManager.prefsContainer.tutorial <= Global.tutorialShop;

    public override void Show()
    {
        // The base Show is not called here but in ActionOnShow, which also refreshes the tiles.
        Animation.PlayShow(ref showInvoked, ActionOnShow, ActionAfterShow);
        OnShowEvent?.Invoke();
    }

    public override void Hide()
    {
        if (!Animation.PlayHide(ref showInvoked, ActionAfterHide)) return;
        // Besides hiding the tiles, this makes the next OpenTab treat the store as just opening
        // and jump to its page instead of sliding.
        allPanel.Active = false;
    }

    public void ActionOnShow()
    {
        base.Show();
        Refresh();
        RefreshShopItems();
    }

    public void ActionAfterShow() => MenuCamera.Instance?.SetMainCam(false);

    public void ActionAfterHide() => base.Hide();

    public void Refresh()
    {
        doubleFuel.Active = PrefsManager.prefsContainer.fuelBoost;
        // While the fuel clock runs, OnUpdate writes both times each frame, so zeros are needed
        // only when it stands still.
        if (!FuelController.instance.updateTime)
        {
            fuelTime.Value = Countdown.Zero;
            maxFuelTime.Value = Countdown.Zero;
        }

        MenuController.instance?.ShowCrewHint();
    }

    public void RefreshShopItems()
    {
        foreach (var tile in shopItem) tile.Refresh();
        foreach (var card in subscriptionItems) card.Refresh();
        foreach (var chest in lootboxBtn) chest.RefreshButtons();

        // What was just bought may have been fuel.
        Refresh();
    }

    public void ShowChestPanel() => ClickTab(chestBtn!);

    public void ShowSubscriptionPanel() => ClickTab(subscriptionBtn);

    public void ShowVipPanel() => ClickTab(vipBtn);

    /// <summary>Where the store opens, except for the player who has been sent for the first chest.</summary>
    public void ShowGoldPanel() => ClickTab(LeadsToFirstChest ? chestBtn! : goldBtn);

    /// <summary>
    /// Goes straight to OpenTab, so unlike the other tabs it makes no click sound.
    /// </summary>
    public void ShowSilverPanel() => OpenTab(silverBtn);

    public void ShowBundlePanel() => ClickTab(bundleBtn);

    public void ShowFuelPanel() => ClickTab(fuelBtn);

    /// <summary>
    /// Leaves litPage as it was, so OnUpdate lights no tab again until the strip's page changes.
    /// </summary>
    public void HideAll()
    {
        allPanel.Active = false;
        foreach (var (button, light) in Tabs)
        {
            button.Interactable = true;
            light.Active = false;
        }
    }

    public void NextSwipePosition() => swipe.NextPositionButton();

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        if (swipe.positionNum != litPage) LightTab(swipe.positionNum);
        if (FuelController.instance is not { updateTime: true } fuel) return;

        fuelTime.Value = fuel.timeToFuelDisplay;
        maxFuelTime.Value = fuel.timeToMaxFuelDisplay;
    }

    List<(Button, Entity)> ListTabs()
    {
        List<(Button, Entity)> tabs =
        [
            (subscriptionBtn, subscriptionPanel), (vipBtn, vipPanel), (goldBtn, goldPanel), (silverBtn, silverPanel),
            (bundleBtn, bundlePanel), (fuelBtn, fuelPanel),
        ];
        // Chests come first and move the other pages up by one: gold is page 2 without them and
        // page 3 with them.
        if (chestBtn != null) tabs.Insert(0, (chestBtn, chestPanel!));
        return tabs;
    }

    void ClickTab(Button tab)
    {
        AudioManager.instance.Click();
        OpenTab(tab);
    }

    void OpenTab(Button tab)
    {
        var page = Tabs.FindIndex(other => other.Button == tab);
        // Must be read before HideAll, which switches allPanel off. Read later it would be false
        // on each press, and the strip would jump instead of slide.
        var wasOpen = allPanel.Active;
        HideAll();
        LightTab(page);
        allPanel.Active = true;

        // A store that is just opening is on its page at once.
        if (!wasOpen) swipe.content.Rect.AnchoredPosition = new Vector2(swipe.positions[page], 0);
        // Needed even after the jump, because it sets the strip's current page; the slide then
        // starts where it ends.
        swipe.SlideTo(page);
    }

    void LightTab(int page)
    {
        litPage = page;
        for (var i = 0; i < Tabs.Count; i++)
        {
            // The current page's tab cannot be pressed again.
            Tabs[i].Button.Interactable = i != page;
            Tabs[i].Light.Active = i == page;
        }
    }
}
