/*
 * Shows one chest's state and handles its buttons. OnUpdate waits for the save, runs SetUp once,
 * then calls CountDown each frame until the wait is over, when RefreshButtons picks the button to
 * show. The click handlers refuse when the inventory is full; otherwise they use up the key, gold
 * or cool-down and call OpenLootbox, or start a video, whose reward arrives through VideoWatched.
 * NewOpenTime sets the countdown going again.
 */
namespace Sentrix;

/// <summary>A chest in the store, with its cool-down and the one button that opens it now: free, by video, by key or for gold.</summary>
public sealed class LootboxBtn : Component
{
    const int PagesToGold = 3;

    public required LootboxSO lootboxSO;
    public required Entity timerObj;
    public required Text timeText;
    public required Entity buyButton;
    public required Text buyPriceText;
    public required Entity keysOpenButton;
    public required Text keyAmountText;
    public required Entity videoButton;
    public required Entity openButton;

    public int keyAmount;
    public TimeSpan timeToOpen;
    public bool updateTime;
    public bool timeOpenActive;
    public bool prefsLoaded;
    public AdSlot adSlot = AdSlot.FREE_CHEST;

    readonly Countdown countdown = new();
    (string Text, DateTime Time) lastOpened = ("", DateTime.MinValue);

    static MenuController Menu => MenuController.instance;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    /// <summary>
    /// Indexes both the key stock and the chest timers, so chests with the same key type would
    /// share both. The value none is -1 and fits neither array.
    /// </summary>
    int KeyType => (int)lootboxSO.key.type;

    /// <summary>Long ago for a chest that was never opened. It is read every frame, so it is parsed only when it has changed.</summary>
    DateTime LastOpened
    {
        get
        {
            var stored = LootboxPrefs.GetLootboxLastOpenTime(KeyType);
            if (stored != lastOpened.Text) lastOpened = (stored, SavedTime.Read(stored));
            return lastOpened.Time;
        }
    }

    int RefreshHours => lootboxSO.name switch
    {
        "Steel" => FirebaseRemote.instance.SteelChestRefreshHours(),
        "Golden" => FirebaseRemote.instance.GoldenChestRefreshHours(),
        _ => 0,
    };

    /// <summary>
    /// The key count comes first because ChooseButton reads it. Hiding all four buttons before
    /// showing the chosen one keeps exactly one active.
    /// </summary>
    public void RefreshButtons()
    {
        UpdateKeyAmount();
        HideAllButtons();
        ChooseButton().Active = true;
        if (Global.tutorial && Menu.CurrentMenuItem == MenuController.MenuItem.Store && Save.tutorial > Global.toFusing)
        {
            Menu.upperBelt.tutorial?.Active = false;
        }
    }

    public void OpenLootbox()
    {
        Menu.ShowNewItemPopup(lootboxSO);
        RefreshButtons();
    }

    public void UpdateKeyAmount()
    {
        keyAmount = LootboxPrefs.GetKeyAmount(KeyType);
        keyAmountText.Value = $"x{keyAmount}";
    }

    public void HideAllButtons()
    {
        buyButton.Active = false;
        keysOpenButton.Active = false;
        videoButton.Active = false;
        openButton.Active = false;
    }

    /// <summary>
    /// A count equal to the limit is already full.
    /// </summary>
    public bool InventoryFull() => Save.itemsList.Count >= Global.itemsLimit;

    public void BuyBtn()
    {
        if (RefusedForRoom()) return;

        // During the early tutorial the chest opens even without enough gold. The debit is then
        // refused and changes nothing, so the chest is free; a player who has the gold still pays.
        if (Save.premium >= lootboxSO.hardPrice || (Global.tutorial && Save.tutorial < Global.afterFusing))
        {
            OpenLootbox();
            ShopController.instance.DebitPremiumBalance(lootboxSO.hardPrice);
            EconomyScreens.RefreshMenuTopBar();
        }
        else
        {
            for (var page = 0; page < PagesToGold; page++) Menu.storePanel.NextSwipePosition();
        }
    }

