namespace Vantor.Ads.Internal;

/// <summary>
/// Where the ad library's running commentary goes. It is discarded: ad trouble is routine, and no concern of the player's log.
/// </summary>
public static class Logger
{
    public static void Log(string logTag, string message) { }

    public static void LogWarning(string logTag, string message) { }

    public static void LogError(string logTag, string message) { }
}
