namespace Sentrix;

/// <summary>How the player's tank measures up to what a stage asks for.</summary>
public static class Strength
{
    // The scene may dress the three bands in its own colours, so that they read well on its panels.
    public static Color ample = Color.Green;
    public static Color enough = Color.Yellow;
    public static Color tooWeak = Color.Red;

    public static int OfCurrentTank => Save.currentTank is >= 0 and < DataTank.GarageModels ? Save.overall[Save.currentTank] : 0;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    /// <summary>The colour of a stage's strength: ample when the tank is well above it, enough when it will do, else too weak.</summary>
    public static Color ColorFor(int required)
    {
        if ((DataGlobal.globalValues.overallColorChange + 1) * required < OfCurrentTank) return ample;

        return OfCurrentTank >= required ? enough : tooWeak;
    }

    /// <summary>Writes a stage's strength in the colour of its band.</summary>
    public static void Show(Text label, int stageNr)
    {
        var required = DataStages.stage[stageNr].overall;
        label.Value = required.ToString();
        label.Color = ColorFor(required);
    }
}
