namespace Sentrix;

/// <summary>Tells the player that their save could not be read, what they go on with, and where the damaged one is.</summary>
public sealed class DamagedSaveNotice : Component
{
    public required Entity window;
    public required Text outcome;
    public required Text whereabouts;

    public bool IsOpen => window.Active;

    public void Show(SaveCondition condition)
    {
        if (condition == SaveCondition.Intact) return;

        outcome.Value = Translations.Get(condition == SaveCondition.Restored ? "save_damaged_restored" : "save_damaged_fresh");
        whereabouts.Value = Translations.Get("save_damaged_kept", Prefs.DamagedCopy ?? Path.Combine(App.DataFolder, Prefs.FileName));
        window.Active = true;
    }

    public void Close() => window.Active = false;
}
