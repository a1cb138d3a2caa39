/*
 * Fetches the mode file, checks it and copies what follows from it into MultiplayerController.
 * OnStart sets the defaults, then downloads at once or tries each second until there is a
 * connection. Download waits a limited time, and whatever the outcome it refreshes the controller,
 * marks the component initialized and connects if a relay is set. Until a valid file is in, the
 * answers come from defaultConfig.
 */
namespace Sentrix;

/// <summary>The online switch: a small file, fetched once a run, that says how the online mode may be used.</summary>
public sealed class PhotonRemote : Component
{
    /// <summary>The setting that holds the file's address.</summary>
    public const string AddressSetting = "online-switch-address";

    const string ShippedAddress = "local://Web/online-switch";
    const float CheckSeconds = 0.1f;
    /// <summary>
    /// With CheckSeconds this gives a request about 5 seconds.
    /// </summary>
    const int MostChecks = 50;

    // Modes 2 and 3 allow matches through the relay only.
    const int Off = 0;
    const int ComputerPlayersOnly = 1;
    const int RelayOrComputerPlayers = 4;

    public RemoteConfig defaultConfig = new();
    public RemoteConfig? remoteConfig;
    /// <summary>
    /// Says that the attempt is over, even if it failed; dataCorrect tells whether the file can be
    /// used.
    /// </summary>
    public bool fileDownloaded;
    public bool dataCorrect;
    public bool initialized;
    public string filePath = PlatformSettings.Get(AddressSetting, ShippedAddress);
    /// <summary>
    /// Cleared when the fetch starts, so the repeated check in DownloadOnceOnline can't start a
    /// second one.
    /// </summary>
    public bool canDownload = true;
    public int maxRemotaValue = 4;

    public static PhotonRemote instance { get => field.OrNull()!; set; }

    RemoteConfig? ValidFile => fileDownloaded && dataCorrect ? remoteConfig : null;

    /// <summary>
    /// A valid file answers with photon_default, the defaults with photon_country_true, which is 4.
    /// Mode 0 in a file counts, as only a missing file falls through.
    /// </summary>
    public int CurrentParameter() => ValidFile?.photon_default ?? defaultConfig.photon_country_true;

    public float WaitTime() => (ValidFile ?? defaultConfig).matching_timeout;

    public bool ForceAI() => CurrentParameter() == ComputerPlayersOnly;

    public bool AIOnConnectionError() => CurrentParameter() == RelayOrComputerPlayers;

    public bool CanInit() => CurrentParameter() > ComputerPlayersOnly;

    public bool MultiplayerEnabled() => CurrentParameter() != Off;

    /// <summary>
    /// Has to run before the modes are read: a fresh RemoteConfig is all zeros, which means Off.
    /// </summary>
    public void SetDefaultValues() =>
        defaultConfig = new RemoteConfig { photon_country_true = 4, photon_country_false = 1, photon_default = 1, matching_timeout = 30 };

    public void DownloadRemote()
    {
        if (!canDownload || fileDownloaded) return;

        canDownload = false;
        StartSequence(Download(WebRequest.Get(filePath)));
    }

    /// <summary>
    /// The controller gets copies, so a later change to either config reaches it only through
    /// another call.
    /// </summary>
    public void RefreshConfig()
    {
        var controller = MultiplayerController.instance;
        controller.aiOnConnectionError = AIOnConnectionError();
        controller.onlyAiSupported = ForceAI();
        controller.canInit = CanInit();
        controller.waitTime = WaitTime();
    }

    /// <summary>Connects, if the player has named a relay. Nothing leaves the machine otherwise.</summary>
    public void ConnectIfWanted()
    {
        // Called both at the end of Download and from the menu button's start; before the fetch is
        // over the call does nothing.
        if (initialized && PlatformSettings.Server != null) PhotonController.instance.Init();
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        SetDefaultValues();
        if (App.IsOnline) DownloadRemote();
        else Repeat(1, 1, DownloadOnceOnline);
    }

    void DownloadOnceOnline()
    {
        if (canDownload && InternetConnection.CheckConnection()) DownloadRemote();
    }

    IEnumerable<Wait> Download(WebRequest request)
    {
        yield return Wait.Frame;
        for (var check = 0; check < MostChecks && !request.IsDone; check++) yield return Wait.Seconds(CheckSeconds);

        if (request.Succeeded)
        {
            remoteConfig = Json.TryRead<RemoteConfig>(request.Text);
            // A file that can't be read or has one mode outside 0 to 4 is rejected whole.
            dataCorrect = remoteConfig is { } file
                && IsMode(file.photon_country_false) && IsMode(file.photon_country_true) && IsMode(file.photon_default);
        }

        request.Abort();
        // The order matters: ValidFile stays null until this is set, so RefreshConfig has to
        // follow, and Init reads the canInit that RefreshConfig writes, so connecting comes last.
        fileDownloaded = true;
        RefreshConfig();
        initialized = true;
        ConnectIfWanted();
    }

    bool IsMode(int value) => value >= 0 && value <= maxRemotaValue;

    /// <summary>The switch file: three modes, and the seconds that a master waits for players.</summary>
    public sealed class RemoteConfig
    {
        public int photon_country_true;
        public int photon_country_false;
        public int photon_default;
        public int matching_timeout;
    }
}
