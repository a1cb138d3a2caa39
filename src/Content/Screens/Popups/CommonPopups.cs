/*
 * Builds the entity trees of the popups that several screens open, and ties each dialog to the
 * controller that runs it. Generic and NoCash work alike: the widgets come out through out
 * parameters while the tree is built, the controller receives them as fields, and only then are
 * the clicks bound, because the handlers are the controller's own methods. Both dialogs are
 * returned inactive with the controller attached, and the caller also gets the controller through
 * popup. Loading has no fields to fill, and Register hands its method over as a template.
 */
namespace Sentrix.Content;

/// <summary>The popups that the menu and the battle share. Each is built inactive.</summary>
public static class CommonPopups
{
    /// <summary>
    /// Goes to CanvasRoot as the order of the loading popup's own canvas. The rater's canvas takes
    /// 300 in the same place, so the loading popup ranks above it.
    /// </summary>
    const int LoadingOrder = 800;
    const float ParagraphHeight = 56;
    const float ChoiceWidth = 184;
    const float PackShine = 170;
    const float PackPictureSide = 128;
    const float VideoPicture = 104;
    const float FigureHeight = 40;
    const float PriceHeight = 28;

    /// <summary>
    /// Hands over the method, not a built popup. The template's key is the same nameof that Loading
    /// gives its canvas, so renaming the class changes both together.
    /// </summary>
    public static void Register() => Resources.RegisterTemplate(nameof(LoadingPopup), Loading);

    /// <summary>The all-purpose popup. Its buttons are named Left, Right, Middle, UpperLeft and UpperRight.</summary>
    public static Entity Generic(out PopupController popup)
    {
        // Made ahead of the dialog because it becomes a child of the Right button, which it fills.
        // It starts inactive, and the controller receives it as buttonNoInternet to switch it on.
        var offline = Button.Plain("popup_offline_button", out var unusable, Symbols.Exclamation).Named("NoInternet").Fill().Inactive();
        unusable.ShowsState = false;
        // The two upper choices form one row and the three lower ones another, and Even spreads
        // each row's buttons equally. The two tutorial locks start inactive: LockCover lies inside
        // the Left button, while the TutorialLock sheet is a member of the lower row.
        var dialog = Dialog(Title(out var title), out var close,
            Paragraph(out var text).FontSize(TextSize.Heading).MinHeight(ParagraphHeight),
            Column(
                Row(Choice("UpperLeft", Skins.Video, out var upperLeft, out var upperLeftText),
                    Choice("UpperRight", Skins.Selected, out var upperRight, out var upperRightText)).Gap(Spacing.TwoUnits).Even(),
                Row(Choice("Left", Skins.Plain, out var left, out var leftText).With(LockCover().Inactive().Out(out var lockedLeft)),
                    Choice("Middle", Skins.Primary, out var middle, out var middleText),
                    Choice("Right", Skins.Gain, out var right, out var rightText).With(offline),
                    Sheet("TutorialLock").Inactive().Out(out var tutorialLock)).Gap(Spacing.TwoUnits).Even()));
        // The controller gets entities where it switches a button as a whole, and texts where it
        // writes the words. textColor is read from the paragraph as built, so it holds the normal
        // colour for whenever the text has been turned to textColorYellow.
        popup = new PopupController
        {
            title = title,
            text = text,
            buttonL = left.Entity,
            buttonR = right.Entity,
            buttomMid = middle.Entity,
            buttonUpperL = upperLeft.Entity,
            buttonUpperR = upperRight.Entity,
            buttonNoInternet = offline,
            buttonLText = leftText,
            buttonRText = rightText,
            buttonMidText = middleText,
            buttonULText = upperLeftText,
            buttonURText = upperRightText,
            rBtn = right,
            greenBtnSprite = Skins.Gain,
            yellowBtnSprite = Skins.Primary,
            textColor = text.Color,
            textColorYellow = Theme.LightAmber,
            tutorialLock = tutorialLock,
            tutorialLock2 = lockedLeft,
        };
        // Bound last because the handlers belong to the controller made just above. What a press
        // does is decided by the controller at the time of the press, so one popup can serve many
        // messages without binding again.
        left.Clicked += popup.LBtnClick;
        right.Clicked += popup.RBtnClick;
        middle.Clicked += popup.MidBtnClick;
        upperLeft.Clicked += popup.UpperLeftBtn;
        upperRight.Clicked += popup.UpperRightButton;

        // A message whose one button leads somewhere else, as the advice to upgrade does, can also be closed, as Escape closes it. Its
        // corner lies in the title's band: a message without a title has no room there, and is a step of the lessons anyway.
        close.Clicked += () => MenuController.instance.Back();
        // A lambda cannot capture an out parameter, so the condition below reads the controller
        // through this local copy.
        var messages = popup;
        dialog.With(new ShownWhile(close.Entity, () => OnlyLeadsOn(messages)));

        // Some messages come without a title: then the window starts with the words, with no empty band over them.
        var header = dialog.Tree().First(entity => entity.Name == "Header");
        // The rule has no name to be found by, so it is taken as the sibling straight after the
        // header. Anything put between the two in the dialog's window would be hidden in its
        // place, and a header that came last would make the index run past the end.
        var rule = header.Parent!.Children[header.SiblingIndex + 1];
        // The conditions read the title when they are asked, not now, so a title written later by
        // the controller brings the band and its rule back. Both hang on the dialog, which stays
        // active, and not on the entities they hide.
        dialog.With(new ShownWhile(header, () => title.Value != "")).With(new ShownWhile(rule, () => title.Value != ""));
        return dialog.Named("Popup").With(popup).Inactive();
    }

