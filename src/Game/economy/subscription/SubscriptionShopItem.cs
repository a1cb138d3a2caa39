/*
 * Presents the subscription with the id itemId as a card with title, price, tank and reward lines.
 * OnEnable calls Refresh, which rereads the save, so the card follows purchases and a used trial;
 * SubscriptionsOfferPopup calls it too. Content is looked up on first use and then kept.
 * ShowInfoPopup and Buy rely on it, so they need an itemId that the sheet knows.
 */
using static Sentrix.Subscription.DataSubscription;

namespace Sentrix.Subscription;

/// <summary>The card of one subscription, in the store and in the offer popup.</summary>
public sealed class SubscriptionShopItem : Component
{
    public required int itemId;
    public required Text titleText;
    public required Text priceText;
    public required Button buyButton;
    public required SpriteSO tankSprites;
    public required Image tankImage;
    public required Animator _animator;
    public required Entity noAdsGO;
    public required Entity offerSpecialInfo;
    public required Text offerSpecialInfoText;
    public required Entity contentHolder;
    public required Template rewardPrefab;

    public List<SingleLineRewards> rewards = [];
    public Color rewardValueColor = Color.White;

    SubscriptionContent? content;

    /// <summary>The lines that a subscription can ask for on its card.</summary>
    public enum RewardLabelText
    {
        /// <summary>
        /// The sheet's shop_reward_labels holds these numbers, so the order must not change: 0 is
        /// FreeDay, 5 is More.
        /// </summary>
        FreeDay,
        BonusSilver,
        Tank,
        BonusFuel,
        UnlimitedFuel,
        More,
    }

    /// <summary>
    /// An unknown itemId gives null, which is not kept, so each read looks it up again.
    /// </summary>
    public SubscriptionContent? Content => content ??= Subscriptions.GetValueOrDefault(itemId);

    public string colorHash => ColorHash(rewardValueColor);

    public void Refresh()
    {
        // A card without a subscription takes itself off the screen instead of showing empty
        // fields.
        if (Content is not { } pass)
        {
            Hide();
            return;
        }

        titleText.Value = pass.GetTitleText();
        // The free days replace the price while a trial is left; the colour tag uses the text's
        // own colour.
        priceText.Value = pass.HasTrialLeft
            ? Translations.Get("sub_free_trial", ColorHash(priceText.Color), pass.freeTrialDays)
            : pass.GetButtonPriceText();
        tankImage.Sprite = tankSprites.GetSpriteAt(pass.tankId);
        tankImage.Entity.Active = tankImage.Sprite != null;
        buyButton.Interactable = !PrefsManager.prefsContainer.SubscriptionActive;
        offerSpecialInfo.Active = pass.label != DataIap.NoLabel;
        offerSpecialInfoText.Value = pass.LabelText ?? "";
        SetupRewards();
        noAdsGO.Active = pass.noAds;
    }

    public void SetupRewards()
    {
        // Lines are reused: all are hidden, then SetReward shows again those that are filled, so a
        // shorter list leaves no stale line.
        foreach (var line in rewards) line.Hide();

        var next = 0;
        foreach (var text in Content!.rewardsLabelTypes.Select(kind => RewardText(Content, (RewardLabelText)kind)).OfType<string>())
        {
            rewards.GetOrCreate(ref next, rewardPrefab, contentHolder).SetReward(text);
        }
    }

    public void ShowInfoPopup()
    {
        if (MenuController.instance is { } menu) menu.ShowSubscriptionInfoPopup(Content!);
        else GameplayMenuController.instance.ShowSubscriptionInfoPopup(Content!);
    }

    public void Buy()
    {
        AudioManager.instance.Click();
        Purchaser.instance.Buy(Content!.skuId);
    }

    public void Hide() => Entity.Active = false;

    /// <summary>The eight digits that a colour tag takes after its "#".</summary>
    internal static string ColorHash(Color color) => $"{color.ToHex()[1..]}{Maths.RoundToInt(color.A * byte.MaxValue):X2}";

    protected override void OnEnable()
    {
        Refresh();
        _animator.Enabled = true;
    }

    protected override void OnDisable() => _animator.Enabled = false;

    string? RewardText(SubscriptionContent pass, RewardLabelText kind)
    {
        var usesFuel = FirebaseRemote.instance.EnergyMechanicEnabled();
        // A guard that fails falls to the last arm, as does a number outside the enum, and null
        // means no line: FreeDay after the trial is used, or fuel while the energy mechanic is
        // off.
        return kind switch
        {
            RewardLabelText.FreeDay when pass.HasTrialLeft => Translations.Get("sub_free_trial", colorHash, pass.freeTrialDays),
            RewardLabelText.BonusSilver => Translations.Get("sub_bonus_silver", colorHash, pass.missionSoft),
            RewardLabelText.Tank => Translations.Get("sub_free", colorHash, pass.GetTankName()),
            RewardLabelText.BonusFuel when usesFuel => Translations.Get("sub_bonus_fuel", colorHash, pass.bonusFuelRecharge),
            RewardLabelText.UnlimitedFuel when usesFuel => Translations.Get("sub_unlimited_fuel", colorHash),
            RewardLabelText.More => Translations.Get("sub_more"),
            _ => null,
        };
    }
}
