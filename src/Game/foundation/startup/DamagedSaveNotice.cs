using System.Globalization;

namespace Sentrix;

/// <summary>
/// Tells the player, once, what of their save could not be read, what was restored and from when, and where the damaged copy is.
/// </summary>
public sealed class DamagedSaveNotice : Component
{
    public required Entity window;
    public required Text outcome;
    public required Text whereabouts;

    public bool IsOpen => window.Active;

    public void Show(SaveLoad? load, StoreRepair? repair)
    {
        if (load is null || load.Condition == SaveCondition.Intact) return;

        // A copy whose date is not known still stands in for the save, which the player must hear of.
        bool fromCopy = load.Kept is not null || repair?.Restored.Contains(PrefsManager.SaveName) == true;
        var lines = new List<string>();
        if (load.Condition == SaveCondition.StartedOver) lines.Add(Translations.Get("save_damaged_fresh"));
        else if (load.CopyWritten is { } written) lines.Add(Translations.Get("save_restored_from", When(written)));
        else if (fromCopy) lines.Add(Translations.Get("save_damaged_restored"));

        // The save's own keys are told of above.
        string[] others = repair?.Restored.Where(key => !key.StartsWith(PrefsManager.SaveName, StringComparison.Ordinal)).ToArray() ?? [];
        if (others.Length > 0)
        {
            lines.Add(repair!.CopyWritten is { } copy
                ? Translations.Get("save_values_restored", others.Length, When(copy))
                : Translations.Get("save_values_restored_earlier", others.Length));
        }

        if (repair?.Lost.Count > 0) lines.Add(Translations.Get("save_values_lost", repair.Lost.Count));
        if (lines.Count == 0) lines.Add(Translations.Get("save_damaged_restored"));

        outcome.Value = string.Join("\n", lines);
        string kept = load.Kept ?? repair?.DamagedCopy ?? Path.Combine(App.DataFolder, Prefs.FileName);
        whereabouts.Value = Translations.Get("save_damaged_kept", kept);
        window.Active = true;
    }

    public void Close() => window.Active = false;

    static string When(DateTime writtenUtc)
    {
        DateTime local = TimeZoneInfo.ConvertTimeFromUtc(writtenUtc, Clock.Provider.LocalTimeZone);
        return local.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
    }
}
