using Sentrix.Engine;

namespace Sentrix.Platform;

/// <summary>A desktop's connection: fast and unmetered, unless the game is told to play offline.</summary>
public sealed class LocalNetworkState : INetworkState
{
    bool announces;
    bool registered;

    public event Action<string>? StateChanged;

    public bool IsConnected => App.IsOnline;
    public bool IsConnectedWifi => IsConnected;
    public bool IsConnectedMobile => false;
    public bool IsConnectedFast => IsConnected;

    public void Init(bool announceChanges) => announces = announceChanges;

    public void Register() => registered = true;

    public void Deregister() => registered = false;

    /// <summary>Plugs the cable in, or pulls it out.</summary>
    public void SetConnected(bool value)
    {
        if (IsConnected == value) return;

        App.IsOnline = value;
        if (announces && registered) Runtime.NextTick(() => StateChanged?.Invoke(value ? "1" : "0"));
    }
}
