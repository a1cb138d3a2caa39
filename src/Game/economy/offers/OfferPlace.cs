namespace Sentrix;

/// <summary>The three bundles of a special offer: items on the left, blueprints on the right, both in the middle.</summary>
public enum OfferPlace
{
    Left,
    Middle,
    Right,
}
