/*
 * Lays out the card of one item and hands its widgets to a PopupItemInfo, which holds the rules
 * and answers the buttons. Build first makes the upgrade panel, then the window around it and the
 * lesson marks, and connects the clicks once the rule exists. What depends on the shown item, such
 * as the step heading and the rarity colours, is refreshed by the item tile's Drawn event.
 * ShowsWhatIsLacking colours the two costs, and Trim adds the light and the level-up jump.
 */
using static Sentrix.Content.ItemScreens;

namespace Sentrix.Content;

/// <summary>One item: its picture and description, its stats, the price of its next level, and what can be done with it.</summary>
static class ItemInfoScreen
{
    /// <summary>
    /// The top edge shared by the stats and the upgrade panel. With PanelHeight they end at 464 of
    /// 592, which leaves 128 for the bottom row, whose slots reach up to 96.
    /// </summary>
    const float Top = 112;
    const float PanelHeight = 352;
    static readonly Vector2 Size = new(1056, 592);
    const float Light = 340;
    const float DescriptionWidth = 264;
    const float DescriptionHeight = 112;
    /// <summary>
    /// The stats run from 324 to 740 and the upgrade panel starts at 1056 - 28 - 272 = 756, a gap
    /// of 16. Widening either one eats into it.
    /// </summary>
    const float StatsWidth = 416;
    const float SideWidth = 272;
    /// <summary>
    /// Sizes the slots and both icon buttons. Measured from the right, the main action ends at 28 +
    /// 272 = 300, the swap button takes 324 to 388 and the recycle button starts at 404, so a
    /// larger side needs new offsets.
    /// </summary>
    const float SlotSide = 64;
    const float StatHeight = 43;
    /// <summary>
    /// The tile's centre lies 68 + 96 = 164 across and Top + 8 + 96 = Top + 104 down, the very
    /// point where the shine is anchored. Change the side and the shine must move too.
    /// </summary>
    const float TileSide = 192;

    public static Entity Build(out PopupItemInfo info)
    {
        var upgrade = Card(
            Heading(out var step),
            Space(),
            Icon(out var blueprint, IconSize.Huge),
            Caption(out var blueprintKind),
            Number(out var blueprints, TextSize.Prominent),
            Divider(),
            Price(Currency.Silver, out var price, TextSize.Prominent),
            Space(),
            Stack(
                Button.Of(Skins.Gain, out var buy, Icon(Symbols.Up, IconSize.Sign), ButtonText(out var buyText))
                    .Named("Upgrade").Silent().Fill(),
                Button.Of(Skins.Plain, out var locked, Icon(Symbols.Lock, IconSize.Sign), ButtonText(out var lockedText))
                    .Named("UpgradeLocked").Fill())
            .Height(Theme.ButtonHeight));
        locked.Interactable = false;

        var window = Board(Size,
            Shine(Light, Color.White).Anchored(Anchor.TopLeft, 164, Top + 104).Sizeless().Out(out var shine),
            Title(out var title).Anchored(Anchor.Top, 0, 20),
            Heading(out var rarity).Anchored(Anchor.Top, 0, 62),
            ItemWidgets.Tile(out var item, TileSide).Anchored(Anchor.TopLeft, 68, Top + 8),
            Paragraph(out var description).Aligned(Anchor.Top).Size(DescriptionWidth, DescriptionHeight)
                .Anchored(Anchor.TopLeft, 32, Top + 232),
            Well().Named("Stats").Gap(Spacing.HalfUnit).Size(StatsWidth, PanelHeight).Anchored(Anchor.TopLeft, 324, Top).Out(out var stats),
            upgrade.Pad(Spacing.TwoUnits).Size(SideWidth, PanelHeight).Anchored(Anchor.TopRight, 28, Top),
            ItemWidgets.SlotsBar(LootboxSlotsBar.SlotType.ITEM_INFO, out var bar, SlotSide).Anchored(Anchor.BottomLeft, 28, 32),
            Button.Icon(Symbols.Trash, out var recycle, SlotSide, Skins.Danger).Named("Recycle").Silent()
                .Anchored(Anchor.BottomRight, 404, 32),
            Button.Icon(Symbols.Swap, out var choose, SlotSide).Named("ChooseSlot").Anchored(Anchor.BottomRight, 324, 32),
            MainAction(Button.Primary("item_equip", out var equip).Named("Equip")),
            MainAction(Button.Plain("item_unequip", out var unequip).Named("Unequip")),
            CloseButton().Out(out var close),
            LessonLock().Out(out var lessonLock));
        var marks = Stack(
            Highlight().Fill().Inactive().Out(out var blend),
            Hand().Anchored(Anchor.BottomRight, 90, 60).Inactive().Out(out var hand)).Named("Marks").Size(Size.X, Size.Y);

        // The rule is given no handle for the swap button, so the button takes its visibility from
        // the equip button, which the rule does hold.
        var popup = Dialog(window).With(marks).With(new ShownWhile(choose.Entity, () => equip.Entity.Active));
        // The title ends in the item's level, which reads in small letters as on the item's own card.
        title.Uppercase = false;
        info = new PopupItemInfo
        {
            popup = popup,
            titleText = title,
            rarityText = rarity,
            itemSlot = item,
            itemDescription = description,
            itemDescriptionPrefab = StatLine,
            itemDescriptionParent = stats,
            blueprintSpriteSO = ItemWidgets.BlueprintSprites,
            blueprintImage = blueprint,
            blueprintsNameText = blueprintKind,
            blueprintsText = blueprints,
            priceText = price,
            buyBtnText = [buyText, lockedText],
            buyBtn = buy,
            buyBtnLocked = locked,
            slotsBar = bar,
            equipBtn = equip.Entity,
            unequipBtn = unequip.Entity,
            itemInfoLock = lessonLock,
            description = description.Entity,
            handItemInfo = hand,
            closeBtn = close,
            tutorialBlend = blend,
        };
        var popupInfo = info;
        locked.Entity.TellsWhy(popupInfo.UpgradeWaitsFor);
        locked.Entity.With(new ShowsWhatIsLacking(popupInfo, price, blueprints));
        buy.Clicked += info.UpgradeBtn;
        recycle.Clicked += info.RecycleBtn;
        choose.Clicked += info.ChooseSlotBtn;
        equip.Clicked += info.EquipBtn;
        unequip.Clicked += info.UnequipBtn;
        // With a MaxLevel of 10, levels up to 8 announce the next level and level 9 the top one.
        // The handler relies on the tile having an item whenever it is drawn.
        item.Drawn += () =>
            step.Value =
                item.item!.Level < item.item.MaxLevel - 1 ? Translations.Get("item_next_level") : Translations.Get("item_top_level");
        // Trim reads the tile and the rarity text from the rule and listens to its Upgraded event,
        // so it has to follow the rule's creation.
        Trim(info, shine);
        return Holding("ItemInfo", popup, info);
    }

