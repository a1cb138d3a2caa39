/*
 * Runs a week of rewards from the draw to the payout. TryShow decides whether one is due and
 * starts OpenAfterIntro, which draws a new week on day 0 or reloads the saved one, has
 * RefreshDaily fill and save the tiles, and only then allows a claim. Claim pays the slot at
 * dailyDay, stamps the date and moves the day on; a missed date does not restart the week. Two
 * numberings meet here: reward types, which are saved, and ranges, which pick columns of the
 * table. They agree for the first four values and part after that.
 */
namespace Sentrix;

/// <summary>The seven-day login calendar. It pays one day's reward on each calendar day, when it is closed.</summary>
public sealed class DailyRewardController : HideableMenu
{
    /// <summary>
    /// Also the number of ranges in the table, since SetNewRewards draws one candidate from each
    /// kind, 0 to 6, to fill the seven days. The two must stay equal, or slots and candidates no
    /// longer match.
    /// </summary>
    public const int Days = 7;

    // Reward types, as saved. The four kinds of blueprint follow each other.
    public const int Silver = 0;
    public const int Gold = 1;
    public const int Experience = 2;
    public const int Vip = 3;
    public const int FirstBlueprint = 4;
    public const int FirstPassiveBlueprint = 6;
    public const int Keys = 8;

    /// <summary>
    /// Marks a slot that RefreshDaily still has to fill. It lies below the saved types, which start
    /// at 0.
    /// </summary>
    const int NotDrawn = -1;

    // The ranges of the table that follow the first four types.
    const int FewBlueprintsRange = 4;
    const int ManyBlueprintsRange = 5;
    const int KeysRange = 6;

    public required AnimationController animationController;
    public required DailyRewardDay[] dailyRewardDay;
    public required Text timeToNext;

    public Reward[] curremtReward = new Reward[Days];
    public List<Reward> newReward = [];
    /// <summary>
    /// Set once the week is ready and cleared first thing in Claim, so a second call cannot pay the
    /// same day twice.
    /// </summary>
    public bool canClaim;

    readonly Countdown nextDailyTS = new();

    public static DailyRewardController instance { get => field.OrNull()!; set; }

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static MenuController Menu => MenuController.instance;

    /// <summary>True when a reward is due; the calendar then opens once the garage's intro is over.</summary>
    public bool TryShow()
    {
        // The date of the last claim is compared, not the time elapsed: after a claim at 23:00 the
        // next reward is due an hour later.
        if (SavedTime.Read(Save.dailyStartData).Date == TimeManager.Now.Date || !App.IsOnline) return false;

        RestartSequence(OpenAfterIntro(), nameof(OpenAfterIntro));
        return true;
    }

    public override void Show() => animationController.PlayShow(base.Show);

    public override void Hide() => animationController.Play("Hide", 0, null, base.Hide);

    /// <param name="back">Closes the calendar first.</param>
    public void Claim(bool back)
    {
        if (!canClaim) return;

        canClaim = false;
        if (back) Menu.Back(force: true);

        // Must run before dailyDay moves on, or the next day's reward would be paid. A saved day
        // of -1 stands for the last slot, index 6, and the step below then turns it into 0.
        Pay(curremtReward[Save.dailyDay < 0 ? Days - 1 : Save.dailyDay]);
        CloseSurroundings();
        Save.dailyStartData = SavedTime.Write(TimeManager.Now);
        // Day 6 wraps to 0, which makes OpenAfterIntro draw a new week the next time.
        Save.dailyDay = (Save.dailyDay + 1) % Days;
        PrefsManager.instance.SavePrefs();
    }

    public void SetNewRewards()
    {
        // Leftover candidates would otherwise mix with the new week's. Seven are added and seven
        // slots taken, so the list ends up empty.
        newReward.Clear();
        for (var day = 0; day < Days; day++) curremtReward[day] = new Reward(NotDrawn, 0);
        for (var kind = 0; kind < Days; kind++) SetNewRewardsValues(kind);

        RefreshDaily();
    }

    /// <summary>Draws a candidate for the new week from one of the table's ranges.</summary>
    public void SetNewRewardsValues(int rewardType)
    {
        // The Vip kind yields a second silver reward, so a new week holds two of silver, one each
        // of gold, experience and keys, and two of blueprints. The type of a blueprint is drawn
        // from 4 to 7, independently of the range its amount comes from.
        var (type, range) = rewardType switch
        {
            Vip => (Silver, Silver),
            FewBlueprintsRange or ManyBlueprintsRange => (Rng.Range(FirstBlueprint, Keys), rewardType),
            KeysRange => (Keys, KeysRange),
            _ => (rewardType, rewardType),
        };
        newReward.Add(Draw(type, range));
    }

    /// <summary>Reads the running week. A player who has advanced since gets amounts that fit the new stage.</summary>
    public void LoadDailyRewards()
    {
        // Covers all seven days, claimed ones included. A saved Vip day turns into silver. Only
        // the type is saved, not the range, so a redraw derives the range from the type.
        for (var day = 0; day < Days; day++)
        {
            var type = Save.dailyRewardType[day];
            if (type == Vip) curremtReward[day] = Draw(Silver, Silver);
            else if (Save.lastDailyRewardLvl == Save.highestStage) curremtReward[day] = new Reward(type, Save.dailyRewardValue[day]);
            else curremtReward[day] = Draw(type, RangeOf(type));
        }
    }

