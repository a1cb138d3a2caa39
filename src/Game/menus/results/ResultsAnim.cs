/*
 * Plays the results screen's reveal: lines appear through animator triggers fired after a delay,
 * and the silver and experience totals climb in ten steps. The delayed Show methods go through
 * Trigger to the TriggerLater sequence, which waits, runs an optional callback such as a sound,
 * then sets the trigger. The Add methods start count sequences that share currentReward and
 * currentXp and raise them only once their steps are over. CountXp also writes the player's
 * experience to the save while isActive holds; the other counts leave the save alone.
 */
namespace Sentrix;

/// <summary>Reveals the results line by line and counts the totals up. Counting the experience is also what credits it.</summary>
public sealed class ResultsAnim : Component
{
    const int Steps = 10;
    const float SilverStepSeconds = 0.03f;
    const float XpLineLag = 0.5f;

    public required Animator missionStatus;
    public required Animator[] objectiveAnim;
    public required Animator[] expAnim;
    public required Animator tanksDestroyesAnim;
    public required Animator expTanks;
    public required Animator videoDoble;
    public required Animator expDouble;
    public required Animator levelUpAnim;
    public required Animator blueprints;
    public Animator? eventScore;
    public Animator? eventScoreTotal;

    /// <summary>Cleared when the player leaves; from then on the count-up only animates.</summary>
    public bool isActive = true;
    /// <summary>
    /// Pause after each experience step; at 0.03 the ten steps take about 0.3 seconds.
    /// </summary>
    public float addExpWait = 0.03f;

    float currentReward;
    float currentXp;
    /// <summary>
    /// Keeps a second experience count from firing "levelUp" again while the first one's animation
    /// is still showing.
    /// </summary>
    bool lvlAnimShowing;

    public float subscriptionExpMult => Save.SubscriptionExpBoost;

    /// <summary>The share of experience that comes on top of what was earned.</summary>
    public float ExpMult => subscriptionExpMult + (VipController.instance is { vip: true } ? Results.VipBonus : 0);

    static PrefsContainer Save => PrefsManager.prefsContainer;
    static AudioManager Sounds => AudioManager.instance;

    public void ShowMissionStatus() => Trigger(0.5f, missionStatus, "WinLose");

    /// <summary>
    /// Objective 0 appears after 1 second, objective 1 after 2; the matching experience line
    /// follows half a second behind, at 1.5 and 2.5.
    /// </summary>
    public void ShowObjective(int missionNum, bool isWin) => ShowLine(missionNum + 1, objectiveAnim[missionNum], isWin);

    public void ShowExp(int expNum) => Trigger(expNum + 1 + XpLineLag, expAnim[expNum], "appear", Sounds.Exp);

    public void ShowTanksDestroyed(float delay) => ShowLine(delay, tanksDestroyesAnim, done: true);

    public void ShowTanksExp(float delay) => Trigger(delay + XpLineLag, expTanks, "appear", Sounds.Exp);

    public void ShowBlueprints(float delay) => Trigger(delay, blueprints, "show");

    /// <summary>
    /// The animator may be null here: TriggerLater then skips the trigger but still plays the line
    /// sounds.
    /// </summary>
    public void ShowEventScore() => ShowLine(2, eventScore, done: true);

    public void ShowEventScoreTotal() => ShowLine(3, eventScoreTotal, done: true);

    public void ShowObjectiveMulti(bool isWin) => ShowLine(1, objectiveAnim[0], isWin);

    public void ShowObjectiveDone(int missionNum) => objectiveAnim[missionNum].SetTrigger("earlierDone");

    public void ShowExpDone(int expNum) => expAnim[expNum].SetTrigger("earlierDone");

    public void ShowVideoDouble()
    {
        videoDoble.SetTrigger("double");
        expDouble.SetTrigger("double");
    }

    /// <summary>
    /// The flag drops in the callback, just before "idle" is set, so a count that starts later can
    /// fire "levelUp" again.
    /// </summary>
    public void StopLevelUp(float delay) => Trigger(delay, levelUpAnim, "idle", () => lvlAnimShowing = false);

    public void AddReward(float delay, int rewardValue) => StartSequence(CountSilver(delay, rewardValue));

    public void AddXp(float delay, int xpValue, bool updateText)
    {
        if (!Global.multiplayer) StartSequence(CountXp(delay, xpValue, updateText));
    }