    /// <summary>
    /// True for a titled message whose Middle button is active, whose Left and Right are not, and
    /// whose middle action is set to something other than going back. Delegates are equal when
    /// target and method match, so a freshly made Action for Back equals one stored earlier for the
    /// same menu. A lone button that opens the store gives true and the corner appears; one that
    /// calls Back gives false, since the button closes the popup already. The live check stands
    /// first because the last test reads the menu's instance.
    /// </summary>
    static bool OnlyLeadsOn(PopupController popup) =>
        MenuController.instance.IsAlive() && popup.title.Value != "" && popup.buttomMid.Active
        && !popup.buttonL.Active && !popup.buttonR.Active
        && popup.midBtnAction is { } action && action != new Action(MenuController.instance.Back);

    /// <summary>What opens when the player cannot afford something.</summary>
    public static Entity NoCash(out NoCashPopupController popup)
    {
        const int CardWidth = 232;

        // The table holds the smallest gold pack first and the others from the largest down.
        var goldPacks = Icons.GoldPacks.Take(1).Concat(Icons.GoldPacks.Skip(1).Reverse()).Select(PackPicture).ToArray();
        // Leaves out the silver packs before FirstSilverPack, so index 0 here, and in cashPurchase
        // below, is the icon at FirstSilverPack in the table.
        var silverPacks = Icons.SilverPacks.Skip(NoCashPopupController.FirstSilverPack).Select(PackPicture).ToArray();
        // All the gold and silver pictures lie in one stack over the shine, and both currency
        // icons stand in one row. Nothing is switched off here, so the controller has to leave
        // active only those that belong to the pack on offer.
        var pack = Card(
                Stack([Shine(PackShine), .. goldPacks, .. silverPacks]),
                Row(
                        Icon(Icons.Silver).Out(out var silverIcon),
                        Icon(Icons.Gold).Out(out var goldIcon),
                        Number(out var amount, TextSize.Figure))
                    .Height(FigureHeight),
                Heading(out var price).Height(PriceHeight),
                Button.Primary("nocash_buy", out var buy).Named("Buy"),
                Row(Icon(Icons.Vip, IconSize.Medium), Number(out var vipTime, TextSize.Small).Outlined()).Gap(Spacing.QuarterUnit)
                    .Anchored(Anchor.TopRight, 8, 8).Out(out var vip))
            .Named("Pack").Backed(Skins.CardGold).Width(CardWidth).Justified(Align.Center);
        // Its figure and price rows take the same heights as the pack's, and the row that holds
        // both cards stretches them, so the two read as a pair. Change those heights for both
        // cards or for neither.
        var video = Card(
                Stack(Icon(Icons.Video, VideoPicture)).Height(PackPictureSide),
                Row(
                        Icon(Icons.Silver).Out(out var videoSilver),
                        Icon(Icons.Gold).Out(out var videoGold),
                        Number(out var videoPay, TextSize.Figure))
                    .Height(FigureHeight),
                Heading("nocash_free").Height(PriceHeight),
                Button.Video("nocash_watch", out var watch).Named("Watch"))
            .Backed(Skins.CardPurple).Width(CardWidth);
        var dialog = Dialog(Title("popup_no_cash"), out var close,
            Paragraph(out var shortfall).FontSize(TextSize.Heading),
            Row(pack, video).Gap(Spacing.TwoUnits).Aligned(Align.Stretch),
            Button.Select("nocash_store", out var store, Icons.Store).Named("ToStore"));
        // The arrays keep the order built above, and the controller picks from them by index. For
        // gold icons a, b, c, d, premiumPurchase holds a, d, c, b, so sorting the icons by size
        // would show the wrong picture for a pack.
        popup = new NoCashPopupController
        {
            pack = pack,
            cashPurchase = [.. silverPacks.Select(picture => picture.Get<Image>())],
            premiumPurchase = [.. goldPacks.Select(picture => picture.Get<Image>())],
            vipLabel = vip,
            vipTime = vipTime,
            purchaseCashIcon = silverIcon,
            purchaseGoldIcon = goldIcon,
            purchaseButton = buy.Entity,
            purchaseValue = amount,
            purchasePrice = price,
            videoCash = videoPay,
            videoOffer = video,
            videoSilverIcon = videoSilver,
            videoGoldIcon = videoGold,
            shortfall = shortfall,
            storeButton = store.Entity,
        };
        close.Clicked += popup.BackBtn;
        store.Clicked += popup.ShopBtn;
        watch.Clicked += popup.VideoBtn;
        buy.Clicked += popup.PurchaseBtn;
        return dialog.Named("NoCashPopup").With(popup).Inactive();
    }

    /// <summary>
    /// Stands on a canvas of its own rather than in a dialog, with a half-dark scrim under the
    /// spinner, and is not switched off here as the dialogs are.
    /// </summary>
    public static Entity Loading() =>
        CanvasRoot(nameof(LoadingPopup), LoadingOrder, Scrim(0.5f), Spinner(IconSize.Huge).Anchored(Anchor.Center))
            .With(new LoadingPopup());

    static Entity PackPicture(Sprite pack) => Icon(pack, PackPictureSide);

    /// <summary>
    /// The label starts without words; the controller writes them through text. The minimum width
    /// keeps a short label from shrinking its button.
    /// </summary>
    static Entity Choice(string name, Sprite skin, out Button button, out Text text) =>
        Button.Of(skin, out button, ButtonText(out text)).Named(name).MinWidth(ChoiceWidth);
}
