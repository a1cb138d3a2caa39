namespace Sentrix;

/// <summary>A guest's two waits: for the master to name the arena, and to start the match.</summary>
public sealed class ClientWaitRoom : Component
{
    public bool canWaitForMasterData;
    public bool canWaitForMasterStart;
    public bool masterDataReceived;
    public bool startReceived;
    public float currentWaitTime;

    /// <summary>Seconds that a guest waits beyond the master's own limit.</summary>
    public float securityTimeAdd = 3;

    public bool IsWaiting => canWaitForMasterData || canWaitForMasterStart;

    static MultiplayerController Controller => MultiplayerController.instance;

    public void StartWaitForMasterData()
    {
        Controller.EnableLeaveBtn();
        masterDataReceived = false;
        currentWaitTime = 0;
        canWaitForMasterData = true;
    }

    public void StartWaitForMasterStart()
    {
        startReceived = false;
        currentWaitTime = 0;
        canWaitForMasterStart = true;
    }

    public void MasterDataReceived() => masterDataReceived = true;

    public void MasterStartReceived() => startReceived = true;

    public void StopWaitRoom()
    {
        canWaitForMasterData = false;
        canWaitForMasterStart = false;
    }

    public void Log(string log)
    {
        // The relay's own log tells who came and went.
    }

    protected override void OnUpdate()
    {
        if (canWaitForMasterData) canWaitForMasterData = KeepWaiting(masterDataReceived, Controller.waitTime);
        else if (canWaitForMasterStart) canWaitForMasterStart = KeepWaiting(startReceived, Controller.waitGameplayTime);
    }

    bool KeepWaiting(bool received, float mastersLimit)
    {
        // The master has gone, and what we wait for with it: search again.
        if (Services.Multiplayer.IsMaster)
        {
            Controller.autoStartAfterConnection = true;
            Controller.LeaveRoom(stopWaitRooms: true);
            return false;
        }

        if (received) return false;

        if (currentWaitTime >= mastersLimit + securityTimeAdd)
        {
            Controller.Fail("online_host_silent");
            return false;
        }

        currentWaitTime += Time.Delta;
        return true;
    }
}
