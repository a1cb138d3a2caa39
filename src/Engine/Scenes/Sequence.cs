/*
 * Runs an iterator of waits, with nested iterators on a stack whose top is the one in progress.
 * Scheduler calls Begin once and then Poll in each waiting phase, and both use Advance to run
 * steps until one has to wait. IsDone marks the end, whether by Stop, an exception or an empty
 * stack.
 */
namespace Sentrix.Engine;

/// <summary>Steps that run over several ticks on behalf of a component.</summary>
public sealed class Sequence : IOperation
{
    readonly Stack<IEnumerator<Wait>> stack = new(1);
    Wait wait;
    double due;
    int waitingSinceFrame;

    internal Sequence(Component owner, IEnumerable<Wait> steps, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(steps.GetEnumerator());
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }
    internal string? Name { get; }

    /// <summary>Ends the sequence. Called from inside it, the current step still runs to its next wait.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Goes on if the wait belongs to this phase of the tick and is over.</summary>
    internal void Poll(WaitKind phase)
    {
        if (Owner.IsDestroyed) Stop();
        if (IsDone) return;

        try
        {
            if (IsWaitOver(phase)) Advance();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    internal void Begin()
    {
        try
        {
            Advance();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    /// <summary>
    /// Physics and end-of-frame waits end at the next such phase, even in the same tick. The others
    /// need the Frame phase of a later tick: a wait begun during the updates of tick 10 is passed
    /// over in that tick's Frame phase and checked in tick 11.
    /// </summary>
    bool IsWaitOver(WaitKind phase)
    {
        if (wait.Kind is WaitKind.PhysicsStep or WaitKind.EndOfFrame) return wait.Kind == phase;
        if (phase != WaitKind.Frame || waitingSinceFrame == Time.Frame) return false;

        return wait.Kind switch
        {
            WaitKind.Seconds => Time.HasReached(due),
            WaitKind.RealSeconds => Time.HasReachedUnscaled(due),
            WaitKind.Operation => ((IOperation)wait.Subject!).IsDone,
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            _ => true,
        };
    }

    void Advance()
    {
        while (!IsDone)
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop().Dispose();
                // Or-ing keeps a Stop made by a nested step as it finished, which plain assignment
                // would undo while outer steps remain. Otherwise the outer steps go on at once,
                // without losing a tick.
                IsDone |= stack.Count == 0;
                continue;
            }

            wait = stack.Peek().Current;
            if (wait.Kind == WaitKind.Steps)
            {
                stack.Push(((IEnumerable<Wait>)wait.Subject!).GetEnumerator());
            }
            else if (wait.Kind != WaitKind.Condition || !((Func<bool>)wait.Subject!)())
            {
                waitingSinceFrame = Time.Frame;
                // Only the two timed kinds read this: Seconds(0.5) at play time 2 is due at 2.5.
                due = (wait.Kind == WaitKind.RealSeconds ? Time.ExactUnscaled : Time.Exact) + wait.Duration;
                return;
            }
        }
    }

    void Fail(Exception error)
    {
        Stop();
        Log.Exception(error, Owner);
    }
}
