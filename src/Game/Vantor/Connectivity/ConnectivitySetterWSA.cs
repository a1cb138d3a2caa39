namespace Vantor.Connectivity.Internal;

/// <summary>The backend over <see cref="ConnectivityWSA"/>, which has nothing to set up and sends no notices.</summary>
public sealed class ConnectivitySetterWSA : IConnectivity
{
    public void Init()
    {
    }

    public bool IsConnected() => ConnectivityWSA.IsConnected();

    public bool IsConnectedWifi() => ConnectivityWSA.IsConnectedWifi();

    public bool IsConnectedMobile() => ConnectivityWSA.IsConnectedMobile();

    public bool IsConnectedFast() => ConnectivityWSA.IsConnectedFast();

    public void Deregister()
    {
    }

    public void Register()
    {
    }
}
