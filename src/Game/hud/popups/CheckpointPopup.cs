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
        if (!ShopController.instance.DebitBalance(Price)) return;

        SaveProgress();
        GameplayMenuController.instance.Back();
    }

    public void SaveProgress() => CheckpointController.instance.Save();

    protected override void OnEnable() => BuyBtnText.Value = Global.NumbersDivider2(Price);
}
