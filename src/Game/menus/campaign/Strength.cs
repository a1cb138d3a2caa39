namespace Sentrix;

/// <summary>How the player's tank measures up to what a stage asks for.</summary>
public static class Strength
{
    public static int OfCurrentTank => Save.currentTank is >= 0 and < DataTank.GarageModels ? Save.overall[Save.currentTank] : 0;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    /// <summary>Writes a stage's strength: green when the tank is well above it, yellow when it will do, red when it is too weak.</summary>
    public static void Show(Text label, int stageNr)
    {
        var required = DataStages.stage[stageNr].overall;
        label.Value = required.ToString();
        if ((DataGlobal.globalValues.overallColorChange + 1) * required < OfCurrentTank) label.Color = Color.Green;
        else label.Color = OfCurrentTank >= required ? Color.Yellow : Color.Red;
    }
}
