namespace Sentrix.TestHost;

/// <summary>The player and the machine that a test game starts with.</summary>
public sealed record Profile
{
    /// <summary>An empty data folder. Start-up stops at the consent window.</summary>
    public static Profile New => new() { Consented = false };

    /// <summary>A new player who has accepted the consent window, and done nothing else.</summary>
    public static Profile Newcomer => new();

    /// <summary>Every tutorial is behind them, and they have the first tank and a little money.</summary>
    public static Profile AfterTutorial => new() { Tutorial = Global.tutorial2Finish, Stage = 4, Silver = 300, Gold = 20 };

    /// <summary>
    /// Back on the home screen in the middle of the lessons, with the store's lesson next: the menu as the lessons' bubbles and
    /// hands cover it, which a new button on a garage screen is tried against.
    /// </summary>
    public static Profile InLessons => AfterTutorial with { Tutorial = Global.tutorialShop };

    public static Profile MidCampaign => AfterTutorial with { Stage = 50, Tank = 2, Silver = 25_000, Gold = 400 };

    public static Profile Finished => AfterTutorial with { Stage = 121, Tank = 6, Silver = 900_000, Gold = 5_000 };

    public int Silver { get; init; }
    public int Gold { get; init; }

    /// <summary>The stage to be won next, counted from 1. Every mission of the stages before it is done.</summary>
    public int Stage { get; init; } = 1;

    /// <summary>The selected tank model, owned together with all before it. It counts once the first tutorial step is over.</summary>
    public int Tank { get; init; }

    /// <summary>One of the tutorial steps in <see cref="Global"/>.</summary>
    public int Tutorial { get; init; }

    /// <summary>Any other change of the save, made last.</summary>
    public Action<PrefsContainer>? Edit { get; init; }

    /// <summary>They have accepted the consent window, as an adult.</summary>
    public bool Consented { get; init; } = true;

    public int Seed { get; init; } = 1;
    public string Locale { get; init; } = "en-US";
    public bool Offline { get; init; }
    public bool Developer { get; init; }
    public (int Width, int Height) Window { get; init; } = (1280, 720);

    /// <summary>Files to put into the data folder before the first start, by relative path.</summary>
    public IReadOnlyDictionary<string, string> Files { get; init; } = new Dictionary<string, string>();

    /// <summary>A data folder to play in as it stands, and to leave behind: nothing of this profile is stored into it.</summary>
    public string? Folder { get; init; }

    /// <summary>Files to put into the data folder byte for byte, such as damaged ones.</summary>
    public IReadOnlyDictionary<string, byte[]> RawFiles { get; init; } = new Dictionary<string, byte[]>();

    /// <summary>Runs at every start, after the content is registered and before the first scene: the place to swap a service.</summary>
    public Action? BeforeBoot { get; init; }

    /// <summary>Stores what this player has done so far. It runs once, before the first start's first scene.</summary>
    internal void Install()
    {
        if (Consented) RecordConsent();

        var save = new PrefsContainer { cash = Silver, premium = Gold, tutorial = Tutorial };
        RecordStages(save);
        if (Tutorial > Global.tutorialTank) RecordTanks(save);
        if (Tutorial >= Global.tutorial2Finish)
        {
            save.firstStart = false;
            save.tutorialUpgradesFinished = true;
            save.tutorialHoming = Global.tutorial3Finish;

            // They have had today's login reward, so the calendar does not stand in front of the menu.
            save.dailyStartData = SavedTime.Write(TimeManager.Now);
        }

        Edit?.Invoke(save);
        string text = Json.Write(save);
        if (text == Json.Write(new PrefsContainer())) return;

        Prefs.SetString(PrefsManager.SaveName, text);
        Prefs.Flush();
    }

    static void RecordConsent()
    {
        const int Age = 30;
        Prefs.SetInt(Global.privacyPrefs, 1);
        Vantor.Ads.AgeTagManager.SetAge(Age);
    }

    void RecordStages(PrefsContainer save)
    {
        if (Stage == 1) return;

        save.highestStage = Math.Min(Stage, MapCurrent.Instance.mapCount);
        save.stagesCompleted = Stage - 1;
        Array.Fill(save.missionDone, true, 0, 3 * (Stage - 1));
        Array.Fill(save.stageLock, false, 0, save.highestStage);
    }

    void RecordTanks(PrefsContainer save)
    {
        save.currentTank = Tank;
        Array.Fill(save.tankUnlocked, true, 0, Tank + 1);
        Array.Fill(save.tankLock, false, 0, Tank + 1);
    }
}