    /// <summary>Counts a bonus into the totals that are shown. It credits nothing: it was paid with the rest.</summary>
    public void AddToTotals(float delay, int silver, int xp)
    {
        AddReward(delay, silver);
        if (!Global.multiplayer) StartSequence(CountXpShown(delay + XpLineLag, xp));
    }

    /// <summary>Goes on from totals that were paid before the screen was hidden.</summary>
    public void Resume(int silver, int xp, bool doubled)
    {
        currentReward = silver;
        currentXp = xp;
        if (doubled) ShowVideoDouble();
    }

    // The counting sounds loop, and their manager outlives the battle.
    protected override void OnDisable()
    {
        // The callback in StopLevelUp may not get to run once the screen is disabled, and a flag
        // left true would suppress the next "levelUp".
        lvlAnimShowing = false;
        Sounds?.StopAddCoins();
        Sounds?.StopAddExp();
    }

    static void PlayLineSounds()
    {
        Sounds.Objectives();
        Sounds.Reward();
    }

    static void ShowSilver(float total) => Results.instance.rewardHalf.Value = $"{(int)total}";

    static void ShowXp(float total) => Results.instance.rewardXpHalfText.Value = $"{(int)total} {Translations.Get("summary_exp")}";

    static void RefreshLevel() => GameplayMenuController.instance.playerLevel.RefreshLevel();

    static IEnumerable<Wait> TriggerLater(float delay, Animator? animator, string trigger, Action? also)
    {
        yield return Wait.Seconds(delay);

        also?.Invoke();
        animator?.SetTrigger(trigger);
    }

    void ShowLine(float delay, Animator? line, bool done) => Trigger(delay, line, done ? "done" : "undone", PlayLineSounds);

    void Trigger(float delay, Animator? animator, string trigger, Action? also = null) =>
        StartSequence(TriggerLater(delay, animator, trigger, also));

    IEnumerable<Wait> CountSilver(float delay, int amount)
    {
        yield return Wait.Seconds(delay);

        Sounds.AddCoins();
        // The steps climb on a local copy. The field moves once, by the whole amount, so rounding
        // from the float steps never builds up in it.
        var shown = currentReward;
        for (var step = 0; step < Steps; step++)
        {
            shown += (float)amount / Steps;
            ShowSilver(shown);
            yield return Wait.Seconds(SilverStepSeconds);
        }

        currentReward += amount;
        ShowSilver(currentReward);
        Sounds.StopAddCoins();
    }

    IEnumerable<Wait> CountXpShown(float delay, int amount)
    {
        yield return Wait.Seconds(delay);

        var shown = currentXp;
        for (var step = 0; step < Steps; step++)
        {
            shown += (float)amount / Steps;
            ShowXp(shown);
            yield return Wait.Seconds(addExpWait);
        }

        currentXp += amount;
        ShowXp(currentXp);
    }

    IEnumerable<Wait> CountXp(float delay, int amount, bool updateText)
    {
        yield return Wait.Seconds(delay);

        Sounds.AddExp();
        if (!lvlAnimShowing) levelUpAnim.SetTrigger("levelUp");

        lvlAnimShowing = true;
        var shown = currentXp;
        // Read after the delay, so the final sum builds on the experience held when counting
        // begins.
        var start = Save.playerExp;
        var perStep = (float)amount / Steps;
        for (var step = 0; step < Steps; step++)
        {
            shown += perStep;
            if (updateText) ShowXp(shown);
            // Both casts drop fractions. With an amount of 25 and ExpMult 0.5, perStep is 2.5 and
            // a step credits 2 + 1 = 3, so ten steps give 30.
            if (isActive) Save.playerExp += (int)perStep + (int)(perStep * ExpMult);

            RefreshLevel();
            yield return Wait.Seconds(addExpWait);
        }

        // The steps have dropped their fractions; this puts the exact sum in their place.
        currentXp += amount;
        if (updateText) ShowXp(currentXp);
        // Assigned from start rather than added, since the steps have already credited most of it:
        // 25 at ExpMult 0.5 ends at start + 37. The text rises by the plain 25, without the bonus
        // share.
        if (isActive) Save.playerExp = start + (int)((ExpMult + 1) * amount);
        // A count that leaves the experience unchanged, such as one of zero, does not advance
        // progress.
        if (Save.playerExp != start) Save.progress++;

        Sounds.StopAddExp();
        PrefsManager.instance.SavePrefs();
        RefreshLevel();
        StopLevelUp(0);
    }
}
