/*
 * Fills one bar per tank with a name, a picture and item slots, and switches between the loading
 * text and the countdown. EnableDisableWindow is the way in: a local match fills its bars at once
 * from the seats, while in a room the master sets the computer players' stats and then calls
 * ShowTankStats and LoadAllOtherPlayersMods on every client. Those calls only start sequences,
 * which wait for isOpen before they write. Bar 0 is the local player's, the other people follow
 * from bar 1, and computer players start at people.Count.
 */
namespace Sentrix;

/// <summary>
/// The line-up before a match: each tank with its name and items. The first bar is the player's own, the last are the computer's.
/// </summary>
public sealed class MultiUpgradeInfo : Component
{
    const int Seats = 4;

    public required Entity loadingText;

    /// <summary>Carries a <see cref="LoadingTimer"/>.</summary>
    public required Entity loadingTimer;

    public required float timerCountdown;

    /// <summary>Each carries a <see cref="LootboxSlotsBar"/>.</summary>
    public required List<Entity> slotsList;

    /// <summary>
    /// The names, pictures and slotsList share one index, the bar, so all three need the same
    /// order.
    /// </summary>
    public required List<Text> playerNames;
    public required List<Image> playerTanksImages;

    /// <summary>The tanks' pictures, by model.</summary>
    public required List<Texture> tanksImages;

    /// <summary>Seconds that the other players' properties are given to arrive.</summary>
    public float timeForSynchro = 2;
    /// <summary>
    /// Raised by SetStatsForBots for each computer player it handles, and subtracted from Seats in
    /// WaitForAllPlayers.
    /// </summary>
    public int botsNumberInGame;

    /// <summary>The people in the room as the window opened. One who leaves meanwhile keeps their bar.</summary>
    List<NetPlayer> people = [];

    /// <summary>
    /// The HUD shows the window from the start, but its bars are cleared on opening: whatever fills them must wait for that.
    /// </summary>
    bool isOpen;

    public static MultiUpgradeInfo instance { get => field.OrNull()!; set; }

    static IMultiplayer Network => Services.Multiplayer;

    static List<TankController> Tanks => MultiplayerGameplay.instance.tanksList;

    static int PlayersModel => PrefsManager.prefsContainer.currentTank;

    public void EnableDisableWindow(bool value, bool enableDisable, bool localMulti)
    {
        isOpen = value;
        // Taken once per call, so that a departure does not shift the bars on which the computer
        // players begin.
        people = [.. Network.Players.Take(slotsList.Count)];
        GameplayMenuController.instance.ShowHideMultiplayerModInfo(value);
        if (localMulti) SetTextForSoloMulti(enableDisable);
        else SetTextForMultiMulti(enableDisable);
    }

    public void SetTextForSoloMulti(bool opening)
    {
        ShowCountdown(opening);
        if (!opening) return;

        StartCountingTimer();
        SlotsListSet(MultiplayerGameplay.instance.multiplayerTankControllers);
    }

    /// <summary>
    /// The loading text stays up until WaitForWindowEnable, started by the master's call, swaps it
    /// for the countdown.
    /// </summary>
    public void SetTextForMultiMulti(bool opening)
    {
        ShowCountdown(false);
        if (!opening) return;

        SetPlayerItems();
        // Must come before the master's calls, whose sequences fill these same bars.
        DeactivateAllItemsOnBars();
        if (Network.IsMaster)
        {
            // ShowBotItems reads these stats, so they are set before the calls that lead to it go
            // out.
            SetStatsForBots();
            Get<NetView>().Call(nameof(ShowTankStats), NetTarget.All);
            Get<NetView>().Call(nameof(LoadAllOtherPlayersMods), NetTarget.All);
        }
        else
        {
            SwapNonHostPlayerNames();
        }

        StartSequence(SetTankIcons());
    }

    public void ShowTankStats() => RestartSequence(LoadTankStatsAfterPopupEnable(), nameof(LoadTankStatsAfterPopupEnable));

    public void LoadAllOtherPlayersMods() => RestartSequence(WaitForWindowEnable(), nameof(WaitForWindowEnable));

    public void SetStatsForBots()
    {
        // Passes over the tank that reported first, whatever drives it.
        foreach (var bot in Tanks.Skip(1).Where(tank => tank.ai))
        {
            bot.itemsStats.SetStats(bot, aiGetMods: true);
            botsNumberInGame++;
        }
    }

    /// <summary>
    /// Reached from several sequences; each call writes the full countdown text again.
    /// </summary>
    public void StartCountingTimer()
    {
        var timer = loadingTimer.Get<LoadingTimer>();
        timer.progressBar.Get<ProgressBarMultiInfo>().Enabled = true;
        timer.countdownText.Value = timerCountdown.ToString();
    }

