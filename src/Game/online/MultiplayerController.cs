using Game;

namespace Sentrix;

/// <summary>Brings the player from the online button into a running match, and out again.</summary>
public sealed class MultiplayerController : Component
{
    /// <summary>The networked template of the match object.</summary>
    public const string MatchTemplate = "MultiplayerController";

    const string LastStageKey = "lastMultiplayerStage";

    public required MasterWaitRoom masterWaitRoom;
    public required ClientWaitRoom clientWaitRoom;
    public Button? initBtn;
    public Button? startBtn;
    public Button? leaveBtn;
    public byte maxPlayersPerRoom = 4;

    // Set by the online switch.
    public bool canInit = true;
    public bool onlyAiSupported = true;
    public bool aiOnConnectionError = true;

    /// <summary>Seconds that the master waits for players.</summary>
    public float waitTime = 5;

    /// <summary>Seconds that the master waits for the others to load the arena.</summary>
    public float waitGameplayTime = 15;

    public bool allowNotFull = true;
    public bool aiIfNotFull = true;
    public bool autoStartAfterConnection;
    public bool multitplayerStarted;
    public bool roomConnected;
    public bool connectionUpdate;
    public int readyPlayer;
    public IReadOnlyDictionary<string, object>? playerProperties;

    public byte stageDataEvent;
    public byte playerStageLoadedEvent = 1;
    public byte startGameEvent = 2;

    readonly HashSet<int> readyActors = [];

    /// <summary>The match under way was searched for through the relay, and cannot go on without it.</summary>
    bool needsRelay;

    bool arenaAnnounced;
    SceneLoad? loaderRequest;

    /// <summary>The text key of why the last attempt failed, until the menu has said so.</summary>
    string? failure;

    public static MultiplayerController instance { get => field.OrNull()!; set; }

    static IMultiplayer Network => Services.Multiplayer;

    /// <summary>The online loading screen is up, and no arena is being loaded yet.</summary>
    bool IsLoaderIdle => SceneLoader.sceneName == "" && !Gameplay.instance.IsAlive() && SceneLoader.instance.IsAlive();

    public bool CanStartMultiplayer() => InternetConnection.CheckConnection() && PhotonRemote.instance.initialized && canInit
        && (Network.IsConnected || onlyAiSupported || aiOnConnectionError);

    public void StartMultiplayer()
    {
        if (multitplayerStarted) return;

        DisableStartBtn();
        if (CanStartMultiplayer())
        {
            multitplayerStarted = true;
            ShowLoader();
            FindOpponents();
        }
        else if (InternetConnection.CheckConnection() && canInit)
        {
            autoStartAfterConnection = true;
            PhotonController.instance.Connect();
            ShowLoader();
        }
        else
        {
            EnableStartBtn();
        }
    }

    /// <summary>
    /// Gives up the search or the match. A player not yet in the battle is taken back to the menu, unless the search is about to begin
    /// again or the wait rooms go on into a local match.
    /// </summary>
    public void LeaveRoom(bool stopWaitRooms)
    {
        var stranded = stopWaitRooms && Global.multiplayer && (SceneLoader.instance.IsAlive() || Gameplay.instance?.player == null);
        Withdraw(stopWaitRooms);
        if (autoStartAfterConnection) EnableLeaveBtn();
        else if (stranded) HideLoader();
    }

    public void BackToMenu()
    {
        autoStartAfterConnection = false;
        LeaveRoom(stopWaitRooms: true);
    }

    /// <summary>Lets go of the room and the match, for a player whom the battle's own buttons are taking elsewhere.</summary>
    public void QuitMatch()
    {
        autoStartAfterConnection = false;
        Withdraw(stopWaitRooms: true);
        MultiplayerGameplay.instance?.Destroy();
    }

    /// <summary>Ends an attempt that cannot lead to a match. The menu then shows the text of this key.</summary>
    public void Fail(string reasonKey)
    {
        failure = reasonKey;
        QuitMatch();
        HideLoader();
    }

