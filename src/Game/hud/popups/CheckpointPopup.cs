namespace Sentrix;

/// <summary>Offers to save the stage's progress on the pad that the tank has driven onto.</summary>
public sealed class CheckpointPopup : Component
{
    public required Text BuyBtnText;

    static int Price => DataStages.stage[Global.currentStage].respawnCost;

    public void ButtonNo() => GameplayMenuController.instance.Back();

    public void ButtonVideo()
    {
        SaveProgress();
        GameplayMenuController.instance.Back();
    }

    public void ButtonBuy()
    {
        if (ShopController.instance.cash < Price) return;

        // Only a checkpoint that reached the disk is paid for.
        if (SaveProgress()) ShopController.instance.DebitBalance(Price);

        GameplayMenuController.instance.Back();
    }

    public bool SaveProgress()
    {
        if (CheckpointController.instance.Save()) return true;

        Gameplay.instance.player.ShowFloatingText(Translations.Get("checkpoint_failed"));
        return false;
    }

    protected override void OnEnable() => BuyBtnText.Value = Global.NumbersDivider2(Price);
}
