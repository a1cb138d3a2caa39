namespace Sentrix;

/// <summary>
/// Reads a save's text. One that cannot be read is kept in a file beside the store, never overwritten, and the newest whole copy
/// that can be read stands in: the store's own last good copy, then the copies in the file that the last write replaced.
/// </summary>
public static class SaveRecovery
{
    public const string GoodCopySuffix = ".lastGood";

    /// <summary>Followed by the time and a number, so that a second accident does not replace the evidence of the first.</summary>
    public const string DamagedSuffix = ".damaged";

    public static SaveLoad Read(string name, string text)
    {
        StoreRepair? repair = Prefs.Repair;

        // When the store had to take the save from its older file, its own last good copy may still be newer.
        bool newest = repair is null || !repair.Restored.Contains(name) || text != Prefs.GetString(name);
        var tried = new HashSet<string>();
        string? kept = null;
        if (text.Length > 0 && newest)
        {
            if (Parse(text) is { } record) return new SaveLoad(record, repair is null ? SaveCondition.Intact : SaveCondition.Restored, null, null);

            tried.Add(text);
            kept = SetAside(name, text);
        }

        // A store that is whole and holds no save is a new player's, or one who erased everything, and older copies stay unread.
        if (tried.Count == 0 && repair is null) return new SaveLoad(new PrefsContainer(), SaveCondition.Intact, null, null);

        foreach (StoredCopy copy in Prefs.CopiesOf(name).Concat(Prefs.CopiesOf(name + GoodCopySuffix)).OrderBy(copy => copy.Age))
        {
            if (copy.Value is not string candidate || candidate.Length == 0 || !tried.Add(candidate)) continue;

            if (Parse(candidate) is { } record)
            {
                Log.Warning($"The save was taken from a copy written {copy.Written:O}.");
                return new SaveLoad(record, SaveCondition.Restored, copy.Written, kept);
            }

            kept = SetAside(name, candidate);
        }

        // Without any sign that there was a save, only the store's own repair is to be told of.
        bool hadSave = tried.Count > 0
            || repair!.Lost.Any(key => key.StartsWith(name, StringComparison.Ordinal))
            || Mentions(repair.DamagedCopy, name);
        return new SaveLoad(new PrefsContainer(), hadSave ? SaveCondition.StartedOver : SaveCondition.Restored, null, kept);
    }

    static bool Mentions(string? file, string name)
    {
        try
        {
            return file is not null && File.ReadAllText(file).Contains($"\"{name}", StringComparison.Ordinal);
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            return true;
        }
    }

    public static bool IsReadable(string text) => Parse(text) is not null;

    public static void KeepGoodCopy(string name, string text) => Prefs.SetString(name + GoodCopySuffix, text);

    static PrefsContainer? Parse(string text) => Json.TryRead<PrefsContainer>(text, nullKeepsDefault: true)?.GrowShortArrays().BringNumbersIntoRange();

    /// <summary>The file in which the text is now kept; null when there is no data folder or it cannot be written.</summary>
    static string? SetAside(string name, string text)
    {
        if (Runtime.Options.DataFolder is not { } folder)
        {
            Log.Warning("A save cannot be read.");
            return null;
        }

        string stamp = $"{Clock.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            string kept = Enumerable.Range(1, int.MaxValue)
                .Select(number => Path.Combine(folder, $"{name}{DamagedSuffix}-{stamp}-{number}.txt"))
                .First(path => !File.Exists(path) || File.ReadAllText(path) == text);
            AtomicFile.Write(kept, text);
            Log.Warning($"A save cannot be read; its text is kept in {kept}.");
            return kept;
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            Log.Warning($"A save cannot be read, and its text could not be kept: {error.Message}");
            return null;
        }
    }
}
