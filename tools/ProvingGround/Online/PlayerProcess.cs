using System.Diagnostics;

namespace Sentrix.ProvingGround;

/// <summary>A <see cref="MatchPlayer"/> in a process of its own, behind a bad line to the relay.</summary>
sealed class PlayerProcess : IDisposable
{
    readonly BadLine line;
    readonly Process process;

    public PlayerProcess(int number, BadLine line, int seed)
    {
        this.line = line;
        string[] arguments = [typeof(PlayerProcess).Assembly.Location, MatchVerb.PlayerVerb, $"{number}", $"{line.Port}", $"{seed}"];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
    }

    /// <summary>Reads up to the first line that begins so.</summary>
    public async Task<string> Await(string beginning, CancellationToken deadline)
    {
        while (await process.StandardOutput.ReadLineAsync(deadline) is { } said)
        {
            if (said.StartsWith(beginning, StringComparison.Ordinal)) return said;
        }

        throw new InvalidOperationException($"A player's process ended before it said \"{beginning}\".");
    }

    public void Tell(string said) => process.StandardInput.WriteLine(said);

    public void Kill() => process.Kill();

    public void Dispose()
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(2))) process.Kill();
        process.Dispose();
        line.Dispose();
    }
}
