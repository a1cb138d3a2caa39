/*
 * Keeps one shared plugin object behind static calls: Init stores and initialises it, and the Is
 * queries do so themselves through Plugin when nothing has yet.
 */
namespace Vantor.Connectivity.Internal;

/// <summary>The bridge to the network plugin, which must be initialised before it is asked anything.</summary>
public static class ConnectivityAndroid
{
    static INetworkState? javaClass;

    static INetworkState Plugin => javaClass ?? Init();

    public static INetworkState Init()
    {
        javaClass = Services.Network;
        javaClass.Init(announceChanges: true);
        return javaClass;
    }

    public static bool IsConnected() => Plugin.IsConnected;

    public static bool IsConnectedWifi() => Plugin.IsConnectedWifi;

    public static bool IsConnectedMobile() => Plugin.IsConnectedMobile;

    public static bool IsConnectedFast() => Plugin.IsConnectedFast;

    /// <summary>
    /// Uses the field, not Plugin, so before Init this does nothing and starts nothing.
    /// </summary>
    public static void Register() => javaClass?.Register();

    public static void Deregister() => javaClass?.Deregister();
}
