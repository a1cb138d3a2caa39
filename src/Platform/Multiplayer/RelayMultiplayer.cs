/*
 * Links the game to the relay through two queues. The link's events only add actions to the inbox,
 * and BeginTick polls the link and then runs them, so game code is called on the tick and not from
 * the link. Outgoing parcels and poses gather in the outbox until EndTick, or until Tell sends a
 * control message behind them. Connect starts a lookup, BeginTick turns its result into a link,
 * and GainLink and LoseLink keep the connection state. A changing ticket number makes late answers
 * harmless after a room is left or asked for again.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using Sentrix.Relay;

namespace Sentrix.Platform;

/// <summary>
/// Plays through the relay of <see cref="PlatformSettings.Server"/>; with none set, it never connects and is its own master.
/// What has arrived is applied at the start of a tick, before anything that it created starts, and what a tick sends leaves at its end.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "The engine closes the link through Shutdown.")]
public sealed class RelayMultiplayer : EngineSystem, IMultiplayer
{
    /// <summary>
    /// Holds the local player both in and out of a room. Its order matters, since the first player
    /// is the master.
    /// </summary>
    readonly List<NetPlayer> players = [];
    readonly NetObjects objects = new();
    readonly Outbox outbox = new();
    readonly Queue<Action> inbox = [];
    /// <summary>
    /// Set from Connect until BeginTick sees the result; together with the link it shows that an
    /// attempt is under way.
    /// </summary>
    Task<IPEndPoint?>? lookUp;
    RelayLink? link;
    string version = "";
    /// <summary>
    /// The id for the next object's first view. It starts at this player's block on entering a room
    /// and grows by the number of views in each object.
    /// </summary>
    int nextViewId;

    /// <summary>Numbers the requests for a room. The answer to an earlier one is no longer wanted.</summary>
    int ticket;

    public RelayMultiplayer() => players.Add(LocalPlayer);

    public event Action? Connected;
    public event Action? ConnectFailed;
    public event Action? Disconnected;
    public event Action<IReadOnlyList<NetRoom>>? RoomListReceived;
    public event Action? JoinFailed;
    public event Action? CreateFailed;
    public event Action? JoinedRoom;
    public event Action? LeftRoom;
    public event Action<NetPlayer>? PlayerLeft;
    public event Action<byte, object?, int>? EventReceived;
    public event Action<NetView, NetPlayer>? OwnershipRequested;

    public bool IsConnected { get; private set; }
    public NetRoom? Room { get; private set; }
    public NetPlayer LocalPlayer { get; private set; } = new(1);
    public IReadOnlyList<NetPlayer> Players => players;
    /// <summary>
    /// When the first player leaves, the next in the list becomes master without any message. The
    /// list must therefore keep the relay's order.
    /// </summary>
    public NetPlayer Master => players[0];
    public double NetworkTime => link?.SharedTime ?? Time.Real;
    public float BackgroundTimeout { get; set; } = 60;

    /// <summary>Objects that another player asked this client to create and that it did not: a master's, when it holds too many.</summary>
    public int SpawnsRefused { get; private set; }

    /// <summary>Before the other systems, so that they see this tick's poses and objects.</summary>
    public override int Order => -100;

    public void Connect(string gameVersion)
    {
        // A second call does nothing while a lookup or a link exists. After a failure or a loss
        // both are null, and connecting may be tried again.
        if (link != null || lookUp != null) return;

        version = gameVersion;
        // Offline, the lookup gets null and finishes at once with null, so ConnectFailed still
        // comes from BeginTick and not from inside this call.
        lookUp = RelayAddress.Resolve(App.IsOnline ? PlatformSettings.Server : null);
    }

    public void RequestRoomList(string lobby, string filter) =>
        Ask(new ClientMessage.ListRooms(lobby, filter), new ServerMessage.RoomList([]));

    public void JoinRandomRoom(string lobby, string filter) =>
        Ask(new ClientMessage.JoinRoom(++ticket, lobby, filter), new ServerMessage.JoinRefused(ticket));

    public void CreateRoom(RoomOptions options)
    {
        var properties =
            options.Properties.Select(each => new RoomProperty(each.Key, each.Value, options.ListedProperties.Contains(each.Key)));
        Ask(new ClientMessage.CreateRoom(++ticket, options.Lobby, options.MaxPlayers, [.. properties]),
            new ServerMessage.CreationRefused(ticket));
    }

    public void CloseRoom()
    {
        // Only the master may close the room. Its own copy changes at once; other clients change
        // theirs on RoomClosed.
        if (Room == null || Master != LocalPlayer) return;

        Room = Room with { IsOpen = false };
        Tell(new ClientMessage.CloseRoom());
    }

    public void LeaveRoom()
    {
        // Raised even outside a room, to cancel a join still on its way: if that was ticket 4, the
        // ticket is now 5 and the answer to 4 is ignored.
        ticket++;
        // Must come before ForgetRoom, which clears the outbox. Tell first sends what this tick
        // has gathered, so the last calls still reach the others.
        Tell(new ClientMessage.LeaveRoom());
        if (Room == null) return;

        ForgetRoom();
        inbox.Enqueue(() => LeftRoom?.Invoke());
        inbox.Enqueue(() =>
        {
            // Asked when the action runs, since the link may be lost in the meantime. Connected is
            // raised again because the client is once more free to ask for a room.
            if (IsConnected) Connected?.Invoke();
        });
    }

    /// <summary>
    /// Leaving a room keeps its objects standing until this is called or another room is entered.
    /// Inside a room it does nothing.
    /// </summary>
    public void DropCopies()
    {
        if (Room == null) objects.DestroyAll();
    }

    public void SetLocalPlayer(string nickname, IReadOnlyDictionary<string, object> properties)
    {
        LocalPlayer.Nickname = string.Concat(nickname.Where(letter => !char.IsControl(letter)).Take(Protocol.MaxTextLength));
        LocalPlayer.Properties = properties;
        // Reaches the relay only while connected. On entering a room LocalPlayer is made anew from
        // the relay's description, so the name and properties then come from there.
        Tell(new ClientMessage.Introduce(LocalPlayer.Nickname, NetValues.EncodeTable(properties)));
    }

    public void RaiseEvent(byte code, object[]? content, NetTarget target)
    {
        if (ReachesOthers(target)) outbox.Add(target, [ParcelKind.Event, (int)code, .. content ?? []]);
        if (!ReachesSelf(target)) return;

        // Remembers the stay in which the event was raised. If the room is left before the inbox
        // runs, the ticket differs and the event is dropped.
        var request = ticket;
        inbox.Enqueue(() =>
        {
            if (request == ticket) EventReceived?.Invoke(code, content, LocalPlayer.ActorNumber);
        });
    }

    public Entity Spawn(string template, Vector3 position, Quaternion rotation, bool roomOwned = false)
    {
        // Outside a room the object is plain and local: it gets no view ids and is not recorded in
        // objects.
        if (Room == null) return World.Spawn(NetTemplates.Get(template), position, rotation);

        // The creation goes first, since the object may send calls as it wakes.
        outbox.Add(NetTarget.Others, ParcelKind.Spawn, nextViewId, template, position, rotation, roomOwned);
        var entity = Build(NetTemplates.Get(template), position, rotation);
        // The ids must be set before World.Spawn, as a waking object may already send calls by
        // them. For player 3, a first object with two views gets 3000000 and 3000001, and the next
        // starts at 3000002.
        nextViewId += objects.Add(entity, nextViewId, roomOwned ? null : LocalPlayer.ActorNumber);
        return World.Spawn(entity);
    }

    /// <summary>
    /// The entity must carry a NetView itself, as its id names the object. Others obey only if this
    /// client is the master when the parcel arrives.
    /// </summary>
    public void Destroy(Entity entity)
    {
        var view = entity.Get<NetView>();
        if (Room != null) outbox.Add(NetTarget.Others, ParcelKind.Destroy, view.ViewId);
        view.RemoveObject();
    }

    public void TransferOwnership(NetView view, NetPlayer newOwner)
    {
        // Receivers accept this from the master alone, while the local holder changes at once.
        if (Room != null) outbox.Add(NetTarget.Others, ParcelKind.Transfer, view.ViewId, newOwner.ActorNumber);
        view.HolderId = newOwner.ActorNumber;
    }

    public void RequestOwnership(NetView view)
    {
        // Goes to all others, but only the client that owns the view raises OwnershipRequested.
        // Nothing changes hands until a transfer follows.
        if (Room != null) outbox.Add(NetTarget.Others, ParcelKind.Request, view.ViewId);
    }

    public void AddSceneView(NetView view) => objects.AddSceneView(view);

    public void SendPose(NetView view, Pose pose)
    {
        if (ReachesOthers(NetTarget.Others)) outbox.Add(view.ViewId, pose);
    }

    public void Send(NetView view, string method, NetTarget target, object[] arguments)
    {
        // To the wire first: running the call may end the match, and with it this client's stay in the room.
        if (ReachesOthers(target)) outbox.Add(target, [ParcelKind.Call, view.ViewId, method, .. arguments]);
        // Takes the same path as a call from another player, so the sender rule and the fit of the
        // arguments hold for this client too.
        if (ReachesSelf(target)) view.Receive(LocalPlayer, method, arguments);
    }

    public override void BeginTick()
    {
        // Reading Result cannot block, as the lookup has finished.
        if (lookUp is { IsCompleted: true }) OpenLink(lookUp.Result);
        if (link != null)
        {
            link.KeepAlive = TimeSpan.FromSeconds(BackgroundTimeout);
            link.Poll();
            // LoseLink is queued behind what Poll just brought, so that is still handled first.
            if (!App.IsOnline) inbox.Enqueue(LoseLink);
        }

        // The count is taken once, so actions queued by these actions wait for the next tick and
        // cannot keep this one running.
        for (var left = inbox.Count; left > 0; left--) Log.Guard(inbox.Dequeue());
    }

    public override void EndTick()
    {
        if (link != null) outbox.SendThrough(link);
    }

    public override void Shutdown() => link?.Dispose();

    static Entity Build(Template template, Vector3 position, Quaternion rotation)
    {
        var entity = template().At(position);
        entity.LocalRotation = rotation;
        return entity;
    }

    static NetRoom Describe(RoomInfo room) =>
        new(room.Name, room.PlayerCount, room.MaxPlayers, IsOpen: true,
            room.Properties.ToDictionary(each => each.Name, each => each.Value));

    /// <summary>
    /// As master with one other player: All goes to both, Others only to the other, Master only to
    /// this client. As a non-master, Master goes to the wire and not to this client. Alone, nothing
    /// is sent.
    /// </summary>
    bool ReachesOthers(NetTarget target) => players.Count > 1 && (target != NetTarget.Master || Master != LocalPlayer);

    bool ReachesSelf(NetTarget target) => target == NetTarget.All || (target == NetTarget.Master && Master == LocalPlayer);

    NetPlayer? PlayerWith(int actor) => players.Find(player => player.ActorNumber == actor);

    /// <summary>
    /// Without a connection, the made-up answer takes the inbox and Receive like a real one, so
    /// callers see the same order of events either way.
    /// </summary>
    void Ask(ClientMessage request, ServerMessage answerWithoutRelay)
    {
        if (IsConnected) Tell(request);
        else inbox.Enqueue(() => Receive(answerWithoutRelay));
    }

    /// <summary>Keeps the order: whatever this tick has sent so far goes before the message.</summary>
    void Tell(ClientMessage message)
    {
        if (link == null || !IsConnected) return;

        outbox.SendThrough(link);
        link.Send(message);
        link.Flush();
    }

    void OpenLink(IPEndPoint? relay)
    {
        lookUp = null;
        try
        {
            link = relay == null ? null : new RelayLink(relay, version);
        }
        catch (IOException error)
        {
            Log.Warning(error.Message);
        }

        // Covers both a lookup that found nothing and a link that could not be made. The caller
        // may then connect again.
        if (link == null)
        {
            ConnectFailed?.Invoke();
            return;
        }

        // These handlers only queue. BeginTick runs them in the order they came, so a message is
        // handled after the opening that preceded it.
        link.Opened += () => inbox.Enqueue(GainLink);
        link.Closed += () => inbox.Enqueue(LoseLink);
        link.Received += message => inbox.Enqueue(() => Receive(message));
    }

    void GainLink()
    {
        IsConnected = true;
        Connected?.Invoke();
    }

    void LoseLink()
    {
        // The loss can be queued more than once, by Closed and by going offline; the later ones
        // find no link and do nothing.
        if (link == null) return;

        // Read before the lines below reset both, since they decide which events to raise.
        var (wasConnected, wasInRoom) = (IsConnected, Room != null);

        // Stopping the transport waits for its threads, which a tick should not.
        _ = Task.Run(link.Dispose);
        link = null;
        IsConnected = false;
        // Answers and local events still in the inbox belong to the lost link and no longer match.
        ticket++;
        ForgetRoom();
        // Leaving the room is reported before the loss of the connection. A link that never opened
        // reports ConnectFailed instead.
        if (wasInRoom) LeftRoom?.Invoke();
        (wasConnected ? Disconnected : ConnectFailed)?.Invoke();
    }

    /// <summary>
    /// The local player stays with its actor number, so the list is never empty and this client
    /// becomes its own master. Objects are left alone.
    /// </summary>
    void ForgetRoom()
    {
        Room = null;
        outbox.Clear();
        players.RemoveAll(player => player != LocalPlayer);
    }

    void Receive(ServerMessage message)
    {
        switch (message)
        {
            case ServerMessage.RoomList list:
                RoomListReceived?.Invoke([.. list.Rooms.Select(Describe)]);
                break;
            case ServerMessage.Joined joined when joined.Ticket == ticket:
                EnterRoom(joined);
                break;
            case ServerMessage.JoinRefused refusal when refusal.Ticket == ticket:
                JoinFailed?.Invoke();
                break;
            case ServerMessage.CreationRefused refusal when refusal.Ticket == ticket:
                CreateFailed?.Invoke();
                break;
            case ServerMessage.RoomClosed when Room != null:
                Room = Room with { IsOpen = false };
                break;
            case ServerMessage.PlayerChanged news when Room != null:
                Meet(news.Player);
                break;
            // Other finds nobody outside a room, where only the local player is listed. This also
            // assures SeeOff that Room is set.
            case ServerMessage.PlayerLeft news when Other(news.Actor) is { } leaver:
                SeeOff(leaver);
                break;
            case ServerMessage.Delivery delivery:
                // A parcel can end this client's match, and the rest are then not for it.
                foreach (var content in delivery.Contents)
                {
                    // The sender is looked up again for each parcel, because the one before may
                    // have led to leaving the room.
                    if (Other(delivery.Sender) is { } sender) Open(NetValues.Decode(content), sender);
                }

                break;
            case ServerMessage.Streamed stream when Other(stream.Sender) != null:
                ApplyPoses(stream);
                break;
        }
    }

    NetPlayer? Other(int actor) => actor == LocalPlayer.ActorNumber ? null : PlayerWith(actor);

    void EnterRoom(ServerMessage.Joined joined)
    {
        // Old copies go first, and at once, so that their ids cannot clash with those of the new
        // room.
        objects.DestroyAll();
        // Must be set before the players are met, as Meet updates its count.
        Room = Describe(joined.Room);
        players.Clear();
        foreach (var player in joined.Players) Meet(player);
        // Needs the filled list: the relay's list must hold this client's own number. The player
        // made here replaces the earlier LocalPlayer.
        LocalPlayer = PlayerWith(joined.Actor)!;
        nextViewId = joined.Actor * NetView.IdsPerActor;
        JoinedRoom?.Invoke();
    }

    void Meet(PlayerInfo info)
    {
        // A known player is updated in place, so references to it stay valid; a new one joins at
        // the end and does not disturb who is master.
        if (PlayerWith(info.Actor) is not { } player) players.Add(player = new NetPlayer(info.Actor));
        player.Nickname = info.Nickname;
        player.Properties = NetValues.DecodeTable(info.Properties);
        Room = Room! with { PlayerCount = players.Count };
    }

    void SeeOff(NetPlayer leaver)
    {
        // Must run before the removal, after which Master is already the next player and the test
        // would fail.
        objects.PlayerLeft(leaver.ActorNumber, wasMaster: leaver == Master);
        players.Remove(leaver);
        Room = Room! with { PlayerCount = players.Count };
        PlayerLeft?.Invoke(leaver);
    }

    /// <summary>Does what a parcel says, if it has one of the known shapes and its sender has the right.</summary>
    void Open(object[]? parcel, NetPlayer sender)
    {
        switch (parcel)
        {
            case [(int)ParcelKind.Call, int id, string method, .. var arguments]:
                // The view itself checks the method, the sender and the arguments; an unknown id
                // is dropped.
                objects.Find(id)?.Receive(sender, method, arguments);
                break;
            // The range keeps the cast to byte exact. No content arrives as null, as it was
            // raised.
            case [(int)ParcelKind.Event, int code and >= byte.MinValue and <= byte.MaxValue, .. var content]:
                EventReceived?.Invoke((byte)code, content.Length > 0 ? content : null, sender.ActorNumber);
                break;
            case [(int)ParcelKind.Spawn, int id, string name, Vector3 position, Quaternion rotation, bool roomOwned]:
                if (MayCreate(sender, id) && NetTemplates.Find(name) is { } template)
                {
                    var entity = Build(template, position, rotation);
                    objects.Add(entity, id, roomOwned ? null : sender.ActorNumber);
                    World.Spawn(entity);
                }
                else
                {
                    // Counts each refusal, whether the sender, the id, the room left in objects or
                    // the template's name was the reason.
                    SpawnsRefused++;
                }

                break;
            // Ids below 1000000 belong to scenes and cannot be destroyed this way. The view must
            // also sit on an entity without a parent, so no part of an object is removed alone.
            case [(int)ParcelKind.Destroy, int id and >= NetView.IdsPerActor]
                when sender == Master && objects.Find(id) is { Entity.Parent: null } view:
                view.RemoveObject();
                break;
            case [(int)ParcelKind.Transfer, int id, int actor] when sender == Master && objects.Find(id) is { } view:
                view.HolderId = actor;
                break;
            case [(int)ParcelKind.Request, int id] when objects.Find(id) is { IsMine: true } view:
                OwnershipRequested?.Invoke(view, sender);
                break;
        }
    }

    /// <summary>
    /// Whole division gives the block's owner: 3000005 / 1000000 is 3, so player 3 must be the
    /// sender and the master. The id must also be free, or the new view would replace another in
    /// the table.
    /// </summary>
    bool MayCreate(NetPlayer sender, int viewId) =>
        sender == Master && viewId / NetView.IdsPerActor == sender.ActorNumber && objects.Find(viewId) == null && !objects.IsFull;

    void ApplyPoses(ServerMessage.Streamed stream)
    {
        foreach (var (viewId, pose) in Outbox.ReadPoses(stream.Content))
        {
            // Only the view's present owner may move it, so poses that arrive after a transfer
            // from the former owner are ignored. Each pose is judged alone, and a bad one does not
            // stop the rest.
            if (pose.IsSound && objects.Find(viewId) is { } view && view.OwnerId == stream.Sender)
                view.Find<NetPose>()?.Receive(stream.Sender, pose);
        }
    }
}
