/*
 * Checks how DataUpgrades, DataIap, DataCrew, DataDaily and DataBoosts turn sheet rows into their
 * static tables. Each test opens an empty game, puts a small sheet into the cache of TSVManager
 * under the name that the table reads, calls the table's Init and looks at its static fields. The
 * sheet must be cached before Init runs.
 */
using Vantor.GoogleDriveAccess;

namespace Sentrix.Tests.Balance;

/// <summary>The tables' own rules, each read from a small sheet that stands in for the shipped one.</summary>
public class TableReadingTests
{
    /// <summary>Caches a sheet written with "|" between cells: a header line, then the data lines.</summary>
    static void Cache(string name, params string[] lines)
    {
        // A line with fewer cells than the header fails the whole sheet, so the title and #EOF
        // lines are padded with separators to the header's width.
        var columns = lines[0].Split('|').Length;
        string[] sheet = [$"{name}{new string('|', columns - 1)}", .. lines, $"#EOF{new string('|', columns - 1)}"];
        TSVManager.Instance.SaveTSV(name, string.Join('\n', sheet).Replace('|', '\t'));
    }

    static string Cells(int count, Func<int, string> cell) => string.Join('|', Enumerable.Range(0, count).Select(cell));

    [Fact]
    public void Upgrade_levels_go_to_their_lists_and_the_last_two_tanks_stay_out_of_the_counts()
    {
        using var game = TestGame.Empty();
        // Each tank has its own block of these six columns, with the tank's number added to the
        // name.
        string[] group = ["type_", "price_silver_", "price_gold_", "statParameter_", "statParameter_mp_", "overall_"];
        // Fills the blocks of tanks 0 and 5 only. Five separators make the six empty cells of a
        // tank without an upgrade on that row.
        string Row(string model0, string model5) =>
            Cells(DataUpgrades.tanksNum, model => model switch { 0 => model0, 5 => model5, _ => "|||||" });

        Cache(
            "upgrades",
            Cells(DataUpgrades.tanksNum, model => string.Join('|', group.Select(column => column + model))),
            Row("armor|10|0|5|1|2", "hp|1|0|1|1|1"),
            Row("HP|20|0|6|2|3", "|||||"),
            Row("rof|30|1|0.5|0.25|4", "|||||"),
            Row("|not read|||||", "|||||"));
        DataUpgrades.Init();

        var first = DataUpgrades.tank[0];
        // "HP" in capitals lands in the hp list, so the case of the type does not matter. The row
        // with an empty type adds nothing to any of the three lists.
        Assert.Equal((1, 1, 1), (first.armor.Count, first.hp.Count, first.rof.Count));
        Assert.Equal((20, 0.25f), (first.hp[0].priceSilver, first.rof[0].statParameterMp));
        Assert.Equal((int)DataUpgrades.UpgradeType.rof + 1, first.upgradesTypes);
        // The hp row of tank 5 is stored in its list but not counted: the total stays at the three
        // upgrades of tank 0 instead of four.
        Assert.Equal((1, 0), (DataUpgrades.tank[5].hp.Count, DataUpgrades.tank[5].upgrades));
        Assert.Equal((3, 3), (first.upgrades, DataUpgrades.allUpgrades));
    }

    [Fact]
    public void Store_rows_take_their_product_id_from_the_order_and_row_24_is_the_time_offer()
    {
        using var game = TestGame.Empty();
        const string header =
            "inap_order|sku_product_id|type|watch_video|cost_hard|soft_amount|hard_amount|fuel_amount|tank_id|bonus_duration|no_ads|double_exp|double_cash|fuel_regen|additional_perc|label|animation";
        // Rows 7 and 12 carry the special cells. The others put their own order in hard_amount, so
        // a product shows which row it was read from.
        string Row(int order) => order switch
        {
            7 => "7|own_7|Yes|true|5|100|0|0|n/a|0|0|false|false|false|0|3|0",
            12 => "12|mine|yes|1|0|0|0|0|n/a|perma|1|true|true|true|0|3|1",
            _ => $"{order}|sku_{order}|yes|0|0|0|{order}|0|2|0|0|false|false|false|0|3|0",
        };

        Cache("iap", [header, .. Enumerable.Range(0, 25).Select(Row)]);
        DataIap.Init();

        // Row 7 keeps the id from its own cell. Its "Yes" does not make it consumable and its
        // "true" does not make it a video product, while "yes" and "1" in row 12 do both.
        Assert.Equal(("own_7", false, false), (DataIap.softIap[1].sku, DataIap.softIap[1].consumable, DataIap.softIap[1].video));
        var vip = DataIap.bundleIap[0];
        // The "mine" in row 12 is not used: the id is built from the prefix and the product's
        // place among the bundles.
        Assert.Equal((DataIap.SkuPrefix + "vip_0", true, true), (vip.sku, vip.consumable, vip.video));
        // "perma" becomes Permanent and "n/a" becomes tank -1, while a plain 2 is kept as it is.
        Assert.Equal((DataIap.Permanent, -1, 2), (vip.boostTime, vip.tankId, DataIap.hardIap[0].tankId));
        // The 24 in hard is the row's own order, which proves that the offer was read from row 24.
        Assert.Equal((24, DataIap.SkuPrefix + "special_2"), (DataIap.timeOfferNoVIP.hard, DataIap.timeOfferNoVIP.sku));
        // No row of the sheet has a duration of 72, so the tank offer gets its values from the
        // code.
        Assert.Equal((DataIap.SkuPrefix + "special_4", 72, true), (DataIap.tankOffer.sku, DataIap.tankOffer.boostTime, DataIap.tankOffer.addCrew));
    }

