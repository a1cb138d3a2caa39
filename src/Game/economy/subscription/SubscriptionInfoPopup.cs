/*
 * Shows one subscription in full and sells it. Show fills the title, the terms, the reward lines,
 * the tank and the button from the given content, and keeps that content for Buy. While the popup
 * is enabled it listens to Purchaser.onPurchaseEnded and closes on a successful purchase. It works
 * both in the menu and in gameplay: ClosePopup goes through the menu's controller if there is one,
 * else through the gameplay one.
 */
using static Sentrix.Subscription.DataSubscription;

namespace Sentrix.Subscription;

/// <summary>All the benefits and the terms of one subscription. It closes itself when a purchase goes through.</summary>
public sealed class SubscriptionInfoPopup : Component
{
    /// <summary>
    /// Matched exactly against subDurationDays: a pass of 30 days without a trial would get the
    /// weekly text.
    /// </summary>
    const int MonthDays = 28;
    const int YearDays = 365;
    const int NormalButton = 0;
    const int TrialButton = 1;

    public required Text titleText;
    public required Text freeTrialInfoText;
    public required Text freeTrialInfoText2;
    public required Text subscriptionInfoText;
    public required Button subscribeButton;
    public required Image subscribeButtonImage;
    public required SpriteSO subscribeButtonSprites;
    public required Text subscribeButtonText;
    public required Template doubleLineTemplate;
    public required Template singleLineTemplate;
    public required Entity rewardsContent;
    public required SpriteSO tankSprites;
    public required Text tankInfoText;
    public required Image tankImage;

    public Color rewardValueColor = Color.White;
    public int rewardValuesSize = 24;
    public List<Entity> rewardList = [];
    public SubscriptionContent? content;

    public string colorHash => SubscriptionShopItem.ColorHash(rewardValueColor);

    public void Show(SubscriptionContent? content)
    {
        // Without a content nothing is filled in; the menu, if there is one, goes back a step.
        if (content == null)
        {
            MenuController.instance?.Back();
            return;
        }

        this.content = content;
        titleText.Value = content.GetPopupTitleText();
        ShowTerms(content);
        ShowRewards(content);
        // For tankId -1 the sprite does not matter, since the next two lines hide the image and
        // the text.
        tankImage.Sprite = tankSprites.GetSpriteAt(content.tankId);
        tankImage.Entity.Active = content.tankId >= 0;
        tankInfoText.Entity.Active = content.tankId >= 0;
        ShowButton(content);
    }

    public void ClosePopup()
    {
        if (MenuController.instance is { } menu) menu.ClosePopup();
        else GameplayMenuController.instance.Back();

        Entity.Active = false;
    }

    public void Buy()
    {
        AudioManager.instance.Click();
        // Needs an earlier Show with a content. The skuId is the store's product, unlike iapId,
        // which serves for prices.
        Purchaser.instance.Buy(content!.skuId);
    }

    protected override void OnEnable() => Purchaser.onPurchaseEnded += CloseIfBought;

    /// <summary>
    /// Without this a disabled popup would still be called, and could close another popup of the
    /// menu after an unrelated purchase.
    /// </summary>
    protected override void OnDisable() => Purchaser.onPurchaseEnded -= CloseIfBought;

    void CloseIfBought(bool bought)
    {
        if (bought) ClosePopup();
    }

    void ShowTerms(SubscriptionContent pass)
    {
        var price = pass.GetPriceText();
        // A trial comes first, as its text takes both the free days and the price.
        subscriptionInfoText.Value = pass switch
        {
            { HasTrialLeft: true } => Translations.Get("price_sub_weekly", pass.freeTrialDays, price),
            { freeTrialDays: <= 0, subDurationDays: MonthDays } => Translations.Get("price_sub_month", price),
            { freeTrialDays: <= 0, subDurationDays: YearDays } => Translations.Get("price_year_sub", price),
            _ => Translations.Get("price_week", price),
        };
        freeTrialInfoText.Value = Translations.Get("info_sub", pass.freeTrialDays);
        freeTrialInfoText2.Value = Translations.Get("trial_sub");
        freeTrialInfoText.Entity.Active = pass.HasTrialLeft;
        freeTrialInfoText2.Entity.Active = pass.HasTrialLeft;
    }

    void ShowRewards(SubscriptionContent pass)
    {
        // The old lines must be gone at once, because AddLine places the new ones by sibling
        // index.
        foreach (var line in rewardList) line.DestroyNow();
        rewardList.Clear();

        var usesFuel = FirebaseRemote.instance.EnergyMechanicEnabled();
        var fastFuel = usesFuel ? Boost("fast_fuel_sub", pass.bonusFuelRecharge) : null;
        var unlimitedFuel = usesFuel && pass.unlimitedFuel ? Translations.Get("unlimited_fuel_sub") : null;
        var experience = Boost("exp_sub", pass.missionXp);
        // Experience and fuel share a double line when the pass has both: 50 fuel and 20
        // experience give one line, 20 experience alone a single line. Unlimited fuel is preferred
        // to the faster recharge.
        if (experience != null && (unlimitedFuel ?? fastFuel) is { } fuel)
        {
            var line = AddLine<DoubleLineRewards>(doubleLineTemplate);
            line.SetFirstReward(fuel);
            line.SetSecondReward(experience);
            line.Show();
        }
        else
        {
            AddSingleLines(fastFuel, unlimitedFuel, experience);
        }

        AddSingleLines(Boost("silver_sub", pass.missionSoft), Boost("crew_sub", pass.crewSoft), Boost("gold_sub", pass.crewHard));
    }

    /// <summary>
    /// A boost of 0 gives null, which AddSingleLines drops, so a missing benefit leaves no empty
    /// line.
    /// </summary>
    string? Boost(string key, int percent) => percent > 0 ? Translations.Get(key, rewardValuesSize, colorHash, percent) : null;

    void AddSingleLines(params string?[] texts)
    {
        foreach (var text in texts.OfType<string>()) AddLine<SingleLineRewards>(singleLineTemplate).SetReward(text);
    }

    /// <summary>The lines follow the box's heading, its first child.</summary>
    T AddLine<T>(Template template) where T : Component
    {
        var line = World.Spawn(template, rewardsContent);
        rewardList.Add(line);
        // The count already includes the new line: the first gets index 1, after the heading at 0.
        line.SiblingIndex = rewardList.Count;
        return line.Get<T>();
    }

    void ShowButton(SubscriptionContent pass)
    {
        var subscribed = PrefsManager.prefsContainer.SubscriptionActive;
        subscribeButton.Interactable = !subscribed;
        subscribeButtonImage.Sprite = subscribeButtonSprites.GetSpriteAt(!subscribed && pass.HasTrialLeft ? TrialButton : NormalButton);
        subscribeButtonText.Value = subscribed ? Translations.Get("subscription_active") : Translations.Get("sub_button");
    }
}
