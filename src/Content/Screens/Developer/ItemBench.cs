/*
 * Builds the bench window and four further windows round one LootboxController, which does the
 * actual work on items. Build makes the slots and stocks, stores their components on the
 * controller, and then calls the four window methods, each of which makes a popup component and
 * stores it on the controller too. From then on clicks go to the controller or to a popup, and the
 * controller reaches the windows through those stored references. The windows all start inactive.
 */
namespace Sentrix.Content;

/// <summary>The item test bench: slots, blueprint stocks, and windows that add, list, upgrade, merge and draw items without the menus.</summary>
static class ItemBench
{
    const int MergePlaces = 3;
    const float SlotSize = 96;
    const float ModWidth = 280;
    const float RarityWidth = 200;
    const float ChestWidth = 480;
    const float ListWidth = 900;
    const float ListHeight = 380;

    /// <summary>
    /// The order counts: EquipmentSlot picks from here by index and expects the two passive kinds
    /// at 2 and 3.
    /// </summary>
    static readonly LootboxItem.Type[] blueprintKinds =
        [LootboxItem.Type.active, LootboxItem.Type.ammo, LootboxItem.Type.passiveDefensive, LootboxItem.Type.passiveOffensive];

    /// <summary>
    /// The returned root holds all the windows and has to be placed in a canvas; the window handed
    /// out is the bench alone, to be set active when it should open.
    /// </summary>
    public static Entity Build(LootboxController items, out Entity window)
    {
        Entity[] slots = [.. Enumerable.Range(0, LootboxPrefs.maxSlots).Select(id => EquipmentSlot(items, id))];
        Entity[] stocks = [.. blueprintKinds.Select(Stock)];
        window = Dialog(Title(Verbatim("Item test bench")), out var close,
                Row(slots).Justified(Align.Center),
                Row(stocks).Even(),
                Row(
                    Button.Plain(Verbatim("Add"), out var add).Named("Add"),
                    Button.Plain(Verbatim("List"), out var list).Named("List"),
                    Button.Plain(Verbatim("Merge"), out var merge).Named("Merge"),
                    Button.Plain(Verbatim("Steel chest"), out var steel).Named("Steel"),
                    Button.Plain(Verbatim("Golden chest"), out var golden).Named("Golden")))
            .Named("Bench")
            .With(new TestBackable(), backable => close.Clicked += backable.Back)
            .Inactive();

        items.itemSlots = [.. slots.Select(slot => slot.Get<LootboxItemSlot>())];
        items.blueprintDebug = [.. stocks.Select(stock => stock.Get<LootboxBlueprintDebug>())];
        // These calls do more than build: each also stores its popup on the controller, so leaving
        // one out would leave that reference unset here.
        Entity root = Sheet("ItemBench", window, AddWindow(items), ChestWindow(items), MergeWindow(items), ListWindow(items));
        add.Clicked += items.ShowAddItemsPopup;
        list.Clicked += items.ShowLootboxItemsPopup;
        merge.Clicked += items.ShowMergeItemsPopup;
        // The popup is looked up at the click, not now, and the exclamation mark rests on
        // ChestWindow having stored it by then.
        steel.Clicked += () => items.lootboxPopup!.OpenLootbox(ItemCatalogue.Chest("Steel"));
        golden.Clicked += () => items.lootboxPopup!.OpenLootbox(ItemCatalogue.Chest("Golden"));
        return root;
    }

    /// <summary>
    /// Slots 0 and 1 list the active and ammo kinds. From 2 on the index is 2 + id % 2, so slot 2
    /// gives 2, defensive, slot 3 gives 3, offensive, and slot 4 gives 2 again. The click passes
    /// the slot along with the kind, so the list knows which slot it was opened for.
    /// </summary>
    static Entity EquipmentSlot(LootboxController items, int id)
    {
        // The list filters by one exact kind, so the passive slots take turns at offering the defensive and the offensive items.
        LootboxItem.Type listed = blueprintKinds[id < 2 ? id : 2 + id % 2];
        Entity slot = ItemWidgets.Slot(id, SlotSize);
        return slot.OnClick(() => items.ShowLootboxItemsPopup(listed, slot.Get<LootboxItemSlot>()));
    }

