namespace Sentrix.TestHost;

/// <summary>
/// The real game without a window: fresh statics, a temporary data folder, a manual clock and a seed. Any logged error fails the
/// step in which it comes. Only one can run at a time in a process.
/// </summary>
public sealed class TestGame : IDisposable
{
    static readonly TimeSpan tickLength = TimeSpan.FromSeconds(1.0 / Time.TicksPerSecond);

    readonly List<string> errors = [];

    TestGame(Profile profile)
    {
        Profile = profile;
        DataFolder = profile.Folder ?? Directory.CreateTempSubdirectory("sentrix-").FullName;
        foreach ((string path, string text) in profile.Files) AtomicFile.Write(Path.Combine(DataFolder, path), text);
        foreach ((string path, byte[] bytes) in profile.RawFiles)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(DataFolder, path))!);
            File.WriteAllBytes(Path.Combine(DataFolder, path), bytes);
        }

        Log.Written += OnLog;
    }

    /// <summary>Raised after every tick, for recorders and renderers.</summary>
    public event Action? Ticked;

    /// <summary>Changes take effect at the next reopening.</summary>
    public Profile Profile { get; set; }

    public string DataFolder { get; }
    public ManualClock Clock { get; } = new();

    /// <summary>The running game's save, as it is in memory.</summary>
#pragma warning disable CA1822 // It reads better on the game that it belongs to.
    public PrefsContainer Save => PrefsManager.prefsContainer;
