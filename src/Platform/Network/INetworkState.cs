namespace Sentrix.Platform;

/// <summary>What the device knows about its connection.</summary>
public interface INetworkState
{
    /// <summary>Raised while registered, with "1" when a connection came and "0" when it went.</summary>
    event Action<string>? StateChanged;

    bool IsConnected { get; }
    bool IsConnectedWifi { get; }
    bool IsConnectedMobile { get; }
    bool IsConnectedFast { get; }

    void Init(bool announceChanges);

    void Register();

    void Deregister();
}
