/*
 * Brings in the rules on how ads must treat the player's age, from the network when connected and
 * otherwise from the last saved copy or the built-in rules. DownloadAndSetConfig picks the path,
 * and a successful download goes to ParseData, which stores the config, saves its text and copies
 * its tags into the public fields. The config and its flag are static, so instances share them,
 * while the copied age and tags belong to one instance.
 */
using Vantor.Ads.Internal;

namespace Vantor.Ads;

/// <summary>Fetches and caches the age rules, and stores the player's age.</summary>
public sealed class AgeTagManager : Component
{
    public const string AgeKey = "UserAge";
    public const int NoAge = -1;

    const string configPath = "/AgeConfig/";
    const string fileName = "AgeConfig";

    public static readonly IReadOnlyDictionary<string, int> esrbToAge =
        new Dictionary<string, int> { ["E"] = 0, ["E10+"] = 10, ["T"] = 13, ["M17+"] = 17, ["AO"] = 18 };

    public static AgeTagConfig? currentConfig;
    public static bool isConfigSet;

    public int age;
    public int tagForChildDirectedTreatment;
    public int tagForUnderAgeOfConsent;

    readonly AgeTagConfig defaultConfig = AgeTagConfig.BuiltIn();
    Func<bool>? isConnected;

    /// <summary>Says whether the downloaded document could be used.</summary>
    public static event Action<bool>? ConfigurationFinished;
    public static event Action? NoInternetConnection;

    static string CacheFile => App.DataFolder + configPath + fileName + ".txt";

    public static int GetAge() => Prefs.GetInt(AgeKey, NoAge);

    /// <summary>
    /// Writes to Prefs alone: the age field of an instance keeps its old value until RefreshInfo
    /// reads Prefs again.
    /// </summary>
    public static void SetAge(int age)
    {
        Prefs.SetInt(AgeKey, age);
        Prefs.Flush();
    }

    public int GetAgeFromPrefs() => GetAge();

    public AgeTagConfig? GetCurrentConfig() => currentConfig;

    public string GetTag() => "[AgeTagManager] ";

    public void DownloadAndSetConfig(Func<bool> internet)
    {
        isConnected = internet;
        if (isConnected())
        {
            DownloadData();
            return;
        }

        NoInternetConnection?.Invoke();
        LoadLastOrDefault();
    }

    public void DownloadData() => StartSequence(Download(ParseData));

    public IEnumerable<Wait> Download(Action<string> callback)
    {
        WebRequest request = WebRequest.Get(AdParameters.current.ageTagConfigUrl);
        yield return Wait.For(request);

        if (request.Succeeded) callback(request.Text);
        else LoadLastOrDefault();
    }

    /// <summary>
    /// Text that FromJson turns into null is not saved, so the last good cache file survives and
    /// can serve as the fallback. The event comes before that fallback, so a subscriber that is
    /// told false still finds currentConfig null.
    /// </summary>
    public void ParseData(string data)
    {
        currentConfig = AgeTagConfig.FromJson(data);
        if (currentConfig is not null) SaveConfigToFile(data);

        ConfigurationFinished?.Invoke(currentConfig is not null);
        if (currentConfig is null) LoadLastOrDefault();

        RefreshInfo();
        isConfigSet = true;
    }

    /// <summary>
    /// Tries the cache file first and the built-in rules second, so currentConfig is not null
    /// afterwards.
    /// </summary>
    public void LoadLastOrDefault()
    {
        currentConfig = AgeTagConfig.FromJson(LoadConfigFromFile()) ?? defaultConfig;
        isConfigSet = true;
    }

    public void SaveConfigToFile(string configToSave)
    {
        try
        {
            // Comparing first spares a disk write when the download equals the cache. A missing or
            // unreadable file reads as empty text, so a real document differs from it and is
            // written.
            if (LoadConfigFromFile() != configToSave) AtomicFile.Write(CacheFile, configToSave);
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            Logger.LogError(GetTag(), error.Message);
        }
    }

    public string LoadConfigFromFile()
    {
        try
        {
            return File.Exists(CacheFile) ? File.ReadAllText(CacheFile) : "";
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            return "";
        }
    }

    public void RefreshInfo()
    {
        AgeTagConfig config = currentConfig ?? defaultConfig;
        age = GetAgeFromPrefs();
        tagForChildDirectedTreatment = config.TagForChildDirectedTreatment;
        tagForUnderAgeOfConsent = config.tag_for_under_age_of_consent;
    }
}