    /// <summary>"passiveDefensive" as "Passive defensive".</summary>
    static string BlueprintCaption(LootboxItem.Type kind)
    {
        // Each capital becomes a space and its small letter, then the first letter is raised. This
        // relies on kind names that start with a small letter: a leading capital would put a space
        // in front, and the raising would fall on that space.
        string words = string.Concat(kind.ToString().Select(letter => char.IsUpper(letter) ? " " + char.ToLowerInvariant(letter) : letter.ToString()));
        return char.ToUpperInvariant(words[0]) + words[1..];
    }

    static Entity Stock(LootboxItem.Type kind) =>
        Card(Caption(Verbatim(BlueprintCaption(kind))), Number(out var amount), Button.Gain(Verbatim("+100"), out var add).Named("Add100").Small())
            .Named(kind.ToString())
            .With(new LootboxBlueprintDebug { type = kind, amountText = amount }, stock => add.Clicked += stock.AddBtn);

    static Entity AddWindow(LootboxController items) =>
        Dialog(Title(Verbatim("Add an item")), out var close,
                Row(Choice(out var mod).Named("Mod").Width(ModWidth), Choice(out var rarity).Named("Rarity").Width(RarityWidth)),
                Button.Primary(Verbatim("Add item"), out var add).Named("AddItem"))
            .Named("AddWindow")
            .With(new AddItemDebugPopup { items = mod, rarity = rarity }, popup =>
            {
                items.addItemDebugPopup = popup;
                add.Clicked += popup.AddItem;
                close.Clicked += popup.Back;
            })
            .Inactive();

    /// <summary>
    /// The row is built empty and handed over as the parent for the items, with ItemWidgets.Cell as
    /// their maker; its minimum width keeps the window from shrinking while it is empty.
    /// </summary>
    static Entity ChestWindow(LootboxController items) =>
        Dialog(Title(Verbatim("In the chest")), out var close, Row().Justified(Align.Center).MinWidth(ChestWidth).Out(out var views))
            .Named("ChestWindow")
            .With(new LootboxPopup { ItemPrefab = ItemWidgets.Cell, itemsParent = views }, popup =>
            {
                items.lootboxPopup = popup;
                close.Clicked += popup.Back;
            })
            .Inactive();

    static Entity MergeWindow(LootboxController items)
    {
        // The places are built once into an array because they are used twice, in the row and as
        // the popup's slots, and both must be the same entities.
        Entity[] places = [.. Enumerable.Range(0, MergePlaces).Select(MergePlace)];
        return Dialog(Title(Verbatim("Merge alike items")), out var close,
                Row(places).Justified(Align.Center),
                Button.Primary(Verbatim("Merge"), out var merge).Named("Merge"))
            .Named("MergeWindow")
            .With(new LootboxItemMergePopup { slots = [.. places.Select(place => place.Get<LootboxItemSlot>())] }, popup =>
            {
                items.mergeItemPopup = popup;
                merge.Clicked += popup.MergeButton;
                close.Clicked += popup.Back;
            })
            .Inactive();

        // Ids past the equipment slots', so that no binding in the save ever shows here.
        Entity MergePlace(int index)
        {
            // Equipment slots use ids 0 to maxSlots - 1, so the three places take maxSlots,
            // maxSlots + 1 and maxSlots + 2.
            Entity place = ItemWidgets.Slot(LootboxPrefs.maxSlots + index, SlotSize).Named($"Place{index}");
            var slot = place.Get<LootboxItemSlot>();
            slot.forMerge = true;
            // Asks for all kinds, unlike an equipment slot, which asks for just one.
            return place.OnClick(() => items.ShowLootboxItemsMergePopup(LootboxItem.Type.all, slot));
        }
    }

    /// <summary>
    /// The stack round the two buttons has a fixed height, so the window keeps its size whether or
    /// not the row handed over as buttons is showing.
    /// </summary>
    static Entity ListWindow(LootboxController items) =>
        Dialog(Title(Verbatim("Inventory")), out var close,
                ScrollList(out _, Grid(6).Out(out var views)).Size(ListWidth, ListHeight),
                Stack(Row(
                    Button.Danger(Verbatim("Remove"), out var remove).Named("Remove"),
                    Button.Primary(Verbatim("Upgrade"), out var upgrade).Named("Upgrade")).Out(out var actions)).Height(Theme.ButtonHeight))
            .Named("ListWindow")
            .With(new LootboxItemsPopup { ItemPrefab = ItemWidgets.Cell, itemsParent = views, buttons = actions }, popup =>
            {
                items.lootboxItemsPopup = popup;
                upgrade.Clicked += popup.Upgrade;
                remove.Clicked += popup.Remove;
                close.Clicked += popup.Back;
            })
            .Inactive();
}
