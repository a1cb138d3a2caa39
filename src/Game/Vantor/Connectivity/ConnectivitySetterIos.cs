namespace Vantor.Connectivity.Internal;

/// <summary>The backend over <see cref="ConnectivityIos"/>, which has nothing to set up and sends no notices.</summary>
public sealed class ConnectivitySetterIos : IConnectivity
{
    public void Init()
    {
    }

    public bool IsConnected() => ConnectivityIos.IsConnected();

    public bool IsConnectedWifi() => ConnectivityIos.IsConnectedWifi();

    public bool IsConnectedMobile() => ConnectivityIos.IsConnectedMobile();

    public bool IsConnectedFast() => ConnectivityIos.IsConnectedFast();

    public void Deregister()
    {
    }

    public void Register()
    {
    }
}
