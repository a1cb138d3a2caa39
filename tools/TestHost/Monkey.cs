namespace Sentrix.TestHost;

/// <summary>
/// Plays at random: clicks, keys, the back key, focus changes, jumps of the clock, a pulled cable, restarts and kills. It notes every
/// logged error, negative balance, save that does not load, and screen that cannot be left.
/// </summary>
public sealed class Monkey : IDisposable
{
    const float WayOutSeconds = 240;

    static readonly Key[] battleKeys = [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Enter];

    readonly RandomSource dice;
    readonly TestGame game;
    readonly Queue<string> trail = [];
    readonly (int Weight, Action Act)[] habits;
    long ticks;

    public Monkey(Profile profile)
    {
        dice = new RandomSource(profile.Seed);
        game = TestGame.Launch(profile);
        game.ToleratesErrors = true;
        game.Ticked += () => ticks++;
        habits =
        [
            (520, ClickAControl),
            (60, ClickAnywhere),
            (30, Drag),
            (20, () => Do("wheel").MoveMouse(AnyPoint()).Wheel(dice.Range(-3, 4))),
            (100, PressAKey),
            (90, () => Do("back").Press(Key.Escape)),
            (150, Linger),
            (10, () => Do("focus").SetFocus(!Runtime.HasFocus)),
            (8, JumpTheClock),
            (6, SwitchTheNetwork),
            (3, Resize),
            (3, Restart),
        ];
    }

    public List<string> Errors { get; } = [];

    /// <summary>The paths of the controls that were clicked, which shows how much of the game a run has seen.</summary>
    public HashSet<string> Clicked { get; } = [];

    static bool InBattle => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying() && Time.Scale > 0 && !Time.Held;

    static bool AtHome => MenuController.instance is { CurrentMenuItem: MenuController.MenuItem.Main } && Ui.Controls().Count > 0;

    /// <summary>A new, a middle or a finished player, with some of the switches that are normally left alone thrown.</summary>
    public static Profile ProfileFor(int seed)
    {
        Profile[] players = [Profile.New, Profile.MidCampaign, Profile.Finished];
        string remote = $$"""{ "energy_bool": {{(seed % 4 == 3 ? "true" : "false")}} }""";
        return players[seed % players.Length] with
        {
            Seed = seed,
            Locale = seed % 5 == 4 ? "es-ES" : "en-US",
            Files = new Dictionary<string, string> { ["remote.json"] = remote },
        };
    }

    /// <summary>Plays for a time, or until the first thing goes wrong.</summary>
    public void Play(float minutes)
    {
        int total = habits.Sum(habit => habit.Weight);
        while (ticks < minutes * 60 * Time.TicksPerSecond && Errors.Count == 0)
        {
            int roll = dice.Range(0, total);
            habits.First(habit => (roll -= habit.Weight) < 0).Act();

            // Mostly a person's pace, and sometimes faster than any screen can slide.
            game.Tick(dice.Chance(0.25f) ? dice.Range(0, 4) : dice.Range(10, 40));
            Inspect();
        }

        if (Errors.Count == 0) Restart();
    }

    public void Dispose() => game.Dispose();

    static List<(Entity Control, Vector2 Point)> Controls() =>
    [
        .. from control in World.FindAll<Selectable>()
           where control.IsInteractable && Ui.IsVisible(control.Entity)
           let point = Clicking.ClickablePoint(control.Entity)
           where point is not null
           select (control.Entity, point.Value),
    ];

    TestGame Do(string what)
    {
        trail.Enqueue(what);
        if (trail.Count > 14) trail.Dequeue();
        return game;
    }

    Vector2 AnyPoint() => new(dice.Range(0, Screen.Width), dice.Range(0, Screen.Height));

