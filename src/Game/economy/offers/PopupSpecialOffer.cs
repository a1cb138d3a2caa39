/*
 * Works out, saves, shows and hands over an offer of three bundles. CalculateOfferID surveys the
 * player, keeps the table rows whose conditions hold, draws three of them, gives each a place and
 * saves the result through SetOffer. ShowSpecialOfferWindow and ShowOfferMenu refill the popup
 * from that save. BuyOffer only starts a purchase; the FinalizeOffer methods grant the goods and
 * end in BundleSold. RowAt, BundleAt and the price methods need selectedOffers to be filled first.
 */
using Row = Sentrix.DataSpecialOffers.SpecialOffers;

namespace Sentrix;

/// <summary>
/// Three bundles picked to suit the player at the end of a mission. The whole offer lives in the save, and the popup is always
/// filled from there. This component sits on an entity that stays active.
/// </summary>
public sealed class PopupSpecialOffer : Component
{
    /// <summary>A condition that always holds, or a reward that a row lacks.</summary>
    public const int emptyAllow = -1;

    const int Places = 3;
    /// <summary>
    /// Slots whose items are held against conSkillMods and conAmmoMods. Passive items have no fixed
    /// slot here, so RarestEquipped finds theirs.
    /// </summary>
    const int SkillSlot = 0;
    const int AmmoSlot = 1;

    public required Entity popup;
    public required List<Button> buyButtonsList;
    public required LootboxItemDisplay leftMod;
    public required LootboxItemDisplay middleMod;
    public required Image leftModIcon;
    public required Image middleModIcon;
    public required Image blueprintImageMiddle;
    public required Image blueprintImageRight;
    public required Text leftText;
    public required Text middleUpText;
    public required Text middleDownText;
    public required Text rightText;
    public required Text leftModName;
    public required Text middleModName;
    public required Text middleBlueprintName;
    public required Text rightBlueprintName;
    public required Text leftTextBuy;
    public required Text middleTextBuy;
    public required Text rightTextBuy;
    public required Text priceLeftFull;
    public required Text priceMiddleFull;
    public required Text priceRightFull;
    public required Text priceOffIntLeft;
    public required Text priceOffInt;
    public required Text priceOffIntRight;
    public required SpriteSO blueprintSO;

    /// <summary>In the table's order of kinds.</summary>
    public required List<Sprite> modsIcons;

    // The offer. Each place holds a position in selectedOffers, which holds row ids.
    public List<int> rowsWithGoodOffers = [];
    public List<int> selectedOffers = [];
    public int leftOffer;
    public int middleOffer;
    public int rightOffer;
    /// <summary>
    /// Store product names, copied from the save by ShowSavedOffer. BuyOffer reads these fields, so
    /// the popup must have been filled first.
    /// </summary>
    public string leftBundleName = "";
    public string middleBundleName = "";
    public string rightBundleName = "";
    public LootboxItem? modItemToShow;
    public Sprite? modIconToShow;
    public int blueprintIntFromSOList;

    // The player, as the rows' conditions see them.
    public int playerHighestUnlockedTank;
    public bool isItemOffensive;
    public bool isItemDeffensive;
    public int highestModRarity;
    public int highestModRaritySlotNumber;
    public int highestModRarityDef;
    public int highestModRaritySlotNumberDef;
    /// <summary>
    /// SurveyPlayer leaves the old numbers when a slot is empty; SuitsItem rejects an empty slot
    /// before it reads them.
    /// </summary>
    public int firstSlotMissingMods;
    public int firstSlotMissingBP;
    public int secondSlotMissingMods;
    public int secondSlotMissingBP;

    public static PopupSpecialOffer instance { get => field.OrNull()!; set; }

    static PrefsContainer Save => PrefsManager.prefsContainer;

    static Entity? Blend => GameplayMenuController.instance?.specialOfferBlend;

    public void CalculateOfferIfNotAlreadyActive()
    {
        if (Save.isActiveSpecialOffer) return;

        if (Global.multiplayer) Blend?.Active = false;
        else CalculateOfferID();
    }

