namespace Vantor.Connectivity.Internal;

/// <summary>Answers for a platform that only knows whether the internet can be reached.</summary>
public static class ConnectivityIos
{
    public static bool IsConnected() => App.IsOnline;

    public static bool IsConnectedWifi() => IsConnected();

    public static bool IsConnectedMobile() => IsConnected();

    public static bool IsConnectedFast() => IsConnected();
}
