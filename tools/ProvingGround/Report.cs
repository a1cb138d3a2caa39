namespace Sentrix.ProvingGround;

/// <summary>Prints what a verb finds, and remembers whether all held.</summary>
sealed class Report
{
    public int Problems { get; private set; }
    public int ExitCode => Problems == 0 ? 0 : 1;

    public static void Figure(string name, object value) =>
        Console.WriteLine(value is double or float ? $"{name}: {value:0.###}" : $"{name}: {value}");

    /// <summary>The value below which a fraction of the samples lie.</summary>
    public static double Percentile(IEnumerable<double> samples, double fraction)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Min((int)(sorted.Length * fraction), sorted.Length - 1)];
    }

    /// <summary>Prints a figure that has a budget.</summary>
    public void AtMost(string name, double value, double limit)
    {
        Figure(name, value);
        if (value > limit) Problem($"{name} is above {limit}");
    }

    public void Problem(string what)
    {
        Problems++;
        Console.WriteLine($"problem: {what}");
    }

    /// <summary>Runs one piece of a verb. If it breaks, that is a problem, and the other pieces still run.</summary>
    public void Attempt(object piece, Action work)
    {
        try
        {
            work();
        }
        catch (GameFailure failure)
        {
            // A game that did not do what a piece asked of it says so in words; its stack would only hide them.
            Problem($"{piece as string ?? piece.GetType().Name} broke: {failure.Message}");
        }
        catch (Exception error)
        {
            Problem($"{piece as string ?? piece.GetType().Name} broke: {error}");
        }
    }
}
