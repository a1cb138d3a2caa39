namespace Sentrix;

/// <summary>The time that is left to buy the special offer, inside its popup.</summary>
public sealed class PopupWindowSpecialOffer : Component
{
    public required Text timerText;
    public TimeSpan timeSpecialOfferLeft;
    public string specialOfferTimeDisplay = "";

    readonly Countdown countdown = new();

    protected override void OnUpdate()
    {
        var left = PrefsManager.prefsContainer.specialOfferPopupTime - TimeManager.Now;
        if (left <= TimeSpan.Zero) return;

        timeSpecialOfferLeft = left;
        specialOfferTimeDisplay = countdown.Show(left);
        timerText.Value = specialOfferTimeDisplay;
    }
}
