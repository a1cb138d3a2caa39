/*
 * Runs the crew screen from the saved game and the crew tables. OnStart reads head count and
 * level, binds a mission to each slot, then refreshes what depends on the slots. Mission ids move
 * between the slots and the pools in availableId: GetNewId takes one out and AddAvailableId puts
 * one back. The claim, active and unactive lists are snapshots, so SortMissions has to run after a
 * slot changes status. Hiring goes through BuyCrew to FinishBuyCrew, which saves the new member
 * and may open another slot.
 */
using Status = Sentrix.CrewMissionElement.Status;

namespace Sentrix;

/// <summary>The crew screen: how many members there are and how many are busy, hiring more, and the missions of its slots.</summary>
public sealed class CrewMissions : HideableMenu
{
    /// <summary>What the next crew member is paid with.</summary>
    public enum BuyType
    {
        Soft,
        Premium,
        Money,
    }

    /// <summary>
    /// GetNewId relies on ids lying in blocks of this size, one block for each level.
    /// </summary>
    public const int MissionsPerLevel = 5;

    public required AnimationController animationController;
    public required CrewMissionElement[] crewMissionElement;
    public required CrewMissionsShort crewMissionsShort;
    public required CanvasGroup crewMissionPane;

    /// <summary>The mark on the way to this screen that says a reward is waiting.</summary>
    public Entity? indicator;

    public required Button buyCrew;
    public required Entity buyCrewCoin;
    public required Entity buyCrewGold;
    public required Text buyCrewCost;
    public required Text crewAvailable;
    public required Text levleMin;
    public required Text levelMax;
    public required Slider levelSlider;

    public required Entity[] tutorial;
    public required Entity highlightMission;
    public required Entity mission1Lock;
    public required Entity buyCrewLock;
    public Entity? fromCrewUpgradesHand;

    /// <summary>
    /// A copy of the saved number; change the save and call UpdateParameters, or the next update
    /// overwrites it.
    /// </summary>
    public int crewNum;
    public int crewInUse;

    /// <summary>The player's highest stage.</summary>
    public int crewLevel;
    /// <summary>
    /// Set with currentCrewCost by SetPrice, so what BuyCrew charges matches the price last shown.
    /// </summary>
    public BuyType currentBuyType;
    public float currentCrewCost;

    /// <summary>The mission whose speed-up video is playing.</summary>
    public int videoMissionId;

    /// <summary>By level, the missions that no slot holds.</summary>
    public List<int>[] availableId = [];
    public List<CrewMissionElement> claimList = [];
    public List<CrewMissionElement> activeList = [];
    public List<CrewMissionElement> unactiveList = [];
    public bool showInvoked;

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static MenuController Menu => MenuController.instance;

    /// <summary>
    /// The price of the next hire is at crew[crewNum - 1]. With four prices, a crew of 4 can still
    /// buy the last one, and a crew of 5 is full.
    /// </summary>
    bool IsFullyStaffed => crewNum > DataCrew.crew.Length;

    public override void Show()
    {
        animationController.PlayShow(ref showInvoked, ActionOnShow, ActionAfterShow);
    }

    /// <summary>
    /// The panel goes through the base.Hide callback, which leaves the moment to the animation
    /// controller.
    /// </summary>
    public override void Hide() => animationController.PlayHide(ref showInvoked, base.Hide);

    public void UpdateParameters()
    {
        crewNum = Save.crewNum;
        GetLevel();
        ShowHeadcount();
        if (IsFullyStaffed)
        {
            buyCrew.Interactable = false;
            ShowPrice("", silver: false, gold: false);
            return;
        }

        // In range only because a full crew has returned above; crewNum must be at least 1.
        var price = DataCrew.crew[crewNum - 1];
        // The first positive price wins, in the order silver, premium, money: 0 silver and 50
        // premium sells for premium.
        if (price.priceSilver > 0) SetPrice(BuyType.Soft, price.priceSilver);
        else if (price.pricePremium > 0) SetPrice(BuyType.Premium, price.pricePremium);
        else if (price.priceMoney > 0) SetPrice(BuyType.Money, price.priceMoney);
    }

    public void GetLevel()
    {
        crewLevel = Save.highestStage;
        levleMin.Value = crewLevel.ToString();
        levelMax.Value = (crewLevel + 1).ToString();
        // The cast keeps the fraction: level 5 of 20 gives 0.25, where integer division would give
        // 0.
        levelSlider.Value = (float)crewLevel / DataCrew.crewLevelsChange;
    }

