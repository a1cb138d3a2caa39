using System.CommandLine;
using Newtonsoft.Json.Linq;
using Vantor.GoogleDriveAccess;

namespace Sentrix.ProvingGround;

/// <summary>Cuts short or garbles each stored value and each file in turn. The game must then be playable, or say clearly why not.</summary>
sealed class DamageVerb : IVerb
{
    const string ShortenedSave = "save's";
    const string Garbage = "\u0001{[\"?%\t\n-1e99";

    public Command Describe()
    {
        var only = new Option<string>("--only") { Description = "Only the values and files whose names contain this.", DefaultValueFactory = _ => "" };
        var command = new Command("damage", "Start the game on a data folder with one thing damaged at a time.") { only };
        command.SetAction(given => Run(given.GetValue(only)!));
        return command;
    }

    static int CheckpointStage => StageFiles.Numbers.First(number => StageFiles.Get(number).Pads.Count > 0);

    static int Run(string only)
    {
        var report = new Report();
        int cases = 0;
        int refusals = 0;
        (Dictionary<string, string> folder, int stage) = LivedInFolder();
        var all = Damaged(folder).Concat(Shortened(folder)).Concat(OutOfRange(folder));
        foreach ((string name, Dictionary<string, string> files) in all.Where(each => each.Name.Contains(only)))
        {
            cases++;
            try
            {
                if (IsPlayable(files, stage)) continue;

                // A save from an older version, or one with a number out of range, is no fault of the player's, and must play.
                if (name.StartsWith(ShortenedSave, StringComparison.Ordinal)) report.Problem($"{name}: start-up ends at its error screen");
                else refusals++;
            }
            catch (Exception error)
            {
                report.Problem($"{name}: {error.Message}");
            }
        }

        Report.Figure("cases", cases);
        Report.Figure("error_screens", refusals);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    /// <summary>The files of a player who has been everywhere, with a checkpoint and a downloaded sheet.</summary>
    static (Dictionary<string, string> Files, int Stage) LivedInFolder()
    {
        using var monkey = new Monkey(Profile.Finished);
        monkey.Play(minutes: 15);
        string store = File.ReadAllText(Path.Combine(App.DataFolder, Prefs.FileName));

        using var game = TestGame.Start(Profile.Newcomer with { Files = new Dictionary<string, string> { [Prefs.FileName] = store } });
        int stage = CheckpointStage;
        game.StartBattle(stage);
        CheckpointController.instance.Save();
        TSVManager.Instance.SaveTSV("tanks", Resources.Text("TSV/tanks")!);
        AtomicFile.Write(Path.Combine(game.DataFolder, "remote.json"), Resources.Text("Tuning/remote")!);
        AtomicFile.Write(Path.Combine(game.DataFolder, PlatformSettings.FileName), Resources.Text("settings")!);
        game.Close();
        string[] paths = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories);
        return (paths.ToDictionary(path => Path.GetRelativePath(game.DataFolder, path), File.ReadAllText), stage);
    }

    static IEnumerable<(string Name, Dictionary<string, string> Files)> Damaged(Dictionary<string, string> folder)
    {
        foreach ((string path, string text) in folder)
        {
            foreach ((string how, string damaged) in DamagedTexts(text)) yield return ($"{path} {how}", new(folder) { [path] = damaged });
        }

        var store = (JObject)Json.Parse(folder[Prefs.FileName]);
        foreach (JProperty entry in store.Properties())
        {
            IEnumerable<(string, JToken)> values = entry.Value.Type == JTokenType.String
                ? DamagedTexts((string)entry.Value!).Select(each => (each.How, (JToken)each.Text))
                : [("garbled", Garbage), ("negative", -7), ("huge", int.MaxValue)];
            foreach ((string how, JToken value) in values)
            {
                var copy = new JObject(store) { [entry.Name] = value };
                yield return ($"\"{entry.Name}\" {how}", new(folder) { [Prefs.FileName] = copy.ToString() });
            }
        }
    }