    [Fact]
    public void A_store_sheet_without_row_24_fails_after_the_fixed_products_are_made()
    {
        using var game = TestGame.Empty();
        const string header =
            "inap_order|sku_product_id|type|watch_video|cost_hard|soft_amount|hard_amount|fuel_amount|tank_id|bonus_duration|no_ads|double_exp|double_cash|fuel_regen|additional_perc|label|animation";
        // Orders 0 to 23 make 24 rows, so the row with order 24 is absent. The error counts rows
        // from 1 and therefore names row 25.
        Cache("iap", [header, .. Enumerable.Range(0, 24).Select(order => $"{order}|x|yes|0|0|0|0|0|n/a|0|0|false|false|false|0|3|0")]);

        var error = Assert.Throws<SheetException>(DataIap.Init);
        Assert.Equal(("iap", "25"), (error.Sheet, error.Row));
        // The crew product already exists when the missing row is met, but initialized stays
        // false, so a failed Init leaves the table partly filled.
        Assert.Equal(DataIap.SkuPrefix + "crew_0", DataIap.crewIap.sku);
        Assert.False(DataIap.initialized);
    }

    /// <summary>
    /// Each start is the index of the first mission of a group, and the number of missions closes
    /// the list: groups of 2, 3 and 1 give 0, 2, 5 and then 6. Level 4 alone gives 0 and 3, so
    /// groups are numbered by their order and not by the level.
    /// </summary>
    [Theory]
    [InlineData("1,1,2,2,2,3", "0,2,5,6")]
    [InlineData("4,4,4", "0,3")]
    public void Crew_missions_are_grouped_by_their_level(string levels, string starts)
    {
        using var game = TestGame.Empty();
        var rows = levels.Split(',').Select((level, id) => $"{id}|{level}|00:05:00|5|50|0|4|0|crew_mission_1");
        Cache("crew_missions", ["ID|max_stage_unlocked|time|minutes_view|reward|reward_2|reward_3|reward_4|description", .. rows]);
        DataCrew.Init();

        // The array is longer than the groups in use and the rest of it is zero. The first start
        // is a true 0 and must be let through; the next 0 marks the end.
        Assert.Equal(starts, string.Join(',', DataCrew.levelChange.TakeWhile((start, group) => group == 0 || start > 0)));
        // The sheet says 4 for each mission; kinds from 2 upwards get double. The check holds
        // whichever kind a mission has been given.
        Assert.All(DataCrew.crewMission, mission => Assert.Equal(mission.reward3Type >= 2 ? 8 : 4, mission.reward3));
    }

    [Fact]
    public void Crew_missions_of_more_than_120_levels_fail()
    {
        using var game = TestGame.Empty();
        // One mission for each level and one level more than the table has room for, so the last
        // row, 121, is the one that fails.
        var rows = Enumerable.Range(1, DataCrew.crewLevelsChange + 1).Select(level => $"{level}|{level}|00:05:00|5|50|0|0|0|crew_mission_1");
        Cache("crew_missions", ["ID|max_stage_unlocked|time|minutes_view|reward|reward_2|reward_3|reward_4|description", .. rows]);

        Assert.Equal("121", Assert.Throws<SheetException>(DataCrew.Init).Row);
    }

    [Fact]
    public void Daily_tasks_widen_the_stage_range_of_their_kind_only_when_the_kind_is_spelt_exactly()
    {
        using var game = TestGame.Empty();
        Cache("daily_tasks", "type|min_max_stage_id|parameter|reward", "Destroy|5;30|2;4|100", "destroy|1;90|2;4|100", "Finish|n/a|n/a|50");
        DataDaily.Init();

        // The row spelt "destroy" would have widened the range to 1 and 90. It is left out of the
        // range, though it still becomes a destroy mission below.
        Assert.Equal((5, 30), (DataDaily.destroyMinStage, DataDaily.destroyMaxStage));
        // "n/a" reads as the pair (0, 0), and this takes part in the range like any other pair.
        Assert.Equal((0, 0), (DataDaily.finishMinStage, DataDaily.finishMaxStage));
        // No row has the time kind, so its range keeps the starting values, with the minimum above
        // the maximum.
        Assert.Equal((int.MaxValue, 0), (DataDaily.timeMinStage, DataDaily.timeMaxStage));
        Assert.Equal(DataDaily.DailyType.destroy, DataDaily.mission[1].dailyType);
    }

    [Fact]
    public void Boost_prices_are_per_point_unless_the_range_ends_at_zero()
    {
        using var game = TestGame.Empty();
        string[] group = ["min_value_type", "max_value_type", "max_price_silver_type", "price_gold_chance_type"];
        Cache(
            "sink_boosts",
            Cells(5, type => string.Join('|', group.Select(column => column + (type + 1)))),
            Cells(5, type => type == 1 ? "0|0|30|5" : "2|4|100|10"));
        DataBoosts.Init();

        // The top price is divided by the end of the range, 100 / 4 = 25. With an end of zero
        // there is nothing to divide by, and the 30 is taken whole.
        Assert.Equal((25f, 30f), (DataBoosts.boost[0, 0].price, DataBoosts.boost[1, 0].price));
        // The second index is the row, and the sheet has a single data row.
        Assert.Null(DataBoosts.boost[0, 1]);
    }
}
