/*
 * Coordinates the upgrade rows of one popup. OnShow opens as many rows as the tank on show has
 * kinds of upgrade, SelectUpgrade takes the buy button from the row that had it, and anim makes
 * rows refuse selection and purchase while a star plays.
 */
namespace Sentrix;

/// <summary>The popup with a row for every kind of upgrade.</summary>
public sealed class PopupUpgrades : Component
{
    const float StarSeconds = 0.8f;

    public required Entity popup;
    public required UpgradeSelectBtn[] upgradeSelectBtn;
    public required Entity tutorial;
    public required Entity handClosePopup;
    public required Entity upgradesPopupText;

    /// <summary>A star is flying in, and the rows wait for it.</summary>
    public bool anim;
    public UpgradeSelectBtn? currentSelected;

    public static PopupUpgrades instance { get => field.OrNull()!; set; }

    public void OnShow()
    {
        var kinds = DataUpgrades.tank[GarageController.instance.selectedTank].upgradesTypes;
        foreach (var (index, row) in upgradeSelectBtn.Index())
        {
            // With 5 kinds, rows 0 to 4 open and the rest are marked unavailable. This comes
            // before Refresh, which reads the flag.
            row.SetAvailable(index < kinds);
            row.Refresh();
        }
    }

    public void SelectUpgrade(UpgradeSelectBtn row)
    {
        currentSelected?.HideBuyButton();
        currentSelected = row;
    }

    public void ShowingStarAnim()
    {
        anim = true;
        After(StarSeconds, StopAnim);
    }

    public void StopAnim() => anim = false;

    protected override void OnWake() => instance = this;
}
