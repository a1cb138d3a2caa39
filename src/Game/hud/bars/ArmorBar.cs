/*
 * Sets a slider to the share of startArmor that is left, empty on wake.
 */
namespace Sentrix;

/// <summary>The player's armor on the HUD.</summary>
public sealed class ArmorBar : Component
{
    public required Slider armorSlider;
    public float startArmor;

    public static ArmorBar instance { get => field.OrNull()!; set; }

    protected override void OnWake()
    {
        instance = this;
        UpdateArmor(0);
    }

    /// <summary>
    /// With startArmor 200, 50 left gives 0.25; a startArmor of 0 gives 0 instead of dividing by
    /// it.
    /// </summary>
    public void UpdateArmor(float restArmor) => armorSlider.Value = startArmor > 0 ? MathF.Max(restArmor, 0) / startArmor : 0;
}
