/*
 * Keeps one game's sequences and delayed calls in two lists that callbacks may add to or cancel
 * from during a walk. Runtime's tick calls RunCalls once and ResumeSequences for each waiting
 * phase. Stopping or cancelling only marks an entry, and those two methods remove marked ones
 * after their walk.
 */
namespace Sentrix.Engine;

/// <summary>One game's sequences and delayed calls, served in the order in which they were asked for.</summary>
sealed class Scheduler
{
    readonly List<Sequence> sequences = [];
    readonly List<DelayedCall> calls = [];

    public static Scheduler Current => PerGame<Scheduler>.Value;

    public Sequence Start(Component owner, IEnumerable<Wait> steps, string? name)
    {
        var sequence = new Sequence(owner, steps, name);
        if (owner.IsDestroyed || !owner.Entity.ActiveInHierarchy)
        {
            Log.Info($"{owner} is not active, so its sequence does not run.");
            sequence.Stop();
            return sequence;
        }

        owner.HasTimedWork = true;
        sequences.Add(sequence);
        // Runs the steps up to the first wait before Start returns. The sequence is already
        // listed, so StopSequences finds it even from that first step.
        sequence.Begin();
        return sequence;
    }

    public void StopSequences(Component owner, string? name)
    {
        foreach (Sequence sequence in sequences)
        {
            if (sequence.Owner == owner && (name is null || sequence.Name == name)) sequence.Stop();
        }
    }

    public void ResumeSequences(WaitKind phase)
    {
        // Sequences started during this pass lie beyond count and are first polled in a later
        // phase.
        int count = sequences.Count;
        for (int i = 0; i < count; i++) sequences[i].Poll(phase);
        sequences.RemoveAll(static sequence => sequence.IsDone);
    }

    public void Delay(Component owner, Action call, string name, float seconds, float? interval) =>
        calls.Add(new DelayedCall(owner, call, name, Time.Exact + seconds, interval));

    public void CancelCalls(Component owner, string? name)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            if (calls[i].Owner == owner && (name is null || calls[i].Name == name)) calls[i] = default;
        }
    }

    public bool IsCallPending(Component owner, string name)
    {
        foreach (DelayedCall call in calls)
        {
            if (call.Owner == owner && call.Name == name) return true;
        }

        return false;
    }

    public void RunCalls()
    {
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            DelayedCall call = calls[i];
            if (!call.Owner.IsAlive() || !Time.HasReached(call.Due)) continue;

            // Set before the action runs, so that the action can cancel its own repeat. The next
            // due time counts from the last one, which stops drift: due 2.0 with interval 0.5
            // gives 2.5 even when run at 2.01.
            calls[i] = call.Interval is { } interval ? call with { Due = call.Due + interval } : default;
            Log.Guard(call.Action, call.Owner);
        }

        calls.RemoveAll(static call => !call.Owner.IsAlive());
    }

    readonly record struct DelayedCall(Component? Owner, Action Action, string Name, double Due, float? Interval);
}
