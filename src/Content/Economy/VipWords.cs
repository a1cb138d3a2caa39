namespace Sentrix.Content;

/// <summary>Says a length of VIP time in the largest whole unit it fills: a week reads as seven days, not 168 hours.</summary>
public static class VipWords
{
    /// <summary>The text's key and the number that goes into it.</summary>
    public static (string Key, int Count) Of(int hours)
    {
        if (hours == DataIap.Permanent) return ("purchase_vip", 0);
        if (hours > 0 && hours % 24 == 0) return hours == 24 ? ("purchase_vip_day", 1) : ("purchase_vip_days", hours / 24);
        return hours == 1 ? ("purchase_vip_hour", 1) : ("purchase_vip_hours", hours);
    }

    public static string Text(int hours)
    {
        var (key, count) = Of(hours);
        return Translations.Get(key, count);
    }
}
