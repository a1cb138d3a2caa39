/*
 * Reads the blueprint stock of one type from LootboxPrefs when enabled; its button adds 100 and
 * reads the stock again, so the text shows the stored amount.
 */
namespace Sentrix;

/// <summary>Shows one stock of blueprints, and adds to it for free.</summary>
public sealed class LootboxBlueprintDebug : Component
{
    const int Handful = 100;

    public required Text amountText;
    public LootboxItem.Type type;
    public int amount;

    public void UpdateAmount()
    {
        amount = LootboxPrefs.GetBlueprintAmount((int)type);
        amountText.Value = amount.ToString();
    }

    public void AddBtn()
    {
        LootboxPrefs.AddBlueprintAmount((int)type, Handful);
        UpdateAmount();
    }

    protected override void OnEnable() => UpdateAmount();
}
