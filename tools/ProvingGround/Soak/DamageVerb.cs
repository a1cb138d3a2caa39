using System.CommandLine;
using System.Text;
using Newtonsoft.Json.Linq;
using Vantor.GoogleDriveAccess;

namespace Sentrix.ProvingGround;

/// <summary>
/// Flips bits in, cuts short and garbles every file of a lived-in data folder, alone and in pairs, and each stored value, and starts
/// the game on each result. The game must then be playable, or say clearly why not; and wherever a whole copy of the store is left,
/// the player must keep everything, or lose at most the last write and be told.
/// </summary>
sealed class DamageVerb : IVerb
{
    const string ShortenedSave = "save's";
    const int Silver = 279_498;
    static readonly byte[] Garbage = Encoding.UTF8.GetBytes("\u0001{[\"?%\t\n-1e99");
    static readonly string BackupName = Prefs.FileName + ".bak";

    public Command Describe()
    {
        var only = new Option<string>("--only") { Description = "Only the cases whose names contain this.", DefaultValueFactory = _ => "" };
        var quick = new Option<bool>("--short") { Description = "A few cases of each kind, for the test run." };
        var command = new Command("damage", "Start the game on a data folder with its files and values damaged.") { only, quick };
        command.SetAction(given => Run(given.GetValue(only)!, given.GetValue(quick)));
        return command;
    }

    static int CheckpointStage => StageFiles.Numbers.First(number => StageFiles.Get(number).Pads.Count > 0);

    static int Run(string only, bool quick)
    {
        var report = new Report();
        int cases = 0, refusals = 0, told = 0, lostWithCopy = 0, lostWithoutCopy = 0;
        Folder folder = LivedIn(quick);
        Outcome clean = Play(folder.Files, folder.Stage, battle: false);
        if (clean.Save != folder.Newest || clean.Told) report.Problem($"the undamaged folder loads as {clean.Save}, told: {clean.Told}");

        // Values that start-up itself rewrites cannot be judged, and the save is judged by its figures.
        var judged = folder.NewestValues
            .Where(each => !each.Key.StartsWith(PrefsManager.SaveName, StringComparison.Ordinal))
            .Where(each => Equals(clean.Values.GetValueOrDefault(each.Key), each.Value))
            .Select(each => each.Key)
            .ToHashSet();

        var all = FileDamage(folder, quick);
        if (!quick) all = all.Concat(EntryDamage(folder)).Concat(Shortened(folder)).Concat(OutOfRange(folder));
        foreach (Case each in all.Where(each => each.Name.Contains(only)))
        {
            cases++;
            try
            {
                Outcome outcome = Play(each.Files, folder.Stage, battle: !quick || IsCheckpoint(each.Name));
                if (outcome.ErrorScreen)
                {
                    // A save from an older version, or one with a number out of range, is no fault of the player's, and must play.
                    bool olderVersion = each.Name.StartsWith(ShortenedSave, StringComparison.Ordinal);
                    if (olderVersion) report.Problem($"{each.Name}: start-up ends at its error screen");
                    else refusals++;
                    if (each.Judged && each.CopyLeft && each.OnlyTheStore) Lost(each.Name, "start-up ends at its error screen");
                    continue;
                }

                if (outcome.Told) told++;
                if (!each.Judged) continue;

                string? loss = Loss(folder, judged, outcome);
                if (loss is not null && !each.CopyLeft) lostWithoutCopy++;
                else if (loss is not null) Lost(each.Name, loss);
                else if (!outcome.Told && !IsNewest(folder, judged, outcome)) Lost(each.Name, "the last write is lost and the player is not told");
            }
            catch (Exception error)
            {
                report.Problem($"{each.Name}: {error.Message}");
            }
        }

        Report.Figure("cases", cases);
        Report.Figure("error_screens", refusals);
        Report.Figure("told", told);
        Report.Figure("lost_without_copy", lostWithoutCopy);
        Report.Figure("lost_with_copy_left", lostWithCopy);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;

        void Lost(string name, string how)
        {
            lostWithCopy++;
            report.Problem($"{name}: {how}");
        }
    }

    static bool IsNewest(Folder folder, HashSet<string> judged, Outcome outcome) =>
        outcome.Save == folder.Newest && judged.All(key => Equals(outcome.Values.GetValueOrDefault(key), folder.NewestValues[key]));