    public void RefreshDaily()
    {
        for (var day = 0; day < Days; day++)
        {
            // Taking candidates at random here is what shuffles the week; days that were loaded
            // keep their place.
            if (curremtReward[day].rewardType == NotDrawn) curremtReward[day] = TakeCandidate();

            var (type, value) = curremtReward[day];
            var tile = dailyRewardDay[day];
            tile.SetImage(type);
            // Only the tile shows experience as points. The save keeps the percentage, and Pay
            // converts it again at the level the player has when claiming.
            tile.reward.Value = (type == Experience ? ExperienceFor(value) : value).ToString();
            if (day < Save.dailyDay) tile.SetDailyClaimed();
            if (day == Save.dailyDay) tile.SetCurrentDaily();

            Save.dailyRewardType[day] = type;
            Save.dailyRewardValue[day] = value;
        }

        PrefsManager.instance.SavePrefs();
    }

    /// <summary>An amount from one of the table's ranges.</summary>
    public int GetRewardPrize(int rewardType)
    {
        // Rows start at stage 1, so highestStage must be at least 1.
        var week = DataDailyReward.dailyWeek[Save.highestStage - 1];
        return rewardType switch
        {
            Silver => Rng.Range(week.softMin, week.softMax),
            Gold => Rng.Range(week.premiumMin, week.premiumMax),
            Experience => Rng.Range(week.expMin, week.expMax),
            Vip => week.vip,
            FewBlueprintsRange => Rng.Range(week.bpMin1, week.bpMax1),
            ManyBlueprintsRange => Rng.Range(week.bpMin2, week.bpMax2),
            KeysRange => Rng.Range(week.modMin, week.modMax),
            _ => 0,
        };
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate()
    {
        // Before the first claim there is no next reward to wait for.
        if (Save.dailyStartData == "") return;

        var now = TimeManager.Now;
        // The time left until midnight: at 21:30 it shows two and a half hours.
        timeToNext.Value = nextDailyTS.Show(now.Date.AddDays(1) - now);
    }

    /// <summary>
    /// Tested from the highest type down, since each pattern would also match the types above it: 8
    /// gives range 6, 6 and 7 give 5, 4 and 5 give 4.
    /// </summary>
    static int RangeOf(int type) => type switch
    {
        Keys => KeysRange,
        >= FirstPassiveBlueprint => ManyBlueprintsRange,
        >= FirstBlueprint => FewBlueprintsRange,
        _ => type,
    };

    /// <summary>Experience is promised as a percentage of the player's current level.</summary>
    static int ExperienceFor(int percent)
    {
        // Needs a level of at least 1 for the entry before it. With thresholds of 1000 and 1400,
        // 25 percent gives 25 * 400 / 100 = 100; the division drops any fraction.
        var level = Global.GetPlayerLevel();
        return percent * (DataPlayerLevel.xp[level] - DataPlayerLevel.xp[level - 1]) / 100;
    }

    static void Pay(Reward reward)
    {
        var (type, amount) = reward;
        var analytics = AnalyticsController.instance;
        switch (type)
        {
            case Silver:
                ShopController.instance.CreditBalance(amount, false);
                analytics.CollectDailyReward("soft");
                break;
            case Gold:
                ShopController.instance.CreditPremiumBalance(amount, false);
                analytics.CollectDailyReward("premium");
                break;
            case Experience:
                Save.playerExp += ExperienceFor(amount);
                Menu.playerLevel.RefreshLevel();
                analytics.CollectDailyReward("player_xp");
                break;
            case Vip:
                VipController.instance.ActivateVip(amount);
                analytics.CollectDailyReward("vip");
                break;
            case >= FirstBlueprint and < Keys:
                // Blueprint kinds count from 0 in the lootbox, so types 4 to 7 become 0 to 3.
                LootboxPrefs.AddBlueprintAmount(type - FirstBlueprint, amount);
                break;
            case Keys:
                LootboxPrefs.AddKeyAmount(0, amount);
                break;
        }
    }

    static void CloseSurroundings()
    {
        if (Gameplay.instance.IsAlive())
        {
            GameplayMenuController.instance.Back();
            EconomyScreens.RefreshBoostMenu();
            return;
        }

        if (!Global.tutorial && Menu.CurrentMenuItem != MenuController.MenuItem.Main) Menu.Back();

        EconomyScreens.RefreshMenuTopBar();
    }

    // Blueprints of passive mods count double.
    Reward Draw(int type, int range) => new(type, GetRewardPrize(range) * (type is >= FirstPassiveBlueprint and < Keys ? 2 : 1));

    Reward TakeCandidate()
    {
        var index = Rng.Range(0, newReward.Count);
        var candidate = newReward[index];
        newReward.RemoveAt(index);
        return candidate;
    }

    IEnumerable<Wait> OpenAfterIntro()
    {
        // Waits at least once before it looks, then checks every tenth of a second.
        do yield return Wait.Seconds(0.1f);
        while (!GarageController.instance.mainMenuAnimFinished);

        // Until the first day is claimed, dailyDay stays 0 and each opening draws the week anew.
        if (Save.dailyDay == 0)
        {
            SetNewRewards();
        }
        else
        {
            LoadDailyRewards();
            RefreshDaily();
        }

        // Has to follow LoadDailyRewards, which compares the old value with the current stage to
        // decide whether amounts are redrawn.
        Save.lastDailyRewardLvl = Save.highestStage;
        PrefsManager.instance.SavePrefs();
        canClaim = true;
        Menu.ShowDailyRewards();
    }

    /// <summary>One day's prize.</summary>
    public readonly record struct Reward(int rewardType, int rewardValue);
}
