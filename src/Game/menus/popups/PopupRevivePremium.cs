/*
 * Turns the remote variant into one of three offers: a single video button, a single gold button,
 * or both side by side. The parameterless SetPopup picks the case and the longer one displays it,
 * storing isVideo so that the single button's ReviveBtn knows which way to go. Reviving and giving
 * up are both handed to GameplayMenuController. A loop started on enabling keeps the video button
 * in step with whether a video is ready.
 */
namespace Sentrix;

/// <summary>Offers to revive the player's tank for a video, for gold or for either, as remote tuning says.</summary>
public sealed class PopupRevivePremium : Component
{
    const float VideoPollSeconds = 1;

    public required Text popupText;
    public Text? priceText;
    public required Text price;
    public required Text price2;

    /// <summary>The single button of an offer that leaves no choice.</summary>
    public required Button reviveButton;
    public required Button videoButton;
    public required Button hardButton;

    /// <summary>The single button's gold price.</summary>
    public required Entity hardText;

    /// <summary>The single button's film sign.</summary>
    public Entity? videoMark;

    public bool isVideo;
    public AdSlot adSlot = AdSlot.REVIVE;

    static bool IsVideoAllowed => Gameplay.instance.canVideoRevive && AdsLimitController.instance.revive.CanWatchAd();

    public void SetPopup()
    {
        switch (FirebaseRemote.instance.ReviveAdVariant())
        {
            // The condition belongs to variant 4 alone. Variant 0 shows the video offer
            // unconditionally, and it is CanRevive that tells whether that offer can be met.
            case 0:
            case 4 when IsVideoAllowed:
                SetPopup(revive: true, video: false, hard: false, Translations.Get("revive_for_video_pop"), textHard: false, isVideo: true);
                break;
            case 2:
                SetPopup(revive: false, video: true, hard: true, Translations.Get("revive_pop_up"), textHard: true, isVideo: false);
                break;
            case 3 when IsVideoAllowed:
                SetPopup(revive: false, video: true, hard: true, Translations.Get("revive_pop_up"), textHard: false, isVideo: false);
                break;
            // Variants 3 and 4 land here when no video is allowed, because their guarded cases
            // above did not match, which leaves gold as the only way.
            case 1 or 3 or 4:
                SetPopup(revive: true, video: false, hard: false, Translations.Get("revive_for_gold"), textHard: true, isVideo: false);
                break;
        }
    }

    public void SetPopup(bool revive, bool video, bool hard, string popup, bool textHard, bool isVideo)
    {
        this.isVideo = isVideo;
        if (video) videoButton.Interactable = AdManager.Instance.IsRewardedVideoReady(adSlot);

        reviveButton.Entity.Active = revive;
        videoButton.Entity.Active = video;
        hardButton.Entity.Active = hard;
        popupText.Value = popup;
        hardText.Active = textHard;
        videoMark?.Active = isVideo;
        // The price depends on the stage and on reviveCounter, so it is read anew each time the
        // offer is set up.
        price.Value = FirebaseRemote.instance.ReviveHardPrice(Global.currentStage, Gameplay.instance.reviveCounter).ToString();
        price2.Value = price.Value;
    }

    public void ReviveBtn()
    {
        if (isVideo) ReviveVideoBtn();
        else ReviveHardBtn();
    }

    public void ReviveVideoBtn() => GameplayMenuController.instance.ReviveVideo();

    public void ReviveHardBtn() => GameplayMenuController.instance.ReviveHard();

    /// <summary>Gives the battle up.</summary>
    public void BackBtn() => GameplayMenuController.instance.ShowResults();

    /// <summary>
    /// Variant 0 is the one without a gold button, so it alone depends on a video being allowed.
    /// </summary>
    public bool CanRevive() => FirebaseRemote.instance.ReviveAdVariant() != 0 || IsVideoAllowed;

    protected override void OnEnable() => RestartSequence(WatchForVideo(), nameof(WatchForVideo));

    // A video that finishes loading while the offer is open makes its button usable. The battle stands still meanwhile.
    IEnumerable<Wait> WatchForVideo()
    {
        while (true)
        {
            // Real time is needed: a wait in game time would not end while the battle is stopped.
            yield return Wait.RealSeconds(VideoPollSeconds);
            if (videoButton.Entity.Active) videoButton.Interactable = AdManager.Instance.IsRewardedVideoReady(adSlot);
        }
    }
}
