namespace Sentrix.Platform;

/// <summary>How the store treats a product once it is sold.</summary>
public enum ProductKind
{
    Consumable,

    /// <summary>Kept for good: the store notes it as owned under its id in the key-value store.</summary>
    OneTime,

    Subscription,
}
