namespace Sentrix;

/// <summary>Brings the player from the online button into a running match, and out again.</summary>
public sealed class MultiplayerController : Component
{
    public bool roomConnected;

    public static MultiplayerController instance { get => field.OrNull()!; set; }

    // TODO(online): matchmaking, the raised events, loading the arena and leaving the room
    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }
}
