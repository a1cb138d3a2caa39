namespace Vantor.Connectivity.Internal;

/// <summary>One platform's way of telling whether there is a network.</summary>
public interface IConnectivity
{
    void Init();

    bool IsConnected();

    bool IsConnectedWifi();

    bool IsConnectedMobile();

    bool IsConnectedFast();

    void Deregister();

    void Register();
}