    public void ConnectionLost()
    {
        // A match against computer players goes on without the relay.
        if (!needsRelay) return;

        // A wait room that is running notices the loss itself, and searches again once the connection is back.
        multitplayerStarted = false;
        if (!masterWaitRoom.canWaitForPlayers && !clientWaitRoom.IsWaiting) Fail("online_connection_lost");
    }

    public void JoinedRoom()
    {
        SetPlayerProperties(GameServices.GetPlayerName(), PrefsManager.prefsContainer.currentTank, Prefs.GetInt(LastStageKey), 0);
        if (!Network.IsMaster) clientWaitRoom.StartWaitForMasterData();
    }

    public void SetPlayerProperties(string name, int tank, int disabledStage, int pvpScore)
    {
        playerProperties = PlayerCard.Describe(tank, disabledStage, pvpScore);
        Network.SetLocalPlayer(name, playerProperties);
    }

    public void OnEvent(byte eventCode, object? content, int senderId)
    {
        var fromMaster = senderId == Network.Master.ActorNumber;
        if (eventCode == stageDataEvent)
        {
            if (fromMaster && !arenaAnnounced && content is object[] and [int stage, ..] && MultiplayerStage.IsArena(stage))
                EnterArena(stage);
        }
        else if (eventCode == playerStageLoadedEvent)
        {
            if (!fromMaster && Network.IsMaster && readyActors.Add(senderId)) readyPlayer++;
        }
        else if (eventCode == startGameEvent && fromMaster && MultiplayerGameplay.instance is { } match)
        {
            if (!Network.IsMaster) clientWaitRoom.MasterStartReceived();
            match.StartGameplay(localMulti: false);
        }
    }

    public void LoadStage(string stageName)
    {
        readyPlayer = 0;
        readyActors.Clear();
        RestartSequence(WaitForLoadScene(stageName), nameof(WaitForLoadScene));
    }

    /// <summary>This client's battle scene has woken.</summary>
    public void StageLoaded()
    {
        // The player left while the scene was on its way, and the menu is next.
        if (!multitplayerStarted) return;

        if (!Network.IsConnected)
        {
            if (canInit ? aiOnConnectionError : onlyAiSupported) StartGame();
            else LeaveRoom(stopWaitRooms: true);
        }
        else if (Network.IsMaster)
        {
            readyPlayer++;
            masterWaitRoom.StartWaitForPlayerGameplay();
        }
        else
        {
            Network.RaiseEvent(playerStageLoadedEvent, null, NetTarget.Master);
            clientWaitRoom.StartWaitForMasterStart();
        }
    }

    public void StartGame() => MultiplayerGameplay.instance.SpawnPlayers();

    public void CloseRoom() => Network.CloseRoom();

    public void InstantiateGameplay() => Network.Spawn(MatchTemplate, Vector3.Zero, Quaternion.Identity, roomOwned: true);

    /// <summary>Puts up the loading screen, or keeps the one that is up: a second would cover the battle for good.</summary>
    public void ShowLoader()
    {
        Global.multiplayer = true;
        EnableLeaveBtn();
        if (!IsLoaderIdle && loaderRequest is not { IsDone: false }) ReplaceLoader(destination: "");
    }

    /// <summary>The loading screen may be the only scene, so the menu takes its place.</summary>
    public void HideLoader()
    {
        if (SceneLoader.sceneName == SceneLoader.MenuScene) return;

        Global.backFromGame = true;
        ReplaceLoader(SceneLoader.MenuScene);
    }

    public void StartConnectionUpdate()
    {
        if (connectionUpdate) return;

        connectionUpdate = true;
        Repeat(1, 1, PollConnection);
    }

    public void EnableInitBtn() => SetInteractable(initBtn, true);

    public void DisableInitBtn() => SetInteractable(initBtn, false);

    public void EnableStartBtn() => SetInteractable(startBtn, true);

    public void DisableStartBtn() => SetInteractable(startBtn, false);

    public void EnableLeaveBtn() => SetInteractable(leaveBtn, true);

    public void DisableLeaveBtn() => SetInteractable(leaveBtn, false);

