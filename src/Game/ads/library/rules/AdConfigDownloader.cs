/*
 * Settles which ad rules this run uses. Init reads the saved text or falls back to the bundled
 * resource, so that rules are in hand before a download starts. DownloadNewConfig then polls the
 * request once a frame, and Receive either puts the remote document in use or, after a timeout,
 * only saves it for the next run. IsFinished turns true on success, failure and timeout alike: it
 * says that the waiting is over, not that a remote document came.
 */
using Newtonsoft.Json;

namespace Vantor.Ads.Internal;

/// <summary>Supplies the run's ad rules: the saved or built-in copy at once, and the remote one if it arrives in time.</summary>
public sealed class AdConfigDownloader : Component
{
    public const string ConfigKey = "AdConfig";
    public const string LocalConfigResourcePath = "AdConfig";

    const string LogTag = "[AdConfigDownloader] ";

    /// <summary>Overrides the address that the document names.</summary>
    public string configUrl = "";
    public AdConfig currentConfig = new();
    public ConfigSource currentConfigSource;

    bool configDownloadTimedOut;
    bool isDownloadingConfig;
    bool hasDownloadedConfig;
    bool remoteTimeoutStarted;
    float remoteTimeout;

    public enum ConfigSource
    {
        Unspecified,
        Local,
        Saved,
        Remote,
    }

    /// <summary>The document for this run is settled.</summary>
    public bool IsFinished { get; private set; }
    /// <summary>
    /// Zero until StartRemoteTimeout is called; it runs on below zero while a late download
    /// continues.
    /// </summary>
    public float RemoteTimeoutLeft => remoteTimeout;
    public bool IsConfigValid => currentConfigSource != ConfigSource.Unspecified;

    public static AdConfigDownloader Create(Entity? parent) =>
        World.Spawn(new Entity(typeof(AdConfigDownloader).FullName!), parent).Add<AdConfigDownloader>();

    public void Init()
    {
        LoadConfig();
        // When the address is still to be supplied, the download is left to a later
        // StartDownloadNewConfig call.
        if (!AdParameters.current.waitForConfigUrl) StartDownloadNewConfig();
    }

    /// <summary>
    /// A saved document is taken only if it parses and has a country group for this locale.
    /// Otherwise the player could be left without rules, so the built-in one is tried.
    /// </summary>
    public void LoadConfig()
    {
        string text = Prefs.GetString(ConfigKey);
        if (text.Length == 0)
        {
            Logger.Log(LogTag, "No saved config");
        }
        else if (Read(text, "Loaded config is invalid: ") is { } saved
            && AdConfigHandler.GetBestCountryGroup(saved, LocaleGetter.GetLocale()) is not null)
        {
            Use(saved, ConfigSource.Saved);
            return;
        }

        LoadLocalConfig();
    }

    /// <summary>
    /// If the resource is missing, empty or malformed, the current rules and their source stay as
    /// they were. On a first load that leaves Unspecified, and IsConfigValid is false.
    /// </summary>
    public void LoadLocalConfig()
    {
        Logger.Log(LogTag, "Loading local config");
        string? text = Resources.Text(LocalConfigResourcePath);
        if (text is null)
        {
            Logger.LogError(LogTag, $"Fatal error, local config [{LocalConfigResourcePath}] not found");
        }
        else if (text.Length == 0)
        {
            Logger.LogError(LogTag, "Local config is invalid: Empty");
        }
        else if (Read(text, "Local config is invalid: ") is { } config)
        {
            Use(config, ConfigSource.Local);
            Logger.Log(LogTag, "Local config loaded successfully");
        }
    }

    public void StartDownloadNewConfig() => StartSequence(DownloadNewConfig());

    public IEnumerable<Wait> DownloadNewConfig()
    {
        hasDownloadedConfig = false;
        // The override wins; otherwise the address comes from the rules already loaded, so
        // LoadConfig has to run first.
        string? address = configUrl.Length > 0 ? configUrl : currentConfig.remoteConfigUrl;
        bool online = IsInternetAvailable();
        if (!online || string.IsNullOrEmpty(address))
        {
            Logger.LogWarning(LogTag, online ? "Couldnt download config: No url" : "Couldnt download config: No internet");
            MarkAsTimedOut();
            yield break;
        }

        configDownloadTimedOut = false;
        isDownloadingConfig = true;
        WebRequest request = WebRequest.Get(address);
        yield return Wait.Frame;

        // The loop goes on after a timeout, so that a late document can still be saved. Until
        // StartRemoteTimeout is called, no time is counted.
        while (!request.IsDone)
        {
            if (remoteTimeoutStarted) CountDown();
            yield return Wait.Frame;
        }

        isDownloadingConfig = false;
        // Comes before IsFinished is set, so whoever polls that flag finds the new rules in place.
        Receive(request);
        IsFinished = true;
    }

    public void StartRemoteTimeout()
    {
        if (remoteTimeoutStarted)
        {
            Logger.LogWarning(LogTag, "Trying to start remote timeout again");
            return;
        }

        remoteTimeoutStarted = true;
        // Read from the rules in force at this moment; a document that arrives later does not
        // alter the running wait.
        remoteTimeout = currentConfig.remoteTimeout;
    }

    public void MarkAsTimedOut()
    {
        configDownloadTimedOut = true;
        IsFinished = true;
    }

    public void SaveConfig(AdConfig config) => Prefs.SetString(ConfigKey, config.ToJson(pretty: false));

    public bool IsInternetAvailable() => AdHelper.IsConnected();

    public string GetDebugString(bool verboseConfig) =>
        $"\nIs waiting for url: {AdParameters.current.waitForConfigUrl}\nUrl override: {configUrl}"
        + $"\nIs downloading config: {isDownloadingConfig}\nHas downloaded config: {hasDownloadedConfig}"
        + $"\nDownload timed out: {configDownloadTimedOut}\nCurrent config source: {currentConfigSource}"
        + $"\nIs finished: {IsFinished}\nIs valid: {IsConfigValid}"
        + (verboseConfig ? $"\n\nCurrent config:\n{currentConfig}" : $"\nCurrent config id: {currentConfig.id}");

    static AdConfig? Read(string text, string complaint)
    {
        try
        {
            return AdConfig.FromJson(text);
        }
        catch (JsonException error)
        {
            Logger.LogError(LogTag, complaint + error.Message);
            return null;
        }
    }

    void Use(AdConfig config, ConfigSource source)
    {
        currentConfig = config;
        currentConfigSource = source;
    }

    void CountDown()
    {
        remoteTimeout -= Time.Delta;
        // With 0.01 left, a frame of 0.02 gives -0.01 and ends the wait; IsFinished keeps later
        // frames from marking it again.
        if (remoteTimeout <= 0 && !IsFinished) MarkAsTimedOut();
    }

    void Receive(WebRequest request)
    {
        if (!request.Succeeded || request.Text.Length == 0)
        {
            Logger.LogError(LogTag,
                request.Succeeded ? "Config downloaded, but it's empty!" : "Error downloading config: " + request.Error);
            return;
        }

        hasDownloadedConfig = true;
        if (Read(request.Text, "Config downloaded, but it's invalid: ") is not { } config) return;

        if (configDownloadTimedOut)
        {
            Logger.Log(LogTag, $"Config [{config.id}] downloaded successfully after timeout, saving for next session");
        }
        else
        {
            Logger.Log(LogTag, $"Config [{config.id}] downloaded successfully, setting as current");
            Use(config, ConfigSource.Remote);
        }

        // Reached on time or late, but only with a document that parsed, so a malformed reply does
        // not overwrite the saved one.
        SaveConfig(config);
    }
}
