/*
 * Runs the game in child processes and kills them at random moments, to check that what one run
 * reported as saved is still there when the next one starts. One program plays both sides: Run is
 * the parent, and the hidden --victim option turns a child into Live. The two speak only through
 * the child's standard output, in lines whose first word is one of the constants below.
 * KillRepeatedly keeps one folder through a whole series of starts, so each start judges what the
 * kill before it left behind. The figure it judges by is the silver, which Write raises by one and
 * prints only once the write is done.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Sentrix.ProvingGround;

/// <summary>
/// Kills the game again and again, while it starts, while it saves as fast as it can and during a battle in which it also buys
/// checkpoints and changes its settings, and looks at what each next start finds: the store, the checkpoint file and the settings.
/// </summary>
sealed class KillsVerb : IVerb
{
    const int Folders = 4;
    const string Found = "found";
    const string Written = "written";
    const string Done = "done";
    const string Fighting = "fighting";

    /// <summary>
    /// The names are also text: they go to the victim as its --phase argument and, in lower case,
    /// into the names of the reported figures.
    /// </summary>
    enum Phase
    {
        Startup,
        Saving,
        Battle,
    }

    public Command Describe()
    {
        var count = new Option<int>("--count") { Description = "Kills in each phase", DefaultValueFactory = _ => 200 };
        var phases = new Option<Phase[]>("--phase") { Description = "Only these phases", AllowMultipleArgumentsPerToken = true };
        var victim = new Option<string?>("--victim") { Hidden = true };
        var command = new Command("kills", "Kill the game's process at random moments while it starts, saves and fights.") { count, phases, victim };
        command.SetAction(given =>
        {
            // Without --phase all phases run; a victim is given exactly one, so its first is the
            // one it plays.
            Phase[] chosen = given.GetValue(phases) is { Length: > 0 } some ? some : Enum.GetValues<Phase>();
            return given.GetValue(victim) is { } folder ? Live(folder, chosen[0]) : Run(given.GetValue(count), chosen);
        });
        return command;
    }

    static int Run(int count, Phase[] phases)
    {
        var report = new Report();
        // Rounds up, so that each folder gets the same number: a count of 10 gives 3 kills in each
        // of 4 folders, and 12 are reported.
        int each = (count + Folders - 1) / Folders;
        string lived = LivedIn();
        foreach (Phase phase in phases)
        {
            // Folders can run side by side because each series has its own copy of the lived-in
            // one. Within a series the starts stay in order, as each depends on the last.
            var losses = Enumerable.Range(0, Folders).AsParallel().SelectMany(_ => KillRepeatedly(lived, phase, each).ToList()).ToList();
            foreach (string loss in losses) report.Problem($"{phase}: {loss}");
            Report.Figure($"kills_{phase.ToString().ToLowerInvariant()}", each * Folders);
        }

        Directory.Delete(lived, recursive: true);
        Report.Figure("saves_lost", report.Problems);
        return report.ExitCode;
    }

    static IEnumerable<string> KillRepeatedly(string lived, Phase phase, int kills)
    {
        string folder = Directory.CreateTempSubdirectory("sentrix-kills-").FullName;
        foreach (string file in Directory.GetFiles(lived)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        int written = 0;
        var startingTime = TimeSpan.FromSeconds(3);
        // One start more than there are kills, because a kill is only judged by the start that
        // follows it.
        for (int start = 0; start <= kills; start++)
        {
            string[] arguments = [typeof(KillsVerb).Assembly.Location, "kills", "--victim", folder, "--phase", phase.ToString()];
            var launch = new ProcessStartInfo("dotnet", arguments);
            launch.RedirectStandardOutput = true;
            using Process victim = Process.Start(launch)!;
            var clock = Stopwatch.StartNew();
            var lines = new List<string>();
            // Read on a separate task, so that the parent can watch for a line while the victim is
            // still writing.
            var reading = Task.Run(() =>
            {
                while (victim.StandardOutput.ReadLine() is { } line)
                {
                    lock (lines) lines.Add(line);
                }
            });

            // During start-up the moment is anywhere from the launch to the menu; otherwise it comes once the loop is under way.
            if (phase == Phase.Startup) Thread.Sleep(Random.Shared.Next((int)startingTime.TotalMilliseconds));
            else SpinWait.SpinUntil(() => Seen(lines, phase == Phase.Battle ? Fighting : Written) || victim.HasExited, TimeSpan.FromMinutes(2));

            if (phase != Phase.Startup) Thread.Sleep(Random.Shared.Next(20, 200));
            if (!victim.HasExited) victim.Kill();
            victim.WaitForExit();
            // Lines printed just before the kill may still be in the pipe; missing them would
            // leave the written figure too low. After this the list has no other user and needs no
            // lock.
            reading.Wait();
            // A start that reached the menu shows how long one takes here, and the next random
            // moments are drawn from that span.
            if (phase == Phase.Startup && lines.Contains(Done)) startingTime = clock.Elapsed;

            // A victim killed before it printed this line judges nothing, and the written figure
            // stands for the next start.
            string? found = lines.FirstOrDefault(line => line.StartsWith(Found, StringComparison.Ordinal));
            if (found is not null && Problem(found, written) is { } problem) yield return $"after {written} had been written, {problem}";

            // Taken after the check, which needs the figure from earlier starts. A start that
            // reported no write keeps the old one.
            written = lines.Where(line => line.StartsWith(Written, StringComparison.Ordinal)).Select(Silver).LastOrDefault(written);
        }

        Directory.Delete(folder, recursive: true);
    }

    static bool Seen(List<string> lines, string start)
    {
        lock (lines) return lines.Exists(line => line.StartsWith(start, StringComparison.Ordinal));
    }

    static int Silver(string line) => int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);

    /// <summary>What is wrong with what a start found; null when all is well.</summary>
    static string? Problem(string found, int written) => found.Split(' ') switch
    {
        [_, not nameof(SaveCondition.Intact), ..] => $"the next start found the save {found.Split(' ')[1]}",
        [_, _, var silver, ..] when int.Parse(silver, CultureInfo.InvariantCulture) < written => $"the next start found {silver} silver",
        [_, _, _, var checkpoint, _] when checkpoint != "checkpoint-whole" => $"the next start found the {checkpoint}",
        [_, _, _, _, var settings] when settings != "settings-match" => $"the next start found {settings}",
        [_, _, _, _, _] => null,
        _ => $"the next start said \"{found}\"",
    };

    /// <summary>A player well into the campaign, whose settings already follow the rule that each write keeps.</summary>
    static string LivedIn()
    {
        string folder = Directory.CreateTempSubdirectory("sentrix-kills-").FullName;
        using (var game = TestGame.Start(Profile.MidCampaign))
        {
            // Without this the first start could report settings that do not match, before
            // anything was killed.
            Follow(game.Save);
            PrefsManager.instance.QuickSavePrefs();
            game.Close();
            foreach (string file in Directory.GetFiles(game.DataFolder)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        return folder;
    }

    /// <summary>The settings are derived from the silver, so that a start can tell whether they were written together.</summary>
    static void Follow(PrefsContainer save)
    {
        // Sound changes with every added coin, so settings one write apart from the silver always
        // show: 12 gives both on, 13 both off. Two writes apart can look alike, as 2 and 4 do.
        save.sound_enabled = save.cash % 2 == 0;
        save.music_enabled = save.cash % 3 == 0;
    }

    /// <summary>The victim: prints what its start found, then the silver of each write that has reached the disk.</summary>
    static int Live(string folder, Phase phase)
    {
        using var game = TestGame.Launch(Profile.MidCampaign with { Folder = folder });
        game.ToleratesErrors = true;
        game.WaitUntil(() => Initializer.initLoaderReady && PrefsManager.instance.prefsLoaded);
        PrefsContainer save = game.Save;
        // Must come before the first write, which changes the silver. Problem splits this line at
        // spaces and expects five parts in this order, so no state may contain a space.
        Console.WriteLine($"{Found} {PrefsManager.instance.Condition} {save.cash} {CheckpointState(save)} {SettingsState(save)}");

        // As a desktop game does when its window first takes the focus.
        Write(save);
        if (phase == Phase.Startup)
        {
            game.WaitUntil(() => Global.loaderDone);
            Console.WriteLine(Done);
            return 0;
        }

        int stage = StageFiles.Numbers.First(number => StageFiles.Get(number).Pads.Count > 0);
        if (phase == Phase.Battle)
        {
            game.StartBattle(stage);
            Console.WriteLine(Fighting);
        }

        // The parent normally ends this loop by its kill; the time limit stops a victim that
        // nobody kills.
        for (var running = Stopwatch.StartNew(); running.Elapsed.TotalMinutes < 1;)
        {
            if (phase == Phase.Battle)
            {
                game.Tick(3);
                CheckpointController.instance.checkpointPosition = Gameplay.instance.player.Entity.Position;
                CheckpointController.instance.Save();
            }

            Write(save);
        }

        return 1;
    }

    static void Write(PrefsContainer save)
    {
        save.cash++;
        Follow(save);
        PrefsManager.instance.QuickSavePrefs();
        Prefs.WaitForWrites();
        // Printed last, since the parent counts this figure as saved. A kill just before it leaves
        // more silver on disk than was reported, which Problem accepts; only less is a loss.
        Console.WriteLine($"{Written} {save.cash}");
    }

    static string CheckpointState(PrefsContainer save)
    {
        // The store says which checkpoint exists, so a marked one without its file is a loss,
        // while none marked counts as whole.
        int marked = Array.IndexOf(save.checkpoint, true);
        if (marked < 0) return "checkpoint-whole";

        string path = Path.Combine(App.DataFolder, $"Checkpoint{marked}.txt");
        if (!File.Exists(path)) return "checkpoint-missing";

        string[] fields = File.ReadAllText(path).Split(';');
        // An empty field is neither a number nor a truth value, so a file ending in a semicolon
        // counts as damaged.
        bool whole = fields.Length >= 17
            && fields.All(field => double.TryParse(field, CultureInfo.InvariantCulture, out _) || bool.TryParse(field, out _));
        return whole ? "checkpoint-whole" : "checkpoint-damaged";
    }

    static string SettingsState(PrefsContainer save)
    {
        // The same rule as in Follow; the two must change together.
        bool match = save.sound_enabled == (save.cash % 2 == 0) && save.music_enabled == (save.cash % 3 == 0);
        return match ? "settings-match" : $"settings-apart(sound:{save.sound_enabled},music:{save.music_enabled})";
    }
}