    public void BuyCrew()
    {
        AudioManager.instance.Click();

        // The popup about a busy crew leads here even when nobody is left to hire.
        if (IsFullyStaffed) return;

        // This path only starts the store purchase and returns, without calling FinishBuyCrew.
        if (currentBuyType == BuyType.Money)
        {
            if (App.IsOnline) Purchaser.instance.Buy(DataIap.crewIap.sku);
            else Menu.ShowNoInternetPopup();

            return;
        }

        var cost = (int)currentCrewCost;
        var gold = currentBuyType == BuyType.Premium;
        // The debit both tests and takes the payment, so the member is added only when it returns
        // true.
        if (gold ? ShopController.instance.DebitPremiumBalance(cost) : ShopController.instance.DebitBalance(cost)) FinishBuyCrew();
        else Menu.ShowNoCashPopup(cost, gold);
    }

    public void BuyCrewPopup()
    {
        // Goes first, because BuyCrew may open a popup of its own that a later Back would act on.
        Menu.Back();
        BuyCrew();
    }

    public void FinishBuyCrew()
    {
        // Raised in the save before UpdateParameters, which copies it to crewNum; the slot count
        // below needs the new number.
        Save.crewNum++;
        PrefsManager.instance.SavePrefs();
        UpdateParameters();
        Menu.upperBelt.Refresh();

        // The newcomer needs something to do: a locked slot makes way for a mission of this level.
        var open = crewMissionElement.Count(slot => slot.level == crewLevel);
        // Slots of this level count whatever their status. With a crew of 4, four are enough if
        // crewBought is set, otherwise five.
        if (open >= (Save.crewBought ? crewNum : crewNum + 1)) return;

        // Takes the first idle slot of a higher level; if there is none, nothing changes.
        crewMissionElement.FirstOrDefault(slot => slot.level > crewLevel && slot.status == Status.unactive)?.GetNewMission();
    }

    public int GetNewId(int newLevel, int elementId)
    {
        // Levels count from 1 and elements from 0: level 3, element 2 gives 2 * 5 + 2 = 12. The
        // result must be an id in the mission table, since PoolOf looks it up there.
        var id = (newLevel - 1) * MissionsPerLevel + elementId;
        SubtractAvailableId(id);
        return id;
    }

    /// <summary>
    /// Removing an id that is not in its pool does nothing, so UpdateMissions can call this again
    /// after GetNewId.
    /// </summary>
    public void SubtractAvailableId(int id) => PoolOf(id).Remove(id);

    public void AddAvailableId(int id)
    {
        // Keeps ids unique; with a duplicate, one Remove would leave the id available while a slot
        // holds it.
        if (!PoolOf(id).Contains(id)) PoolOf(id).Add(id);
    }

    public void IncreaseActiveCrew()
    {
        crewInUse++;
        ShowHeadcount();
    }

    public void ReleaseCrew()
    {
        crewInUse--;
        ShowHeadcount();
    }

    /// <summary>Brings everything that sums the slots up in line with them.</summary>
    public void SortMissions()
    {
        // True only during the tutorial, with the pane visible and the saved step not past
        // tutorialCrewStarted.
        var teaching = Global.tutorial && crewMissionPane.Alpha > 0 && Save.tutorial <= Global.tutorialCrewStarted;
        SetTutorial(teaching);
        highlightMission.Active = teaching;
        // In the tutorial but outside the crew lesson, the lock stays as it was.
        if (teaching || !Global.tutorial) mission1Lock.Active = false;
        if (teaching) LockForTutorial();

        claimList = SlotsThatAre(Status.claim);
        activeList = SlotsThatAre(Status.active);
        unactiveList = SlotsThatAre(Status.unactive);
        // The tutorial suppresses the mark even when a reward is waiting.
        if (claimList.Count == 0 || Global.tutorial) HideIndicator();
        else ShowIndicator();

        crewMissionsShort.UpdateData();
    }

    public void RefreshRewards()
    {
        foreach (var slot in crewMissionElement.Where(slot => slot.missionId != CrewMissionElement.NoMission))
        {
            slot.RefreshRewards(slot.missionId);
        }
    }

    public void RefreshNotifications()
    {
        // Cleared before being set again, so finished missions leave no reminder and running ones
        // get no second one.
        NotificationsController.instance.RemoveCrewMission();
        foreach (var slot in SlotsThatAre(Status.active)) NotificationsController.instance.SetCrewMission(slot.missionDateTime);
    }

    public void VideoWatched()
    {
        foreach (var slot in crewMissionElement.Where(slot => slot.missionId == videoMissionId)) slot.VideoSpeedUp();
    }

