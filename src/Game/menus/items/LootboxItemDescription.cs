namespace Sentrix;

/// <summary>One stat of an item: its name, its value and what the next level changes.</summary>
public sealed class LootboxItemDescription : Component
{
    const int Thousandths = 1000;

    public required Text modificationText;
    public required Text modValueText;

    /// <summary>An <paramref name="upgradeModValue"/> of 0 stands for no next level.</summary>
    public void Refresh(float currentModValue, float upgradeModValue, string modName)
    {
        var change = upgradeModValue == 0 ? 0 : Global.Round(upgradeModValue - currentModValue, Thousandths);
        modificationText.Value = modName;
        modValueText.Value =
            change == 0 ? $"{currentModValue}" : $"{currentModValue}(<color=green>{(change > 0 ? "+" : "")}{change}</color>)";
    }
}
