namespace Sentrix;

/// <summary>A gift of gold on the way back to the menu, for a player who keeps losing a stage.</summary>
public sealed class FreeGoldPopup : Component
{
    public required Text goldText;
    public int gold;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    /// <summary>Decides on a gift, unless one is waiting already.</summary>
    public void RefreshFreeGold()
    {
        if (Save.currentFreeGold == 0) Save.currentFreeGold = FirebaseRemote.instance.FreeGoldAmount();
    }

    public bool CanShow()
    {
        gold = Save.currentFreeGold;
        return gold > 0;
    }

    public void Show() => goldText.Value = gold.ToString();

    public void ClaimBtn() => GameplayMenuController.instance.Back();

    public void Claim()
    {
        // Cleared here and not only by the menu, or closing the game on the loading screen would keep the gift.
        Save.currentFreeGold = 0;
        Save.freeGoldStage.Add(Global.currentStage + 1);
        ShopController.instance.CreditPremiumBalance(gold, fromIap: false);
    }
}
