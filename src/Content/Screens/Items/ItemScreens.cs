using static Sentrix.LootboxSlotsBar;

namespace Sentrix.Content;

/// <summary>All the item popups in the order in which they lie over each other, the small ones among them, and what they share.</summary>
public static class ItemScreens
{
    /// <summary>What keeps the close button from a player whom a lesson leads: a little larger than the button.</summary>
    internal const float CloseLockSide = 56;
    const float EmptyChest = 88;
    const float EmptyTextWidth = 440;
    const float TileSide = 160;
    const float TileShine = 320;
    const float TileRoom = 220;
    const float PlacementSlot = 88;

    public static Entity Build(out ItemPopups popups)
    {
        var screens = Sheet("ItemPopups",
            InventoryScreen.Build(out var inventory),
            MergeScreen.Build(out var merge),
            ItemInfoScreen.Build(out var info),
            Placement(out var placement),
            Restore(out var restore),
            SlotInfo(out var slotInfo),
            NewRarity(out var newRarity),
            RevealScreen.Build(out var newItem, out var collect));
        popups = new ItemPopups(inventory, info, merge, placement, restore, newItem, collect, slotInfo, newRarity);
        return screens.With(new TwoDialogsDeep([inventory.popup, merge.popup, info.popup, placement.popup, restore.Entity]));
    }

    /// <summary>
    /// The item popups open one from another: the inventory, an item's card, then the slot to put it in or the question before a
    /// recycle. Only the top one and the one it came from are drawn, so that no more than two windows and their shades lie over the
    /// garage; those further down come back as the ones above them close.
    /// </summary>
    sealed class TwoDialogsDeep(Entity[] dialogs) : Component
    {
        const int Drawn = 2;

        protected override void OnLateUpdate()
        {
            var stacked = MenuController.instance.IsAlive() ? MenuController.instance.itemsStack.Where(dialogs.Contains).ToList() : [];
            foreach (var dialog in dialogs)
            {
                var hidden = stacked.IndexOf(dialog) >= Drawn;
                var group = dialog.Find<CanvasGroup>() ?? dialog.Add<CanvasGroup>();
                group.Alpha = hidden ? 0 : 1;
                group.BlocksRaycasts = !hidden;
            }
        }
    }

    internal static void Back() => MenuController.instance.Back();

    /// <summary>A window whose children are anchored and direct, so that a lesson can lift any one of them over its lock.</summary>
    internal static Entity Board(Vector2 size, params Entity?[] children) =>
        Stack(children).Named("Window").Backed(Skins.Window).Size(size.X, size.Y);

    internal static Entity CloseButton() => Button.Close(out _).Silent().OnClick(Back).Anchored(Anchor.TopRight, 16, 16);

    internal static Entity LessonLock() =>
        Plate(Skins.Capsule, Theme.Night.WithAlpha(0.7f)).Named("LessonLock").Fill().Blocking().Inactive();

    /// <summary>A scrolling grid of cards, and a sentence for when it has none.</summary>
    internal static Entity ItemList(Words whenEmpty, out Entity grid)
    {
        var cells = grid = Grid(ItemWidgets.CardWidth, ItemWidgets.CardHeight).Named("Items")
            .Pad(new Insets(Spacing.UnitAndThreeQuarters, Spacing.UnitAndHalf, Spacing.None, Spacing.UnitAndHalf))
            .Justified(Align.Start).With(new ContentInventoryScript());
        var notice = Column(Icon(Icons.Chest, EmptyChest), Paragraph(whenEmpty).FontSize(TextSize.Heading).MaxWidth(EmptyTextWidth))
            .Named("Empty")
            .Anchored(Anchor.Center);
        return ScrollList(out _, cells).Backed(Skins.Well).With(notice).With(new ShownWhile(notice, () => cells.Children.Count == 0));
    }

    /// <summary>The rule sits above its popup, so that it is awake while the popup is closed.</summary>
    internal static Entity Holding(string name, Entity popup, Component rule) =>
        Sheet(name + "Holder", popup.Named(name).Inactive()).With(rule);