    public IEnumerable<Wait> StartCountingTimerDelayed()
    {
        yield return Wait.Frame;
        StartCountingTimer();
    }

    public IEnumerable<Wait> WaitForAllPlayers()
    {
        // With one computer player among the four seats, this waits for three ready clients.
        // LoadStage sets the count back to 0, and the master counts itself as well as the others.
        yield return Wait.Until(() => MultiplayerController.instance.readyPlayer >= Seats - botsNumberInGame);
        LoadAllOtherPlayersMods();
    }

    /// <summary>An item that is only for showing: it has no stats.</summary>
    public LootboxItem CreateItemFromInt(int itemLvl, int itemRarity, int itemType)
    {
        var data = LootboxController.instance.ItemSOFromMod((LootboxItem.ModType)itemType);
        // The rarity must be a valid index here; only the level is limited, below.
        var levels = data.rarityLevelMod[itemRarity].level.Length;
        return new LootboxItem
        {
            ItemModType = (LootboxItem.ModType)itemType,
            ItemType = data.type,
            ItemRarity = (LootboxItem.Rarity)itemRarity,
            MaxLevel = levels,

            // Levels count from 0, so the highest is one below their number.
            Level = Math.Min(itemLvl, levels - 1),
        };
    }

    /// <summary>
    /// Zip stops at the shorter list, so a name without a tank keeps its text.
    /// </summary>
    public void SetPlayerNames2(IReadOnlyList<TankController> tanks)
    {
        foreach (var (name, tank) in playerNames.Zip(tanks)) name.Value = tank.GetPlayerName();
    }

    public IEnumerable<Wait> SetPlayerNamesMultiMulti(IReadOnlyList<TankController> tanks)
    {
        yield return Wait.Frame;
        foreach (var (name, tank) in playerNames.Zip(tanks).Skip(Network.Players.Count))
        {
            // The id serves as a position counted from 1: id 3 reads tanks[2]. An id with no such
            // position leaves the name as it was.
            if (tanks.ElementAtOrDefault(tank.multiId - 1) is { } named) name.Value = named.GetPlayerName();
        }
    }

    // The master's two calls fill the other players' bars, and the bars are the same in every kind of match, so these have no work.
    public void ShowOtherPlayersTankStats() { }

    public void StartWaitingForOtherPlayers() { }

    public void SetUpgradeBarsForSoloOrMulti(bool solo) { }

    protected override void OnWake()
    {
        instance = this;
        Get<NetView>().Register(nameof(ShowTankStats), NetSender.Master, ShowTankStats);
        Get<NetView>().Register(nameof(LoadAllOtherPlayersMods), NetSender.Master, LoadAllOtherPlayersMods);
    }

    // Every slot wakes showing the player's own item.
    protected override void OnStart()
    {
        SetPlayerItems();
        DeactivateAllItemsOnBars();
    }

    /// <summary>
    /// A null item leaves the slot enabled but empty, as for a slot that a tank has and does not
    /// use.
    /// </summary>
    static void Unlock(LootboxItemSlot slot, LootboxItem? item)
    {
        slot.SetEnabled();
        if (item == null) slot.DeactivateItem();
        else slot.ShowItemOnSlot(item);
    }

    LootboxItemSlot[] SlotsOf(int bar) => slotsList[bar].Get<LootboxSlotsBar>().itemSlot;

    void ShowCountdown(bool shown)
    {
        loadingText.Active = !shown;
        loadingTimer.Active = shown;
    }

    /// <summary>
    /// The order matters: the bars are cleared before they are filled, and the stats are set before
    /// ShowBotItems reads them. Seat 0 is the player's, so the loop starts at 1.
    /// </summary>
    void SlotsListSet(TankController[] seats)
    {
        DeactivateAllItemsOnBars();
        SetStatsForBots();
        SetTankIconsStatic(seats);
        StartSequence(SetPlayerNames(seats));
        SetPlayerItems();
        for (var bar = 1; bar < Math.Min(seats.Length, slotsList.Count); bar++) ShowBotItems(bar, seats[bar].itemsStats);
    }

    void SetPlayerItems()
    {
        foreach (var (index, slot) in SlotsOf(0).Index())
        {
            if (LootboxPrefs.IsSlotEnabledForTank(PlayersModel, index)) slot.SetEnabled();
            else slot.DeactivateItem();
        }
    }

