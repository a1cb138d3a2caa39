/*
 * Writes an offer's figures into the tile's text fields as plain numbers, starting with the first
 * special offer's mod type and zeros.
 */
namespace Sentrix;

/// <summary>A tile that spells out an offer's figures.</summary>
public sealed class ItemSpecialOffer : Component
{
    public required Text mod_type;
    public required Text mod_rarity;
    public required Text mod_level;
    public required Text mod_amount;
    public required Text bp1_type;
    public required Text bp1_amount;
    public required Text pack_worth;
    public required Text pack_price;

    public void SetOfferText(
        int mod_type, int mod_rarity, int mod_level, int mod_amount, int bp1_type, int bp1_amount, float pack_worth, float pack_price)
    {
        // The parameters hide the fields of the same names, so "this." is what reaches the text
        // fields.
        this.mod_type.Value = mod_type.ToString();
        this.mod_rarity.Value = mod_rarity.ToString();
        this.mod_level.Value = mod_level.ToString();
        this.mod_amount.Value = mod_amount.ToString();
        this.bp1_type.Value = bp1_type.ToString();
        this.bp1_amount.Value = bp1_amount.ToString();
        // A float formatted without a culture uses the current one, so the decimal separator
        // follows the player's settings.
        this.pack_worth.Value = pack_worth.ToString();
        this.pack_price.Value = pack_price.ToString();
    }

    /// <summary>
    /// Needs at least one special offer in the list.
    /// </summary>
    protected override void OnStart() => SetOfferText(DataSpecialOffers.specialOffers[0].rewMods.mod_type, 0, 0, 0, 0, 0, 0, 0);
}
