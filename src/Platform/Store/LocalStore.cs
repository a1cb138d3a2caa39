namespace Sentrix.Platform;

/// <summary>A store that takes no money: a shipped catalogue behind a confirm dialog.</summary>
public sealed class LocalStore : IStore
{
    const string CatalogueResource = "Economy/catalogue";

    bool asking;

    /// <summary>Shows the confirm dialog, closes it again and reports the player's choice.</summary>
    public Action<StoreProduct, Action<bool>>? Dialog { get; set; }

    public IReadOnlyDictionary<string, StoreProduct> Catalogue =>
        field ??= Json.Read<StoreProduct[]>(Resources.Text(CatalogueResource) ?? "[]").ToDictionary(product => product.Id);

    public StoreProduct? Find(string productId) => Catalogue.GetValueOrDefault(productId);

    public void Purchase(string productId, Action<bool> done)
    {
        if (asking || Dialog == null || Find(productId) is not { } product)
        {
            Runtime.NextTick(() => done(false));
            return;
        }

        asking = true;
        var answered = false;
        Dialog(product, confirmed =>
        {
            if (answered) return;

            answered = true;
            Runtime.NextTick(() => Deliver(product, confirmed, done));
        });
    }

    void Deliver(StoreProduct product, bool confirmed, Action<bool> done)
    {
        asking = false;

        // The grant redraws the shop's tiles, which look for this flag.
        if (confirmed && product.Kind == ProductKind.OneTime) Prefs.SetInt(product.Id, 1);

        done(confirmed);
    }
}
