namespace Sentrix.Content;

/// <summary>
/// Shows what a daily claim, a crew mission's reward or a purchase brought, its picture, its amount and what it is, in the middle of
/// the screen, as the streak's keys are shown: a figure that only moves in a counter is easily missed, and keys and blueprints have no
/// counter in the garage at all. It stays until the player does something else, or for a few seconds. The calendar pays also as it is
/// closed, so the reveal watches the claims themselves rather than their buttons.
/// </summary>
sealed class ClaimReveal(Entity reveal, Image picture, Text amount, Text name) : Component
{
    /// <summary>However soon the player acts, the reward is seen for this long.</summary>
    const float LeastSeconds = 1.6f;

    /// <summary>Left alone, the reward makes way after this long.</summary>
    const float MostSeconds = 4.5f;

    // Above the calendar and the task window, which may close with the claim.
    const int RevealOrder = 80;
    const float RevealShine = 150;

    static readonly Sprite[] things = [Icons.Silver, Icons.Gold, Icons.Xp, Icons.Key, Icons.GoldKey, .. Icons.Blueprints];

    // In the order of the things above; the blueprints in the order of their kinds.
    static readonly string[] names =
    [
        "reveal_silver", "reveal_gold", "reveal_xp", "reveal_key", "reveal_gold_key",
        "reveal_blueprint_skill", "reveal_blueprint_ammo", "reveal_blueprint_defensive", "reveal_blueprint_offensive",
    ];

    /// <summary>Parts a thing's word for one from its word for more, where the two differ.</summary>
    const char Numbers = '|';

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
                Column(
                        Number(out var amount, TextSize.Display).Outlined().Tinted(Theme.Green).Left(),
                        Label(out var name).FontSize(TextSize.Heading).Bold().Outlined().Left().Named("What"))
                    .Gap(Spacing.None))
            .Named(nameof(ClaimReveal)).Gap(Spacing.Unit).Anchored(Anchor.Center).ClickThrough().Appears().Inactive();
        return Sheet("Claims", reveal).ClickThrough().Lifted(RevealOrder).With(new ClaimReveal(reveal, picture, amount, name));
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
        if (paid && Largest() is var (thing, gain) && gain > 0) Show(thing, gain);
        Array.Copy(now, before, now.Length);
    }

    void NotePurchase(bool bought) => purchased |= bought;

    void Show(int thing, int gain)
    {
        picture.Sprite = things[thing];
        amount.Value = "+" + NumbersRound.GetValue(gain);
        name.Value = Word(names[thing], gain);
        reveal.Active = false;
        reveal.Active = true;
        RestartSequence(HideLater(), nameof(HideLater));
    }

    IEnumerable<Wait> HideLater()
    {
        // What made the claim, a click or a key, is over by the next frame; only what comes after it sends the reward away.
        yield return Wait.Frame;

        var seen = 0f;
        var acted = false;
        while (seen < MostSeconds && !(acted && seen >= LeastSeconds))
        {
            acted |= PlayerActs();
            seen += Time.UnscaledDelta;
            yield return Wait.Frame;
        }

        reveal.Active = false;
    }

    static string Word(string key, int count)
    {
        var forms = Translations.Get(key).Split(Numbers);
        return count != 1 && forms.Length > 1 ? forms[1] : forms[0];
    }

    static bool PlayerActs() =>
        Input.Touches.Any(touch => touch.Began) || Input.BackPressed || Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space);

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

    (int Thing, int Gain)? Largest()
    {
        int most = 0;
        for (int i = 1; i < now.Length; i++)
        {
            if (now[i] - before[i] > now[most] - before[most]) most = i;
        }

        return (most, now[most] - before[most]);
    }

    static void Count(int[] into)
    {
        var save = PrefsManager.prefsContainer;
        (into[0], into[1], into[2]) = (save.cash, save.premium, save.playerExp);
        (into[3], into[4]) = (LootboxPrefs.GetKeyAmount(0), LootboxPrefs.GetKeyAmount(1));
        for (int kind = 0; kind < Icons.Blueprints.Count; kind++) into[5 + kind] = LootboxPrefs.GetBlueprintAmount(kind);
    }
}