    /// <summary>
    /// Does not ask whether an offer is running. It returns before anything is saved when the draw
    /// is not a whole triple or does not fill all three places.
    /// </summary>
    public void CalculateOfferID()
    {
        SurveyPlayer();
        rowsWithGoodOffers = [.. DataSpecialOffers.specialOffers.Where(isRowAble).Select(row => row.id.ID)];
        if (!SelectOffers() || !SortOfferFromLeftToRight()) return;

        // The contents go into the save before the active flag does; the SavePrefs below then
        // stores the flag and the times.
        SetOffer();
        Blend?.Active = true;
        Save.isActiveSpecialOffer = true;
        Save.specialOfferPopupTime = TimeManager.Now.AddHours(FirebaseRemote.instance.GetSpecialOffersConfig().duration);
        Save.canShowOfferMenuTime = true;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>Shows a new offer once, before the results.</summary>
    public void ShowSpecialOfferWindow()
    {
        if (!Save.isActiveSpecialOffer || Save.specialOfferShown)
        {
            popup.Active = false;
            return;
        }

        Blend?.Active = false;
        GameplayMenuController.instance.itemsStack.Push(popup);
        ShowSavedOffer();
        popup.Active = true;
        Time.Scale = 0;
        // Sends later calls into the branch above, which only hides the popup.
        Save.specialOfferShown = true;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>
    /// Can be opened repeatedly, since it checks no flag, but the save must hold an offer or RowAt
    /// has nothing to read. Popup and menu item are pushed as a pair to keep both stacks in step.
    /// </summary>
    public void ShowOfferMenu()
    {
        ShowSavedOffer();
        popup.Active = true;
        MenuController.instance.itemsStack.Push(popup);
        MenuController.instance.menuItemsStack.Push(MenuController.MenuItem.PopupSpecialOffer);
    }

    /// <summary>
    /// Buttons count 0, 1, 2 from left to right, and other numbers are ignored. Without a
    /// connection, the notice goes to the gameplay HUD if there is one, otherwise to the menu.
    /// </summary>
    public void BuyOffer(int buttonNumber)
    {
        if (buttonNumber is < 0 or >= Places) return;

        string[] products = [leftBundleName, middleBundleName, rightBundleName];
        if (Connectivity.instance.CheckConnection()) Purchaser.instance.Buy(products[buttonNumber]);
        else if (GameplayMenuController.instance is { } hud) hud.ShowNoInternetPopup();
        else MenuController.instance?.ShowNoInternetPopup();
    }

    public void FinalizeOfferLeft()
    {
        GrantItems(Save.leftModQuantity);
        // Cleared before BundleSold, which stores the save and redraws the buttons from these
        // flags.
        Save.leftBuyButton = false;
        BundleSold();
    }

    public void FinalizeOfferMiddle()
    {
        GrantItems(Save.middleTopModQuantity);
        // The index is the blueprint kind here and the sprite position in ShowBlueprints, so
        // blueprintSO has to follow the order of LootboxItem.Type.
        LootboxPrefs.AddBlueprintAmount(Save.blueprintImageIndex, AmountIn(Save.middleBotBPQuantity));
        Save.middleBuyButton = false;
        BundleSold();
    }

    public void FinalizeOfferRight()
    {
        LootboxPrefs.AddBlueprintAmount(Save.blueprintImageIndex, AmountIn(Save.rightBPQuantity));
        Save.rightBuyButton = false;
        BundleSold();
    }

    /// <summary>
    /// One unsold bundle keeps the offer in the menu. After the last sale only that permission is
    /// withdrawn; isActiveSpecialOffer stays set here.
    /// </summary>
    public void CheckAfterFinalizingOffer()
    {
        if (Save.leftBuyButton || Save.middleBuyButton || Save.rightBuyButton) return;

        Save.canShowOfferMenuTime = false;
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>
    /// All three tests must pass, but one trigger and one fitting item are enough within theirs.
    /// SurveyPlayer has to run first, as the tests read its fields.
    /// </summary>
    public bool isRowAble(Row offer) => SuitsGarage(offer.conSoftHardHighestTank) && IsTriggered(offer) && SuitsEquipment(offer);

    /// <summary>How many common items of the slot's mod are lacking for the next rarity; negative for a surplus.</summary>
    public int CalculateMissingModsMaxUpgrade(int slotNumber)
    {
        // Each rarity step multiplies the worth by MergeCount. If that is 3, an item of rarity 1
        // aims at 9 commons; owning two of rarity 1 and one of rarity 0 makes 7, so 2 are lacking.
        static int InCommons(LootboxItem.Rarity rarity) => (int)Math.Pow(ItemListPopup.MergeCount, (int)rarity);

        var item = LootboxPrefs.GetItemInSlot(slotNumber)!;
        var owned = Save.itemsList.Where(other => other.ItemModType == item.ItemModType).Sum(other => InCommons(other.ItemRarity));
        return InCommons(item.ItemRarity + 1) - owned;
    }

    /// <summary>The blueprints that take the slot's item to its top level.</summary>
    public int CalculateMissingBPForMaxUpgrade(int slotNumber)
    {
        var item = LootboxPrefs.GetItemInSlot(slotNumber)!;
        var data = LootboxController.instance.ItemSOFromMod(item.ItemModType);
        // Levels count from 0, so the top is MaxLevel - 1. From level 2 with a MaxLevel of 5, the
        // costs at levels 2 and 3 are added. Math.Max keeps Range from throwing on a negative
        // count.
        return Enumerable.Range(item.Level, Math.Max(0, item.MaxLevel - 1 - item.Level))
            .Sum(level => LootboxController.instance.BlueprintsForMaxItemUpgrade(data.CreateItem(item.ItemRarity, level)));
    }

    public string GetPrice(int offerInsideIndex) => Purchaser.instance.GetPrice(BundleAt(offerInsideIndex).bundle_name);

    public string GetFullPrice(int offerInsideIndex)
    {
        var bundle = BundleAt(offerInsideIndex);
        // The store's price already includes the discount, so the full price is worked back: 6 at
        // 40% off gives 6 / 0.6 = 10.00.
        return ((float)Purchaser.instance.GetPriceDecimal(bundle.bundle_name) / (1 - bundle.discount / 100f)).ToString("0.00");
    }

    protected override void OnWake() => instance = this;

    /// <summary>The table counts from 1 and has offensive before defensive.</summary>
    static LootboxItem.Type KindOf(int tableKind) => tableKind switch
    {
        1 => LootboxItem.Type.active,
        2 => LootboxItem.Type.ammo,
        3 => LootboxItem.Type.passiveOffensive,
        _ => LootboxItem.Type.passiveDefensive,
    };

    /// <summary>Amounts are saved as they are shown: "x4".</summary>
    static int AmountIn(string quantity) => Math.Max(0, int.Parse(quantity[1..]));

    /// <summary>
    /// Builds a new object on each call from the values that SaveToPrefs wrote; the two must cover
    /// the same properties.
    /// </summary>
    static LootboxItem SavedItem() => LootboxController.instance.WithAllStats(new()
    {
        id = Save.PSOmodID,
        ItemModType = (LootboxItem.ModType)Save.PSOmodItemType,
        ItemType = (LootboxItem.Type)Save.PSOmodType,
        ItemRarity = (LootboxItem.Rarity)Save.PSOmodItemRarity,
        Level = Save.PSOmodLevel,
        MaxLevel = Save.PSOmodMaxLevel,
        Mod = Save.PSOmodMod ?? [],
    });

    static void GrantItems(string quantity)
    {
        // SavedItem is called inside the loop, so each unit starts from an object of its own.
        for (var left = AmountIn(quantity); left > 0; left--) LootboxPrefs.AddNewItem(SavedItem());
    }

    /// <summary>
    /// Makes a translation key from the kind's name: "Some Kind" would give offer_kind_some_kind.
    /// The row must have blueprints, since its kind, less 1, is the index.
    /// </summary>
    static string BlueprintName(Row row) =>
        Translations.Get("offer_kind_" + Save.blueprintsNames[row.rewBp.bp1_type - 1].ToLowerInvariant().Replace(' ', '_'));

    /// <summary>The rarest equipped item of a kind; of equals, the one in the higher slot.</summary>
    static (bool Found, int Rarity, int Slot) RarestEquipped(LootboxItem.Type kind)
    {
        (bool Found, int Rarity, int Slot) best = default;
        for (var slot = 0; slot < LootboxPrefs.maxSlots; slot++)
        {
            if (LootboxPrefs.GetItemInSlot(slot) is not { } item || item.ItemType != kind) continue;
            // The search starts at rarity 0, so a plain > would never find an item of rarity 0.
            // With rarity 2 in slots 3 and 5, the result is slot 5.
            if ((int)item.ItemRarity >= best.Rarity) best = (true, (int)item.ItemRarity, slot);
        }

        return best;
    }

    static bool Reaches(float value, float least) => least == emptyAllow || value >= least;

    /// <summary>
    /// A surplus of items passes any real limit: four commons too many give -4, which is within 2.
    /// </summary>
    static bool StaysWithin(int value, int most) => most == emptyAllow || value <= most;

    static bool IsTriggered(Row offer)
    {
        var config = FirebaseRemote.instance.GetSpecialOffersConfig();
        // The play time is tested by hand because an empty value must switch that trigger off,
        // whereas Reaches would take it as met. For the two counts, -1 in the config does let
        // every row pass.
        return (offer.conCounter.time_spent != emptyAllow && Save.inGameTime >= offer.conCounter.time_spent)
            || Reaches(Save.stagesWonInRow, config.trigger_wins)
            || Reaches(Save.stagesLostInRow, config.trigger_loses);
    }

    /// <summary>
    /// Saved levels count from 0 and the table's from 1, hence the + 1: a saved level 4 meets a
    /// minimum of 5. The rarity must match exactly unless anyRarity waives it.
    /// </summary>
    static bool SuitsItem(DataSpecialOffers.ConditionsMods wanted, int slot, (int Mods, int Blueprints) missing, bool anyRarity = false) =>
        LootboxPrefs.GetItemInSlot(slot) is { } item
        && (anyRarity || wanted.mod_rarity == (int)item.ItemRarity)
        && Reaches(item.Level + 1, wanted.mod_level_min)
        && StaysWithin(item.Level + 1, wanted.mod_level_max)
        && StaysWithin(missing.Mods, wanted.mod_missing_mods)
        && Reaches(missing.Blueprints, wanted.mod_missing_bp_min)
        && StaysWithin(missing.Blueprints, wanted.mod_missing_bp_max);

    /// <summary>
    /// Row ids count from 1 and must follow the table's order. With 7, 8, 9 selected, position 2 is
    /// row 9, read at index 8.
    /// </summary>
    Row RowAt(int position) => DataSpecialOffers.specialOffers[selectedOffers[position] - 1];

    SpecialOffersConfig.Bundle BundleAt(int position) => FirebaseRemote.instance.GetSpecialOffer(RowAt(position).other.json_reward_name);

    (int Mods, int Blueprints) MissingIn(int slot) => (CalculateMissingModsMaxUpgrade(slot), CalculateMissingBPForMaxUpgrade(slot));

    void SurveyPlayer()
    {
        (isItemOffensive, highestModRarity, highestModRaritySlotNumber) = RarestEquipped(LootboxItem.Type.passiveOffensive);
        (isItemDeffensive, highestModRarityDef, highestModRaritySlotNumberDef) = RarestEquipped(LootboxItem.Type.passiveDefensive);
        if (LootboxPrefs.HasItemIdBySlot(SkillSlot)) (firstSlotMissingMods, firstSlotMissingBP) = MissingIn(SkillSlot);
        if (LootboxPrefs.HasItemIdBySlot(AmmoSlot)) (secondSlotMissingMods, secondSlotMissingBP) = MissingIn(AmmoSlot);

        // Gives a tank number from 1 and ignores gaps: true, true, false, true gives 4. With no
        // tank unlocked it is 0.
        playerHighestUnlockedTank = Array.LastIndexOf(Save.tankUnlocked, true) + 1;
    }

    bool SuitsGarage(DataSpecialOffers.ConditionsSoftHardHighestTank wanted) =>
        (wanted.highest_unlocked_tanks is [emptyAllow, ..] || wanted.highest_unlocked_tanks.Contains(playerHighestUnlockedTank))
        && Reaches(Save.cash, wanted.current_soft)
        && Reaches(Save.premium, wanted.current_hard);

    // An empty rarity switches a kind off, except for defensive items: there an empty lowest level does, and any rarity may do.
    bool SuitsEquipment(Row offer)
    {
        var (offensive, defensive) = (highestModRaritySlotNumber, highestModRaritySlotNumberDef);
        var armour = offer.conPassiveDefMods;
        // The isItem flags stand before MissingIn, which reads the slot's item and would fail on
        // an empty slot. Skill and ammo use numbers that SurveyPlayer has already stored.
        return SuitsItem(offer.conSkillMods, SkillSlot, (firstSlotMissingMods, firstSlotMissingBP))
            || SuitsItem(offer.conAmmoMods, AmmoSlot, (secondSlotMissingMods, secondSlotMissingBP))
            || (isItemOffensive && SuitsItem(offer.conPassiveOffMods, offensive, MissingIn(offensive)))
            || (isItemDeffensive && armour.mod_level_min != emptyAllow
                && SuitsItem(armour, defensive, MissingIn(defensive), anyRarity: armour.mod_rarity == emptyAllow));
    }

    /// <summary>Draws one triple of the eligible rows. False when the draw does not give a whole one.</summary>
    bool SelectOffers()
    {
        // The draw is rounded down to the start of its group in the filtered list: 4 - 4 % 3 = 3
        // takes entries 3, 4 and 5. Without eligible rows the selection is empty.
        var drawn = rowsWithGoodOffers.Count == 0 ? 0 : Rng.Range(0, rowsWithGoodOffers.Count - 1);
        selectedOffers = [.. rowsWithGoodOffers.Skip(drawn - drawn % Places).Take(Places)];
        return selectedOffers.Count == Places;
    }

    /// <summary>False when the three rows do not fill the three places.</summary>
    bool SortOfferFromLeftToRight()
    {
        // Rewards decide the place, not the row order: blueprints only, items only, then both
        // gives rightOffer 0, leftOffer 1 and middleOffer 2. Without duplicates each place is
        // filled, so no position is -1.
        List<OfferPlace> places = [.. Enumerable.Range(0, Places).Select(RowAt).Select(row =>
            row.rewMods.mod_type == emptyAllow ? OfferPlace.Right
            : row.rewBp.bp1_type == emptyAllow ? OfferPlace.Left : OfferPlace.Middle)];
        leftOffer = places.IndexOf(OfferPlace.Left);
        middleOffer = places.IndexOf(OfferPlace.Middle);
        rightOffer = places.IndexOf(OfferPlace.Right);
        return !places.HasDuplicates(EqualityComparer<OfferPlace>.Default);
    }

    /// <summary>
    /// The left row and its bundle settle the item for the middle bundle too. itemDataSO must have
    /// at least one entry of the row's kind.
    /// </summary>
    void SetOffer()
    {
        var kind = KindOf(RowAt(leftOffer).rewMods.mod_type);
        var mods = Array.FindAll(LootboxController.instance.itemDataSO, data => data.type == kind);
        var left = BundleAt(leftOffer);
        var item = mods[Rng.Range(0, mods.Length)].CreateItem((LootboxItem.Rarity)left.mod_rarity, left.mod_level);
        item.id = LootboxPrefs.GetNextItemId();
        SaveToPrefs(item);
        ShowSavedOffer();
    }

    void SaveToPrefs(LootboxItem item)
    {
        Save.leftBuyButton = Save.middleBuyButton = Save.rightBuyButton = true;
        Save.PSOmodID = item.id;
        Save.PSOmodItemType = (int)item.ItemModType;
        Save.PSOmodType = (int)item.ItemType;
        Save.PSOmodItemRarity = (int)item.ItemRarity;
        Save.PSOmodLevel = item.Level;
        Save.PSOmodMaxLevel = item.MaxLevel;
        Save.PSOmodMod = item.Mod;
        // Icons follow the table's numbering, less 1. The blueprint index below is a
        // LootboxItem.Type value instead, so the two are not interchangeable.
        Save.modIcon = RowAt(leftOffer).rewMods.mod_type - 1;
        Save.blueprintImageIndex = (int)KindOf(RowAt(middleOffer).rewBp.bp1_type);

        var (left, middle, right) = (BundleAt(leftOffer), BundleAt(middleOffer), BundleAt(rightOffer));
        Save.leftModQuantity = $"x{left.mod_amount}";
        Save.middleTopModQuantity = $"x{middle.mod_amount}";
        Save.middleBotBPQuantity = $"x{middle.bp1_amount}";
        Save.rightBPQuantity = $"x{right.bp1_amount}";
        (Save.leftBundleName, Save.middleBundleName, Save.rightBundleName) = (left.bundle_name, middle.bundle_name, right.bundle_name);
        (Save.leftOfferId, Save.middleOfferId, Save.rightOfferId) = (leftOffer, middleOffer, rightOffer);
        Save.selectedOffers = [.. selectedOffers];
        PrefsManager.instance.SavePrefs();
    }

    /// <summary>
    /// Positions and row ids are restored first, because the Show methods reach rows and bundles
    /// through them.
    /// </summary>
    void ShowSavedOffer()
    {
        selectedOffers = [.. Save.selectedOffers];
        (leftOffer, middleOffer, rightOffer) = (Save.leftOfferId, Save.middleOfferId, Save.rightOfferId);
        (leftBundleName, middleBundleName, rightBundleName) = (Save.leftBundleName, Save.middleBundleName, Save.rightBundleName);
        ShowItems();
        ShowBlueprints();
        ShowPrice(leftOffer, leftTextBuy, priceLeftFull, priceOffIntLeft);
        ShowPrice(middleOffer, middleTextBuy, priceMiddleFull, priceOffInt);
        ShowPrice(rightOffer, rightTextBuy, priceRightFull, priceOffIntRight);
        ShowWhatIsForSale();
    }

    void ShowItems()
    {
        modItemToShow = SavedItem();
        modIconToShow = modsIcons[Save.modIcon];
        leftMod.SetItem(modItemToShow, showText: false);
        middleMod.SetItem(modItemToShow, showText: false);
        leftModIcon.Sprite = middleModIcon.Sprite = modIconToShow;
        leftModName.Value = middleModName.Value =
            Translations.Get("offer_item_name", ItemTexts.Name(modItemToShow), modItemToShow.Level + 1);
        leftText.Value = Save.leftModQuantity;
        middleUpText.Value = Save.middleTopModQuantity;
    }

    /// <summary>
    /// The names are not saved but looked up through RowAt, so the saved row ids must still exist
    /// in the table.
    /// </summary>
    void ShowBlueprints()
    {
        blueprintIntFromSOList = Save.blueprintImageIndex;
        blueprintImageMiddle.Sprite = blueprintImageRight.Sprite = blueprintSO.GetSpriteAt(blueprintIntFromSOList);
        middleBlueprintName.Value = BlueprintName(RowAt(middleOffer));
        rightBlueprintName.Value = BlueprintName(RowAt(rightOffer));
        middleDownText.Value = Save.middleBotBPQuantity;
        rightText.Value = Save.rightBPQuantity;
    }

    /// <summary>
    /// Price and discount are read afresh through BundleAt at each showing, unlike the amounts,
    /// which stay as saved.
    /// </summary>
    void ShowPrice(int position, Text price, Text fullPrice, Text discount)
    {
        price.Value = GetPrice(position);
        fullPrice.Value = GetFullPrice(position);
        discount.Value = $"{BundleAt(position).discount}%";
    }

    /// <summary>
    /// Buttons are indexed by OfferPlace, so the list must run left, middle, right.
    /// </summary>
    void ShowWhatIsForSale()
    {
        buyButtonsList[(int)OfferPlace.Left].Interactable = Save.leftBuyButton;
        buyButtonsList[(int)OfferPlace.Middle].Interactable = Save.middleBuyButton;
        buyButtonsList[(int)OfferPlace.Right].Interactable = Save.rightBuyButton;
    }

    /// <summary>
    /// Expects the caller to have cleared its bundle's flag, since all three steps work from those
    /// flags.
    /// </summary>
    void BundleSold()
    {
        PrefsManager.instance.SavePrefs();
        ShowWhatIsForSale();
        CheckAfterFinalizingOffer();
    }
}
