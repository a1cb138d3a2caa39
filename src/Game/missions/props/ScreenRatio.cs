namespace Sentrix;

/// <summary>The usual shapes of a screen.</summary>
public enum ScreenRatio
{
    Ratio43,
    Ratio32,
    Ratio1610,
    Ratio169,
    RatioUnset,
}
