using System.CommandLine;
using System.Diagnostics;

namespace Sentrix.ProvingGround;

/// <summary>Kills a game that saves as fast as it can, again and again, and looks at what each next start finds.</summary>
sealed class KillsVerb : IVerb
{
    const int Folders = 4;

    public Command Describe()
    {
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 200 };
        var victim = new Option<string?>("--victim") { Hidden = true };
        var command = new Command("kills", "Kill the game's process at random moments while it saves.") { count, victim };
        command.SetAction(given => given.GetValue(victim) is { } folder ? SaveForEver(folder) : Run(given.GetValue(count)));
        return command;
    }

    static int Run(int count)
    {
        var report = new Report();
        int each = (count + Folders - 1) / Folders;
        foreach (string loss in Enumerable.Range(0, Folders).AsParallel().SelectMany(_ => KillRepeatedly(each).ToList())) report.Problem(loss);
        Report.Figure("kills", each * Folders);
        Report.Figure("saves_lost", report.Problems);
        return report.ExitCode;
    }

    static IEnumerable<string> KillRepeatedly(int kills)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("sentrix-kills-");
        int written = 0;
        for (int start = 0; start <= kills; start++)
        {
            var launch = new ProcessStartInfo("dotnet", [typeof(KillsVerb).Assembly.Location, "kills", "--victim", folder.FullName]);
            launch.RedirectStandardOutput = true;
            using Process victim = Process.Start(launch)!;
            string? found = victim.StandardOutput.ReadLine();
            if (found?.Split(' ') is not [nameof(SaveCondition.Intact), var silver] || int.Parse(silver) < written)
            {
                yield return $"After {written} had been written, the next start found: {found}";
            }

            Thread.Sleep(Random.Shared.Next(20, 200));
            victim.Kill();
            written = victim.StandardOutput.ReadToEnd().Split('\n')[..^1].Select(int.Parse).LastOrDefault(written);
        }

        folder.Delete(recursive: true);
    }

    /// <summary>Prints what was loaded, then the silver of each write that has reached the disk.</summary>
    static int SaveForEver(string folder)
    {
        Runtime.Start(new RuntimeOptions { DataFolder = folder });
        GameContent.Register();
        GameContent.Boot();
        while (!Initializer.initLoaderReady) Runtime.Tick();

        Console.WriteLine($"{PrefsManager.instance.Condition} {PrefsManager.prefsContainer.cash}");
        for (var running = Stopwatch.StartNew(); running.Elapsed.TotalMinutes < 1;)
        {
            PrefsManager.prefsContainer.cash++;
            PrefsManager.instance.QuickSavePrefs();
            Prefs.WaitForWrites();
            Console.WriteLine(PrefsManager.prefsContainer.cash);
        }

        return 1;
    }
}
