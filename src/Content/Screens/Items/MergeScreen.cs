/*
 * Builds the popup where picked items are fused into one, and hands its widgets to PopupItemMerge,
 * the rule that runs it. Build lays out the bench, the item list, the slots bar and the lesson's
 * hints in one window, and Place makes each spot on the bench. After that, events carry the state:
 * the rule's PicksChanged refreshes the count and the preview, while each place answers the Drawn
 * event of its own display.
 */
using static Sentrix.Content.ItemScreens;

namespace Sentrix.Content;

/// <summary>The merge popup: five places and what they would give, over the items that can take part.</summary>
static class MergeScreen
{
    static readonly Vector2 Size = new(1196, 680);
    const float PreviewShine = 280;
    const float FuseWidth = 212;
    const float FuseHeight = 72;
    const float SlotSide = 56;
    const float RuleWidth = 680;
    const float RuleHeight = 56;
    const float PickHintLeft = 64;
    const float PickHintTop = 450;
    const float StartHintTop = 296;

    /// <summary>The item list lies between the bench above it and the slots below it.</summary>
    static readonly Insets ListMargin = new(Theme.WindowMargin, 264, Theme.WindowMargin, 96);

    public static Entity Build(out PopupItemMerge merge)
    {
        Entity[] places = [.. Enumerable.Range(0, ItemListPopup.MergeCount).Select(Place)];
        // The question mark lies underneath. The layer with the shine and the card starts inactive
        // and waits for PicksChanged to find a pick.
        var outcome = Stack(
            Stack(Icon(Symbols.Question, IconSize.Big).Tinted(Theme.Slate)).Backed(Skins.Well).Fill(),
            Stack(Shine(PreviewShine), ItemWidgets.Card(out var preview)).Appears().Inactive().Out(out var promise));
        // The two fuse buttons fill the same rectangle. The rule holds both entities, and the one
        // with the padlock carries the count of picks.
        var bench = Row(
                Row(places),
                Icon(Symbols.Next, IconSize.Medium).Tinted(Theme.Amber),
                outcome.Named("Outcome").Size(ItemWidgets.CardWidth, ItemWidgets.CardHeight),
                Stack(
                    Button.Primary("merge", out var fuse, Symbols.Merge).Silent().FontSize(TextSize.Number).Fill(),
                    Button.Of(Skins.Plain, out var locked, Icon(Symbols.Lock, IconSize.Sign), ButtonText(out var count))
                        .Named("MergeLocked").Fill())
                .Named("FuseButton").Size(FuseWidth, FuseHeight))
            .Named("Bench").Gap(Spacing.TwoAndHalfUnits).With(new FuseScript());
        // This button only shows the count, so it takes no taps.
        locked.Interactable = false;

        // The order matters here: CloseLock comes after the close button in the same corner, so
        // that once active it blocks the taps meant for that button.
        var window = Board(Size,
            Title("merge_title").Anchored(Anchor.Top, 0, 20),
            bench.Anchored(Anchor.Top, 0, 80),
            ItemList("merge_empty", out var grid).Fill(ListMargin),
            ItemWidgets.SlotsBar(LootboxSlotsBar.SlotType.FUSING, out var bar, SlotSide).Anchored(Anchor.BottomLeft, 28, 24),
            Paragraph("merge_rule").Right().Size(RuleWidth, RuleHeight).Anchored(Anchor.BottomRight, 28, 24),
            CloseButton(),
            Element("CloseLock").Size(CloseLockSide).Anchored(Anchor.TopRight, 10, 10).Blocking().Inactive().Out(out var closeLock),
            // Under the first card, which the hand points at from its left, in the empty list below the row of five.
            Hint("tut_merge_pick", Anchor.TopLeft).Anchored(Anchor.TopLeft, PickHintLeft, PickHintTop).Inactive().Out(out var pickHint),
            // Far enough below the merge button for the hand that hangs from it.
            Hint("tut_merge_start", Anchor.TopRight).Anchored(Anchor.TopRight, 130, StartHintTop).Inactive().Out(out var startHint),
            Hand().Anchored(Anchor.TopLeft, 128, 368).Inactive().Out(out var hand));

        var popup = Dialog(window);
        // A lambda cannot capture an out parameter, so the PicksChanged handler reads the rule
        // through this local.
        var rule = merge = new PopupItemMerge
        {
            popup = popup,
            ItemPrefab = ItemWidgets.Cell,
            itemsParent = grid,
            slotsBar = bar,
            mergeItem = [.. places.Select(place => place.Get<LootboxItemDisplay>())],
            mergeButton = fuse.Entity,
            mergeLockedButton = locked.Entity,
            handExclamation = hand,
            buttonCloseLock = closeLock,
            popupItemMergeText = pickHint,
            startFusingFrom3ItemsText = startHint,
            handExclamationTutOffset = new Vector3(0, -6, 0),
        };
        fuse.Clicked += merge.MergeBtn;
        // With three picks out of five the count reads 3/5 and the card shows. With none the card
        // is hidden and FusedItem is not asked.
        merge.PicksChanged += () =>
        {
            count.Value = $"{rule.currentSlotNum}/{ItemListPopup.MergeCount}";
            promise.Active = rule.currentSlotNum > 0;
            if (promise.Active) preview.SetItem(rule.FusedItem(), showText: true);
        };
        return Holding("ItemMerge", popup, merge);
    }

    static Entity Place(int index)
    {
        var place = ItemWidgets.Cell().Named($"Place{index}").Handle(out LootboxItemDisplay display)
            .With(Vacant().Out(out var vacant));
        // The place starts 40 below its spot and is back on it at time 0.22. OutBack carries it a
        // little past the spot before it settles.
        var landing = place.Add(new ClipPlayer(new AnimationClip("Land")
            .Track(drop => place.Rect.Nudge = new Vector2(0, drop), Ease.OutBack, (0, -40), (0.22f, 0))));
        // Without an item the plus sign shows and the image is hidden by its alpha. With one the
        // landing restarts at each draw, even when the item is the same as before.
        display.Drawn += () =>
        {
            vacant.Active = display.item == null;
            display.rairtyImage.Alpha = vacant.Active ? 0 : 1;
            if (!vacant.Active) landing.Restart();
        };
        return place;
    }

    /// <summary>The sign in a place that no item fills yet.</summary>
    static Entity Vacant() =>
        Stack(Icon(Symbols.Plus, IconSize.Medium).Tinted(Theme.Slate)).Backed(Skins.Well).Fill().ClickThrough();
}
