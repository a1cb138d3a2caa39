namespace Vantor.Ads.Internal;

/// <summary>The device's locale, by which the ad rules choose a country group.</summary>
public static class LocaleGetter
{
    /// <summary>Such as "en-GB".</summary>
    public static string GetLocale() => App.Locale;
}
