/*
 * Reuses a single window for many messages: each entry method fills the texts, picks which buttons
 * are seen and stores the callbacks that the click handlers later run. Fill resets the visibility
 * of all the buttons, so a step that shows or hides one separately must come after it. Revive
 * offers also follow the connection: while the popup is enabled, a network change runs
 * CheckInternet again.
 */
using Vantor.Connectivity.Internal;

namespace Sentrix;

/// <summary>The all-purpose popup: a title, a text and one, two or four buttons that do whatever the caller wants.</summary>
public sealed class PopupController : Component
{
    public required Entity buttonL;
    public required Entity buttonR;
    public required Entity buttomMid;
    public required Entity buttonUpperL;
    public required Entity buttonUpperR;
    public Entity? buttonNoInternet;

    public required Text title;
    public required Text text;
    public required Text buttonLText;
    public required Text buttonRText;
    public required Text buttonMidText;
    public required Text buttonULText;
    public required Text buttonURText;

    public required Button rBtn;
    public required Sprite greenBtnSprite;
    public required Sprite yellowBtnSprite;
    public Color textColor;
    public Color textColorYellow;

    public Entity? tutorialLock;
    public Entity? tutorialLock2;

    public Action? lBtnAction;
    public Action? rBtnAction;
    public Action? midBtnAction;
    public Action? uLBtnAction;
    public Action? uRBtnAction;

    public bool showTutorialPopup = true;
    public bool isRevive;

    static bool InCrewTutorial => Global.tutorial && PrefsManager.prefsContainer.tutorial == Global.tutorialCrew;

    public void SetPopup(string titleText, string bodyText, string buttonText, Action? action, bool showTutorial = true)
    {
        // Kept for later CheckTutorial calls; this one-button form itself starts with the lock
        // off, even in the crew lesson.
        showTutorialPopup = showTutorial;
        isRevive = false;
        Fill(titleText, bodyText, buttons: 1);
        text.Color = textColor;
        midBtnAction = action;
        buttonMidText.Value = buttonText;
        ShowTutorialLock(false);
    }

    public void SetPopup(
        string titleText,
        string bodyText,
        string leftText,
        string rightText,
        Action? left,
        Action? right,
        bool yellowBtn = false,
        bool showTutorial = true,
        bool revive = false)
    {
        // Both flags go in first, since CheckInternet and CheckTutorial at the end read them.
        isRevive = revive;
        showTutorialPopup = showTutorial;
        // Sprite and text colour are set for either choice, because the window may still wear the
        // look of the previous popup.
        rBtn.Get<Image>().Sprite = yellowBtn ? yellowBtnSprite : greenBtnSprite;
        text.Color = yellowBtn ? textColorYellow : textColor;
        Fill(titleText, bodyText, buttons: 2);
        SetLowerButtons(leftText, rightText, left, right);
        // Has to follow Fill, which hides the no-internet button; a revive popup opened without a
        // connection gets it back here.
        CheckInternet();
        CheckTutorial();
    }

    public void NoCashPopup(
        string leftText,
        string rightText,
        string upperLeftText,
        string upperRightText,
        Action? left,
        Action? right,
        Action? upperLeft,
        Action? upperRight,
        bool isPremium)
    {
        isRevive = false;
        Fill("NO CASH", "", buttons: 4);
        // Overrides what Fill set for four buttons: the video button stays only if isPremium is
        // false and a rewarded video is ready.
        buttonUpperL.Active = !isPremium && AdManager.Instance.IsRewardedVideoReady(AdSlot.FREE_CASH_MENU);
        SetLowerButtons(leftText, rightText, left, right);
        buttonULText.Value = upperLeftText;
        buttonURText.Value = upperRightText;
        uLBtnAction = upperLeft;
        uRBtnAction = upperRight;
        ShowTutorialLock(InCrewTutorial);
    }

    public void CheckInternet()
    {
        // Other popups keep the button hidden, as Fill left it, whatever the connection does.
        if (isRevive) buttonNoInternet?.Active = !Connectivity.instance.CheckConnection();
    }

    public void CheckTutorial() => ShowTutorialLock(showTutorialPopup && InCrewTutorial);

    public void NetworkStateChanged(bool connectionAvailable) => CheckInternet();

    public void LBtnClick() => lBtnAction?.Invoke();

    public void RBtnClick() => rBtnAction?.Invoke();

    public void MidBtnClick() => midBtnAction?.Invoke();

    public void UpperLeftBtn() => uLBtnAction?.Invoke();

    public void UpperRightButton() => uRBtnAction?.Invoke();

    /// <summary>
    /// The event is static, so without the removal in OnDisable a closed popup would stay
    /// referenced and go on reacting.
    /// </summary>
    protected override void OnEnable() => ConnectivityBase.onNetworkStateChangeEvent += NetworkStateChanged;

    protected override void OnDisable() => ConnectivityBase.onNetworkStateChangeEvent -= NetworkStateChanged;

    void Fill(string titleText, string bodyText, int buttons)
    {
        title.Value = titleText;
        text.Value = bodyText;
        // With 1 only the middle button shows, with 2 the lower pair, with 4 the lower and the
        // upper pair.
        buttomMid.Active = buttons == 1;
        buttonL.Active = buttons >= 2;
        buttonR.Active = buttons >= 2;
        buttonUpperL.Active = buttons == 4;
        buttonUpperR.Active = buttons == 4;
        buttonNoInternet?.Active = false;
    }

    void SetLowerButtons(string leftText, string rightText, Action? left, Action? right)
    {
        buttonLText.Value = leftText;
        buttonRText.Value = rightText;
        lBtnAction = left;
        rBtnAction = right;
    }

    void ShowTutorialLock(bool shown)
    {
        if (!tutorialLock.IsAlive()) return;

        tutorialLock.Active = false;
        tutorialLock2?.Active = shown;
    }
}
