using System.Diagnostics;

namespace Sentrix.ProvingGround;

/// <summary>Runs this tool several times at once, since a process holds only one game.</summary>
static class Workers
{
    /// <summary>Starts one process for each list of arguments, hands on the lines that they print, and waits for all.</summary>
    public static void Run(IEnumerable<string[]> argumentLists, Action<string> onLine)
    {
        foreach (var worker in argumentLists.Select(arguments => Start(arguments, onLine)).ToList())
        {
            worker.WaitForExit();

            // 1 means problems, which the worker has printed itself; a worker that broke has printed one line of it too.
            if (worker.ExitCode > 1)
                onLine($"problem: a worker ({string.Join(' ', worker.StartInfo.ArgumentList.Skip(1))}) ended with code {worker.ExitCode}");
            worker.Dispose();
        }
    }

    static Process Start(string[] arguments, Action<string> onLine)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
        start.Environment[SourceTree.WarnedVariable] = "1";
        var worker = Process.Start(start)!;
        worker.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text) onLine(text);
        };
        worker.BeginOutputReadLine();
        return worker;
    }
}
