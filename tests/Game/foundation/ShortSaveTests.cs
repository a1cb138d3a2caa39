/*
 * Cuts the arrays in a save short and checks that the stored entries survive while the missing
 * ones are filled in. The reading tests compare what SaveRecovery.Read returns with a fresh
 * record, array by array, and look at lists that only make sense together. The long test plays a
 * campaign into a rich state, cuts the store file while the game is closed, and then goes through
 * menus, a battle and a new day. The last one stores row numbers that lie past the end of their
 * sheets.
 */
using Newtonsoft.Json.Linq;
using ModType = Sentrix.LootboxItem.ModType;

namespace Sentrix.Tests.Foundation;

/// <summary>Saves whose arrays are shorter than the tables that index them, as an older version or a cut file leaves them.</summary>
public class ShortSaveTests
{
    const int Stage = 50;

    /// <summary>
    /// Built anew on each access, so a test may alter its object without affecting the next.
    /// </summary>
    static JObject Fresh => (JObject)Json.Parse(Json.Write(new PrefsContainer()));

    /// <summary>Every array of the record that has entries when fresh, so that a new one is tried without being listed.</summary>
    public static TheoryData<string> Arrays() =>
        [.. Fresh.Properties().Where(member => member.Value is JArray { Count: > 0 }).Select(member => member.Name)];

    [Theory]
    [MemberData(nameof(Arrays))]
    public void A_short_array_keeps_its_stored_entries_and_grows_with_fresh_ones(string member)
    {
        using var game = TestGame.Empty();
        var fresh = (JArray)Fresh[member]!;
        // Tries nothing stored, one entry, and all but the last. An array with a single fresh
        // entry gives 0, 1 and 0, so there the 1 is the full length.
        foreach (var stored in (int[])[0, 1, fresh.Count - 1])
        {
            var text = Fresh;
            // The stored entries are made to differ from the fresh ones; otherwise an entry that
            // was wrongly replaced would look the same as one that was kept.
            text[member] = new JArray(fresh.Take(stored).Select(Other));
            var (record, condition) = SaveRecovery.Read(PrefsManager.SaveName, text.ToString());

            var read = (JArray)((JObject)Json.Parse(Json.Write(record)))[member]!;
            JToken[] expected = [.. fresh.Take(stored).Select(Other), .. fresh.Skip(stored)];
            Assert.Equal(SaveCondition.Intact, condition);
            Assert.Equal(new JArray(expected).ToString(), read.ToString());
        }
    }

    [Fact]
    public void Lists_that_go_together_keep_what_is_whole()
    {
        using var game = TestGame.Empty();
        var (slots, _) = SaveRecovery.Read(PrefsManager.SaveName, """{"itemSlotList":[0,4,2],"itemsUsedList":[7]}""");
        // Only slot 0 has an item to go with it, item 7; slots 4 and 2 have no partner and are
        // dropped.
        Assert.Equal([0], slots.itemSlotList);
        Assert.Equal([7], slots.itemsUsedList);

        var (cut, _) = SaveRecovery.Read(PrefsManager.SaveName, """{"isActiveSpecialOffer":true,"selectedOffers":[4,9]}""");
        var (whole, _) = SaveRecovery.Read(PrefsManager.SaveName, """{"isActiveSpecialOffer":true,"selectedOffers":[4,9,2]}""");
        // An offer needs three entries to stay active. With two it is switched off, though the
        // entries themselves are kept.
        Assert.Equal((false, true), (cut.isActiveSpecialOffer, whole.isActiveSpecialOffer));
        Assert.Equal([4, 9], cut.selectedOffers);
    }

    [Fact]
    public void A_lived_in_save_with_every_array_emptied_and_items_short_of_stats_plays_through_a_battle_and_a_new_day()
    {
        using var game = TestGame.Start(Profile.MidCampaign with { Tank = 6, Edit = save => save.crewNum = 3 });
        var shield = game.Give(ModType.Shield, slot: 0);
        game.Give(ModType.Camo, slot: 1);
        // Leaves a lootbox time, a started crew mission and a checkpoint in the save, so that the
        // cut hits things that are under way.
        LootboxPrefs.AddKeyAmount(1, 2);
        LootboxPrefs.SetLootboxLastOpenTime(1, SavedTime.Write(TimeManager.Now));
        MenuController.instance.ShowCrewMission();
        game.Wait(1.5f).Click("Mission0/Start");
        MenuController.instance.BackAll();
        game.StartBattle(Stage);
        CheckpointController.instance.Save();
        game.Close();

        StoreFile.Edit(game.DataFolder, files =>
        {
            var save = (JObject)Json.Parse((string)files[PrefsManager.SaveName]!);
            foreach (var member in Arrays()) ((JArray)save[member]!).Clear();
            // Takes only the last stat from each item. RemoveAt would throw on an empty Mod, so
            // the items given above must have stats.
            foreach (var item in save.SelectTokens("itemsList[*].Mod").Cast<JArray>()) item.RemoveAt(item.Count - 1);
            files[PrefsManager.SaveName] = save.ToString(Newtonsoft.Json.Formatting.None);
        });

        game.Reopen();
        // The shield object dates from before the cut, so this shows that the lost stat comes back
        // with its old value.
        Assert.Equal(shield.Mod, LootboxPrefs.GetItemInSlot(0)!.Mod);
        game.VisitMenuScreens();
        game.StartBattle(Stage, fromCheckpoint: true).Hold(Key.Space, 1);
        Gameplay.instance.KillAllEnemys();
        game.WaitToSee("Results/Continue").Wait(12);
        while (game.Sees("LevelUpPopup/Collect")) game.Click("LevelUpPopup/Collect");
        game.Click("Results/Continue").WaitForScene("Menu").Wait(3);
        // Missions lie in one flat array, DataStages.missions to a stage, so stage 50 begins at 49
        // times that number.
        Assert.True(game.Save.missionDone[(Stage - 1) * DataStages.missions]);

        // With 25 hours the date changes whatever the time of day.
        game.CloseAndReopen(TimeSpan.FromHours(25)).Wait(3);
        game.VisitMenuScreens();
    }

    [Fact]
    public void A_saved_row_that_its_sheet_no_longer_has_starts_over()
    {
        var beyond = Profile.MidCampaign with { Edit = save => (save.dailyStreak, save.crewMissionsId[0]) = (99, 99_999) };
        using var game = TestGame.Start(beyond).VisitMenuScreens();
        Assert.Equal(0, World.Find<DailyInterface>()!.streak);
        Assert.InRange(MenuController.instance.crewMission.crewMissionElement[0].missionId, 0, DataCrew.crewMission.Length - 1);
    }

    /// <summary>
    /// Gives a different value of the same type: true becomes false, 3 becomes 4, and 0.5 becomes
    /// 10. Any other entry, null included, becomes "stored".
    /// </summary>
    static JToken Other(JToken entry) => entry.Type switch
    {
        JTokenType.Boolean => !(bool)entry,
        JTokenType.Integer => (int)entry + 1,
        JTokenType.Float => (float)entry + 9.5f,
        _ => "stored",
    };
}
