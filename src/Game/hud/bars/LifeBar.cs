/*
 * Shows restLifes as a share of startLifes on a slider that OnWake fills, and publishes itself as
 * instance.
 */
namespace Sentrix;

/// <summary>The player's health on the HUD.</summary>
public sealed class LifeBar : Component
{
    public required Slider lifeSlider;
    public float startLifes;

    public static LifeBar instance { get => field.OrNull()!; set; }

    protected override void OnWake()
    {
        instance = this;
        SetLifebar(1);
    }

    /// <summary>
    /// A startLifes of 0 gives an empty bar instead of a division by zero; 30 of 120 gives 0.25.
    /// </summary>
    public void UpdateLife(float restLifes) => SetLifebar(startLifes > 0 ? restLifes / startLifes : 0);

    public void SetLifebar(float lifebarValue) => lifeSlider.Value = MathF.Max(lifebarValue, 0);

    public float GetValue() => lifeSlider.Value;
}