    public void ShowIndicator() => indicator?.Active = true;

    public void HideIndicator() => indicator?.Active = false;

    public void SetTutorial(bool value)
    {
        foreach (var mark in tutorial) mark.Active = value;
    }

    /// <summary>
    /// Changes only the text; currentBuyType and currentCrewCost keep their values.
    /// </summary>
    public void SetNewCrewProce(int price) => buyCrewCost.Value = $"$ {price}";

    protected override void OnEnable()
    {
        // The first time, the slots are not bound yet; starting does this.
        if (availableId.Length > 0) Refresh();
    }

    protected override void OnStart()
    {
        // Has to precede UpdateMissions, which uses crewLevel to choose ids for unbound slots.
        UpdateParameters();
        UpdateMissions();
        RefreshNotifications();
        Refresh();
    }

    protected override void OnUpdate()
    {
        foreach (var slot in crewMissionElement) slot.UpdateTime();
    }

    static void LockForTutorial()
    {
        // On the tutorialCrew step both events are sent, on earlier steps only the second, and on
        // later ones neither.
        if (Save.tutorial == Global.tutorialCrew) AnalyticsController.instance.CrewMissionTapTutorial();
        if (Save.tutorial <= Global.tutorialCrew) AnalyticsController.instance.CrewMissionGoTutorial();

        var bar = MenuDownBelt.instance;
        bar.tutorial.Active = bar.shopLock.Active = bar.upgradesLock.Active = bar.tutorialBattleLock.Active = true;
        bar.crewSelect.Active = bar.tutorialCrewMissionsLock.Active = false;
        Menu.upperBelt.tutorial?.Active = true;
    }

    static void ActionAfterShow() => MenuCamera.Instance.SetMainCam(false);

    void ActionOnShow()
    {
        base.Show();
        Refresh();
    }

    void Refresh()
    {
        SortMissions();
        RefreshRewards();
    }

    void UpdateMissions()
    {
        // Zeroed before the slots are bound, so that running this again does not add to an old
        // count.
        crewInUse = 0;
        // The pools must exist before the loop, because GetNewId and SubtractAvailableId remove
        // ids from them.
        availableId = [.. Enumerable.Range(0, DataCrew.crewLevelsChange).Select(UnboundMissions)];
        foreach (var slot in crewMissionElement)
        {
            // A mission that the crew sheet no longer has leaves its slot free.
            var saved = Save.crewMissionsId[slot.id];
            // Both a negative id and one past the end of the table count as unbound and get a
            // fresh mission.
            var bound = saved >= 0 && saved < DataCrew.crewMission.Length;
            slot.Init();
            slot.UpdateData(bound ? saved : GetNewId(crewLevel, slot.id));
            SubtractAvailableId(slot.missionId);
        }
    }

    List<int> UnboundMissions(int group)
    {
        var first = DataCrew.levelChange[group];
        // A level's ids run from its levelChange entry up to the next: 5 and 10 give 5 to 9, less
        // the saved ones. So levelChange needs one entry more than there are levels. Max turns a
        // falling pair into an empty pool, where Range would throw.
        return [.. Enumerable.Range(first, Math.Max(0, DataCrew.levelChange[group + 1] - first)).Except(Save.crewMissionsId)];
    }

    /// <summary>
    /// Mission levels start at 1 and pools at 0, so an id of level 1 is in availableId[0].
    /// </summary>
    List<int> PoolOf(int id) => availableId[DataCrew.crewMission[id].level - 1];

    List<CrewMissionElement> SlotsThatAre(Status status) => [.. crewMissionElement.Where(slot => slot.status == status)];

    /// <summary>
    /// Shows free members over the total: a crew of 5 with 2 busy reads "3 / 5".
    /// </summary>
    void ShowHeadcount() => crewAvailable.Value = $"{crewNum - crewInUse} / {crewNum}";

    void SetPrice(BuyType type, float cost)
    {
        currentBuyType = type;
        currentCrewCost = cost;
        // For money the store's own price text is shown, not the sheet's number.
        var text = type == BuyType.Money ? Purchaser.instance.GetPrice(DataIap.crewIap.sku) : cost.ToString();
        ShowPrice(text, silver: type == BuyType.Soft, gold: type == BuyType.Premium);
    }

    /// <summary>
    /// Both flags are false for a money price and for a full crew, which hides both currency icons.
    /// </summary>
    void ShowPrice(string text, bool silver, bool gold)
    {
        buyCrewCost.Value = text;
        buyCrewCoin.Active = silver;
        buyCrewGold.Active = gold;
    }
}
