namespace Sentrix.Engine;

/// <summary>The device's calendar, which a player can set back and a test can set freely.</summary>
public static class Clock
{
    public static TimeProvider Provider => Runtime.Options.Clock;
    public static DateTime Now => Provider.GetLocalNow().DateTime;
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
