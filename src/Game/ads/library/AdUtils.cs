/*
 * Answers questions about the platform and the screen, and applies the game's ad settings.
 * SetDebugAdsSettings and SetLogSettings read AdParameters.current when called, so the game has to
 * fill it in beforehand. A tablet must pass two tests, on inches and on pixel width.
 */
namespace Vantor.Ads.Internal;

/// <summary>What the library asks about the machine that it runs on.</summary>
public static class AdUtils
{
    const string TAG = "[AdUtils] ";
    const string ThirdNetworkClass = "Heyzap.HeyzapAds";
    const float AssumedDpi = 170;
    const float LargestPhoneInches = 6;
    const int TabletBannerWidth = 728;

    /// <summary>Developers get mock ads in place of a network.</summary>
    public static bool UsesTestModule => App.IsDeveloper;

    public static void CheckPlatform()
    {
        string platform = ProjectPluginParameters.ParameterManager.GetCurrentPlatformString();
        if (platform is not ("android" or "ios"))
            Logger.LogError(TAG, $"Running platform: {platform} is not supported in this version of AdsLib");
    }

    public static void SetDebugAdsSettings() => AdHelper.testModeEnabled = AdParameters.current.debugAdsEnabled;

    public static void SetLogSettings()
    {
        if (!AdParameters.current.logsEnabled || AdHelper.MediationSrc != AdHelper.MediationSource.heyzap) return;

        // RunMethod only logs unless ModuleManager already has a running module, so InitModule has
        // to come first.
        ModuleManager.RunMethod(ThirdNetworkClass, "EnableLogs", []);
        ModuleManager.RunMethod(ThirdNetworkClass, "EnablePartnerLogs", []);
    }

    public static bool IsTablet() => GetScreenInchSize() > LargestPhoneInches && CanFitTabletBanner();

    public static float GetScreenInchSize()
    {
        // Diagonal pixels over density: 800 by 600 with a density of zero gives 1000 / 170, about
        // 5.9 inches, which IsTablet counts as a phone.
        float inches = Screen.Size.Length() / (MathF.Abs(Screen.Dpi) <= float.Epsilon ? AssumedDpi : Screen.Dpi);
        Logger.Log(TAG, $"Screen size is {inches}");
        return inches;
    }

    public static bool CanFitTabletBanner() => Screen.Width > TabletBannerWidth;
}
