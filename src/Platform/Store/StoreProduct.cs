using System.Globalization;

namespace Sentrix.Platform;

/// <summary>One entry of the store's catalogue, with its price in dollars.</summary>
public sealed record StoreProduct(string Id, decimal Price, ProductKind Kind)
{
    public string PriceText { get; } = "$" + Price.ToString("0.00", CultureInfo.InvariantCulture);
}
