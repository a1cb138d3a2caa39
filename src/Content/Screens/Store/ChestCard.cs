using Vantor.Localization;

namespace Sentrix.Content;

/// <summary>A chest in the store: its picture, its odds, its timer and its buttons. Named after the chest.</summary>
static class ChestCard
{
    const float PictureSide = 264;
    const float ShowcaseWidth = 296;
    const float CardHeight = 408;

    public static Entity Build(string name)
    {
        var chest = ItemCatalogue.Chest(name);
        var golden = chest.key.type == LootboxKey.KeyType.major;
        var key = golden ? Icons.GoldKey : Icons.Key;
        var picture = Plate(new Sprite(Portraits.Chest(golden))).Named("Chest").Size(PictureSide);
        var showcase = ProductTile.Showcase(picture.With(ProductTile.Floating(picture)), golden ? Theme.Amber : Theme.Blue, out _);
        var card = Row(
            Column(showcase, Row(Pill(Icon(key, IconSize.Inline), Number(out var keys, TextSize.Label)))).Size(ShowcaseWidth, CardHeight),
            Column(
                (golden ? Title("chest_golden") : Title("chest_steel")).FontSize(TextSize.Prominent),
                ItemCount(chest),
                Well([.. chest.rarityChance.Select(Odds)]).Gap(Spacing.ThreeQuarterUnit),
                Space(),
                Column(
                    chest.free ? Caption("chest_free_in") : Caption("chest_video_in"),
                    Row(Icon(Icons.Clock, IconSize.Compact), Number(out var time, TextSize.Number))).Gap(Spacing.QuarterUnit)
                        .Out(out var waiting),
                Heading("chest_ready").Tinted(Theme.PaleGreen).Out(out var ready),
                Button.Price(Currency.Gold, out var buy, out var price).FontSize(TextSize.Large).Styled(text => text.Uppercase = false)
                    .Height(Theme.TallButtonHeight),
                Button.Primary("chest_use_key", out var useKey, key).Named("UseKey").Height(Theme.TallButtonHeight).Inactive(),
                Button.Video("chest_watch", out var video).Named("Video").Height(Theme.TallButtonHeight).Inactive(),
                Button.Primary("chest_open_free", out var open).Named("Open").Height(Theme.TallButtonHeight).Inactive())
                    .Size(PictureSide, CardHeight));

        var timer = Element("Timer").Fill().Inactive();
        var rule = new LootboxBtn
        {
            lootboxSO = chest,
            timerObj = timer,
            timeText = time,
            buyButton = buy.Entity,
            buyPriceText = price,
            keysOpenButton = useKey.Entity,
            keyAmountText = keys,
            videoButton = video.Entity,
            openButton = open.Entity,
        };
        buy.Clicked += rule.BuyBtn;

        // The lesson's first chest opens for nothing, as the gold opening does before the lesson has merged its shields.
        buy.Entity.With(new LooksPayable(buy.Entity.Get<Image>(), price, Currency.Gold,
            () => Global.tutorial && PrefsManager.prefsContainer.tutorial < Global.afterFusing ? 0 : chest.hardPrice));
        useKey.Clicked += rule.OpenKeysBtn;
        video.Clicked += rule.VideoBtn;
        open.Clicked += rule.FreeOpenBtn;

        // The timer's area says either how long it is or that the chest is ready.
        timer.With(new ShownWhile(waiting.Inactive(), () => rule.updateTime))
            .With(new ShownWhile(ready.Inactive(), () => rule.timeOpenActive));
        return card.Named(name).Backed(golden ? Skins.CardGold : Skins.Card).Gap(Spacing.UnitAndHalf).With(timer).With(rule);
    }

    /// <summary>
    /// What the chest holds. The first chest of the fusing lesson holds a shield for each place of the merge popup,
    /// whatever the chest, and says so while the lesson waits for it to be opened.
    /// </summary>
    static Entity ItemCount(LootboxSO chest)
    {
        var most = Math.Max(chest.minItems, chest.maxItems - 1);
        var usual = most == 1 ? Label("chest_one_item") : Label("chest_items");
        usual.Get<LocalizedLabel>().localizationParams = [most == chest.minItems ? $"{most}" : $"{chest.minItems}-{most}"];
        var lesson = Label("chest_lesson_items");
        lesson.Get<LocalizedLabel>().localizationParams = [$"{ItemListPopup.MergeCount}"];
        return Stack(usual.Bold().Tinted(Theme.PaleDim), lesson.Bold().Tinted(Theme.PaleGreen).Inactive())
            .With(new ShownWhile(usual, () => !LessonChest))
            .With(new ShownWhile(lesson, () => LessonChest));
    }

    static bool LessonChest => Global.tutorial && PrefsManager.prefsContainer.tutorial == Global.tutorialShop;

    static Entity Odds(float chance, int rarity) => Row(
        Icon(Icons.Rarities[rarity], IconSize.Inline),
        Label($"rarity{rarity + 1}").Bold().Left().Tinted(Theme.Rarities[rarity].Lighter(0.4f)).Grow(),
        Number(Verbatim($"{chance * 100:0.#}%"), TextSize.Label));
}
