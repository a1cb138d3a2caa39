namespace Sentrix.Content;

/// <summary>The popups that the menu and the battle share. Each is built inactive.</summary>
public static class CommonPopups
{
    const int LoadingOrder = 800;

    public static void Register() => Resources.RegisterTemplate(nameof(LoadingPopup), Loading);

    /// <summary>The all-purpose popup. Its buttons are named Left, Right, Middle, UpperLeft and UpperRight.</summary>
    public static Entity Generic(out PopupController popup)
    {
        var offline = Button.Plain("popup_offline_button", out var unusable, Symbols.Exclamation).Named("NoInternet").Fill().Inactive();
        unusable.ShowsState = false;
        var dialog = Dialog(Title(out var title),
            Paragraph(out var text).FontSize(20).MinHeight(56),
            Column(
                Row(Choice("UpperLeft", Skins.Video, out var upperLeft, out var upperLeftText),
                    Choice("UpperRight", Skins.Selected, out var upperRight, out var upperRightText)).Gap(16).Even(),
                Row(Choice("Left", Skins.Plain, out var left, out var leftText).With(LockCover().Inactive().Out(out var lockedLeft)),
                    Choice("Middle", Skins.Primary, out var middle, out var middleText),
                    Choice("Right", Skins.Gain, out var right, out var rightText).With(offline),
                    Sheet("TutorialLock").Inactive().Out(out var tutorialLock)).Gap(16).Even()));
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
            textColorYellow = Theme.Amber.Lighter(0.4f),
            tutorialLock = tutorialLock,
            tutorialLock2 = lockedLeft,
        };
        left.Clicked += popup.LBtnClick;
        right.Clicked += popup.RBtnClick;
        middle.Clicked += popup.MidBtnClick;
        upperLeft.Clicked += popup.UpperLeftBtn;
        upperRight.Clicked += popup.UpperRightButton;
        return dialog.Named("Popup").With(popup).Inactive();
    }

    public static Entity Loading() => CanvasRoot(nameof(LoadingPopup), LoadingOrder, Scrim(0.5f), Spinner(72).Anchored(Anchor.Center))
        .With(new LoadingPopup());

    static Entity Choice(string name, Sprite skin, out Button button, out Text text) =>
        Button.Of(skin, out button, ButtonText(out text)).Named(name).MinWidth(184);
}