    /// <summary>
    /// Equip and Unequip get the same corner and size, so that either can stand in the other's
    /// place.
    /// </summary>
    static Entity MainAction(Entity button) => button.Silent().FontSize(TextSize.Large).Size(SideWidth, Theme.TallButtonHeight)
        .Anchored(Anchor.BottomRight, 28, 32);

    /// <summary>
    /// Given to the rule as a method, so that each call builds a new line. The component on the
    /// line carries its two texts, through which the line can be filled.
    /// </summary>
    static Entity StatLine() => ListRow(Label(out var name).Left().Grow(), Number(out var value, TextSize.Label)).MinHeight(StatHeight)
        .Pad(Spacing.UnitAndThreeQuarters, Spacing.HalfUnit)
        .With(new LootboxItemDescription { modificationText = name, modValueText = value });

    /// <summary>While the upgrade is locked, the figure that it still lacks is drawn in red.</summary>
    sealed class ShowsWhatIsLacking(PopupItemInfo info, Text silver, Text blueprints) : Component
    {
        protected override void OnLateUpdate()
        {
            // Set on each late update, so a figure returns to white once nothing is lacking; a
            // lack of exactly zero counts as enough.
            silver.Color = info.SilverLacking > 0 ? Theme.Red : Theme.White;
            blueprints.Color = info.BlueprintsLacking > 0 ? Theme.Red : Theme.White;
        }
    }

    /// <summary>The light behind the item takes its rarity's colour, and the item jumps when it gains a level.</summary>
    static void Trim(PopupItemInfo info, Entity shine)
    {
        var tile = info.itemSlot;
        tile.Drawn += () =>
        {
            var color = ItemWidgets.ColorOf(tile.item);
            info.rarityText.Color = color.Lighter(0.3f);
            foreach (var light in shine.FindAllInChildren<Image>()) light.Color = color.WithAlpha(0.5f);
        };

        var flash = Plate(Skins.Rounded, Color.White.WithAlpha(0)).Fill();
        // Each pair is a time and a value: the white plate fades from 0.9 to nothing by 0.4, while
        // the tile rises 16 by 0.1 and is down again by 0.3. Both tracks end at rest, so nothing
        // needs resetting afterwards.
        var jump = tile.Entity.With(flash).Add(new ClipPlayer(new AnimationClip("LevelUp")
            .Track(alpha => flash.Get<Image>().Alpha = alpha, Ease.Out, (0, 0.9f), (0.4f, 0))
            .Track(height => tile.Entity.Rect.Nudge = new Vector2(0, height), Ease.Out, (0, 0), (0.1f, 16), (0.3f, 0))));
        info.Upgraded += () => jump.Restart();
    }
}
