using System.Diagnostics;

namespace Sentrix.ProvingGround;

/// <summary>A real match of three game processes on the relay, in which one guest floods the master with shots.</summary>
static class ShellFlood
{
    static readonly TimeSpan Deadline = TimeSpan.FromMinutes(3);

    /// <summary>The objects of the master's that the honest guest had to refuse.</summary>
    public static int Play(int relayPort)
    {
        using var deadline = new CancellationTokenSource(Deadline);
        var players = Enum.GetValues<SiegePlayer.Role>().Select(role => Start(role, relayPort)).ToList();
        try
        {
            Task.WaitAll([.. players.Select(player => Await(player, SiegePlayer.Ready, deadline.Token))]);
            players.ForEach(player => player.StandardInput.WriteLine(SiegePlayer.Go));
            var said = Await(players[(int)SiegePlayer.Role.Honest], SiegePlayer.Refused, deadline.Token).GetAwaiter().GetResult();
            return int.Parse(said[SiegePlayer.Refused.Length..]);
        }
        finally
        {
            foreach (var player in players)
            {
                if (!player.WaitForExit(TimeSpan.FromSeconds(30))) player.Kill();
                player.Dispose();
            }
        }
    }

    static Process Start(SiegePlayer.Role role, int relayPort)
    {
        string[] arguments = [typeof(ShellFlood).Assembly.Location, SiegePlayerVerb.Name, $"{role}", $"{relayPort}"];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
    }

    static async Task<string> Await(Process player, string beginning, CancellationToken deadline)
    {
        while (await player.StandardOutput.ReadLineAsync(deadline) is { } said)
        {
            if (said.StartsWith(beginning, StringComparison.Ordinal)) return said;
        }

        throw new InvalidOperationException($"A player's process ended before it said \"{beginning.Trim()}\".");
    }
}