    /// <summary>What went missing beyond the last write; null when nothing did.</summary>
    static string? Loss(Folder folder, HashSet<string> judged, Outcome outcome)
    {
        if (outcome.Save != folder.Newest && outcome.Save != folder.Older) return $"the save reads {outcome.Save}";

        foreach (string key in judged)
        {
            object? found = outcome.Values.GetValueOrDefault(key);
            if (!Equals(found, folder.NewestValues[key]) && !Equals(found, folder.OlderValues.GetValueOrDefault(key)))
                return $"\"{key}\" reads {found ?? "nothing"}";
        }

        return null;
    }

    /// <summary>The files of a player at stage 50 with plenty of silver, with a checkpoint, a downloaded sheet and settings.</summary>
    static Folder LivedIn(bool quick)
    {
        string store;
        using (var monkey = new Monkey(Profile.MidCampaign with { Silver = Silver }))
        {
            monkey.Play(minutes: quick ? 1 : 15);
            store = File.ReadAllText(Path.Combine(App.DataFolder, Prefs.FileName));
        }

        using var game = TestGame.Start(Profile.Newcomer with { Files = new Dictionary<string, string> { [Prefs.FileName] = store } });
        int stage = CheckpointStage;
        game.StartBattle(stage);
        CheckpointController.instance.Save();
        TSVManager.Instance.SaveTSV("tanks", Resources.Text("TSV/tanks")!);
        AtomicFile.Write(Path.Combine(game.DataFolder, "remote.json"), Resources.Text("Tuning/remote")!);
        AtomicFile.Write(Path.Combine(game.DataFolder, PlatformSettings.FileName), Resources.Text("settings")!);
        game.Close();

        // The last write differs from the one before it, which the older file holds.
        game.Reopen();
        game.Save.cash++;
        PrefsManager.instance.QuickSavePrefs();
        Prefs.WaitForWrites();
        game.Kill();

        string[] paths = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories);
        var files = paths.ToDictionary(path => Path.GetRelativePath(game.DataFolder, path), File.ReadAllBytes);
        JObject newest = StoreFile.Read(Encoding.UTF8.GetString(files[Prefs.FileName]));
        JObject older = StoreFile.Read(Encoding.UTF8.GetString(files[BackupName]));
        return new Folder(files, stage, Figures(newest), Figures(older), Values(newest), Values(older));
    }

    static IEnumerable<Case> FileDamage(Folder folder, bool quick)
    {
        var random = new Random(24);
        string[] paths = quick
            ? [Prefs.FileName, BackupName, .. folder.Files.Keys.Where(IsCheckpoint), PlatformSettings.FileName]
            : [.. folder.Files.Keys.Order(StringComparer.Ordinal)];
        foreach (string path in paths)
        {
            foreach ((string how, byte[] damaged) in Damages(folder.Files[path], random, quick).Concat(Aimed(folder.Files[path])))
                yield return Damaged(folder, $"{path} {how}", (path, damaged));
        }

        var pairs = paths.SelectMany((first, at) => paths.Skip(at + 1).Select(second => (first, second)));
        if (quick) pairs = pairs.Where(pair => pair.first == Prefs.FileName);
        foreach ((string first, string second) in pairs)
        {
            (string firstHow, byte[] firstDamaged) = Pick(Damages(folder.Files[first], random, quick), random);
            (string secondHow, byte[] secondDamaged) = Pick(Damages(folder.Files[second], random, quick), random);
            yield return Damaged(folder, $"{first} {firstHow} and {second} {secondHow}", (first, firstDamaged), (second, secondDamaged));
        }
    }

    static bool IsCheckpoint(string path) => path.StartsWith("Checkpoint", StringComparison.Ordinal);

    static (string How, byte[] Bytes) Pick(List<(string How, byte[] Bytes)> damages, Random random) => damages[random.Next(damages.Count)];

    /// <summary>Single-bit flips, cuts and garbage, at places chosen at random.</summary>
    static List<(string How, byte[] Bytes)> Damages(byte[] file, Random random, bool quick)
    {
        var damages = new List<(string, byte[])>();
        int flips = quick ? 1 : 8;
        for (int flip = 0; flip < flips && file.Length > 0; flip++)
        {
            byte[] flipped = [.. file];
            int at = random.Next(file.Length), bit = random.Next(8);
            flipped[at] ^= (byte)(1 << bit);
            damages.Add(($"bit {bit} of byte {at} flipped", flipped));
        }

        foreach (int length in quick ? [file.Length / 2] : new[] { 0, file.Length / 2, Math.Max(file.Length - 1, 0), random.Next(file.Length + 1) })
        {
            damages.Add(($"cut to {length} bytes", file[..length]));
        }

        if (file.Length > 0)
        {
            byte[] garbled = [.. file];
            int at = random.Next(file.Length);
            random.NextBytes(garbled.AsSpan(at, Math.Min(8, file.Length - at)));
            damages.Add(($"garbled at byte {at}", garbled));
        }

        if (!quick) damages.Add(("replaced by garbage", Garbage));
        return damages;
    }

    /// <summary>The damage that was once seen to cost a player their progress: in the save's key, and in its silver and its copy's.</summary>
    static IEnumerable<(string How, byte[] Bytes)> Aimed(byte[] file)
    {
        string text = Encoding.UTF8.GetString(file);
        int key = text.IndexOf($"\"{PrefsManager.SaveName}\"", StringComparison.Ordinal);
        int silver = text.IndexOf("cash\\\":", StringComparison.Ordinal) + 7, copy = text.IndexOf("cash\\\":", silver, StringComparison.Ordinal) + 7;
        if (key < 0 || silver < 7 || copy < 7) yield break;

        yield return ("with the save's key misspelt", Flipped(file, key + 3));
        yield return ("with the save's silver changed", Flipped(file, silver));
        yield return ("with the silver of the save and of its copy changed", Flipped(Flipped(file, silver), copy));
    }

    static byte[] Flipped(byte[] file, int at)
    {
        byte[] flipped = [.. file];
        flipped[at] ^= 1;
        return flipped;
    }

    static Case Damaged(Folder folder, string name, params (string Path, byte[] Bytes)[] damaged)
    {
        var files = new Dictionary<string, byte[]>(folder.Files);
        foreach ((string path, byte[] bytes) in damaged) files[path] = bytes;
        int store = damaged.Count(each => each.Path == Prefs.FileName || each.Path == BackupName);
        return new Case(name, files, Judged: true, CopyLeft: store < 2) { OnlyTheStore = store == damaged.Length };
    }

    /// <summary>Each stored value replaced by something of the wrong kind, or out of range.</summary>
    static IEnumerable<Case> EntryDamage(Folder folder)
    {
        var store = (JObject)Json.Parse(Encoding.UTF8.GetString(folder.Files[Prefs.FileName]));
        foreach (JProperty entry in store.Properties().Where(entry => !entry.Name.StartsWith('#')))
        {
            IEnumerable<JToken> values = entry.Value is JArray { Count: 2 } pair && pair[0].Type == JTokenType.String
                ? ["", ((string)pair[0]!)[..(((string)pair[0]!).Length / 2)], Encoding.UTF8.GetString(Garbage)]
                : [Encoding.UTF8.GetString(Garbage), -7, int.MaxValue];
            foreach (JToken value in values)
            {
                var copy = new JObject(store) { [entry.Name] = value };
                string how = value.ToString(Newtonsoft.Json.Formatting.None);
                yield return Damaged(folder, $"\"{entry.Name}\" set to {how}", (Prefs.FileName, Bytes(copy)));
            }
        }
    }

    /// <summary>The save as an older version, or a file cut between entries, leaves it: each array emptied, then one entry short.</summary>
    static IEnumerable<Case> Shortened(Folder folder)
    {
        JObject store = StoreFile.Read(Encoding.UTF8.GetString(folder.Files[Prefs.FileName]));
        var save = (JObject)Json.Parse((string)store[PrefsManager.SaveName]!);
        string[] paths = [.. save.Properties().Where(member => member.Value is JArray).Select(member => member.Name), "itemsList[0].Mod"];
        foreach (string path in paths.Where(path => save.SelectToken(path) is JArray { Count: > 0 }))
        {
            foreach ((string how, int cut) in new[] { ("emptied", int.MaxValue), ("one short", 1) })
            {
                var shortened = (JObject)save.DeepClone();
                var entries = (JArray)shortened.SelectToken(path)!;
                for (int left = Math.Min(cut, entries.Count); left > 0; left--) entries.RemoveAt(entries.Count - 1);
                yield return Edited(folder, $"{ShortenedSave} \"{path}\" {how}", store, shortened);
            }
        }
    }

    /// <summary>Each whole number of the save, and every entry of each list of them, far below and far beyond any table's rows.</summary>
    static IEnumerable<Case> OutOfRange(Folder folder)
    {
        JObject store = StoreFile.Read(Encoding.UTF8.GetString(folder.Files[Prefs.FileName]));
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
                yield return Edited(folder, $"{ShortenedSave} \"{path}\" {how}", store, odd);
            }
        }
    }

    /// <summary>A store edited by hand, as an older version would have written it. The game takes it as it stands.</summary>
    static Case Edited(Folder folder, string name, JObject store, JObject save)
    {
        var copy = new JObject(store) { [PrefsManager.SaveName] = save.ToString(Newtonsoft.Json.Formatting.None) };
        return new Case(name, new Dictionary<string, byte[]>(folder.Files) { [Prefs.FileName] = Bytes(copy) }, Judged: false, CopyLeft: true);
    }

    static byte[] Bytes(JObject store) => Encoding.UTF8.GetBytes(store.ToString());

    static bool IsNumber(JToken entry) => entry.Type == JTokenType.Integer;

    static SaveFigures Figures(JObject store) =>
        SaveFigures.Of(Json.Read<PrefsContainer>((string)store[PrefsManager.SaveName]!, nullKeepsDefault: true));

    /// <summary>The values as the store holds them: texts, whole numbers and floats.</summary>
    static Dictionary<string, object?> Values(JObject store) => store.Properties().ToDictionary(entry => entry.Name, entry => Value((JValue)entry.Value));

    static object? Value(JValue stored) => stored.Value switch
    {
        long whole => (int)whole,
        double real => (float)real,
        var other => other,
    };

    /// <summary>Starts the game on the files and plays until the menu, or until start-up stops at its error screen.</summary>
    static Outcome Play(Dictionary<string, byte[]> files, int stage, bool battle)
    {
        using TestGame game = TestGame.Launch(Profile.New with { RawFiles = files });
        game.ToleratesErrors = true;
        bool told = false;
        for (int second = 0; second < 20 && !Global.loaderDone; second++)
        {
            game.Wait(1);
            if (game.Sees("StartupError/Failure")) return new Outcome(true, told, default, []);

            if (game.CanClick("SaveNotice/StartupContinue"))
            {
                told = true;
                game.Click("SaveNotice/StartupContinue");
            }
            else if (game.CanClick("Accept"))
            {
                game.Click("Accept");
            }
        }

        // A value that is malformed may be complained of once, while it is read.
        game.TakeErrors();
        game.ToleratesErrors = false;
        game.WaitUntil(() => Global.loaderDone).Wait(1);
        var outcome = new Outcome(false, told, SaveFigures.Of(game.Save), Prefs.Keys.ToDictionary(key => key, Read));
        if (battle)
        {
            if (MenuController.instance.IsAlive()) game.VisitMenuScreens();
            game.StartBattle(stage, fromCheckpoint: true).Hold(Key.Space, 1);
        }

        game.Close();
        return outcome;
    }

    static object? Read(string key)
    {
        if (Prefs.GetString(key, "\0") is var text && text != "\0") return text;

        int whole = Prefs.GetInt(key, int.MinValue);
        return whole != int.MinValue ? whole : Prefs.GetFloat(key);
    }

    sealed record Folder(
        Dictionary<string, byte[]> Files,
        int Stage,
        SaveFigures Newest,
        SaveFigures Older,
        Dictionary<string, object?> NewestValues,
        Dictionary<string, object?> OlderValues);

    sealed record Case(string Name, Dictionary<string, byte[]> Files, bool Judged, bool CopyLeft)
    {
        /// <summary>Nothing but the store's files is damaged, so that nothing else can explain an error screen.</summary>
        public bool OnlyTheStore { get; init; }
    }

    sealed record Outcome(bool ErrorScreen, bool Told, SaveFigures Save, Dictionary<string, object?> Values);

    /// <summary>What a player would miss first: how far they are, and what they own.</summary>
    readonly record struct SaveFigures(int Stage, int Silver, int Gold, int Experience, int Missions, int Tanks)
    {
        public static SaveFigures Of(PrefsContainer save) =>
            new(
                save.highestStage,
                save.cash,
                save.premium,
                save.playerExp,
                save.missionDone.Count(done => done),
                save.tankUnlocked.Count(owned => owned));
    }
}