    void ClickAControl()
    {
        // In a battle the only control is often the pause button, and no battle would ever get going.
        if (InBattle && dice.Chance(0.9f))
        {
            PressAKey();
            game.Wait(0.5f);
            return;
        }

        if (Controls() is not [_, ..] controls) return;

        var untried = controls.FindAll(each => !Clicked.Contains(each.Control.Path));
        var (control, point) = dice.Pick(untried.Count > 0 && dice.Chance(0.5f) ? untried : controls);
        Clicked.Add(control.Path);
        Do("click " + control.Path).ClickAt(point);
        if (dice.Chance(0.1f)) Do("again").ClickAt(point);
    }

    void ClickAnywhere()
    {
        Vector2 point = AnyPoint();
        Do($"click on {Ui.HitTest(point)?.Path ?? "nothing"}").ClickAt(point);
    }

    void Drag() => Do("drag").Drag(AnyPoint(), AnyPoint(), dice.Range(1, 20));

    void PressAKey()
    {
        Key key = dice.Pick(battleKeys);
        Input.FeedKey(key, !Input.IsHeld(key));
        Do($"key {key}").Tick();
    }

    void Linger() => game.Wait(dice.Range(0.5f, InBattle ? 8 : 2.5f));

    void JumpTheClock()
    {
        var jump = TimeSpan.FromHours(dice.Range(-30f, 60f));
        Do($"clock {jump}").Clock.Advance(jump);
    }

    void SwitchTheNetwork()
    {
        Do("network");
        ((LocalNetworkState)Services.Network).SetConnected(!App.IsOnline || dice.Chance(0.4f));
    }

    void Resize()
    {
        (int width, int height) = dice.Pick([(1280, 720), (1920, 1080), (1024, 768), (1680, 720)]);
        Do($"resize {width}x{height}");
        Screen.Resize(width, height);
    }

    void Restart()
    {
        FindTheWayOut();
        if (Errors.Count == 0) Reopen(kill: dice.Chance(0.3f));
    }

    /// <summary>A restart would hide a trap, so first the home screen or a battle must be reached by clicks and the back key.</summary>
    void FindTheWayOut()
    {
        long deadline = ticks + (long)(WayOutSeconds * Time.TicksPerSecond);
        game.SetFocus(true);
        while (!AtHome && !InBattle && Errors.Count == 0 && !App.QuitRequested)
        {
            if (ticks > deadline) Fail($"This screen cannot be left. Its controls: {string.Join(", ", Controls().Select(each => each.Control.Path))}");
            else if (dice.Chance(0.4f)) Do("back").Press(Key.Escape);
            else if (dice.Chance(0.85f)) ClickAControl();
            else PressAKey();

            game.Wait(0.6f);
            Errors.AddRange(game.TakeErrors().Take(1).Select(Describe));
        }
    }

    void Reopen(bool kill)
    {
        if (kill) Do("kill").Kill();
        else Do("close").Close();

        game.Reopen(awaitStartUp: false);
        if (!game.TryWaitUntil(() => Initializer.initLoaderReady)) Fail("The game does not start.");
        else if (PrefsManager.instance.Condition != SaveCondition.Intact) Fail("The save does not load.");
        Errors.AddRange(game.TakeErrors().Take(1).Select(Describe));
    }

    void Inspect()
    {
        Errors.AddRange(game.TakeErrors().Take(1).Select(Describe));
        PrefsContainer save = game.Save;
        int[] balances = [save.cash, save.premium, save.fuel, save.playerExp, .. save.blueprintsAmount, .. save.lootboxKeyAmount];
        if (balances.Min() < 0) Fail($"A balance is negative: {string.Join(", ", balances)}");
        if (App.QuitRequested && Errors.Count == 0) Reopen(kill: false);
    }

    void Fail(string what) => Errors.Add(Describe(what));

    string Describe(string what) =>
        $"{what}\n  in \"{Scenes.Active.Name}\" at tutorial step {game.Save.tutorial} after {ticks / Time.TicksPerSecond} s; last:\n    {string.Join("\n    ", trail)}";
}
