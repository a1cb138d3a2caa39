using System.Diagnostics;
using System.Net;

namespace Sentrix.ProvingGround;

/// <summary>A relay in a process of its own, as <c>play.sh relay</c> starts it, whose memory and log can be watched.</summary>
sealed class RelayProcess : IDisposable
{
    const string Listening = "listening on ";

    readonly Process process;
    readonly TaskCompletionSource<int> port = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly List<string> lines = [];
    long logBytes;

    public RelayProcess(int port)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Sentrix.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [game, "relay", "--port", $"{port}"]) { RedirectStandardOutput = true };
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, said) => Note(said.Data);
        process.BeginOutputReadLine();
        if (!this.port.Task.Wait(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("The relay did not start.");
    }

    public IPEndPoint Address => new(IPAddress.Loopback, port.Task.Result);

    /// <summary>What the relay has written so far, in bytes.</summary>
    public long LogBytes => Interlocked.Read(ref logBytes);

    public double ResidentMegabytes
    {
        get
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(each => each.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        }
    }

    public List<string> Lines()
    {
        lock (lines) return [.. lines];
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    void Note(string? line)
    {
        if (line == null) return;

        Interlocked.Add(ref logBytes, line.Length + 1);
        lock (lines) lines.Add(line);
        var at = line.IndexOf(Listening, StringComparison.Ordinal);
        if (at >= 0) port.TrySetResult(IPEndPoint.Parse(line[(at + Listening.Length)..]).Port);
    }
}
