/*
 * Builds the full-screen stage for a newly won item and connects the two objects that share it.
 * PopupNewItem gets the item, the texts and the lesson's hand, while ItemReveal gets the pieces
 * that move and shine. The show starts when PopupNewItem raises Revealed, which calls Play, and a
 * tap on the backdrop calls Skip. The collect button leads back through ItemScreens.Back and also
 * goes out to the caller.
 */
namespace Sentrix.Content;

/// <summary>The stage on which a chest bursts open or five items fuse; <see cref="ItemReveal"/> runs the show.</summary>
static class RevealScreen
{
    const int Sparks = 36;
    const float PrizeHeight = 72;
    const float FusedSide = 112;
    const float ChestSide = 384;
    const float PrizeSide = 232;
    const float Light = 1000;
    const float GlowSide = 640;
    const float WaveSide = 320;
    const float DescriptionHeight = 56;
    const float CollectWidth = 320;
    const float DetailsWidth = 720;

    public static Entity Build(out PopupNewItem newItem, out Button collect)
    {
        var fused = Enumerable.Range(0, ItemListPopup.MergeCount).Select(_ => ItemWidgets.Tile(out var _, FusedSide)).ToArray();
        // Each third spark is a disc, which makes 12 discs and 24 stars. Sizes run from 10 to 31
        // without a visible order: spark 4 gives 28 % 22 = 6, so 16.
        var sparks = Enumerable.Range(0, Sparks).Select(i => Icon(i % 3 == 0 ? Skins.Disc : Symbols.Star, 10 + i * 7 % 22)).ToArray();
        // Children are listed from back to front. The backdrop must stay first, so that it lies
        // behind the prize and the button, and the flash last, so that it covers everything.
        var popup = Stack(
            Backdrop().Tappable(out var skip).Silent().Appears(Motion.Fade),
            Shine(Light, Color.White).Anchored(Anchor.Center, 0, PrizeHeight).Out(out var shine),
            Plate(Skins.Glow).Size(GlowSide).Anchored(Anchor.Center, 0, PrizeHeight).Out(out var glow),
            Picture(out var chest, ChestSide, ChestSide).Anchored(Anchor.Center),
            Stack(fused).Named("Fused").Anchored(Anchor.Center, 0, PrizeHeight),
            Plate(Skins.ThinRing).Size(WaveSide).Anchored(Anchor.Center, 0, PrizeHeight).Out(out var wave),
            Stack(sparks).Named("Sparks").Anchored(Anchor.Center, 0, PrizeHeight),
            Stack().Named("Others").Anchored(Anchor.Center, 0, PrizeHeight).Out(out var others),
            ItemWidgets.Tile(out var item, PrizeSide).Named("Prize").Anchored(Anchor.Center, 0, PrizeHeight),
            Headline(out var title).Anchored(Anchor.Center, 0, 264),
            Column(
                    Title(out var name).FontSize(TextSize.Featured),
                    Paragraph(out var description).FontSize(TextSize.Heading).Height(DescriptionHeight),
                    Space(Spacing.Unit),
                    Button.Primary("item_collect", out collect).Named("Collect").Large().Width(CollectWidth).Silent()
                        .OnClick(ItemScreens.Back)
                        .With(Hand().Anchored(Anchor.Center, 110, -10).Inactive().Out(out var lessonHand)))
                .Named("Details").Width(DetailsWidth).Anchored(Anchor.Center, 0, -192).Out(out var details),
            Plate(null, Color.White).Named("Flash").Fill().Out(out var flash)).Fill();

        newItem = new PopupNewItem
        {
            popup = popup,
            item = item,
            title = title,
            modText = name,
            descriptionText = description,
            tutorialBlend = lessonHand,
        };
        // The prize and the title are the same widgets that PopupNewItem fills, so what it writes
        // is what the show moves. The details get a CanvasGroup so that their texts and button can
        // fade as one.
        var reveal = popup.Add(new ItemReveal
        {
            chest = chest,
            fused = [.. fused.Select(tile => tile.Get<LootboxItemDisplay>())],
            glow = glow.Get<Image>(),
            shine = shine,
            wave = wave.Get<Image>(),
            sparks = [.. sparks.Select(spark => spark.Get<Image>())],
            flash = flash.Get<Image>(),
            prize = item.Entity,
            others = others,
            title = title,
            details = details.Add<CanvasGroup>(),
            speaker = popup.Add(MenuSounds.ItemRevealed.InMenu(0.7f)),
        });
        // Hooked up before the popup is handed over, so that the first Revealed already finds its
        // listener.
        newItem.Revealed += reveal.Play;
        skip.Clicked += reveal.Skip;
        return ItemScreens.Holding("NewItem", popup, newItem);
    }
}
