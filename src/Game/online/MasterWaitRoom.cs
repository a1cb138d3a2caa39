namespace Sentrix;

/// <summary>The master's two waits: for players to join, and for each of them to load the arena.</summary>
public sealed class MasterWaitRoom : Component
{
    public float currentWaitTime;
    public bool canWaitForPlayers;
    public bool canWaitForPlayersGameplay;

    /// <summary>How many players the present wait expects.</summary>
    public int playersNum = 2;

    static IMultiplayer Network => Services.Multiplayer;

    static MultiplayerController Controller => MultiplayerController.instance;

    public void StartWaitForPlayers()
    {
        Controller.EnableLeaveBtn();
        playersNum = Controller.maxPlayersPerRoom;
        currentWaitTime = 0;
        canWaitForPlayers = true;
    }

    public void StartWaitForPlayerGameplay()
    {
        playersNum = Network.Players.Count;
        currentWaitTime = 0;
        canWaitForPlayersGameplay = true;

        // Alone, the master needs no room: the wait goes on into a local match.
        if (playersNum == 1) Controller.LeaveRoom(stopWaitRooms: false);
    }

    public void StopWaitRoom()
    {
        canWaitForPlayers = false;
        canWaitForPlayersGameplay = false;
    }

    public void SendStageData() => Network.RaiseEvent(Controller.stageDataEvent, [MultiplayerStage.GetMultiplayerStage()], NetTarget.All);

    public void SendStartGame() => Controller.StartGame();

    public void Log(string log)
    {
        // The relay's own log tells who came and went.
    }

    protected override void OnUpdate()
    {
        if (canWaitForPlayers) WaitForPlayers();
        else if (canWaitForPlayersGameplay) WaitForArenas();
    }

    void WaitForPlayers()
    {
        if (!Network.IsConnected)
        {
            Controller.autoStartAfterConnection = true;
            Controller.LeaveRoom(stopWaitRooms: true);
            return;
        }

        // The wait begins when the room is asked for, and cannot end before the relay has answered.
        var players = Network.Players.Count;
        if (!Network.InRoom || (currentWaitTime < Controller.waitTime && players < playersNum))
        {
            currentWaitTime += Time.Delta;
            return;
        }

        // Closed first, so that whoever gets in at the last moment still hears of the arena.
        canWaitForPlayers = false;
        Controller.CloseRoom();
        if (players == playersNum || (Controller.allowNotFull && (Controller.aiIfNotFull || players > 1))) SendStageData();
        else Controller.LeaveRoom(stopWaitRooms: true);
    }

    void WaitForArenas()
    {
        if (currentWaitTime < Controller.waitGameplayTime && Controller.readyPlayer < playersNum)
        {
            currentWaitTime += Time.Delta;
            return;
        }

        canWaitForPlayersGameplay = false;
        if (Controller.readyPlayer >= playersNum || Controller.allowNotFull) SendStartGame();
        else Controller.LeaveRoom(stopWaitRooms: true);
    }
}
