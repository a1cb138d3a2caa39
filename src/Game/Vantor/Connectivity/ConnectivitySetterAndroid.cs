/*
 * Forwards each IConnectivity call to the static ConnectivityAndroid and keeps no state, so all
 * instances share one plugin. Register and Deregister have no effect until Init or a query has
 * run.
 */
namespace Vantor.Connectivity.Internal;

/// <summary>The backend that asks the network plugin.</summary>
public sealed class ConnectivitySetterAndroid : IConnectivity
{
    public void Init() => ConnectivityAndroid.Init();

    public bool IsConnected() => ConnectivityAndroid.IsConnected();

    public bool IsConnectedWifi() => ConnectivityAndroid.IsConnectedWifi();

    public bool IsConnectedMobile() => ConnectivityAndroid.IsConnectedMobile();

    public bool IsConnectedFast() => ConnectivityAndroid.IsConnectedFast();

    public void Deregister() => ConnectivityAndroid.Deregister();

    public void Register() => ConnectivityAndroid.Register();
}
