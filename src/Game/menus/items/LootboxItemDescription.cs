namespace Sentrix;

/// <summary>One stat of an item: its name, its value and what the next level changes.</summary>
public sealed class LootboxItemDescription : Component
{
    const int Thousandths = 1000;

    public required Text modificationText;
    public required Text modValueText;

    /// <summary>An <paramref name="upgradeModValue"/> of 0 stands for no next level.</summary>
    public void Refresh(float currentModValue, float upgradeModValue, string modName, StatKind kind = StatKind.Plain)
    {
        var change = upgradeModValue == 0 ? 0 : Global.Round(upgradeModValue - currentModValue, Thousandths);
        var value = ItemStats.Value(kind, currentModValue);
        modificationText.Value = modName;
        modValueText.Value = change == 0
            ? value
            : $"{value}(<color=green>{(change > 0 ? "+" : "")}{ItemStats.ChangeText(kind, change)}</color>)";
    }
}
