/*
 * Keeps two callbacks from SetPopup and runs one per button; it neither recycles nor closes
 * anything itself, so the callbacks must do both.
 */
namespace Sentrix;

/// <summary>Asks before an item is recycled, and shows what comes back.</summary>
public sealed class PopupItemRestore : Component
{
    public required SpriteSO blueprintsSO;
    public required Text softText;
    public required Text blueprintsText;
    public required Image blueprintsImage;

    public Action? cancelBtnAction;
    public Action? confirmBtnAction;

    public void SetPopup(Action cancel, Action confirm, int soft, int bp, int bpType)
    {
        cancelBtnAction = cancel;
        confirmBtnAction = confirm;
        softText.Value = soft.ToString();
        blueprintsText.Value = bp.ToString();
        // The index is the item's type as a number, as PopupItemInfo passes it.
        blueprintsImage.Sprite = blueprintsSO.GetSpriteAt(bpType);
    }

    /// <summary>
    /// Does nothing until SetPopup has supplied an action.
    /// </summary>
    public void CancelBtnClick() => cancelBtnAction?.Invoke();

    public void ConfirmBtnClick() => confirmBtnAction?.Invoke();
}