    // For the controls of a test panel. A text that is no number changes nothing.
    public void CanInit(bool value) => canInit = value;

    public void OnlyAiSupported(bool value) => onlyAiSupported = value;

    public void AiOnConnectionError(bool value) => aiOnConnectionError = value;

    public void AllowNotFull(bool value) => allowNotFull = value;

    public void AiIfNotFull(bool value) => aiIfNotFull = value;

    public void Players(string text) => maxPlayersPerRoom = byte.TryParse(text, out var players) ? players : maxPlayersPerRoom;

    public void WaiForPlayersTime(string text) => waitTime = float.TryParse(text, out var seconds) ? seconds : waitTime;

    public void WaiForPlayersStageTime(string text) => waitGameplayTime = byte.TryParse(text, out var seconds) ? seconds : waitGameplayTime;

    public void Log(string log)
    {
        // The relay's own log tells who came and went.
    }

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }

    protected override void OnEnable()
    {
        Network.EventReceived += OnEvent;
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnStart()
    {
        DisableStartBtn();
        DisableLeaveBtn();
    }

    protected override void OnDisable()
    {
        Network.EventReceived -= OnEvent;
        Scenes.Loaded -= OnSceneLoaded;
    }

    static void SetInteractable(Button? button, bool interactable) => button.OrNull()?.Interactable = interactable;

    void FindOpponents()
    {
        arenaAnnounced = false;
        needsRelay = Network.IsConnected;
        if (needsRelay) PhotonController.instance.TryJoinGame(1);
        else EnterArena(MultiplayerStage.GetMultiplayerStage());
    }

    void EnterArena(int stage)
    {
        arenaAnnounced = true;
        Global.multiplayerStage = stage;
        if (!Network.IsMaster) clientWaitRoom.MasterDataReceived();
        LoadStage($"Stage_{stage}");
    }

    IEnumerable<Wait> WaitForLoadScene(string stageName)
    {
        yield return Wait.Until(() => SceneLoader.instance.IsAlive() && loaderRequest is not { IsDone: false });

        // A match against computer players takes its time too, as a search would.
        if (!Network.IsConnected) yield return Wait.Seconds(Rng.Range(0, waitTime));

        SceneLoader.sceneName = stageName;
        SceneLoader.instance.StartLoading();
    }

    void Withdraw(bool stopWaitRooms)
    {
        DisableLeaveBtn();
        EnableStartBtn();
        if (stopWaitRooms)
        {
            masterWaitRoom.StopWaitRoom();
            clientWaitRoom.StopWaitRoom();
        }

        // In a room, it is the notification of having left that ends the start.
        if (!Network.InRoom) multitplayerStarted = false;
        StopSequence(nameof(WaitForLoadScene));
        PhotonController.instance.LeaveRoom();
        roomConnected = false;
        needsRelay = false;
    }

    void ReplaceLoader(string destination)
    {
        SceneLoader.instance?.Entity.DestroyNow();
        SceneLoader.sceneName = destination;
        Time.Scale = Global.debugTimeScale;
        if (loaderRequest is not { IsDone: false }) loaderRequest = Scenes.Load(SceneLoader.LoadingScene);
    }

    void PollConnection()
    {
        if (canInit && !PhotonController.instance.initialized && InternetConnection.CheckConnection()) PhotonController.instance.Init();
    }

    void OnSceneLoaded(Scene scene)
    {
        if (scene.Name is not (SceneLoader.MenuScene or SceneLoader.LoadingScene)) return;

        // The last match outlives its room, for the results to read, but not its battle scene.
        MultiplayerGameplay.instance?.Destroy();
        Network.DropCopies();
        if (failure == null || scene.Name != SceneLoader.MenuScene) return;

        StartSequence(ReportFailure(failure));
        failure = null;
    }

    static IEnumerable<Wait> ReportFailure(string reasonKey)
    {
        // The menu clears its stack as it starts.
        yield return Wait.Frame;
        MenuController.instance?.ShowNotice(Translations.Get("online_failed"), Translations.Get(reasonKey));
    }
}
