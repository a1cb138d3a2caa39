namespace Sentrix;

/// <summary>The time before a match: it waits for the player's tank, then shows the line-up while the countdown runs.</summary>
public abstract class MultiplayerGameplayBase : Component
{
    public NetView pv = null!;

    bool begun;

    /// <summary>The pre-match window has closed.</summary>
    public event Action? onWaitingForPlayersFinished;

    protected static IMultiplayer Network => Services.Multiplayer;

    public void StartGameEvent() => Network.RaiseEvent(MultiplayerController.instance.startGameEvent, null, NetTarget.All);

    /// <summary>A match begins once, however often its master says so.</summary>
    public void StartGameplay(bool localMulti)
    {
        if (begun) return;

        begun = true;
        StartSequence(WaitForPlayersTank(localMulti));
    }

    public IEnumerable<Wait> WaitForPlayersTank(bool localMulti)
    {
        yield return Wait.Until(static () => Gameplay.instance?.player.OrNull() != null);
        yield return Wait.Frame;

        var window = MultiUpgradeInfo.instance;
        window.EnableDisableWindow(true, true, localMulti);
        yield return Wait.Seconds(window.timerCountdown + window.timeForSynchro);
        window.EnableDisableWindow(false, false, localMulti);
        onWaitingForPlayersFinished?.Invoke();
    }

    public void Log(string text) => LogDisplay.instance?.Log(text);

    protected override void OnWake() => pv = Get<NetView>();
}
