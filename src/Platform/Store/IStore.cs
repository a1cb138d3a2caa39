namespace Sentrix.Platform;

/// <summary>The shop that sells products for money.</summary>
public interface IStore
{
    /// <summary>The product, or null when the store does not sell it.</summary>
    StoreProduct? Find(string productId);

    /// <summary>Asks the player to confirm. <paramref name="done"/> runs once, on a later tick, with their answer.</summary>
    void Purchase(string productId, Action<bool> done);
}
