/*
 * Works out facts about the screen and the device model, mostly on first use, and keeps them in
 * static fields. The three aspect properties go through Measured, which runs RefreshAspectRatio
 * while screenAspect is still RatioUnset; later reads return the stored numbers until
 * RefreshAspectRatio is called again. SetScreenHeight reads NativeResolution before it requests a
 * new size, so its own request cannot alter the size it scales from.
 */
namespace Sentrix;

/// <summary>What is known of the screen and the machine behind it.</summary>
public static class Device
{
    const int ReducedHeight = 720;
    const float UnknownDpi = 170;

    static readonly string[] lowFillrateDevices =
    [
        "SCH-R970C", "SCH-R970X", "SGH-M919V", "SGH-I337M", "SGH-N045", "GT-I9502", "SCH-I959", "GT-I9508", "SCH-R970", "SPH-L720",
        "SCH-I545", "SGH-M919", "SGH-I337", "GT-I9505G", "GT-I9506", "GT-I9505", "SHV-E330K", "SHV-E330L", "SHV-E330S", "SHV-E300K",
        "SHV-E300L", "SHV-E300S", "GT-I9500",
    ];

    static ScreenRatio screenAspect = ScreenRatio.RatioUnset;
    static float screenAspectRaw;
    static float uiRange;
    static Vector2? nativeResolution;
    static bool? deviceHasLowFillrate;

    public static ScreenRatio ScreenAspect => Measured(ref screenAspect);

    /// <summary>The longer side over the shorter.</summary>
    public static float ScreenAspectRaw => Measured(ref screenAspectRaw);

    /// <summary>Width over height.</summary>
    public static float UIRange => Measured(ref uiRange);

    public static Vector2 NativeResolution => nativeResolution ??= Screen.Size;

    public static void RefreshAspectRatio()
    {
        screenAspectRaw = (float)Math.Max(Screen.Width, Screen.Height) / Math.Min(Screen.Width, Screen.Height);
        // Tested from widest to narrowest, with limits just under 16:9, 16:10 and 3:2: 1920x1080
        // gives 1.78 and Ratio169, 1024x768 gives 1.33 and falls to Ratio43.
        screenAspect = screenAspectRaw switch
        {
            > 1.74f => ScreenRatio.Ratio169,
            > 1.59f => ScreenRatio.Ratio1610,
            > 1.49f => ScreenRatio.Ratio32,
            _ => ScreenRatio.Ratio43,
        };
        uiRange = Screen.Height < Screen.Width ? screenAspectRaw : 1 / screenAspectRaw;
    }

    public static bool IsConnected() => App.IsOnline;

    /// <summary>Every graphics card that can run the renderer has depth textures.</summary>
    public static bool SupportsShadows() => true;

    public static bool IsHardwareDecent() => !IsModel("iPhone2") && !IsModel("iPhone3");

    public static bool HasLowFillrate() => deviceHasLowFillrate ??= NativeResolution.Y > ReducedHeight && lowFillrateDevices.Any(IsModel);

    /// <summary>Drops to 720 lines in the native shape, whatever height is asked for.</summary>
    public static void SetScreenHeight(int height)
    {
        // A native 2560x1440 is scaled by 0.5 to 1280x720.
        var size = NativeResolution * (ReducedHeight / NativeResolution.Y);
        Screen.FullScreenRequest = (Maths.RoundToInt(size.X), Maths.RoundToInt(size.Y));
    }

    public static float GetScreenInchSize() => Screen.Size.Length() / (Screen.Dpi == 0 ? UnknownDpi : Screen.Dpi);

    /// <summary>
    /// Taken by reference so that the return reads what RefreshAspectRatio has just written, not
    /// the value from before it.
    /// </summary>
    static T Measured<T>(ref T value)
    {
        if (screenAspect == ScreenRatio.RatioUnset)
            RefreshAspectRatio();

        return value;
    }

    /// <summary>
    /// Matches any part of the model name, so "SCH-R970" also covers "SCH-R970C".
    /// </summary>
    static bool IsModel(string code) => App.DeviceModel.Contains(code, StringComparison.Ordinal);
}