#pragma warning restore CA1822

    /// <summary>The web addresses that the game has asked the browser to open.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>With this on, logged errors are only collected, for <see cref="TakeErrors"/>.</summary>
    public bool ToleratesErrors { get; set; }

    /// <summary>Boots the game and plays until start-up is over or waits for the player.</summary>
    public static TestGame Start(Profile? profile = null) => Launch(profile).AwaitStartUp();

    /// <summary>Asks for the first scene but does not tick yet.</summary>
    public static TestGame Launch(Profile? profile = null)
    {
        TestGame game = Empty(profile);
        GameContent.Boot();
        return game;
    }

    /// <summary>A game with all content registered and no scene, into which a test spawns what it wants to look at.</summary>
    public static TestGame Empty(Profile? profile = null)
    {
        var game = new TestGame(profile ?? Profile.Newcomer);
        game.Open(isFirstStart: true);
        return game;
    }

    public TestGame Tick(int count = 1)
    {
        for (int i = 0; i < count && Runtime.IsRunning; i++)
        {
            Clock.Advance(tickLength);
            Runtime.Tick();
            Ticked?.Invoke();
            FailOnErrors();
        }

        return this;
    }

    /// <summary>Lets real seconds pass, whatever the time scale.</summary>
    public TestGame Wait(float seconds) => Tick(Maths.CeilToInt(seconds * Time.TicksPerSecond));

    /// <summary>Ticks until the condition holds; false when it still does not after the time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds = 20)
    {
        for (int left = Maths.CeilToInt(seconds * Time.TicksPerSecond); !condition(); left--)
        {
            if (left <= 0) return false;

            Tick();
        }

        return true;
    }

    public TestGame WaitUntil(Func<bool> condition, float seconds = 20,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, seconds) ? this : throw new GameFailure($"After {seconds} s in \"{Scenes.Active.Name}\" it is still not so: {what}");

    /// <summary>As <see cref="WaitUntil"/>, but at the pace of the wall clock, for sockets and other threads.</summary>
    public TestGame WaitInRealTime(Func<bool> condition, float seconds = 20,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitUntil(() => condition() || Pause(), seconds, what);

    public TestGame WaitForScene(string name, float seconds = 20) =>
        WaitUntil(() => Scenes.IsOpen(name) && !Scenes.IsLoading, seconds, $"the scene \"{name}\" is open").Tick();

    public TestGame KeyDown(Key key) => Feed(() => Input.FeedKey(key, true));

    public TestGame KeyUp(Key key) => Feed(() => Input.FeedKey(key, false));

    public TestGame Press(Key key) => KeyDown(key).KeyUp(key);

    public TestGame Hold(Key key, float seconds) => KeyDown(key).Wait(seconds).KeyUp(key);

    public TestGame Type(string text) => Feed(() => Input.FeedText(text));

    public TestGame Wheel(float notches) => Feed(() => Input.FeedWheel(notches));

    public TestGame MoveMouse(Vector2 point) => Pointer(PointerPhase.Move, point);

    public TestGame Pointer(PointerPhase phase, Vector2 point, int id = Input.MouseId) => Feed(() => Input.FeedPointer(phase, id, point));

    /// <summary>Clicks a point of the screen, whatever is there.</summary>
    public TestGame ClickAt(Vector2 point) => MoveMouse(point).Pointer(PointerPhase.Down, point).Pointer(PointerPhase.Up, point);

    /// <summary>Moves the mouse to a point, presses and releases it, all within one tick, as a quick click does.</summary>
    public TestGame QuickClickAt(Vector2 point, int id = Input.MouseId) => Feed(() =>
    {
        if (id == Input.MouseId) Input.FeedPointer(PointerPhase.Move, id, point);
        Input.FeedPointer(PointerPhase.Down, id, point);
        Input.FeedPointer(PointerPhase.Up, id, point);
    });

    public TestGame Drag(Vector2 from, Vector2 to, int ticks = 12)
    {
        MoveMouse(from).Pointer(PointerPhase.Down, from);
        for (int step = 1; step <= ticks; step++) MoveMouse(Maths.Lerp(from, to, (float)step / ticks));
        return Pointer(PointerPhase.Up, to);
    }

    public TestGame SetFocus(bool focused) => Feed(() => Runtime.SetFocus(focused));

    /// <summary>Closes the window, as a player does.</summary>
    public TestGame Close()
    {
        Runtime.Close();
        FailOnErrors();
        return this;
    }

    /// <summary>Ends the process without warning: only what had been flushed survives.</summary>
    public TestGame Kill()
    {
        Runtime.Stop();
        return this;
    }

    /// <summary>Starts again on the same data folder and clock.</summary>
    public TestGame Reopen(bool awaitStartUp = true)
    {
        Open(isFirstStart: false);
        GameContent.Boot();
        return awaitStartUp ? AwaitStartUp() : this;
    }

    public TestGame CloseAndReopen(TimeSpan away = default)
    {
        Close();
        Clock.Advance(away);
        return Reopen();
    }

    /// <summary>The errors logged so far, which then no longer count.</summary>
    public List<string> TakeErrors()
    {
        lock (errors)
        {
            List<string> taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        Runtime.Stop();
        Log.Written -= OnLog;
        if (Profile.Folder is null && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }

    static bool Pause()
    {
        Thread.Sleep(tickLength);
        return false;
    }

    TestGame AwaitStartUp() => WaitUntil(() => Global.loaderDone || this.IsAdShowing() || IsAskedForConsent()).Tick();

    // The first scene goes on loading behind the window, and tests should not have to race it.
    bool IsAskedForConsent() =>
        !Vantor.Other.Info.PrivacyPolicy.Accepted() && Scenes.Active.Name != GameContent.FirstScene && this.CanClick("Consent/Accept");

    TestGame Feed(Action input)
    {
        input();
        return Tick();
    }

    void Open(bool isFirstStart)
    {
        Runtime.Start(new RuntimeOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            Seed = Profile.Seed,
            ScreenWidth = Profile.Window.Width,
            ScreenHeight = Profile.Window.Height,
            Locale = Profile.Locale,
            Offline = Profile.Offline,
            Developer = Profile.Developer,
            OpenAddress = OpenedAddresses.Add,
        });
        Statics.Reset();
        GameContent.Register();
        if (isFirstStart && Profile.Folder is null) Profile.Install();
        Profile.BeforeBoot?.Invoke();
    }

    void OnLog(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;

        lock (errors) errors.Add(message);
    }

    void FailOnErrors()
    {
        if (errors.Count == 0 || ToleratesErrors) return;

        // A game that fails while it starts never reaches its caller's using block.
        Log.Written -= OnLog;
        throw new GameFailure($"The game logged an error in tick {Time.Frame}:\n{string.Join('\n', TakeErrors().Take(3))}");
    }
}
