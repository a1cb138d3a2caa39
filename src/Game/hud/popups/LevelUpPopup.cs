/*
 * Runs in two phases that share the drawn kinds and the amounts. ShowPopup draws three kinds,
 * looks up the amounts for the level, fills a line for each reward won and grants fuel and
 * blueprints at once. ClosePopup then credits silver and gold from the fields that ShowPopup left,
 * so it has to come after it.
 */
namespace Sentrix;

/// <summary>Announces a new player level and grants up to three of its four rewards, in the battle and in the menu.</summary>
public sealed class LevelUpPopup : Component
{
    /// <summary>
    /// These numbers are both the kinds held in currentRewards and the indexes into rewardImg, so
    /// the order of the sprites has to match them.
    /// </summary>
    const int Silver = 0;
    const int Gold = 1;
    const int Fuel = 2;
    const int Blueprints = 3;
    const int KindsDrawn = 3;
    const int BlueprintTypes = 4;

    public required Entity popup;
    public required LevelUpReward[] levelUpReward;

    /// <summary>Silver, gold, fuel, blueprints.</summary>
    public required Sprite[] rewardImg;

    /// <summary>The row of lines, which is moved to keep them centred.</summary>
    public required Entity rewards;
    public required Text newLevel;
    public required Text levelBadge;
    public float rewardWidth = 100;

    public List<int> lvlRewards = [];
    public List<int> currentRewards = [];
    public int rewardsNum;
    public int lvlReward;
    public int silver;
    public int gold;
    public int fuel;
    public int blueprint;

    static int NextLevel => PrefsManager.prefsContainer.lastLevel + 1;

    public void RefreshRewards()
    {
        // Each drawn kind leaves lvlRewards, so no kind comes up twice, and the one left there at
        // the end is the kind not won.
        lvlRewards = [Silver, Gold, Fuel, Blueprints];
        currentRewards.Clear();
        while (currentRewards.Count < KindsDrawn)
        {
            var kind = lvlRewards[Rng.Range(0, lvlRewards.Count)];
            currentRewards.Add(kind);
            lvlRewards.Remove(kind);
        }
    }

    /// <summary>Fuel and blueprints are granted now; silver and gold when the popup is collected.</summary>
    public void ShowPopup()
    {
        AudioManager.instance.LevelUp();
        RefreshRewards();
        rewardsNum = 0;
        // With lastLevel at 4, the popup announces level 5 and reads the amounts at index 3.
        lvlReward = PrefsManager.prefsContainer.lastLevel - 1;
        newLevel.Value = Translations.Get("level_up_popup_desc", NextLevel);
        levelBadge.Value = NextLevel.ToString();

        silver = DataPlayerLevel.silver[lvlReward];
        gold = DataPlayerLevel.gold[lvlReward];
        TryAddLine(Silver, silver, "level_up_silver");
        TryAddLine(Gold, gold, "level_up_gold");
        if (FirebaseRemote.instance.EnergyMechanicEnabled()) GrantFuel();
        if (FirebaseRemote.instance.SkillsMechanicEnabled()) GrantBlueprints();

        // Shifts the row left by half the distance between its first and last lines: three lines
        // of width 100 give -100, a single one gives 0.
        rewards.LocalPosition = rewards.LocalPosition with { X = rewardWidth * (rewardsNum - 1) * -0.5f };
        foreach (var unused in levelUpReward[rewardsNum..])
            unused.Entity.Active = false;

        // In the tutorial with the menu alive the popup stays unopened, but fuel and blueprints
        // have already been granted above.
        if (Global.tutorial && MenuController.instance.IsAlive()) MenuController.instance.HideLevelUp();
        else popup.Active = true;
    }

    public void ClosePopup()
    {
        AnalyticsController.instance.LvlUpCollectTap(NextLevel, AnalyticsController.CurrentTankName);
        if (IsWon(Silver, silver))
        {
            ShopController.instance.CreditBalance(silver, fromIap: false);
            AudioManager.instance.Coins();
        }

        if (IsWon(Gold, gold)) ShopController.instance.CreditPremiumBalance(gold, fromIap: false);
    }

    /// <summary>
    /// Decides both whether a line is shown and whether silver or gold is credited, so the two
    /// agree; an amount of 0 gives neither.
    /// </summary>
    bool IsWon(int kind, int amount) => amount > 0 && currentRewards.Contains(kind);

    bool TryAddLine(int kind, int amount, string nameKey)
    {
        if (!IsWon(kind, amount)) return false;

        // Takes the next free line, so lines fill from the front without gaps and rewardsNum ends
        // as their count.
        var line = levelUpReward[rewardsNum++];
        line.SetData(Translations.Get(nameKey), rewardImg[kind], amount);
        line.Entity.Active = true;
        return true;
    }

    void GrantFuel()
    {
        fuel = DataPlayerLevel.fuel[lvlReward];
        if (!TryAddLine(Fuel, fuel, "level_up_fuel")) return;

        for (var unit = 0; unit < fuel; unit++)
            FuelController.instance.BonusFuel();
    }

    void GrantBlueprints()
    {
        blueprint = DataPlayerLevel.blueprint[lvlReward];
        if (!TryAddLine(Blueprints, blueprint, "level_up_blueprints")) return;

        // Each type gets the full amount: a blueprint value of 2 adds 2 to all four types, 8
        // altogether.
        for (var type = 0; type < BlueprintTypes; type++)
            LootboxPrefs.AddBlueprintAmount(type, blueprint);
    }
}
