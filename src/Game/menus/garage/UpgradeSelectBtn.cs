/*
 * Shows and sells one kind of upgrade for the driven tank. The popup calls SetAvailable and then
 * Refresh, which works out the level, the stars and the next price that BuyUpgrade later charges.
 * Selection goes through the popup, so that the previous row gives up its buy button. A purchase
 * is recorded at once, but the row is redrawn only after the star has had time to appear.
 */
namespace Sentrix;

/// <summary>One kind of upgrade: a star for every level bought, and the price of the next.</summary>
public sealed class UpgradeSelectBtn : Component
{
    /// <summary>
    /// Shorter than the popup's lock of 0.8 seconds, so the level and price are up to date before a
    /// row accepts another purchase.
    /// </summary>
    const float RedrawSeconds = 0.7f;

    [Wired] public PopupUpgrades popupUpgrades = null!;
    public required int upgradeType;
    public required Entity notAvailable;
    public required Animator[] anim;
    public required Entity[] stars;
    public required Text overallChange;
    public required Entity overallImage;
    public required Entity maxed;
    public required Entity maxedBtn;
    public required Entity buyBtn;
    public required Text price;
    public required Entity softImage;
    public required Entity premiumImage;
    public bool boughtFirstTut;

    public bool available;
    public int upgradeNum;

    // The next level; both prices are -1 when there is none.
    public int premiumPrice = -1;
    public int softPrice = -1;
    public int overallAdd;

    public event Action? OnUpgrade;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    /// <summary>
    /// The number of levels bought is also the index of the next one. With 5 stars and a maximum of
    /// 4, level 3 can still be raised and level 4 cannot.
    /// </summary>
    bool HasNextLevel => available && upgradeNum < Math.Min(stars.Length, UpgradesController.MaxUpgrades(upgradeType));

    public void SetAvailable(bool value)
    {
        available = value;
        notAvailable.Active = !value;
    }

    public void Refresh()
    {
        HideBuyButton();
        upgradeNum = available ? UpgradesController.UpgradesNum(upgradeType) : 0;
        // Cleared first, because ShowNextLevel fills them only when there is a level to buy.
        premiumPrice = softPrice = -1;
        foreach (var (level, star) in stars.Index()) star.Active = level < upgradeNum;

        // HasNextLevel is false for an unavailable row as well, so availability is tested
        // separately to keep such a row from looking maxed.
        if (available && !HasNextLevel) ShowMaxed();
        else HideMaxed();

        if (HasNextLevel) ShowNextLevel();
        if (!Global.tutorial || !boughtFirstTut) return;

        Switches.On(popupUpgrades.tutorial, UpgradePanel.instance.upgradesExit);
        Switches.Off(UpgradePanel.instance.popupUpgradesTut, popupUpgrades.upgradesPopupText);
    }

    public void SelectUpgrade()
    {
        if (popupUpgrades.anim) return;

        // The popup hides the button of the last selected row, which may be this one, so showing
        // it has to come after.
        popupUpgrades.SelectUpgrade(this);
        ShowBuyButton();
    }

    /// <summary>
    /// The price under the buy button: a finger's tap selects the row, as a tap anywhere on it does, and a mouse, which selects by
    /// pointing, has pointed at the row by the time it clicks, so its click buys.
    /// </summary>
    public void TapPrice(bool byMouse)
    {
        SelectUpgrade();
        if (byMouse) BuyUpgrade();
    }

    public void BuyUpgrade()
    {
        // The upgrade's overall points go to Save.currentTank, so nothing is sold while another
        // tank is on show.
        if (popupUpgrades.anim || !HasNextLevel || GarageController.instance.selectedTank != Save.currentTank) return;

        var (menu, wallet, forGold) = (MenuController.instance, ShopController.instance, premiumPrice > 0);
        // A gold price above 0 decides the currency: gold 20 charges 20 gold, while gold 0 or -1
        // with a soft price of 300 charges 300 soft. A failed debit returns before anything is
        // recorded.
        if (!(forGold ? wallet.DebitPremiumBalance(premiumPrice) : wallet.DebitBalance(softPrice)))
        {
            menu.ShowNoCashPopup(forGold ? premiumPrice : softPrice, forGold);
            return;
        }

        UpgradesController.BuyUpgrade(upgradeType);
        // Relies on upgradeNum still being the old count, which is the index of the new star: with
        // 2 levels bought it plays the third. Refresh must therefore stay delayed.
        ShowAnim();
        popupUpgrades.ShowingStarAnim();
        After(RedrawSeconds, Refresh);
        // overallAdd still belongs to the level just bought, since the delayed Refresh has not yet
        // replaced it with the next one's.
        Save.overall[Save.currentTank] += overallAdd;
        menu.upperBelt.Refresh();
        menu.playerLevel.RefreshLevel();
        OnUpgrade?.Invoke();
    }

    public void ShowBuyButton() => buyBtn.Active = true;

    public void HideBuyButton() => buyBtn.Active = false;

    public void ShowMaxed() => SetMaxed(true);

    public void HideMaxed() => SetMaxed(false);

    public void ShowAnim() => anim[upgradeNum].SetTrigger("star_appear");

    void SetMaxed(bool value)
    {
        Switches.Set(value, maxed, maxedBtn);
        Switches.Set(!value, overallChange.Entity, overallImage);
    }

    void ShowNextLevel()
    {
        premiumPrice = UpgradesController.GetUpgradePriceGold(upgradeType, upgradeNum);
        softPrice = UpgradesController.GetUpgradePrice(upgradeType, upgradeNum);
        overallAdd = UpgradesController.GetOverall(upgradeType, upgradeNum);
        overallChange.Value = overallAdd.ToString();
        var forGold = premiumPrice > 0;
        price.Value = (forGold ? premiumPrice : softPrice).ToString();
        premiumImage.Active = forGold;
        softImage.Active = !forGold;
    }
}
