namespace Sentrix.Content;

/// <summary>
/// A price button looks payable only while the wallet covers its price. Otherwise its plate is plain and its figure red, and a tap
/// still does what the screen's rule does with a price that is too high, which is to offer more silver or gold.
/// </summary>
public sealed class LooksPayable(Image plate, Text figure, Func<Currency> currency, Func<int> price) : Component
{
    static readonly Color Lacking = Theme.Red.Lighter(0.35f);

    readonly Sprite? payablePlate = plate.Sprite;
    readonly Color payableFigure = figure.Color;

    public LooksPayable(Image plate, Text figure, Currency currency, Func<int> price) : this(plate, figure, () => currency, price)
    {
    }

    /// <summary>Whether the wallet holds less than the price.</summary>
    public bool IsLacking
    {
        get
        {
            var save = PrefsManager.prefsContainer;
            var held = currency() == Currency.Gold ? save.premium : save.cash;
            return held < price();
        }
    }

    protected override void OnLateUpdate()
    {
        var lacking = IsLacking;
        plate.Sprite = lacking ? Skins.Plain : payablePlate;
        figure.Color = lacking ? Lacking : payableFigure;
    }
}
