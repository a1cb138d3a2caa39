namespace Sentrix;

/// <summary>Tells the online mode whether the device is online.</summary>
public static class InternetConnection
{
    public static bool CheckConnection() =>
        Connectivity.instance.IsAlive() && Global.IsPlatformMobile() ? Connectivity.instance.CheckConnection() : App.IsOnline;
}
