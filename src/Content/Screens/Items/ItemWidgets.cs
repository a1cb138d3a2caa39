using static Sentrix.LootboxItem;

namespace Sentrix.Content;

/// <summary>The pictures of items and the bar of equipment slots, for every screen that shows them.</summary>
public static class ItemWidgets
{
    public const float CardWidth = 132;
    public const float CardHeight = 164;

    /// <summary>An item's name fills its card's foot, all but the frame.</summary>
    const float NameWidth = CardWidth - Spacing.UnitAndHalf;
    const float NameHeight = 40;
    const float MergeSign = 18;
    const float CardPicture = 68;
    const float MergeDisc = 28;
    const float FittedHeight = 22;

    /// <summary>The tag of a fitted item lies over the foot of its picture, above the name.</summary>
    const float FittedTop = 76;

    public static SpriteSO BlueprintSprites => Table(Icons.Blueprints, kind => ((LootboxItem.Type)kind).ToString());

    /// <summary>A square with the item's icon and level. Its kind shows when texts are asked for.</summary>
    public static Entity Tile(out LootboxItemDisplay display, float size)
    {
        var small = size < 120;
        var tile = Stack(
            Icon(out var icon, MathF.Round(size * 0.35f) * 2, Icons.Mods[0])
                .With(Number(out var level, small ? 14 : 20).Outlined().Anchored(Anchor.Bottom, 0, small ? -size * 0.12f : -size * 0.11f)),
            Sheet("Texts",
                Number(out var kind, small ? 14 : 17).Outlined().Anchored(Anchor.Top, 0, small ? 4 : 8),
                Sheet("Unseen", Label(out var name), Label(out var rarity)).Inactive()).Out(out var texts));
        return Displaying(tile.Size(size), out display, icon, texts, (name, rarity, level, kind));
    }

    /// <summary>A tall card with all the item's texts.</summary>
    public static Entity Card(out LootboxItemDisplay display)
    {
        var card = Stack(
            Icon(out var icon, CardPicture, Icons.Mods[0]).Anchored(Anchor.Top, 0, 28),
            Sheet("Texts",
                Caption(out var kind).FontSize(TextSize.Smallest).Anchored(Anchor.TopLeft, 9, 8),
                Number(out var level, TextSize.Smallest).Anchored(Anchor.TopRight, 9, 8),
                Number(out var name, TextSize.Caption).Wrapping().Outlined().Size(NameWidth, NameHeight).Anchored(Anchor.Bottom, 0, 26),
                Number(out var rarity, TextSize.Smallest).Outlined().Anchored(Anchor.Bottom, 0, 8)).Out(out var texts));
        Displaying(card.Size(CardWidth, CardHeight), out var view, icon, texts, (name, rarity, level, kind));
        view.Drawn += () => rarity.Color = ColorOf(view.item).Lighter(0.55f);
        display = view;
        return card;
    }

    /// <summary>
    /// A card that can be tapped: the template of the item lists. An item that sits in one of the tank's slots says so across the foot of
    /// its picture, since the list holds fitted and spare items alike.
    /// </summary>
    public static Entity Cell()
    {
        var card = Card(out var display);
        var fitted = Row(Number("item_fitted", TextSize.Smallest).Outlined())
            .Named("Fitted").Backed(Skins.Capsule, Theme.Blue).Pad(Spacing.Unit, Spacing.None).Height(FittedHeight)
            .Anchored(Anchor.Top, 0, FittedTop).ClickThrough();
        return card.With(fitted).With(new ShownWhile(fitted, () => display.item is { } item && LootboxPrefs.IsItemInSlot(item.id)))
            .Clickable(out _).OnClick(display.SelectBtn);
    }

    public static Color ColorOf(LootboxItem? item) => Theme.Rarities[(int)(item?.ItemRarity ?? Rarity.common)];

    /// <summary>All seven slots in a row, named "Slot0" to "Slot6": the skill, the ammunition and five passives.</summary>
    public static Entity SlotsBar(LootboxSlotsBar.SlotType purpose, out LootboxSlotsBar bar, float slotSize = 72)
    {
        Entity[] slots = [.. Enumerable.Range(0, LootboxPrefs.maxSlots).Select(id => Slot(id, slotSize))];
        var row = Row(slots[0], slots[1], Space(Spacing.None), Row(slots[2..]).Named("Passives")).Named(nameof(SlotsBar))
            .With(new LootboxSlotsBar { slotType = purpose, itemSlot = [.. slots.Select(slot => slot.Get<LootboxItemSlot>())] }, out bar);
        foreach (var slot in bar.itemSlot) slot.slotsBar = bar;
        return row;
    }

