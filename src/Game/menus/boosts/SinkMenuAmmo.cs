/*
 * Shows stock, quantity and total price for one ability and sells it into the saved game. ammoType
 * selects the matching price, tank value and saved counter through ByKind and Stock. Changes of
 * quantity and purchases end in RefreshData, which recomputes the row from the save.
 */
namespace Sentrix;

/// <summary>Sells the charges of one ability by the piece.</summary>
public sealed class SinkMenuAmmo : Component
{
    /// <summary>What a row sells.</summary>
    public enum AmmoType
    {
        Homing,
        Shield,
        EMP,
    }

    public AmmoType ammoType;
    public required Text amountText;
    public required Text buyAmountText;
    public required Text priceText;

    /// <summary>Dims the row of an ability that the tank lacks.</summary>
    public required Entity blend;

    public int amount;
    public int buyAmount = 1;
    public int price = 1000;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public void RefreshData()
    {
        // Stages count from 1 and the table from 0, so stage 1 reads entry 0.
        var prices = DataPowerUpPrices.powerUpPrice[Global.highestStage - 1];
        // A negative currentTank falls back to the tutorial model.
        var tank = DataTank.playerTank[Save.currentTank < 0 ? DataTank.TutorialModel : Save.currentTank];
        price = ByKind(prices.missile, prices.armor, prices.emp);
        amount = GetAmount();
        amountText.Value = amount.ToString();
        buyAmountText.Value = buyAmount.ToString();
        priceText.Value = (buyAmount * price).ToString();
        // Only a negative value means the ability is lacking; zero does not dim the row.
        if (ByKind(tank.homingQuantity, tank.shield, tank.emp) < 0) blend.Active = true;
    }

    public int GetAmount() => Stock();

    public void AddBuyAmount()
    {
        buyAmount++;
        RefreshData();
    }

    public void SubBuyAmount()
    {
        if (buyAmount <= 1) return;

        buyAmount--;
        RefreshData();
    }

    public void Buy()
    {
        var cost = buyAmount * price;
        // The debit comes first, so a refusal leaves stock, statistics and save unchanged.
        if (!ShopController.instance.DebitBalance(cost))
        {
            GameplayMenuController.instance.ShowNoCashPopup(cost, false);
            return;
        }

        // Stock returns a reference, so this adds straight into the save and must precede
        // SavePrefs.
        Stock() += buyAmount;
        var bonusEntry = ByKind(homing: 5, shield: 7, emp: 6);
        // The entry is replaced, not summed: buying 3 shields and then 2 leaves 2 in entry 7.
        AnalyticsController.instance.helper.missionBonus[bonusEntry] = buyAmount;
        PrefsManager.instance.SavePrefs();
        RefreshData();
        Gameplay.instance.UpdateButtonsCounter();
    }

    protected override void OnEnable() => RefreshData();

    ref int Stock()
    {
        if (ammoType == AmmoType.Homing) return ref Save.homingAmmo;

        return ref ammoType == AmmoType.Shield ? ref Save.shield : ref Save.emp;
    }

    int ByKind(int homing, int shield, int emp) => ammoType switch
    {
        AmmoType.Homing => homing,
        AmmoType.Shield => shield,
        _ => emp,
    };
}
