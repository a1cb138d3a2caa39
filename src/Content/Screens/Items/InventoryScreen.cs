/*
 * Lays out the inventory window and the lesson marks over it, then hands the widgets to a
 * PopupInventory, which holds the rules. Build goes in that order because the rule needs the
 * handles that the layout gives out, while the sort button's click and the holder need the
 * finished rule. The tabs reach the rule through PopupInventory.instance and read its current kind
 * to light themselves.
 */
using static Sentrix.Content.ItemScreens;

namespace Sentrix.Content;

/// <summary>The inventory: tabs for the kinds of slot, the items, and the tank's slots beneath them.</summary>
static class InventoryScreen
{
    static readonly Vector2 Size = new(1056, 664);
    /// <summary>
    /// The sort button hangs 76 down and so ends at 120, which keeps it clear of the list that
    /// starts at 132.
    /// </summary>
    const float SortHeight = 44;
    const float TabWidth = 152;
    /// <summary>
    /// Equals the default slot size of ItemWidgets.SlotsBar, and the glow uses the bar's own corner
    /// offset (28, 24), so that it covers the first slot exactly.
    /// </summary>
    const float SlotGlow = 72;

    /// <summary>The item list lies between the tabs above it and the slots below it.</summary>
    static readonly Insets ListMargin = new(Theme.WindowMargin, 132, Theme.WindowMargin, 112);

    public static Entity Build(out PopupInventory inventory)
    {
        var window = Board(Size,
            Title("inventory").Anchored(Anchor.Top, 0, 20),
            Pill(Icon(Icons.Items, IconSize.Inline), Number(out var counter, TextSize.Label)).Named("Counter")
                .Anchored(Anchor.TopLeft, 28, 18),
            Row(KindTab("mod_skill", LootboxItem.Type.active),
                KindTab("mod_ammo", LootboxItem.Type.ammo),
                KindTab("item_passive", LootboxItem.Type.passiveAll)).Anchored(Anchor.TopLeft, 28, 76),
            Button.Of(Skins.Plain, out var sort, Icon(Symbols.Sort), ButtonText(out var sorting))
                .Named("Sort").Small().Height(SortHeight).Silent().Anchored(Anchor.TopRight, 28, 76),
            ItemList("inventory_empty", out var grid).Fill(ListMargin),
            ItemWidgets.SlotsBar(LootboxSlotsBar.SlotType.INVENTORY, out var bar).Anchored(Anchor.BottomLeft, 28, 24),
            Button.Primary("merge", out _, Symbols.Merge).Width(Theme.WideButtonWidth).Height(Theme.TallButtonHeight).Silent()
                .Badged(Alert().Out(out var alert))
                .OnClick(() => MenuController.instance.ShowPopupItemMerge()).Anchored(Anchor.BottomRight, 28, 28).Out(out var merge),
            CloseButton().Out(out var close),
            LessonLock().Out(out var lessonLock));

        // The lessons lift their marks a level at a time, so they start some levels down.
        var lesson = Sheet("Lesson",
            Hint("tut_fusing_from_items", Anchor.BottomRight).Anchored(Anchor.BottomRight, 100, 116).Inactive().Out(out var mergeHint),
            Hint("tut_fusing_free_box", Anchor.Center).Anchored(Anchor.Center).Inactive().Out(out var chestHint),
            Hint("tut_tap_first_item", Anchor.Left).Anchored(Anchor.TopLeft, 200, 180).Inactive().Out(out var itemHint),
            Highlight().Size(ItemWidgets.CardWidth, ItemWidgets.CardHeight).Anchored(Anchor.TopLeft, 42, 144).Inactive()
                .Out(out var itemGlow),
            Highlight().Size(SlotGlow).Anchored(Anchor.BottomLeft, 28, 24).Inactive().Out(out var slotGlow),
            Hand().Anchored(Anchor.BottomRight, 80, 56).Inactive().Out(out var hand));
        // The marks get a layer of the window's size, so their offsets are measured from the same
        // corners as the widgets they point at. Move a widget in the window and its mark must be
        // moved by hand.
        var marks = Stack(Sheet("Upper", Sheet("Middle", Sheet("Lower", lesson)))).Named("Marks").Size(Size.X, Size.Y);

        var popup = Dialog(window).With(marks);
        inventory = new PopupInventory
        {
            popup = popup,
            ItemPrefab = () => ItemWidgets.Cell().Silent(),
            itemsParent = grid,
            slotsBar = bar,
            sortingText = sorting,
            mergeIndicator = alert,
            itemsCounter = counter,
            buttonFusing = merge,
            handFusing = hand,
            upgradesWindowLock = lessonLock,
            closeButton = close,
            tutorial = lesson,
            tutFusingFreeBoxText = chestHint,
            tutFusingFrom3ItemsText = mergeHint,
            tapOnFirstItemText = itemHint,
            oneItemBlend = itemGlow,
            firstBarItemBlend = slotGlow,
        };
        sort.Clicked += inventory.ChangeSorting;

        // The merge is the main action only while five alike are there to be merged; otherwise it is a plain way to the bench.
        merge.With(new SkinWhile(Skins.Plain, () => !alert.Active));
        return Holding("Inventory", popup, inventory);
    }

    /// <summary>
    /// The tabs are built before Build creates the rule, so both lambdas look up the instance when
    /// they run. The lit mark follows currentSlotType rather than the click, so it is also right
    /// when something else changes the kind.
    /// </summary>
    static Entity KindTab(Words name, LootboxItem.Type kind) => Tab(name, out _, out var lit, ItemWidgets.IconOf(kind)).MinWidth(TabWidth)
        .OnClick(() => PopupInventory.instance.Refresh(kind))
        .With(new ShownWhile(lit, () => PopupInventory.instance.currentSlotType == kind));
}
