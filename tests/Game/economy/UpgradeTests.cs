/*
 * Checks how bought upgrade levels become stat sums and counts, how a purchase feeds the daily
 * task, and which upgrades a computer player may draw. LoadUpgrades puts its results in static
 * members of UpgradesController, which the tests read by bare name through the static using.
 * Expected values are summed from the DataUpgrades tables, so a change of balance does not break
 * them.
 */
using static Sentrix.UpgradesController;
using DailyType = Sentrix.DataDaily.DailyType;

namespace Sentrix.Tests.Economy;

public class UpgradeTests
{
    [Fact]
    public void Bought_levels_add_up_for_the_tank_loaded_and_turret_levels_only_count()
    {
        var bought = Profile.MidCampaign with { Edit = save => (save.hpUpgrade[2], save.turretDpsUpgrade[2], save.rofUpgrade[1]) = (2, 3, 4) };
        using var game = TestGame.Start(bought);
        var levels = DataUpgrades.tank[2];
        LoadUpgrades(2);
        // Loaded twice on purpose: the sums must start again from zero and not double.
        LoadUpgrades(2);
        Assert.Equal(
            (levels.hp[0].statParameter + levels.hp[1].statParameter, levels.hp[0].statParameterMp + levels.hp[1].statParameterMp),
            (hp, hpMp));
        // Two hp and three turret levels make 5 active, yet the turret stats stay at zero. The
        // four rof levels belong to tank 1 and are left out.
        Assert.Equal((0f, 0f, 0f, 5), (turretDps, turretDpsMp, rof, activeUpgrades));
        var available = DataUpgrades.allUpgrades - DataUpgrades.tank[0].upgrades - DataUpgrades.tank[1].upgrades - 5;
        Assert.Equal(available, availableUpgrades);

        // No tank: nothing is added, and the levels left are those of the tank before.
        LoadUpgrades(7);
        Assert.Equal((0f, 0f, 0, available), (hp, hpMp, activeUpgrades, availableUpgrades));
    }

    [Fact]
    public void A_kind_that_is_not_one_buys_nothing_but_still_counts_for_the_days_task()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // Makes the second task count upgrades, whatever was drawn, so the attempt shows in its
        // progress.
        DailyController.dailyType[1] = DailyType.upgrade;
        var progress = DailyController.dailyCurrentValue[1];
        BuyUpgrade(9);
        Assert.Equal(progress + 1, DailyController.dailyCurrentValue[1]);
        Assert.Equal(0, activeUpgrades);
    }

    [Fact]
    public void A_computer_player_draws_none_one_or_two_levels_of_its_own_model()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var line = DataUpgrades.tank[3].hp;
        float[] possible = [0, line[0].statParameterMp, line[0].statParameterMp + line[1].statParameterMp];
        // With 200 draws all three outcomes should turn up. Comparing sets fails on a missing
        // value as well as on a foreign one.
        var drawn = Enumerable.Range(0, 200).Select(_ => GetRandomUpgradeValue(DataTank.FirstOnlineModel + 3, UpgradeType.HP)).ToHashSet();
        Assert.Equal(possible.ToHashSet(), drawn);
        Assert.Equal(0, GetRandomUpgradeValue(DataTank.FirstOnlineModel + 3, (UpgradeType)9));
    }
}
