/*
 * Hands a monitor's questions to the plugin backend and relays the static event of
 * NetworkStateReceiver through its own. Subclasses call InitInternal to subscribe and start the
 * plugin. Pausing deregisters, resuming registers again, and destruction unsubscribes.
 */
namespace Vantor.Connectivity.Internal;

/// <summary>Answers whether the device is online, and announces when that changes.</summary>
public abstract class ConnectivityBase : Component
{
    static bool applicationIsQuiting;

    readonly IConnectivity connectivity = new ConnectivitySetterAndroid();

    public static event Action<bool>? onNetworkStateChangeEvent;

    public void InitInternal()
    {
        if (applicationIsQuiting) return;

        if (World.Find<NetworkStateReceiver>() is null) World.Create<NetworkStateReceiver>().Entity.KeepAcrossLoads();

        // The static event holds this handler until OnDestroy removes it. Subscribing comes before
        // Init, which turns the plugin's announcements on.
        NetworkStateReceiver.onNetworkStateChangeEvent += Announce;
        connectivity.Init();
    }

    public bool IsConnected() => connectivity.IsConnected();

    public bool IsConnectedWifi() => connectivity.IsConnectedWifi();

    public bool IsConnectedMobile() => connectivity.IsConnectedMobile();

    public bool IsConnectedFast() => connectivity.IsConnectedFast();

    public void Register() => connectivity.Register();

    public void Deregister() => connectivity.Deregister();

    protected override void OnPause(bool paused)
    {
        if (paused) Deregister();
        else Register();
    }

    protected override void OnDestroy()
    {
        NetworkStateReceiver.onNetworkStateChangeEvent -= Announce;
        OnDestroyInternal();
    }

    /// <summary>
    /// The flag is static: once it is set, InitInternal returns at once for every monitor and
    /// creates no receiver.
    /// </summary>
    protected virtual void OnDestroyInternal() => applicationIsQuiting = true;

    void Announce(bool connected) => onNetworkStateChangeEvent?.Invoke(connected);
}
