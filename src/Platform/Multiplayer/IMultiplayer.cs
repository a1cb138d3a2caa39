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

    /// <summary>The lobby can be used: after connecting, and again after leaving a room.</summary>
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

    /// <summary>A player asks for a view that this client owns.</summary>
    event Action<NetView, NetPlayer>? OwnershipRequested;

    /// <summary>Connects to the server, where only clients of the same <paramref name="gameVersion"/> meet.</summary>
    void Connect(string gameVersion);

    void RequestRoomList(string lobby, string filter);

    /// <summary>Joins the fullest open room that matches <paramref name="filter"/>.</summary>
    void JoinRandomRoom(string lobby, string filter);

    void CreateRoom(RoomOptions options);

    /// <summary>Closes the room to new players.</summary>
    void CloseRoom();

    /// <summary>Leaves the room, or withdraws the request for one. The copies of the room's objects stay.</summary>
    void LeaveRoom();

    /// <summary>Destroys the copies that a room has left behind.</summary>
    void DropCopies();

    /// <summary>Sets the local player's nickname and replaces their properties.</summary>
    void SetLocalPlayer(string nickname, IReadOnlyDictionary<string, object> properties);

    void RaiseEvent(byte code, object[]? content, NetTarget target);

    /// <summary>Creates a named template on every client, owned by this player or by the room. Only the master is obeyed.</summary>
    Entity Spawn(string template, Vector3 position, Quaternion rotation, bool roomOwned = false);

    /// <summary>Removes a networked object on every client. Only the master is obeyed.</summary>
    void Destroy(Entity entity);

    /// <summary>Hands a view to a player. Only the master is obeyed.</summary>
    void TransferOwnership(NetView view, NetPlayer newOwner);

    void RequestOwnership(NetView view);

    /// <summary>Makes a view that was loaded with a scene reachable under the id that the scene gave it.</summary>
    void AddSceneView(NetView view);

    /// <summary>Tells the other clients where an owned object is. It may be lost on the way.</summary>
    void SendPose(NetView view, Pose pose);

    /// <summary>Carries a remote call to its targets, where <see cref="NetView.Receive"/> runs it.</summary>
    void Send(NetView view, string method, NetTarget target, object[] arguments);
}
