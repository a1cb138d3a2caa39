namespace Vantor.Connectivity.Internal;

/// <summary>Takes the network plugin's notices and passes them on to the monitors.</summary>
public sealed class NetworkStateReceiver : Component
{
    public static event Action<bool>? onNetworkStateChangeEvent;

    public void NetworkStateChange(string state) => onNetworkStateChangeEvent?.Invoke(state == "1");

    protected override void OnWake() => Services.Network.StateChanged += NetworkStateChange;

    protected override void OnDestroy() => Services.Network.StateChanged -= NetworkStateChange;
}
