using Game;

namespace Sentrix;

/// <summary>Loads the player's save, and writes it once a burst of changes is over and no mission is being played.</summary>
public sealed class PrefsManager : Component
{
    public const string SaveName = "sentrixPrefsV2";
    public const string ProgressPrefsKey = "LastSaveProgress";

    public static PrefsContainer prefsContainer = new();

    static bool lateSave;
    static float lastSaveTime;

    public float waitTime = 10;
    public string prefsName = SaveName;
    public bool prefsLoaded;

    /// <summary>Mirrors the save to the cloud. The shipped game leaves it off.</summary>
    public bool snapshotEnabled;

    /// <summary>What was last written, and what is being loaded.</summary>
    string saveText = "";
    string tmpJson = "";
    bool deleteDrivePrefs;
    bool listeningForAuthEvents;

    public static PrefsManager instance { get => field.OrNull()!; set; }

    /// <summary>How the last load went, for telling the player.</summary>
    public SaveLoad? LastLoad { get; private set; }

    public SaveCondition Condition => LastLoad?.Condition ?? SaveCondition.Intact;

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        // The delayed write dies with its manager, and must not block the next one's.
        lateSave = false;
        if (instance == this) instance = null!;
        Entity.Destroy();
    }

    protected override void OnPause(bool paused) => SaveIfStarted();

    protected override void OnFocus(bool focused) => SaveIfStarted();

    public void ListenForAuthEvents()
    {
        if (listeningForAuthEvents) return;

        GameServices.PlayerAuthdEvent += AuthenticationSucceeded;
        GameServices.PlayerAuthFailedEvent += AuthenticationFailed;
        GameServices.snapshots.SnapshotLoadFinishedEvent += SnapshotLoadFinished;
        listeningForAuthEvents = true;
    }

    public void AuthenticationSucceeded()
    {
        if (!prefsLoaded) LoadPrefs();
    }

    public void AuthenticationFailed() => AuthenticationSucceeded();

    public void LoadPrefs()
    {
        var askedCloud = snapshotEnabled && GameServices.IsPlayerAuthenticated() && GameServices.snapshots.LoadSnapshot(prefsName);
        if (!askedCloud) LoadPrefsLocal();
    }

    /// <summary>Takes the cloud's copy when it is at least as far along as this machine's.</summary>
    public void SnapshotLoadFinished(Snapshot snapshot)
    {
        if (snapshot.HasError() || snapshot.progress is not { } cloudProgress || !SaveRecovery.IsReadable(snapshot.data))
        {
            LoadPrefsLocal();
            return;
        }

        if (snapshot.savedDate > Clock.UtcNow) deleteDrivePrefs = true;

        var localProgress = long.TryParse(Prefs.GetString(ProgressPrefsKey), out var stored) ? stored : -1;
        if ((long)cloudProgress.TotalMilliseconds < localProgress)
        {
            LoadPrefsLocal();
            return;
        }

        tmpJson = snapshot.data;
        LoadPrefsLate();
    }

    public void LoadPrefsLocal()
    {
        tmpJson = Prefs.GetString(prefsName);
        LoadPrefsLate();
    }

    public void LoadPrefsLate()
    {
        LastLoad = SaveRecovery.Read(prefsName, tmpJson);
        prefsContainer = LastLoad.Record;
        prefsLoaded = true;
        try
        {
            Initializer.LoaderInit();

            // Once mended, the store is written at once, so that the player is told of the damage only once.
            if (Condition == SaveCondition.Restored) QuickSavePrefs();
        }
        catch (Exception error) when (StartupErrorScreen.instance.IsAlive())
        {
            // Half-loaded tables may have changed the record, so nothing is written from here on.
            prefsLoaded = false;
            StartupErrorScreen.instance.Show(error);
        }
    }

    /// <summary>Asks for a write. Call it after every change of the record; it is cheap.</summary>
    public void SavePrefs()
    {
        lastSaveTime = Time.Unscaled;
        if (lateSave) return;

        lateSave = true;
        StartSequence(LateSave2(), nameof(LateSave2));
    }

    public void QuickSavePrefs()
    {
        saveText = Json.Write(prefsContainer);
        Prefs.SetString(prefsName, saveText);
        SaveRecovery.KeepGoodCopy(prefsName, saveText);
        if (snapshotEnabled) SaveToCloud();
        Prefs.SetString(ProgressPrefsKey, prefsContainer.progress.ToString());
        Prefs.Flush();
    }

    /// <summary>Erases everything that is saved and quits.</summary>
    public void DeleteDrivePrefs()
    {
        // Closing the window saves, which would put the record straight back.
        prefsLoaded = false;
        GameServices.snapshots.DeleteSnapshot(prefsName);
        Prefs.DeleteAll();
        Prefs.Flush();
        App.Quit();
    }

    IEnumerable<Wait> LateSave2()
    {
        do
        {
            yield return Wait.Seconds(1);
        }
        while (Time.Unscaled - lastSaveTime < waitTime || !prefsLoaded || IsMissionPlaying());

        lateSave = false;
        QuickSavePrefs();
    }

    void SaveToCloud()
    {
        if (deleteDrivePrefs) GameServices.snapshots.DeleteSnapshot(prefsName);
        deleteDrivePrefs = false;
        var progress = TimeSpan.FromMilliseconds(prefsContainer.progress);
        GameServices.snapshots.SaveSnapshot(new Snapshot { name = prefsName, data = saveText, progress = progress });
    }

    void SaveIfStarted()
    {
        if (Initializer.initLoaderReady && prefsLoaded) QuickSavePrefs();
    }

    static bool IsMissionPlaying() => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying();
}
