/*
 * Puts whole numbers from below and beyond the usable range into a save, and checks both that the
 * game still runs and which value takes their place. The running tests alter the record at start,
 * or the store file between closing and reopening, then visit the menus and fight a battle. The
 * reading tests hand JSON text straight to SaveRecovery.Read and look at the record it returns.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using ModType = Sentrix.LootboxItem.ModType;

namespace Sentrix.Tests.Foundation;

/// <summary>Saves holding whole numbers below or beyond what the game's tables can take, as a garbled or hand-edited file leaves them.</summary>
public class OddNumberSaveTests
{
    const int Stage = 50;

    /// <summary>Every whole number of the record, each far below and far beyond any table, so that a new one is tried without being listed.</summary>
    public static TheoryData<string, int> Numbers()
    {
        var cases = new TheoryData<string, int>();
        // Fields are matched by their exact type, so enums and the numbers inside items are not
        // picked up here; the items have a test of their own.
        Type[] numbers = [typeof(int), typeof(int[]), typeof(List<int>)];
        var fields = typeof(PrefsContainer).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => numbers.Contains(field.FieldType));
        foreach (var field in fields)
        {
            cases.Add(field.Name, -7);
            cases.Add(field.Name, 99_999);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_out_of_range_still_gives_a_game_whose_menus_and_battles_work(string member, int value)
    {
        var field = typeof(PrefsContainer).GetField(member)!;
        var odd = Profile.MidCampaign with { Edit = save => Set(field, save, value) };
        using var game = TestGame.Start(odd).VisitMenuScreens();
        game.StartBattle(Stage).Hold(Key.Space, 1);
    }

    [Theory]
    [InlineData(nameof(LootboxItem.ItemRarity), -7)]
    [InlineData(nameof(LootboxItem.ItemRarity), 99_999)]
    [InlineData(nameof(LootboxItem.Level), -7)]
    [InlineData(nameof(LootboxItem.Level), 99_999)]
    [InlineData(nameof(LootboxItem.MaxLevel), -7)]
    [InlineData(nameof(LootboxItem.MaxLevel), 99_999)]
    [InlineData(nameof(LootboxItem.ItemType), -7)]
    [InlineData(nameof(LootboxItem.ItemType), 99_999)]
    [InlineData(nameof(LootboxItem.ItemModType), -7)]
    [InlineData(nameof(LootboxItem.ItemModType), 99_999)]
    public void An_item_number_out_of_range_still_gives_a_game_whose_menus_and_battles_work(string member, int value)
    {
        // One item goes into a slot and one does not, and both are saved before the game closes,
        // so that the store file holds them when it is edited.
        using var game = TestGame.Start(Profile.MidCampaign);
        game.Give(ModType.Shield, slot: 0);
        game.Give(ModType.High_caliber);
        PrefsManager.instance.SavePrefs();
        game.Close();

        StoreFile.Edit(game.DataFolder, files =>
        {
            // The save is a JSON text inside the store, so it is parsed, changed and put back as
            // text.
            var save = (JObject)Json.Parse((string)files[PrefsManager.SaveName]!);
            // Both item lists are covered, and assigning by name also adds the member to an item
            // stored without it.
            foreach (var item in save.SelectTokens("itemsList[*]").Concat(save.SelectTokens("usedItemsListLI[*]")).Cast<JObject>()) item[member] = value;
            files[PrefsManager.SaveName] = save.ToString(Newtonsoft.Json.Formatting.None);
        });

        game.Reopen().VisitMenuScreens();
        game.StartBattle(Stage).Hold(Key.Space, 1);
    }

    /// <summary>
    /// A number below its range rises to the lowest usable one, and a highestStage of 99,999 falls
    /// to the top stage, 120. The condition stays Intact, because correcting a number does not
    /// count as damage.
    /// </summary>
    [Theory]
    [InlineData("highestStage", -7, 1)]
    [InlineData("highestStage", 0, 1)]
    [InlineData("highestStage", 99_999, 120)]
    [InlineData("lastLevel", 0, 1)]
    [InlineData("crewNum", 0, 1)]
    [InlineData("playerExp", -7, 0)]
    [InlineData("currentTank", -7, 1)]
    [InlineData("currentTank", 99_999, 1)]
    [InlineData("currentTank", 5, 1)]
    public void An_odd_number_becomes_the_nearest_one_the_game_can_use(string member, int stored, int read)
    {
        using var game = TestGame.Empty();
        // Counting from 0, tanks 1 and 2 are unlocked. So -7, 99,999 and the locked 5 all end at
        // 1, the first one owned.
        var text = (JObject)Json.Parse("""{"tankUnlocked":[false,true,true,false,false,false,false]}""");
        text[member] = stored;
        var (record, condition) = SaveRecovery.Read(PrefsManager.SaveName, text.ToString());
        Assert.Equal(SaveCondition.Intact, condition);
        Assert.Equal(read, (int)typeof(PrefsContainer).GetField(member)!.GetValue(record)!);
    }

    [Fact]
    public void Numbers_at_the_ends_of_their_ranges_and_odd_upgrade_levels_read_as_they_should()
    {
        using var game = TestGame.Empty();
        // The first line sits exactly on the limits and must pass unchanged. Below it, each array
        // has its own top: a turret level of 9 becomes 3, while an hpUpgrade of 4 stays. Negative
        // levels and rarities become 0, and a rarity of 4 becomes 3.
        var ends = """
            {"highestStage":120,"lastLevel":1,"crewNum":1,"playerExp":0,"currentTank":-1,
             "turretDpsUpgrade":[3,0,-2,9,1,2,3],"hpUpgrade":[-1,4,0,0,0,0,0],
             "itemsList":[{"ItemRarity":3},{"ItemRarity":0},{"ItemRarity":-1},{"ItemRarity":4}]}
            """;
        var (record, _) = SaveRecovery.Read(PrefsManager.SaveName, ends);
        Assert.Equal((120, 1, 1, 0, -1), (record.highestStage, record.lastLevel, record.crewNum, record.playerExp, record.currentTank));
        Assert.Equal([3, 0, 0, 3, 1, 2, 3], record.turretDpsUpgrade);
        Assert.Equal([0, 4, 0, 0, 0, 0, 0], record.hpUpgrade);
        Assert.Equal([3, 0, 0, 3], record.itemsList.Select(item => (int)item.ItemRarity));

        // The tutorial's own tank stays selected, and so does a garage tank while there is no owned one to take its place.
        Assert.Equal(7, SaveRecovery.Read(PrefsManager.SaveName, """{"currentTank":7}""").Record.currentTank);
        Assert.Equal(3, SaveRecovery.Read(PrefsManager.SaveName, """{"currentTank":3}""").Record.currentTank);
        // No tank is owned here either, but 99999 is beyond both the garage and the tutorial's
        // tank, so the selection falls to -1 instead of staying.
        Assert.Equal(-1, SaveRecovery.Read(PrefsManager.SaveName, """{"currentTank":99999}""").Record.currentTank);
    }

    /// <summary>A number takes the value; an array or list has every entry take it, keeping its length.</summary>
    static void Set(FieldInfo field, PrefsContainer save, int value)
    {
        // Arrays and lists are changed in place, so an empty one stays empty. One that is null
        // would match neither case and reach the default, where SetValue throws because an int
        // does not fit the field.
        switch (field.GetValue(save))
        {
            case int[] entries:
                Array.Fill(entries, value);
                break;
            case List<int> entries:
                for (var i = 0; i < entries.Count; i++) entries[i] = value;
                break;
            default:
                field.SetValue(save, value);
                break;
        }
    }
}
