namespace Sentrix;

/// <summary>A handle on a running sequence, with an action for its end.</summary>
public sealed class UniversalCoroutine
{
    readonly IEnumerable<Wait> routine;
    readonly Component anchorBehaviour;
    readonly Action? finishAction;
    Sequence? coro;

    UniversalCoroutine(IEnumerable<Wait> routine, Component anchorBehaviour, Action? finishAction)
    {
        this.routine = routine;
        this.anchorBehaviour = anchorBehaviour;
        this.finishAction = finishAction;
    }

    public static UniversalCoroutine Start(Component anchor, IEnumerable<Wait> routine, Action? finishAction = null)
    {
        var handle = new UniversalCoroutine(routine, anchor, finishAction);
        handle.coro = anchor.StartSequence(handle.Run());
        return handle;
    }

    public static Wait WaitForRealSeconds(float time) => Wait.RealSeconds(time);

    /// <summary>Ends the routine without its finish action. With its anchor gone it has ended already.</summary>
    public void Stop()
    {
        if (anchorBehaviour.IsAlive()) coro?.Stop();
    }

    public void Finish()
    {
        finishAction?.Invoke();
        Stop();
    }

    IEnumerable<Wait> Run()
    {
        foreach (var wait in routine) yield return wait;

        finishAction?.Invoke();
    }
}
