namespace Sentrix.Engine;

/// <summary>The game's clocks. All of them advance by ticks, so that a run can be repeated; the calendar is <see cref="Clock"/>.</summary>
public static class Time
{
    public const int TicksPerSecond = 60;
    public const float UnscaledDelta = 1f / TicksPerSecond;
    public const float PhysicsDelta = 0.02f;

    // Sums of sixtieths are not exact, and a wait of one second should not take 61 ticks.
    const double Slack = 1e-6;

    static float tickDelta;
    static double physicsDebt;

    /// <summary>How fast play runs; 0 pauses it, while updates and the interface go on. A change shows from the next tick.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    /// <summary>Holds play still without touching <see cref="Scale"/>, for overlays that the rules know nothing of.</summary>
    public static bool Held { get; set; }

    /// <summary>The play time that this tick covers, or inside a physics step that step's.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : tickDelta;

    /// <summary>Seconds of play since the start.</summary>
    public static float Now => (float)Exact;

    /// <summary>Seconds since the start, whatever the time scale.</summary>
    public static float Unscaled => (float)ExactUnscaled;

    /// <summary>The same as <see cref="Unscaled"/>: a tick stands for a sixtieth of a real second.</summary>
    public static float Real => Unscaled;

    /// <summary>The number of the current tick.</summary>
    public static int Frame { get; private set; }

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far play has run past the last physics step, as a fraction of a step.</summary>
    public static float PhysicsFraction => Maths.Clamp01((float)(physicsDebt / PhysicsDelta));

    internal static double Exact { get; private set; }
    internal static double ExactUnscaled => (double)Frame / TicksPerSecond;

    internal static bool HasReached(double due) => Exact + Slack >= due;

    internal static bool HasReachedUnscaled(double due) => ExactUnscaled + Slack >= due;

    internal static void Reset()
    {
        Scale = 1;
        Held = false;
        InPhysicsStep = false;
        Frame = 0;
        Exact = 0;
        physicsDebt = 0;
        tickDelta = UnscaledDelta;
    }

    internal static void Advance()
    {
        double delta = Held ? 0 : (double)Scale / TicksPerSecond;
        Frame++;
        Exact += delta;
        physicsDebt += delta;
        tickDelta = (float)delta;
    }

    internal static bool TakePhysicsStep()
    {
        if (physicsDebt + Slack < PhysicsDelta) return false;

        physicsDebt -= PhysicsDelta;
        return true;
    }
}
