/*
 * Polls the saved fuel each update and redraws the number and bar when it differs from the copy
 * held in fuel.
 */
namespace Sentrix;

/// <summary>The fuel stock, as a number and a bar.</summary>
public sealed class FuelBtn : Component
{
    public required Text fuelText;
    public required Slider slider;
    public int fuel;

    public void Refresh()
    {
        fuelText.Value = fuel.ToString();
        // The cast rules out integer division, so 3 of 10 gives 0.3.
        slider.Value = (float)fuel / Global.fuelMax;
    }

    protected override void OnStart() => ShowSavedFuel();

    protected override void OnUpdate()
    {
        if (fuel != PrefsManager.prefsContainer.fuel) ShowSavedFuel();
    }

    void ShowSavedFuel()
    {
        fuel = PrefsManager.prefsContainer.fuel;
        Refresh();
    }
}
