/*
 * Keeps the mediation source, the content filter and the ad-free versions in Prefs, and derives
 * the age-dependent ad settings. The three properties read Prefs on every get and write it on
 * every set, while the public fields behind them hold only the value last read or written.
 * SetAgeFilter turns a birth date into an age, hands it to AgeTagManager and stores the resulting
 * filter. The two tag methods compare that manager's age with the limits in the rules, so the age
 * has to be set before they are asked.
 */
using Sentrix;
using Vantor.Ads.Internal;

namespace Vantor.Ads;

/// <summary>The ad library's stored choices, and the way from a birth date to a content filter and the age tags.</summary>
public static class AdHelper
{
    const string MediationSourceKey = "mediationSource";
    const string ContentFilterKey = "adContentFiltering";
    const string VersionsKey = "appVersionNoAds";

    /// <summary>For a scenario that nobody knows: young enough for the strictest filter.</summary>
    const int CautiousAge = 3;

    /// <summary>
    /// Test mode is on until AdUtils.SetDebugAdsSettings replaces it with the game's own setting.
    /// </summary>
    public static bool testModeEnabled = true;
    public static bool bannerIsLoading;
    public static bool bannerInitialized;
    public static bool bannerLoaded;
    public static bool currentAppVersionNoAds;

    public static MediationSource mediationSource = MediationSource.adMob;
    public static AdContentFiltering adContentFiltering;
    public static int[]? appVersionNoAds;

    /// <summary>
    /// Stored by member name, so renaming a member orphans saved values, which then read as adMob.
    /// </summary>
    public enum MediationSource
    {
        heyzap,
        adMob,
        ironsource,
    }

    public enum AdContentFiltering
    {
        None,
        G,
        PG,
        T,
        MA,
    }

    /// <summary>The devices that get test ads in test mode, from a setting that lists them with commas.</summary>
    public static string[] testDevices => PlatformSettings.Get("ad-test-devices", "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static MediationSource MediationSrc
    {
        get => mediationSource =
            Named<MediationSource>(Prefs.GetString(MediationSourceKey), StringComparison.Ordinal) ?? MediationSource.adMob;
        set => Store(MediationSourceKey, (mediationSource = value).ToString());
    }

    public static AdContentFiltering AdContentFilteringVal
    {
        // An unknown name keeps the filter already in memory, which is None at the start, instead
        // of falling back to a fixed choice.
        get => adContentFiltering =
            Named<AdContentFiltering>(Prefs.GetString(ContentFilterKey), StringComparison.OrdinalIgnoreCase) ?? adContentFiltering;
        set => Store(ContentFilterKey, (adContentFiltering = value).ToString());
    }

    /// <summary>It reads back with a 0 at its end, which is no version's code.</summary>
    public static int[] AppVersionNoAds
    {
        // The setter ends each code with a comma: 10203 and 10300 are stored as "10203,10300," and
        // split into three pieces, the last of them empty and read as 0. GetBundleVersionCode
        // returns at least 1, so that 0 matches nothing.
        get => appVersionNoAds = [.. Prefs.GetString(VersionsKey).Split(',').Select(piece => int.TryParse(piece, out int code) ? code : 0)];
        set => Store(VersionsKey, string.Concat((appVersionNoAds = value).Select(code => $"{code},")));
    }

    static AgeTagConfig AgeRules => AgeTagManager.currentConfig ?? AgeTagConfig.BuiltIn();

    /// <summary>
    /// A rating missing from the table counts as age 0.
    /// </summary>
    static int RatingAge => AgeTagManager.esrbToAge.GetValueOrDefault(AdParameters.current.applicationContentRating ?? "");

    public static bool IsConnected() => AdParameters.current.isConnected?.Invoke() ?? false;

    /// <summary>
    /// Without a callback the age question counts as finished, whereas IsConnected then answers
    /// false.
    /// </summary>
    public static bool AgeTagFinished() => AdParameters.current.ageTagFinished?.Invoke() ?? true;

    public static bool IsTablet() => AdUtils.IsTablet();

    public static float GetScreenInchSize() => AdUtils.GetScreenInchSize();

    public static bool CanFitTabletBanner() => AdUtils.CanFitTabletBanner();

    public static void SetAgeFilter(DateTime birthDate)
    {
        int age = DateToAge(birthDate);
        AgeTagManager.SetAge(age);

        // These strings are the keys of Scenarios and must match them exactly, in lower case as
        // the config is read. With the built-in rules and a rating age of 13, a player of 10 gets
        // "user_age", so 10 and PG; a player of 30 gets "content_rating", so 13 and T.
        string comparison = age < RatingAge ? "age<rating" : age == RatingAge ? "age=rating" : "age>rating";
        AdContentFilteringVal = AgeToAdmobFilter(AgeSelector(AgeRules.Scenarios?.GetValueOrDefault(comparison), age));
    }

    public static int DateToAge(DateTime date)
    {
        DateTime today = TimeManager.Now;
        // Takes a year off until the birthday: born in June 2010 and asked in May 2020 gives 10 -
        // 1 = 9. The birthday itself already counts.
        bool birthdayToCome = today.Month < date.Month || (today.Month == date.Month && today.Day < date.Day);
        return today.Year - date.Year - (birthdayToCome ? 1 : 0);
    }

    public static int AgeSelector(string? scenario, int age) => scenario switch
    {
        "user_age" => age,
        "content_rating" => RatingAge,
        "custom_age" => AgeRules.DefaultAge,
        _ => CautiousAge,
    };

    /// <summary>
    /// The last arm is what remains, ages 7 to 11; T covers 12 to 15.
    /// </summary>
    public static AdContentFiltering AgeToAdmobFilter(int age) => age switch
    {
        > 15 => AdContentFiltering.MA,
        > 11 => AdContentFiltering.T,
        < 7 => AdContentFiltering.G,
        _ => AdContentFiltering.PG,
    };

    public static bool? GetTagForChildDirectedTreatmentVal() => AgeTag(AgeRules.TagForChildDirectedTreatment);

    public static bool? Gettag_for_under_age_of_consentVal() => AgeTag(AgeRules.tag_for_under_age_of_consent);

    /// <summary>The value with exactly this name: unlike parsing, it takes no numbers and no lists.</summary>
    internal static TEnum? Named<TEnum>(string? name, StringComparison comparison) where TEnum : struct, Enum =>
        Enum.GetValues<TEnum>().Cast<TEnum?>().FirstOrDefault(value => string.Equals(value.ToString(), name, comparison));

    /// <summary>
    /// Null means that no tag applies, which differs from false. The limit is inclusive: with 13, a
    /// player of 13 gets true and one of 14 gets false.
    /// </summary>
    static bool? AgeTag(int highestAge) =>
        AgeRules.SystemEnabled && highestAge != AgeTagConfig.TagOff ? highestAge >= AgeTagManager.GetAge() : null;

    static void Store(string key, string value)
    {
        Prefs.SetString(key, value);
        Prefs.Flush();
    }
}
