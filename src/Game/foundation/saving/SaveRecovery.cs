namespace Sentrix;

/// <summary>Reads a save's text. One that is damaged is set aside, never overwritten, and the last good copy stands in.</summary>
public static class SaveRecovery
{
    public const string GoodCopySuffix = ".lastGood";

    /// <summary>Followed by a number, so that a second accident does not replace the evidence of the first.</summary>
    public const string DamagedSuffix = ".damaged";

    public static (PrefsContainer Record, SaveCondition Condition) Read(string name, string text)
    {
        // The whole store may have been damaged, in which case the engine has already gone back to its own copy.
        var storeDamaged = Prefs.DamagedCopy is not null;
        if (text.Length == 0) return (new PrefsContainer(), storeDamaged ? SaveCondition.StartedOver : SaveCondition.Intact);
        if (Parse(text) is { } record) return (record, storeDamaged ? SaveCondition.Restored : SaveCondition.Intact);

        SetAside(name, text);
        return Parse(Prefs.GetString(name + GoodCopySuffix)) is { } copy
            ? (copy, SaveCondition.Restored)
            : (new PrefsContainer(), SaveCondition.StartedOver);
    }

    public static bool IsReadable(string text) => Parse(text) is not null;

    public static void KeepGoodCopy(string name, string text) => Prefs.SetString(name + GoodCopySuffix, text);

    static PrefsContainer? Parse(string text) => Json.TryRead<PrefsContainer>(text, nullKeepsDefault: true)?.GrowShortArrays().BringNumbersIntoRange();

    static void SetAside(string name, string text)
    {
        var backup = Enumerable.Range(1, int.MaxValue)
            .Select(number => name + DamagedSuffix + number)
            .First(key => Prefs.GetString(key, text) == text);
        Prefs.SetString(backup, text);
        Prefs.Flush();
        Log.Warning($"The save cannot be read; its text is kept in the store under \"{backup}\".");
    }
}