    /// <summary>
    /// Starts at 1 to spare the player's own bar; four bars give 1, 2 and 3. The window needs at
    /// least one bar, since a negative count makes Range throw.
    /// </summary>
    void DeactivateAllItemsOnBars()
    {
        foreach (var slot in Enumerable.Range(1, slotsList.Count - 1).SelectMany(SlotsOf)) slot.DeactivateItem();
    }

    /// <summary>
    /// With three slots available and two items, the first two slots show items and the third is
    /// enabled but empty. Slots beyond the third are not touched and stay as the clearing left
    /// them.
    /// </summary>
    void ShowBotItems(int bar, TankItemsStats items)
    {
        foreach (var (index, slot) in SlotsOf(bar).Take(items.slotsAvailableForTank).Index())
        {
            Unlock(slot, items.itemsListForTank.ElementAtOrDefault(index));
        }
    }

    /// <summary>
    /// Brings the local player's name to bar 0 and puts the name that stood there in its place:
    /// "Ann", "Cy", "Bo" becomes "Bo", "Cy", "Ann" for Bo. Without a match nothing changes.
    /// </summary>
    void SwapNonHostPlayerNames()
    {
        foreach (var name in playerNames.Skip(1).Where(name => name.Value == Network.LocalPlayer.Nickname))
        {
            (name.Value, playerNames[0].Value) = (playerNames[0].Value, name.Value);
        }
    }

    void SetTankIconsStatic(IReadOnlyList<TankController> tanks)
    {
        foreach (var (bar, tank) in tanks.Take(slotsList.Count).Index())
        {
            // Bars of other people are skipped, because ShowPerson sets their picture from their
            // card. Bar 0 shows the local player's model even where the first tank in the list is
            // somebody else's.
            if (tank.ai || bar >= people.Count) ShowTank(bar, tank.multiTankType);
            else if (bar == 0) ShowTank(bar, PlayersModel);
        }
    }

    void ShowTank(int bar, int model)
    {
        playerTanksImages[bar].Texture = tanksImages[model];
        playerTanksImages[bar].Color = Color.White;
    }

    void ShowPerson(int bar, NetPlayer person)
    {
        var card = new PlayerCard(person);
        foreach (var (index, slot) in SlotsOf(bar).Index())
        {
            // Unlocking with null empties the slot, so the item has to be shown after it, not
            // before.
            if (card.HasSlot(index)) Unlock(slot, null);
            if (card.ItemIn(index) is { } item) slot.ShowItemOnSlot(CreateItemFromInt(item.Level, item.Rarity, item.Type));
        }

        ShowTank(bar, card.ShownTank);
        playerNames[bar].Value = Global.TextLimit(person.Nickname, TankController.LongestName);
    }

    IEnumerable<Wait> SetTankIcons()
    {
        yield return Wait.Frame;
        SetTankIconsStatic(Tanks);
    }

    IEnumerable<Wait> SetPlayerNames(TankController[] seats)
    {
        foreach (var (name, tank) in playerNames.Zip(seats))
        {
            // Waits tank by tank, so one without a life bar holds back the names after it too.
            yield return Wait.Until(() => tank.GetLifebar() != null);
            name.Value = tank.GetPlayerName();
        }
    }

    IEnumerable<Wait> LoadTankStatsAfterPopupEnable()
    {
        // The list is read afresh at each check, so tanks that report during the wait are
        // included.
        yield return Wait.Until(() => isOpen && Tanks.TrueForAll(tank => tank.GetLifebar() != null));
        LoadBotItems(Tanks);
        StartCountingTimer();
    }

    void LoadBotItems(List<TankController> tanks)
    {
        // Numbering before skipping keeps the true bar: with two people, the first computer player
        // is number 2, not 0. This relies on the tanks reporting in seat order, people first.
        foreach (var (bar, bot) in tanks.Take(slotsList.Count).Index().Skip(people.Count))
        {
            ShowBotItems(bar, bot.itemsStats);
            playerNames[bar].Value = bot.GetPlayerName();
        }
    }

    IEnumerable<Wait> WaitForWindowEnable()
    {
        yield return Wait.Until(() => isOpen);
        yield return Wait.Seconds(timeForSynchro);
        ShowCountdown(true);
        StartCountingTimer();
        // The local player is left out before numbering, so the others close up: if B is local
        // among A, B and C, A gets bar 1 and C bar 2. They therefore end below people.Count, where
        // LoadBotItems begins.
        foreach (var (index, person) in people.Where(person => person != Network.LocalPlayer).Take(slotsList.Count - 1).Index())
        {
            ShowPerson(index + 1, person);
        }

        playerNames[0].Value = Global.TextLimit(Network.LocalPlayer.Nickname, TankController.LongestName);
    }
}
