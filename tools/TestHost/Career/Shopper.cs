/*
 * Decides from the save and the price tables what silver should buy, then buys it through the
 * on-screen buttons. BuyUpTo considers the next tank first, then takes upgrades one by one until
 * Wanted yields null. Tank and prices are read afresh each time, so every purchase shapes the next
 * choice.
 */
using UpgradeType = Sentrix.DataUpgrades.UpgradeType;

namespace Sentrix.TestHost;

/// <summary>Spends silver in the garage: on the next tank once this one cannot reach a strength, else on the cheapest upgrades.</summary>
sealed class Shopper(TestGame game, Action<string> press)
{
    /// <summary>
    /// Indexed by the numeric value of UpgradeType, so the order must match that enum.
    /// </summary>
    static readonly string[] Rows = ["Health", "Damage", "FireRate", "SideGun", "Armor", "BlastDamage", "Rockets"];

    int Tank => game.Save.currentTank;

    /// <summary>
    /// Each line offers only its next level: when UpgradesNum gives 2, the third entry. A line with
    /// none left offers nothing.
    /// </summary>
    DataUpgrades.Upgrade? CheapestUpgrade => Enum.GetValues<UpgradeType>()
        .SelectMany(type => DataUpgrades.tank[Tank].Line(type).Skip(UpgradesController.UpgradesNum((int)type)).Take(1))
        .MinBy(upgrade => upgrade.priceSilver);

    public void BuyUpTo(float strength)
    {
        var next = DataTank.playerTank[Tank + 1];
        if (next.unlockPriceSilver > 0 && next.overall <= strength)
        {
            // Leaves without buying upgrades, so the silver is kept towards the tank.
            if (game.Save.cash < next.unlockPriceSilver) return;

            Open("BottomBar/Tanks");
            foreach (var step in (string[])[$"Tank{Tank + 1}", "BuySilver", "Popup/Right"]) press(step);
            game.Wait(6);
        }

        if (Wanted(strength) is null) return;

        Open("BottomBar/Upgrades");
        press("Upgrade");
        while (Wanted(strength) is { } upgrade)
        {
            var silver = game.Save.cash;
            var button = $"{Rows[(int)upgrade.type]}/Buy";
            press(button);
            game.Wait(1.5f);
            // An unchanged balance means the press bought nothing; one retry, then failure, keeps
            // the loop from running forever.
            if (game.Save.cash == silver) press(button);
            if (game.Save.cash == silver) throw new GameFailure($"{button} bought nothing.");
        }

        game.Wait(1).Press(Key.Escape).Wait(0.5f);
    }

    DataUpgrades.Upgrade? Wanted(float strength) =>
        game.Save.overall[Tank] < strength && CheapestUpgrade is { } upgrade && upgrade.priceSilver <= game.Save.cash ? upgrade : null;

    void Open(string tab)
    {
        if (!game.CanClick(tab)) game.Press(Key.Escape).Wait(0.5f);
        press(tab);
    }
}