    /// <summary>Opens the inventory. Named "Inventory".</summary>
    public static Entity InventoryButton() => Button.Plain("inventory", out _, Icons.Items)
        .With(new LootboxItemSlotButton(), out var opener).OnClick(opener.ShowItems);

    /// <summary>The sign of a kind of slot.</summary>
    public static Sprite IconOf(LootboxItem.Type slotType) =>
        Icons.ModKinds[Math.Min((int)slotType, (int)LootboxItem.Type.passiveDefensive)];

    internal static Entity Slot(int id, float size)
    {
        var type = id switch
        {
            0 => LootboxItem.Type.active,
            1 => LootboxItem.Type.ammo,
            _ => LootboxItem.Type.passiveAll,
        };
        var entity = Stack(
                Icon(IconOf(type), MathF.Round(size * 0.28f) * 2).Tinted(Color.White.WithAlpha(0.3f)),
                Sheet("Item").Out(out var holder),
                Sheet("Glow", Highlight(Theme.Amber).Inactive().Out(out var available)).Out(out var glow),
                Stack(Icon(Symbols.Lock, MathF.Round(size * 0.2f) * 2).Tinted(Theme.Dim.WithAlpha(0.6f)))
                    .Named("Lock").Backed(Skins.Card, Theme.LockedSlot).Fill()
                    .With(new Button { Interactable = false, ShowsState = false }).TellsWhy("slot_locked").Inactive().Out(out var locked))
            .Named($"Slot{id}").Backed(Skins.RarityFrames[0], Theme.EmptySlot).Size(size).Clickable(out _).Silent();
        var slot = new LootboxItemSlot
        {
            id = id,
            type = type,
            availableImage = available,
            lockedImage = locked,
            itemParent = holder,
            ItemPrefab = () => Tile(out _, size),
        };

        // A locked slot may be marked as fitting, but must not invite a tap.
        return entity.With(slot).With(new ShownWhile(glow, () => slot.availableForTank)).OnClick(slot.SlotBtn);
    }

    static Entity Displaying(
        Entity face, out LootboxItemDisplay display, Image icon, Entity holder, (Text Name, Text Rarity, Text Level, Text Kind) texts)
    {
        face.Named("Item").Backed(Skins.RarityFrames[0]).With(
            Plate(Skins.Frame, Color.White.WithAlpha(0.1f)).Fill().Inactive().Out(out var selection),
            Stack(Icon(Symbols.Merge, MergeSign)).Backed(Skins.Disc, Theme.Green * 0.85f).Size(MergeDisc).Anchored(Anchor.TopRight, 6, 30)
                .Inactive().Out(out var mergeMark),
            Veil(Icon(Icons.Tick, IconSize.Big)).Out(out var picked),
            Veil(Icon(Icons.Lock, IconSize.Large)).Out(out var locked));
        display = new LootboxItemDisplay
        {
            type = texts.Name,
            rarity = texts.Rarity,
            level = texts.Level,
            modType = texts.Kind,
            textObj = holder,
            selection = selection,
            selectedObj = picked,
            mergeIndicator = mergeMark,
            lockedImage = locked,
            rairtyImage = face.Get<Image>(),
            itemImage = icon,
            raritySpriteSO = Table(Skins.RarityFrames, rarity => ((Rarity)rarity).ToString()),
            itemSpriteSO = Table(Icons.Mods, mod => ((ModType)mod).ToString()),
        };
        return face.ClickThrough().With(display);
    }

    static Entity Veil(Entity sign) =>
        Stack(sign).Named(nameof(Veil)).Backed(Skins.Rounded, Theme.Night.WithAlpha(0.72f)).Fill().Inactive();

    static SpriteSO Table(IReadOnlyList<Sprite> sprites, Func<int, string> nameAt) =>
        new() { sprites = [.. sprites.Select((sprite, index) => new SpriteSO.MSprite(nameAt(index), sprite))] };
}
