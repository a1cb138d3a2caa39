/*
 * Answers each request as a failure or an empty list, so that a game can run the same multiplayer
 * code alone. The local player is the only player and the master, which makes every object of the
 * room its own. Answers and events wait for the next tick through Runtime.NextTick, while remote
 * calls run at once on the local view.
 */
namespace Sentrix.Platform;

/// <summary>The client when no server is set: never connected, never in a room, and its own master.</summary>
public sealed class NoServerMultiplayer : IMultiplayer
{
    /// <summary>
    /// The initializer of LocalPlayer runs before this body, so the list holds that same player.
    /// </summary>
    public NoServerMultiplayer() => Players = [LocalPlayer];

    public event Action? ConnectFailed;
    public event Action<IReadOnlyList<NetRoom>>? RoomListReceived;
    public event Action? JoinFailed;
    public event Action? CreateFailed;

    // With no server, none of these can happen.
    public event Action? Connected { add { } remove { } }
    public event Action? Disconnected { add { } remove { } }
    public event Action? JoinedRoom { add { } remove { } }
    public event Action? LeftRoom { add { } remove { } }
    public event Action<NetPlayer>? PlayerLeft { add { } remove { } }

    public event Action<byte, object?, int>? EventReceived;

    public bool IsConnected => false;
    public NetRoom? Room => null;
    public NetPlayer LocalPlayer { get; } = new(1);
    public IReadOnlyList<NetPlayer> Players { get; }
    public NetPlayer Master => LocalPlayer;
    public double NetworkTime => Time.Real;
    public float BackgroundTimeout { get; set; }

    /// <summary>
    /// Raised a tick later, so the caller has returned and can still subscribe after calling.
    /// </summary>
    public void Connect(string gameVersion) => Runtime.NextTick(() => ConnectFailed?.Invoke());

    public void RequestRoomList(string lobby, string filter) => Runtime.NextTick(() => RoomListReceived?.Invoke([]));

    public void JoinRandomRoom(string lobby, string filter) => Runtime.NextTick(() => JoinFailed?.Invoke());

    public void CreateRoom(RoomOptions options) => Runtime.NextTick(() => CreateFailed?.Invoke());

    public void CloseRoom()
    {
        // There is no room to close.
    }

    public void LeaveRoom()
    {
        // There is no room to leave.
    }

    public void SetLocalPlayer(string nickname, IReadOnlyDictionary<string, object> properties)
    {
        LocalPlayer.Nickname = nickname;
        LocalPlayer.Properties = properties;
    }

    public void RaiseEvent(byte code, object? content, NetTarget target)
    {
        // Others is the one target that leaves this client out; with nobody else here, such an
        // event reaches no one.
        if (target != NetTarget.Others) Runtime.NextTick(() => EventReceived?.Invoke(code, content, LocalPlayer.ActorNumber));
    }

    public Entity Spawn(string template, Vector3 position, Quaternion rotation, bool roomOwned = false) =>
        World.Spawn(NetTemplates.Get(template), position, rotation);

    public void Destroy(Entity entity) => entity.Destroy();

    /// <summary>
    /// Sets the holder only here. Should the new owner not be in Players, the view's Owner becomes
    /// null.
    /// </summary>
    public void TransferOwnership(NetView view, NetPlayer newOwner) => view.HolderId = newOwner.ActorNumber;

    public void Send(NetView view, string method, NetTarget target, object[] arguments)
    {
        // Runs through the same checks as a call from the wire, so an unregistered method or
        // arguments that do not fit are dropped here too.
        if (target != NetTarget.Others) view.Receive(LocalPlayer, method, arguments);
    }
}
