namespace Sentrix.Content;

/// <summary>
/// Shows for a moment what a daily claim, a crew mission's reward or a purchase brought, its picture and its amount, in the middle of the screen, as the
/// streak's keys are shown: a figure that only moves in a counter is easily missed. The calendar pays also as it is closed, so the
/// reveal watches the claims themselves rather than their buttons.
/// </summary>
sealed class ClaimReveal(Entity reveal, Image picture, Text amount) : Component
{
    const float Seconds = 1.6f;

    // Above the calendar and the task window, which may close with the claim.
    const int RevealOrder = 80;
    const float RevealShine = 150;

    static readonly Sprite[] things = [Icons.Silver, Icons.Gold, Icons.Xp, Icons.Key, Icons.GoldKey, .. Icons.Blueprints];

    readonly int[] before = new int[things.Length];
    readonly int[] now = new int[things.Length];
    readonly bool[] tasksPaid = new bool[DailyController.dailyFinished.Length];
    string? calendarPaid;
    int crewClaims;
    bool purchased;

    public static Entity Build()
    {
        var reveal = Row(
                Stack(Shine(RevealShine), Icon(out var picture, IconSize.Huge)),
                Number(out var amount, TextSize.Display).Outlined().Tinted(Theme.Green))
            .Named(nameof(ClaimReveal)).Gap(Spacing.Unit).Anchored(Anchor.Center).ClickThrough().Appears().Inactive();
        return Sheet("Claims", reveal).ClickThrough().Lifted(RevealOrder).With(new ClaimReveal(reveal, picture, amount));
    }

    public bool Showing => reveal.ActiveInHierarchy;

    /// <summary>Whether a reward is on show, or has been paid in this tick and is shown at its end.</summary>
    public bool ShowingOrDue => Showing || purchased || HasUnnotedClaim();

    protected override void OnStart()
    {
        Count(before);
        NoteClaims();
        Purchaser.onPurchaseEnded += NotePurchase;
    }

    protected override void OnDestroy() => Purchaser.onPurchaseEnded -= NotePurchase;

    protected override void OnLateUpdate()
    {
        Count(now);
        bool paid = NoteClaims() | purchased;
        purchased = false;
        if (paid && Largest() is var (icon, gain) && gain > 0) Show(icon, gain);
        Array.Copy(now, before, now.Length);
    }

    void NotePurchase(bool bought) => purchased |= bought;

    void Show(Sprite icon, int gain)
    {
        picture.Sprite = icon;
        amount.Value = "+" + NumbersRound.GetValue(gain);
        reveal.Active = false;
        reveal.Active = true;
        RestartSequence(HideLater(), nameof(HideLater));
    }

    IEnumerable<Wait> HideLater()
    {
        yield return Wait.RealSeconds(Seconds);
        reveal.Active = false;
    }

    /// <summary>Whether a day of the calendar, a task or a crew mission has been paid since the last look.</summary>
    bool NoteClaims()
    {
        var save = PrefsManager.prefsContainer;
        bool claimed = calendarPaid is not null && save.dailyStartData != calendarPaid;
        calendarPaid = save.dailyStartData;

        // Every crew claim counts towards the crew's offer, so a change in that count is a claim.
        claimed |= SpecialOffersController.crewCounter != crewClaims;
        crewClaims = SpecialOffersController.crewCounter;
        for (int task = 0; task < tasksPaid.Length; task++)
        {
            claimed |= DailyController.dailyFinished[task] && !tasksPaid[task];
            tasksPaid[task] = DailyController.dailyFinished[task];
        }

        return claimed;
    }

    bool HasUnnotedClaim()
    {
        var save = PrefsManager.prefsContainer;
        if (calendarPaid is not null && save.dailyStartData != calendarPaid) return true;
        if (SpecialOffersController.crewCounter != crewClaims) return true;

        return tasksPaid.Where((paid, task) => DailyController.dailyFinished[task] && !paid).Any();
    }

    (Sprite Icon, int Gain)? Largest()
    {
        int most = 0;
        for (int i = 1; i < now.Length; i++)
        {
            if (now[i] - before[i] > now[most] - before[most]) most = i;
        }

        return (things[most], now[most] - before[most]);
    }

    static void Count(int[] into)
    {
        var save = PrefsManager.prefsContainer;
        (into[0], into[1], into[2]) = (save.cash, save.premium, save.playerExp);
        (into[3], into[4]) = (LootboxPrefs.GetKeyAmount(0), LootboxPrefs.GetKeyAmount(1));
        for (int kind = 0; kind < Icons.Blueprints.Count; kind++) into[5 + kind] = LootboxPrefs.GetBlueprintAmount(kind);
    }
}