    public void OpenKeysBtn()
    {
        if (RefusedForRoom()) return;

        // The key goes before the chest opens, because OpenLootbox refreshes the buttons: after
        // the last key, the key button must not come back.
        LootboxPrefs.AddKeyAmount(KeyType, -1);
        OpenLootbox();
    }

    public void FreeOpenBtn()
    {
        if (RefusedForRoom()) return;

        // Clears timeOpenActive before OpenLootbox refreshes the buttons; in the other order the
        // free button would be offered again.
        NewOpenTime();
        OpenLootbox();
    }

    public void VideoBtn()
    {
        if (RefusedForRoom()) return;

        // Only requests the video. The cool-down and the opening wait for VideoWatched.
        AdManager.Instance.currentLootboxBtn = this;
        AdManager.Instance.ShowRewardedVideo(adSlot, AdManager.VideoType.lootbox);
    }

    public void VideoWatched()
    {
        NewOpenTime();
        RefreshButtons();
        OpenLootbox();
    }

    /// <summary>Starts the cool-down, unless one is running.</summary>
    public void NewOpenTime()
    {
        updateTime = true;
        timeOpenActive = false;
        var hours = lootboxSO.video ? lootboxSO.videoHoursLimit : lootboxSO.freeHoursLimit;

        // Remote tuning may have shortened the wait. Going by the chest's own hours alone, it would then open again and again.
        if (RefreshHours > 0) hours = Math.Min(hours, RefreshHours);
        // The shorter wait decides: with 24 own hours and 8 remote ones, opening after 10 hours
        // stores a new time, while after 5 hours the stored time stays and the running wait goes
        // on.
        if (TimeManager.Now >= LastOpened.AddHours(hours)) LootboxPrefs.SetLootboxLastOpenTime(KeyType, SavedTime.Write(TimeManager.Now));
    }

    protected override void OnUpdate()
    {
        if (!prefsLoaded && PrefsManager.instance.prefsLoaded) SetUp();
        if (prefsLoaded && updateTime) CountDown();
    }

    void SetUp()
    {
        // A chest with neither video nor free hours starts without a countdown, which leaves it to
        // be opened by key or gold.
        updateTime = lootboxSO.video || lootboxSO.free;
        if (!updateTime) videoButton.Active = false;

        timerObj.Active = true;
        buyPriceText.Value = $"x{lootboxSO.hardPrice}";
        prefsLoaded = true;
    }

    void CountDown()
    {
        // With 8 refresh hours, a chest opened at 10:00 shows 3 hours at 15:00. One that was never
        // opened counts from the distant past and is ready on the first pass.
        timeToOpen = LastOpened.AddHours(RefreshHours) - TimeManager.Now;
        timeText.Value = countdown.Show(timeToOpen);
        if (timeToOpen > TimeSpan.Zero) return;

        // Stops the countdown, so the buttons are refreshed once per wait and not every frame.
        updateTime = false;
        timeOpenActive = true;
        RefreshButtons();
    }

    Entity ChooseButton()
    {
        // A ready video beats a key, and a key beats gold. Gold is the choice while the wait runs,
        // and also for a chest without free hours when no video is ready.
        if (timeOpenActive && lootboxSO.video && AdManager.Instance.IsRewardedVideoReady(adSlot)) return videoButton;
        if (keyAmount > 0) return keysOpenButton;
        if (!timeOpenActive || !lootboxSO.free) return buyButton;

        // Reached only when the wait is over, there is no key and the chest has free hours. If it
        // also has video hours, its video button shows although no video is ready yet.
        return lootboxSO.video ? videoButton : openButton;
    }

    bool RefusedForRoom()
    {
        if (!InventoryFull()) return false;

        Menu.ItemsLimitPopup();
        return true;
    }
}
