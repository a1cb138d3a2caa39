/*
 * Keeps lifetime totals of spending, purchases, ads, games and login days, with the first and last
 * login dates, in the key-value store. Nothing is cached here: a getter reads the store, and a
 * setter goes through one of the two Store overloads, which write and then flush. A setter takes
 * the new total, not a step, so with 40 stored, SpentSoft += 10 reads 40 and stores 50.
 */
namespace Sentrix;

/// <summary>Lifetime counters and login dates, each under its own key of the store and flushed when it is set.</summary>
public static class AnalyticsData
{
    const string FirstLoginKey = "first_login_date";
    const string LastLoginKey = "last_login_date";

    public static int SpentSoft
    {
        get => Prefs.GetInt("spent_soft");
        set => Store("spent_soft", value);
    }

    public static int SpentHard
    {
        get => Prefs.GetInt("spent_hard");
        set => Store("spent_hard", value);
    }

    public static int TotalIapPurchases
    {
        get => Prefs.GetInt("total_iap_purchases");
        set => Store("total_iap_purchases", value);
    }

    public static int TotalWatchedAds
    {
        get => Prefs.GetInt("total_watched_ads");
        set => Store("total_watched_ads", value);
    }

    public static int TotalDaysLoggedIn
    {
        get => Prefs.GetInt("total_days_logged_in");
        set => Store("total_days_logged_in", value);
    }

    public static int TotalFuelGainedByAds
    {
        get => Prefs.GetInt("total_fuel_gained_by_ads");
        set => Store("total_fuel_gained_by_ads", value);
    }

    public static int TotalSoftGainedByAds
    {
        get => Prefs.GetInt("total_soft_gained_by_ads");
        set => Store("total_soft_gained_by_ads", value);
    }

    public static int TotalHardGainedByIap
    {
        get => Prefs.GetInt("total_hard_gained_by_iap");
        set => Store("total_hard_gained_by_iap", value);
    }

    public static int TotalHardGainedOutsideIap
    {
        get => Prefs.GetInt("total_hard_gained_outside_iap");
        set => Store("total_hard_gained_outside_iap", value);
    }

    public static int TotalSoftGainedOutsideIap
    {
        get => Prefs.GetInt("total_soft_gained_outside_iap");
        set => Store("total_soft_gained_outside_iap", value);
    }

    public static int TotalGamesPlayed
    {
        get => Prefs.GetInt("total_games_played");
        set => Store("total_games_played", value);
    }

    public static int TotalFuelSpent
    {
        get => Prefs.GetInt("total_fuel_spent");
        set => Store("total_fuel_spent", value);
    }

    public static DateTime? FirstLoginDate
    {
        get => StoredDate(FirstLoginKey);
        // A null is refused before Store runs, so the date already stored stays as it was; null
        // can come out of the getter but not go in.
        set => Store(FirstLoginKey, value ?? throw new ArgumentNullException(nameof(value)));
    }

    public static DateTime LastLoginDate
    {
        // With no readable date stored, the getter answers with today at midnight, so
        // HasLastLoginDate is what tells a recorded login from this default.
        get => StoredDate(LastLoginKey) ?? Clock.Now.Date;
        set => Store(LastLoginKey, value);
    }

    public static bool HasLastLoginDate => StoredDate(LastLoginKey) is not null;

    /// <summary>
    /// A missing text and one that does not parse both come out as null; nothing is thrown.
    /// </summary>
    static DateTime? StoredDate(string key) => DateTime.TryParse(Prefs.GetString(key), out DateTime date) ? date : null;

    static void Store(string key, int count)
    {
        Prefs.SetInt(key, count);
        Prefs.Flush();
    }

    static void Store(string key, DateTime date)
    {
        Prefs.SetString(key, date.ToString());
        Prefs.Flush();
    }
}
