using Vantor.Connectivity.Internal;

namespace Sentrix;

/// <summary>The game's network monitor, asked before anything that needs a connection.</summary>
public sealed class Connectivity : ConnectivityBase
{
    public static Connectivity instance { get => field.OrNull()!; set; }

    public bool CheckConnection() => IsConnected();

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
        InitInternal();
        Register();
    }
}