    /// <summary>The save as an older version, or a file cut between entries, leaves it: each array emptied, then one entry short.</summary>
    static IEnumerable<(string Name, Dictionary<string, string> Files)> Shortened(Dictionary<string, string> folder)
    {
        var store = (JObject)Json.Parse(folder[Prefs.FileName]);
        var save = (JObject)Json.Parse((string)store[PrefsManager.SaveName]!);
        string[] paths = [.. save.Properties().Where(member => member.Value is JArray).Select(member => member.Name), "itemsList[0].Mod"];
        foreach (string path in paths.Where(path => save.SelectToken(path) is JArray { Count: > 0 }))
        {
            foreach ((string how, int cut) in new[] { ("emptied", int.MaxValue), ("one short", 1) })
            {
                var shortened = (JObject)save.DeepClone();
                var entries = (JArray)shortened.SelectToken(path)!;
                for (int left = Math.Min(cut, entries.Count); left > 0; left--) entries.RemoveAt(entries.Count - 1);
                var copy = new JObject(store) { [PrefsManager.SaveName] = shortened.ToString(Newtonsoft.Json.Formatting.None) };
                yield return ($"{ShortenedSave} \"{path}\" {how}", new(folder) { [Prefs.FileName] = copy.ToString() });
            }
        }
    }

    /// <summary>Each whole number of the save, and every entry of each list of them, far below and far beyond any table's rows.</summary>
    static IEnumerable<(string Name, Dictionary<string, string> Files)> OutOfRange(Dictionary<string, string> folder)
    {
        var store = (JObject)Json.Parse(folder[Prefs.FileName]);
        var save = (JObject)Json.Parse((string)store[PrefsManager.SaveName]!);
        var numbers = save.Properties()
            .Where(member => member.Value.Type == JTokenType.Integer || member.Value is JArray { Count: > 0 } list && list.All(IsNumber))
            .Select(member => member.Value is JArray ? $"{member.Name}[*]" : member.Name);
        foreach (string path in numbers.Concat(["itemsList[*].ItemRarity", "itemsList[*].Level"]).Where(path => save.SelectTokens(path).Any()))
        {
            foreach ((string how, int value) in new[] { ("below range", -7), ("beyond range", 99_999) })
            {
                var odd = (JObject)save.DeepClone();
                foreach (JValue entry in odd.SelectTokens(path).Cast<JValue>().ToList()) entry.Value = value;
                var copy = new JObject(store) { [PrefsManager.SaveName] = odd.ToString(Newtonsoft.Json.Formatting.None) };
                yield return ($"{ShortenedSave} \"{path}\" {how}", new(folder) { [Prefs.FileName] = copy.ToString() });
            }
        }
    }

    static bool IsNumber(JToken entry) => entry.Type == JTokenType.Integer;

    static (string How, string Text)[] DamagedTexts(string text) => [("emptied", ""), ("cut short", text[..(text.Length / 2)]), ("garbled", Garbage)];

    /// <summary>False when start-up ends at its error screen. Anything else that goes wrong raises.</summary>
    static bool IsPlayable(Dictionary<string, string> files, int stage)
    {
        using TestGame game = TestGame.Launch(Profile.New with { Files = files });
        game.ToleratesErrors = true;
        for (int second = 0; second < 20 && !Global.loaderDone; second++)
        {
            game.Wait(1);
            if (game.Sees("StartupError/Failure")) return false;

            if (new[] { "SaveNotice/StartupContinue", "Accept" }.FirstOrDefault(game.CanClick) is { } goOn) game.Click(goOn);
        }

        // A value that is malformed may be complained of once, while it is read.
        game.TakeErrors();
        game.ToleratesErrors = false;
        game.WaitUntil(() => Global.loaderDone).Wait(1);
        if (MenuController.instance.IsAlive()) game.VisitMenuScreens();
        game.StartBattle(stage, fromCheckpoint: true).Hold(Key.Space, 1).Close();
        return true;
    }
}