    static Entity Placement(out PopupItemPlacement placement)
    {
        var popup = Dialog(Window(Title(out var title), out var close,
            Heading(out var rarity),
            ItemWidgets.Tile(out var item, TileSide),
            Paragraph(out var hint),
            Well(ItemWidgets.SlotsBar(SlotType.EQUIP, out var bar, PlacementSlot)).Pad(Spacing.TwoAndHalfUnits)));
        close.Entity.Silent().OnClick(Back).Parent!
            .With(Element("CloseLock").Size(CloseLockSide).Anchored(Anchor.TopRight, 10, 10).Blocking().Inactive().Out(out var closeLock));
        bar.itemSlot[0].Entity.With(Hand().Inactive().Out(out var hand));
        item.Drawn += () => rarity.Color = ItemWidgets.ColorOf(item.item).Lighter(0.3f);
        // As in the item's info, the level in the title reads as on the item's card.
        title.Uppercase = false;

        var rule = placement = new PopupItemPlacement
        {
            popup = popup,
            slotsBar = bar,
            titleText = title,
            rarityText = rarity,
            itemSlot = item,
            closeButton = close,
            closeBtnLock = closeLock,
            placementHand = hand,
        };

        // The item can already be in its slot when the popup opens, as the lesson's equip button puts it there first.
        int Fitted() => rule.currentItem is { } shown && LootboxPrefs.IsItemInSlot(shown.id) ? 1 : 0;
        popup.Redrawn(Fitted, () => hint.Value = Translations.Get(Fitted() == 1 ? "item_in_slot_hint" : "item_choose_slot_hint"));
        return Holding("ItemPlacement", popup, placement);
    }

    static Entity Restore(out PopupItemRestore restore)
    {
        var popup = Dialog(Title("item_recycle_title"),
            Paragraph("item_recycle_question"),
            Well(
                Caption("item_recycle_refund"),
                Row(Price(Currency.Silver, out var silver, TextSize.Title),
                    Row(Icon(out var blueprint, IconSize.Emblem), Number(out var blueprints, TextSize.Title))).Gap(Spacing.SixUnits)),
            Row(Button.Plain("item_keep", out var cancel).Named("Cancel").Silent(),
                Button.Danger("item_recycle", out var confirm, Symbols.Trash).Named("Confirm").Silent()).Gap(Spacing.TwoUnits).Even());
        restore = new PopupItemRestore
        {
            blueprintsSO = ItemWidgets.BlueprintSprites,
            softText = silver,
            blueprintsText = blueprints,
            blueprintsImage = blueprint,
        };
        cancel.Clicked += restore.CancelBtnClick;
        confirm.Clicked += restore.ConfirmBtnClick;
        return popup.Named("ItemRestore").Inactive().With(restore);
    }

    static Entity SlotInfo(out PopupSlotInfo info)
    {
        static Entity Line(LootboxItem.Type type, Words words) =>
            ListRow(Icon(ItemWidgets.IconOf(type), IconSize.Emblem), Paragraph(words).Left().Grow());

        return Dialog(Title("item_slots_title"),
                Line(LootboxItem.Type.active, "item_slots_skill"),
                Line(LootboxItem.Type.ammo, "item_slots_ammo"),
                Line(LootboxItem.Type.passiveAll, "item_slots_passive"),
                Button.Primary("item_understood", out _).Silent().OnClick(Back))
            .Named("SlotInfo").Inactive().With(new PopupSlotInfo(), out info);
    }

    static Entity NewRarity(out PopupNewItemRarity view) =>
        Dialog(Title("item_new_rarity").Handle(out Text title),
            Stack(Shine(TileShine), ItemWidgets.Tile(out var item, TileSide)).Height(TileRoom),
            Button.Primary("item_collect", out _).Silent().OnClick(Back))
        .Named("NewItemRarity").Inactive().With(new PopupNewItemRarity { item = item, title = title }, out view);
}
