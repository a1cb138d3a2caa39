/*
 * Drives the relay link and the room search through network events, which are handled only while
 * the component is enabled. Init connects, and OnConnected starts a match if one was waiting for
 * the link. TryJoinGame then asks for a room list; an empty answer leads to another request a
 * second later, a filled one to a join. Meanwhile OnUpdate runs the clock that first widens the
 * search and then ends it with CreateRoom.
 */
namespace Sentrix;

/// <summary>
/// Connects to the relay and finds a room: it searches near the player's division, then wider, then opens one of its own.
/// </summary>
public sealed class PhotonController : Component
{
    public const string MAP_KEY = "C1";
    public const string DIVISION_KEY = "C0";

    const float BackgroundSeconds = 5;
    const int WideRange = 2;

    public bool initialized;
    public string gameVersion = "1.19";
    public string sqlLobby = "customSqlLobby";
    public string currentSqlLobbyFilter = "";

    /// <summary>Seconds left in the present period of the search.</summary>
    public float timeout;
    public int joinRange = 1;
    public bool roomSearching;
    /// <summary>
    /// Centre of the searched range and the tag of a room created here, so it has to be set before
    /// a search starts.
    /// </summary>
    public int division;

    public static PhotonController instance { get => field.OrNull()!; set; }

    static IMultiplayer Network => Services.Multiplayer;

    static MultiplayerController Controller => MultiplayerController.instance;

    public void Init()
    {
        if (IsConnected() || !InternetConnection.CheckConnection())
        {
            Controller.StartConnectionUpdate();
            return;
        }

        // Set before any link exists: it records that Init got past its check, not that the relay
        // answered.
        initialized = true;
        Controller.EnableStartBtn();
        Controller.DisableInitBtn();
        if (Controller.canInit) Connect();
    }

    public void Connect() => Network.Connect(gameVersion);

    public bool IsConnected() => Network.IsConnected;

    public bool IsLocal() => IsConnected() && Network.Players.Count > 1;

    /// <summary>
    /// A range of WideRange or more skips the widening, so the first period to run out leads
    /// straight to CreateRoom.
    /// </summary>
    public void TryJoinGame(int range)
    {
        timeout = FirebaseRemote.instance.RoomSearchTime();
        joinRange = range;
        GetRoomList();
        roomSearching = true;
    }

    /// <summary>
    /// Draws a map anew for each request, so repeated requests can look for different maps. With
    /// division 5 and joinRange 1 the filter accepts divisions 4 to 6, both ends included. The
    /// filter is kept in a field because OnRoomList joins with the same one.
    /// </summary>
    public void GetRoomList()
    {
        var map = FirebaseRemote.instance.RandomMap();
        currentSqlLobbyFilter = $"{MAP_KEY} = {map} AND {DIVISION_KEY} BETWEEN {division - joinRange} AND {division + joinRange}";
        Network.RequestRoomList(sqlLobby, currentSqlLobbyFilter);
    }

    public void CreateRoom()
    {
        // The search ends first, so that a late room list is ignored and no further request goes
        // out while the room is being made.
        StopSearch();
        var properties = new Dictionary<string, int> { [MAP_KEY] = FirebaseRemote.instance.RandomMap(), [DIVISION_KEY] = division };
        Network.CreateRoom(new RoomOptions(sqlLobby, Controller.maxPlayersPerRoom, properties, [MAP_KEY, DIVISION_KEY]));
        Controller.masterWaitRoom.StartWaitForPlayers();
    }

    public void LeaveRoom()
    {
        StopSearch();
        Network.LeaveRoom();
    }

    protected override void OnWake() => instance = this;

    protected override void OnEnable()
    {
        Network.Connected += OnConnected;
        Network.ConnectFailed += OnConnectFailed;
        Network.Disconnected += OnDisconnected;
        Network.RoomListReceived += OnRoomList;
        Network.JoinFailed += OnJoinFailed;
        Network.CreateFailed += OnCreateFailed;
        Network.JoinedRoom += OnJoinedRoom;
        Network.LeftRoom += OnLeftRoom;
    }

    protected override void OnStart() => Network.BackgroundTimeout = BackgroundSeconds;

    protected override void OnUpdate()
    {
        if (!roomSearching || timeout <= 0) return;

        timeout -= Time.Delta;
        if (timeout > 0) return;

        if (joinRange >= WideRange)
        {
            CreateRoom();
            return;
        }

        // Only the range and the clock change here; the next GetRoomList puts the wider range into
        // the filter. With a search time of 20 seconds, a search from range 1 opens its own room
        // after about 40.
        joinRange = WideRange;
        timeout = FirebaseRemote.instance.RoomSearchTime();
    }

    /// <summary>
    /// Mirrors OnEnable line by line. A handler left out here would run twice per event once the
    /// component is enabled again.
    /// </summary>
    protected override void OnDisable()
    {
        Network.Connected -= OnConnected;
        Network.ConnectFailed -= OnConnectFailed;
        Network.Disconnected -= OnDisconnected;
        Network.RoomListReceived -= OnRoomList;
        Network.JoinFailed -= OnJoinFailed;
        Network.CreateFailed -= OnCreateFailed;
        Network.JoinedRoom -= OnJoinedRoom;
        Network.LeftRoom -= OnLeftRoom;
    }

    static void OnConnected()
    {
        if (!Controller.autoStartAfterConnection) return;

        // Cleared before the start, so that a later reconnection doesn't start a match by itself.
        Controller.autoStartAfterConnection = false;
        Controller.StartMultiplayer();
    }

    static void OnConnectFailed()
    {
        if (Controller.autoStartAfterConnection) Controller.Fail("online_unreachable");
    }

    static void OnCreateFailed() => Controller.Fail("online_no_room");

    static void OnJoinedRoom()
    {
        Controller.JoinedRoom();
        Controller.roomConnected = true;
    }

    static void OnLeftRoom()
    {
        Controller.multitplayerStarted = false;
        if (Gameplay.instance is not { } battle || !battle.IsPlaying()) return;

        // OnlineRanking reads the results only when it is enabled, so the survivors are listed
        // before the battle ends.
        MultiplayerGameplay.instance?.ListSurvivors();
        battle.SetGameOver(false);
    }

    void OnDisconnected()
    {
        Controller.ConnectionLost();
        Controller.EnableInitBtn();
        Controller.DisableStartBtn();
        // Comes last because Init, when it gets past its check, sets both buttons the other way
        // round.
        Init();
    }

    void OnRoomList(IReadOnlyList<NetRoom> rooms)
    {
        if (!roomSearching) return;

        if (rooms.Count == 0)
        {
            RestartSequence(JoinGameCor(), nameof(JoinGameCor));
            return;
        }

        StopSearch();
        Network.JoinRandomRoom(sqlLobby, currentSqlLobbyFilter);
    }

    /// <summary>
    /// Resumes the search with the seconds that were left, as StopSearch doesn't touch timeout.
    /// </summary>
    void OnJoinFailed()
    {
        roomSearching = true;
        RestartSequence(JoinGameCor(), nameof(JoinGameCor));
    }

    void StopSearch()
    {
        StopSequence(nameof(JoinGameCor));
        roomSearching = false;
    }

    IEnumerable<Wait> JoinGameCor()
    {
        yield return Wait.Seconds(1);
        GetRoomList();
    }
}
