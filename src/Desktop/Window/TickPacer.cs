namespace Sentrix.Desktop;

/// <summary>Turns the time between pictures into whole ticks.</summary>
sealed class TickPacer
{
    /// <summary>A machine that falls further behind than this plays slower, and does not stall while it catches up.</summary>
    public const int MostTicksPerPicture = 4;

    // A 60 Hz display's frames vary a little. Taken as they are, some would get no tick and the next ones two.
    const double Jitter = 0.08;

    double owed = 0.5;

    public int TicksAfter(TimeSpan elapsed)
    {
        double ticks = elapsed.TotalSeconds * Time.TicksPerSecond;
        owed += ticks;
        bool steady = Math.Abs(ticks - 1) < Jitter && owed is > 0.5 and < 2.5;
        int due = steady ? 1 : Math.Max((int)owed, 0);
        owed -= due;
        return Math.Min(due, MostTicksPerPicture);
    }
}
