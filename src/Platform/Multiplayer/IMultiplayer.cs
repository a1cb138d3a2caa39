namespace Sentrix.Platform;

/// <summary>The client of the room server. Every notification arrives on the main thread.</summary>
public interface IMultiplayer
{
    bool IsConnected { get; }

    /// <summary>The room that this client is in, or null.</summary>
    NetRoom? Room { get; }

    bool InRoom => Room != null;

    NetPlayer LocalPlayer { get; }

    /// <summary>The players of the room by actor number; outside a room, the local player alone.</summary>
    IReadOnlyList<NetPlayer> Players { get; }

    /// <summary>The player whose client decides the match; outside a room, the local player.</summary>
    NetPlayer Master { get; }

    bool IsMaster => Master.ActorNumber == LocalPlayer.ActorNumber;

    /// <summary>Seconds on the clock that all clients of the server share.</summary>
    double NetworkTime { get; }

    /// <summary>How long the connection is kept while the game is in the background.</summary>
    float BackgroundTimeout { get; set; }

    event Action? Connected;
    event Action? ConnectFailed;
    event Action? Disconnected;
    event Action<IReadOnlyList<NetRoom>>? RoomListReceived;
    event Action? JoinFailed;
    event Action? CreateFailed;
    event Action? JoinedRoom;
    event Action? LeftRoom;
    event Action<NetPlayer>? PlayerLeft;

    /// <summary>An event raised by a player: its code, its content and the sender's actor number.</summary>
    event Action<byte, object?, int>? EventReceived;

    /// <summary>Connects to the server, where only clients of the same <paramref name="gameVersion"/> meet.</summary>
    void Connect(string gameVersion);

    void RequestRoomList(string lobby, string filter);

    /// <summary>Joins the fullest open room that matches <paramref name="filter"/>.</summary>
    void JoinRandomRoom(string lobby, string filter);

    void CreateRoom(RoomOptions options);

    /// <summary>Closes the room to new players.</summary>
    void CloseRoom();

    void LeaveRoom();

    /// <summary>Sets the local player's nickname and replaces their properties.</summary>
    void SetLocalPlayer(string nickname, IReadOnlyDictionary<string, object> properties);

    void RaiseEvent(byte code, object? content, NetTarget target);

    /// <summary>Creates a named template on every client, owned by this player or by the room.</summary>
    Entity Spawn(string template, Vector3 position, Quaternion rotation, bool roomOwned = false);

    /// <summary>Removes a networked object on every client.</summary>
    void Destroy(Entity entity);

    void TransferOwnership(NetView view, NetPlayer newOwner);

    /// <summary>Carries a remote call to its targets, where <see cref="NetView.Receive"/> runs it.</summary>
    void Send(NetView view, string method, NetTarget target, object[] arguments);
}
