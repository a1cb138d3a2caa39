/*
 * Builds one hidden dialog that holds the offer in two forms: separate video and gold buttons, and
 * a single button that carries both a video mark and a gold price. PopupRevivePremium gets
 * references to the parts of both forms, and the clicks, giving up included, lead to its methods.
 * Which form shows is not decided here.
 */
namespace Sentrix.Content;

/// <summary>The offer of a second chance after the player's tank is destroyed.</summary>
static class ReviveScreen
{
    const float PictureHeight = 148;

    public static Entity Build(out PopupRevivePremium popup)
    {
        var dialog = Dialog(Title("revive_title").Tinted(Theme.AlarmRed),
            Stack(Shine(IconSize.HeroShine, Theme.Green), Icon(Icons.Medkit, IconSize.Hero).Pulsing()).Height(PictureHeight),
            Paragraph(out var text).FontSize(TextSize.Heading),
            Row(
                Button.Video("revive_by_video", out var video).Named("ReviveVideo").MinWidth(Theme.ButtonWidth),
                Button.Of(Skins.Primary, out var gold,
                        ButtonText("revive_button"), Icon(Icons.Gold, IconSize.Currency), ButtonText(out var price))
                    .Named("ReviveGold").MinWidth(Theme.ButtonWidth),
                Button.Of(Skins.Primary, out var single,
                        Icon(Symbols.Video, IconSize.Inline).Out(out var videoMark),
                        ButtonText("revive_button"),
                        Row(Icon(Icons.Gold, IconSize.Currency), ButtonText(out var singlePrice)).Out(out var goldMark))
                    .Named("Revive").MinWidth(Theme.WidestButtonWidth)).Gap(Spacing.TwoUnits).Even(),
            Row(Button.Plain("revive_give_up", out var giveUp).Named("GiveUp").Small()));
        // Mind the crossed names: the single button's price goes to the field price, while the
        // local called price, from the separate gold button, goes to price2.
        popup = new PopupRevivePremium
        {
            popupText = text,
            price = singlePrice,
            price2 = price,
            reviveButton = single,
            videoButton = video,
            hardButton = gold,
            hardText = goldMark,
            videoMark = videoMark,
        };
        // The clicks are wired last because their handlers belong to the popup, which itself needs
        // the buttons built first.
        single.Clicked += popup.ReviveBtn;
        video.Clicked += popup.ReviveVideoBtn;
        gold.Clicked += popup.ReviveHardBtn;
        giveUp.Clicked += popup.BackBtn;
        return dialog.Named("RevivePopup").With(popup).Inactive();
    }
}
