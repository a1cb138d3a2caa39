/*
 * Builds one dialog that holds a window for each of five offers, all in the same column, with a
 * shared pair of buttons below. The offer's type is an index that runs through everything:
 * picture, product, window, price text and the entity's name. Build makes the windows through
 * Contents, hands the arrays to the controller, then binds the two buttons to it. The dialog is
 * returned inactive, and which window shows is left to the controller.
 */
namespace Sentrix.Content;

/// <summary>The popup of the time offer and the four special offers, in the menu and in battle. It is built inactive.</summary>
public static class OfferPopup
{
    const float Width = 620;
    const float LineHeight = 48;
    const float PictureShine = 220;
    const float PictureSide = 128;
    const float PictureRoomWidth = 190;
    const float PictureRoomHeight = 160;

    public static Entity Build(out OfferPopupController popup)
    {
        // The position is the offer's type, with 0 for the time offer. It must agree with
        // OfferPopupController.ProductOf, or a window would show one product's picture over
        // another's contents.
        Sprite[] pictures = [Icons.Gift, Icons.Portraits[1], Icons.Portraits[2], Icons.Tank, Icons.Vip];
        var prices = new Text[pictures.Length];
        // Contents fills the price slot while the query runs, so ToArray is needed here: it runs
        // the query once, before prices is handed on. Running it again would build a second set of
        // windows and replace the price texts.
        var windows = pictures.Select((picture, type) => Contents(type, picture, out prices[type])).ToArray();
        // Only the window of type 0 gets a clock. It is hidden whenever the timeOffer preference
        // is off, even if that window is open.
        windows[0].With(Amount(Icons.Clock, out var timer, TextSize.Heading).Out(out var clock))
            .With(new ShownWhile(clock, () => PrefsManager.prefsContainer.timeOffer));
        var dialog = Dialog(Window(Title("menu_special_offer").Tinted(Theme.Amber),
                Caption(out var text).Inactive(), // Every window lists its contents in better words.
                Column(windows),
                Row(Button.Of(Skins.Plain, out var left, ButtonText(out var leftText)).Named("Left"),
                    Button.Of(Skins.Primary, out var right, ButtonText(out var rightText)).Named("Right")).Gap(Spacing.TwoUnits).Even())
            .Width(Width));
        // window and price are matched by index, so price[2] is the figure inside window[2].
        popup = new OfferPopupController
        {
            popupText = text,
            lBtnText = leftText,
            rBtnText = rightText,
            window = windows,
            price = prices,
            timeOfferTimer = timer,
        };
        left.Clicked += popup.LBtnClick;
        right.Clicked += popup.RBtnClick;
        return dialog.Named(nameof(OfferPopup)).With(popup).Inactive();
    }

    static Entity Contents(int type, Sprite picture, out Text price)
    {
        // One row for each line of the product's contents. The words come ready from
        // ProductContents and are passed as Verbatim, not as a key to be looked up like the
        // titles.
        var lines = ProductContents.Of(OfferPopupController.ProductOf(type))
            .Select(line => ListRow(Icon(line.Icon, IconSize.Medium), Label(Verbatim(line.Text)).Bold().Left().Grow())
                .MinHeight(LineHeight).Pad(Spacing.UnitAndHalf, Spacing.HalfUnit));
        return Column(
                Row(
                        Stack(Shine(PictureShine), Icon(picture, PictureSide)).Size(PictureRoomWidth, PictureRoomHeight),
                        Column([.. lines]).Gap(Spacing.ThreeQuarterUnit).Grow())
                    .Gap(Spacing.TwoUnits),
                Number(out price, TextSize.Large).Tinted(Theme.Amber))
            .Named($"Offer{type}").Gap(Spacing.UnitAndHalf);
    }
}
