namespace Sentrix.Engine;

/// <summary>What a sequence yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float duration = 0, object? subject = null)
    {
        Kind = kind;
        Duration = duration;
        Subject = subject;
    }

    /// <summary>Until after the updates of the next tick.</summary>
    public static Wait Frame => default;

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Until this tick's destructions and layout are done.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    /// <summary>A time of play, which stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Runs other steps as a part of this sequence.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until another sequence, a scene load or a web request is done.</summary>
    public static Wait For(IOperation operation) => new(WaitKind.Operation, subject: operation);

    /// <summary>Polls once a tick; goes straight on when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}

enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    Operation,
    Condition,
    Steps,
    PhysicsStep,
    EndOfFrame,
}
