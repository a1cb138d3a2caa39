/*
 * Rolls one boost offer, shows it and sells it. GetNewBoost draws a kind from the shared
 * Boosts.idList, lets RollOffer set strength, price and currency from the current stage's terms,
 * then writes the texts. BuyBoost takes the money and activates the boost at currentBoostVal.
 * VideoWatched recomputes that value from Boosts.videoMult, and canBuy doubles as the mark of a
 * sold offer for both VideoWatched and OnEnable.
 */
namespace Sentrix;

/// <summary>One boost on sale for the coming battle, of a random kind, strength and currency.</summary>
public sealed class StageInfoBoost : Component
{
    const int EnemyWeakness = 4;

    public required Text title;
    public Text? description;
    public required Text priceText;
    public required Image boostImage;
    public required Entity blend;
    public required Entity coin;
    public required Entity gold;

    public int boostNum;

    /// <summary>In percent, as rolled.</summary>
    public float boostVal;

    /// <summary>In percent, doubled once the video has been watched.</summary>
    public float currentBoostVal;
    public int price;
    public bool premium;
    public bool canBuy = true;

    public void GetNewBoost()
    {
        canBuy = true;

        // When every kind has been dealt the row keeps its own.
        if (Boosts.idList.Count > 0)
        {
            boostNum = Boosts.idList[Rng.Range(0, Boosts.idList.Count)];
            // The list is shared, so a kind taken out here cannot be drawn by another row.
            Boosts.idList.Remove(boostNum);
        }

        blend.Active = false;
        // Until the upgrades tutorial is finished nothing is rolled: the strength, price and
        // currency already in the fields are shown and sold.
        if (PrefsManager.prefsContainer.tutorialUpgradesFinished) RollOffer(DataBoosts.boost[boostNum, Global.currentStage]);

        title.Value = Boosts.GetBoostName(boostNum);
        RefreshBoostVal();
        priceText.Value = $"$ {price}";
        boostImage.Sprite = SinkMenu.instance.GetBoostImage(boostNum);
    }

    public void RefreshBoostVal()
    {
        currentBoostVal = boostVal * Boosts.videoMult;
        // Only the text gets the minus; ActivateBoost receives the value without it.
        var sign = boostNum == EnemyWeakness ? '-' : '+';
        description?.Value = $"<color=green>{sign}{currentBoostVal}%</color> {BoostModName(boostNum)}";
    }

    /// <summary>
    /// Translation keys count from 1, so kind 4 reads "boost_5".
    /// </summary>
    public string BoostModName(int boostNum) => Translations.Get("boost_" + (boostNum + 1));

    public void BuyBoost()
    {
        if (!canBuy) return;

        var wallet = ShopController.instance;
        // A refused debit leaves canBuy set, so the offer can still be bought later.
        if (!(premium ? wallet.DebitPremiumBalance(price) : wallet.DebitBalance(price)))
        {
            GameplayMenuController.instance.ShowNoCashPopup(price, premium);
            return;
        }

        canBuy = false;
        Boosts.ActivateBoost(boostNum, currentBoostVal);
        SinkBoostsBar.instance.ShowBoost(boostNum);
        (premium ? gold : coin).Active = false;
        priceText.Value = Translations.Get("boosted_button");
    }

    public void VideoWatched()
    {
        RefreshBoostVal();
        // A boost sold before the video is activated again at the new value; an unsold one just
        // shows it until bought.
        if (!canBuy) Boosts.ActivateBoost(boostNum, currentBoostVal);
    }

    protected override void OnStart() => GetNewBoost();

    protected override void OnEnable()
    {
        // A sold offer is replaced when the row comes back, while an unsold one stays as it was.
        if (!canBuy) GetNewBoost();
    }

    void RollOffer(DataBoosts.Boost terms)
    {
        // The roll runs from 0 to 99, so a chance of 25 wins on 25 of 100 rolls and a chance of 0
        // on none.
        premium = terms.goldChance > Rng.Range(0, 100);
        gold.Active = premium;
        coin.Active = !premium;
        boostVal = Rng.Range(terms.minVal, terms.maxVal + 1);
        price = (int)MathF.Floor(terms.price * boostVal);
        // The coin price is converted by premiumEquals and rounded up; the floor of 1 keeps a gold
        // offer from being free.
        if (premium) price = Math.Max(1, Maths.CeilToInt(price / DataGlobal.globalValues.premiumEquals));
    }
}
