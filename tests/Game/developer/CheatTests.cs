/*
 * Drives the developer launcher and its panels with simulated clicks, typing and key presses, then
 * checks the save, the scene or the navigation data. Open starts a profile with Developer on and
 * opens one panel from the launcher; Enter replaces the text of one cheat field, and both return
 * the game so that steps chain. The remaining tests call the developer code directly, in a battle
 * or an empty game. Each test holds its game in a using, because the state it inspects is reached
 * through statics such as World, Gameplay and Services.
 */
using Vantor.Connectivity.Internal;
using Vantor.FirebasePlugin;
using static Sentrix.LootboxItem;

namespace Sentrix.Tests.Developer;

public sealed class CheatTests
{
    [Fact]
    public void Without_the_option_no_panel_is_in_any_scene()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // SelectMany is lazy, so the scenes are built while DoesNotContain walks them, after the
        // game has started. The searches include inactive entities, so a panel that is present but
        // switched off fails the test too.
        var built = new[] { GameContent.FirstScene, "Menu", "Gameplay" }.SelectMany(Scenes.Build);
        Assert.DoesNotContain(built, root => root.FindInChildren<TestBackable>(includeInactive: true) is not null
            || root.FindInChildren<DebugCash>(includeInactive: true) is not null
            || root.FindInChildren<Vantor.GoogleDriveAccess.UI.Control>(includeInactive: true) is not null);
        Assert.False(game.Sees("Launcher"));
    }

    [Fact]
    public void The_cheat_panel_sets_money_and_experience_and_adds_items()
    {
        using var game = Open("Cheats");
        Enter(game, "Mod", "3").Click("AddItem");
        // Reopening before the assertion means that the values and the item must have reached the
        // stored save, not only the running game.
        Enter(Enter(Enter(game, "Silver", "1234"), "Gold", "56"), "Experience", "20").Click("Apply").CloseAndReopen();
        Assert.Equal((1234, 56, 20, (ModType)3), (game.Save.cash, game.Save.premium, game.Save.playerExp, game.Save.itemsList.Single().ItemModType));
    }

    [Theory]
    [InlineData("Gold", "lots", "Apply")]
    [InlineData("Silver", "-5", "Apply")]
    [InlineData("Rarity", "4", "AddItem")]
    [InlineData("Level", "99", "AddItem")]
    public void A_bad_field_changes_nothing_and_says_so(string field, string text, string button)
    {
        using var game = Open("Cheats");
        var before = Json.Write(game.Save);
        // A valid Experience goes in beside the bad field, so an Apply that wrote the good fields
        // before meeting the bad one would show up as a difference in the JSON.
        Enter(Enter(game, "Experience", "7"), field, text).Click(button);
        Assert.True(game.SeesText($"Nothing changed: {field}"));
        Assert.Equal(before, Json.Write(game.Save));
    }

    [Fact]
    public void The_bench_adds_equips_upgrades_and_merges()
    {
        using var game = Open("Items");
        // Three clicks make the three items that the merge below uses up.
        game.Click("Bench/Add").Click("AddItem").Click("AddItem").Click("AddItem").Press(Key.Escape);
        game.Click("Bench/Slot0").Click("ListWindow/Item").Click("Bench/List").Click("ListWindow/Item").Click("ListWindow/Upgrade");
        // Level 0 records that the first Upgrade click raised nothing, while the item is already
        // bound to slot 0. The same click is repeated after active/Add100, and the merged item is
        // then expected at level 1.
        Assert.Equal((0, true), (game.Save.itemsList[0].Level, LootboxPrefs.HasItemIdBySlot(0)));

        game.Press(Key.Escape).Click("active/Add100").Click("Bench/List").Click("ListWindow/Item").Click("ListWindow/Upgrade").Press(Key.Escape);
        game.Click("Bench/Merge");
        // Merge is pressed with zero, one and two places filled before each pass fills the next.
        // Those presses must do nothing; only the one after the loop, with three places filled,
        // may merge.
        for (var place = 0; place < 3; place++) game.Click("MergeWindow/Merge").Click($"Place{place}").Click("ListWindow/Item");
        game.Click("MergeWindow/Merge");

        var merged = Assert.Single(game.Save.itemsList);
        // The item bound to slot 0 was one of the three consumed, so its binding has to disappear
        // with it, leaving no slot entries.
        Assert.Equal((Rarity.uncommon, 1, 0), (merged.ItemRarity, merged.Level, game.Save.itemSlotList.Count));
    }

    [Fact]
    public void One_press_of_the_back_key_closes_one_window_and_never_reaches_the_menu()
    {
        using var game = Open("Items");
        game.Click("Bench/Golden");
        Assert.Equal(3, game.Save.itemsList.Count);
        // Tuple elements are evaluated from left to right, so Escape is pressed before the second
        // element looks for the bench.
        Assert.Equal((false, true), (game.Press(Key.Escape).Sees("ChestWindow"), game.Sees("Bench")));
        // The half second gives the menu time to react if the key press had leaked through to it.
        Assert.False(game.Press(Key.Escape).Wait(0.5f).Sees("Bench"));
        Assert.Equal(MenuController.MenuItem.Main, MenuController.instance.CurrentMenuItem);
    }

    [Fact]
    public void Starting_the_game_by_hand_arms_an_unarmed_tank()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).OpenLoadingScreen(4);
        game.WaitUntil(() => Gameplay.instance.IsAlive() && Gameplay.instance.player.IsAlive());
        var tank = Gameplay.instance.player;
        // Shows that the tank does not yet have the table's life total; without this the later
        // equality could hold before StartGame did anything.
        Assert.NotEqual(DataTank.playerTank[0].lifes, tank.maxLifes);

        DebugStart.StartGame();
        Assert.Equal(DataTank.playerTank[0].lifes, tank.maxLifes);
    }

    [Fact]
    public void A_forced_crash_leaves_a_report_before_the_process_ends()
    {
        using var game = TestGame.Empty();
        // EndProcess is replaced so that the test process survives, and the replacement reads the
        // file at the moment the process would end. A report written any later is missed, and if
        // EndProcess is not called, report stays null and the assertion fails.
        string? report = null;
        ((LocalCrashReports)Services.CrashReports).EndProcess = () => report = File.ReadAllText(Path.Combine(game.DataFolder, "crashes.jsonl"));
        FirebaseCrashReporting.Init();
        FirebaseCrashReporting.DebugForceCrash();
        Assert.Contains(nameof(ForceAppCrash), report);
    }

    [Fact]
    public void Cleaning_a_level_leaves_obstacles_only_on_breakables()
    {
        using var game = Battles.On("objectives: finish\nmap:\n#########\n#^..x..s#\n#.......#\n#.......#\n#.......#\n#########");
        var crate = World.Find<BreakableObject>()!.Entity.Add<NavObstacle>();
        // Cell (3, 3) is open floor in the map, so only the puddle's own obstacle can block it.
        var puddle = new Cell(3, 3).World;
        World.Spawn(new Entity("Puddle").At(puddle).With(new SphereCollider { IsTrigger = true }).With(new NavObstacle()));
        game.Tick(2);
        Assert.False(Navigation.SamplePosition(puddle, out _, 0.3f));

        // The crate's obstacle stays because it sits on a BreakableObject. No tick follows, so the
        // floor must be walkable as soon as the call returns.
        World.Create<CleanPrefab>().DestroyNavMeshObstacle();
        Assert.Equal([crate], World.FindAll<NavObstacle>());
        Assert.True(Navigation.SamplePosition(puddle, out _, 0.3f));
    }

    [Fact]
    public void The_floor_grid_lays_a_hundred_bars_each_way_with_every_tenth_wider_and_goes_again()
    {
        using var game = Open("Grid").Tick(2);
        var bars = World.Find<GridView>()!.Entity.Children;
        Assert.Equal(200, bars.Count);
        // Bars start at -50 and step by one: index 10 lies at z = -50 + 10 = -40 and, as a tenth,
        // is 0.3 wide. Index 101 is the second bar of the other direction, at x = -50 + 1 = -49,
        // with the ordinary 0.1.
        Assert.Equal((new Vector3(0, -0.97f, -40), new Vector3(100, 0.1f, 0.3f)), (bars[10].Position, bars[10].LocalScale));
        Assert.Equal((new Vector3(-49, -0.97f, 0), new Vector3(0.1f, 0.1f, 100)), (bars[101].Position, bars[101].LocalScale));

        game.Click("Launcher/Open").Click("Launcher/Grid").Tick(2);
        Assert.Null(World.Find<GridView>());

        // A cube factory is supplied, so an empty result comes from xSize being zero and not from
        // a lack of bars to place.
        var empty = World.Spawn(new Entity("NoGrid").With(new GridView { cube = () => new Entity("Bar"), xSize = 0 }));
        game.Tick(2);
        Assert.Empty(empty.Children);
    }

    [Fact]
    public void The_network_questions_come_and_go_and_the_game_keeps_its_monitor()
    {
        using var game = Open("Network").Tick(2);
        var questions = World.Find<ConnectivityExample>()!;
        var network = (LocalNetworkState)Services.Network;
        List<bool> heard = [];
        ConnectivityBase.onNetworkStateChangeEvent += heard.Add;

        network.SetConnected(false);
        // The second click on the launcher entry hides the questions and the third shows them
        // again. The connection returns while they are hidden.
        game.Click("Launcher/Open").Click("Launcher/Network").Tick();
        Assert.False(questions.Entity.Active);
        network.SetConnected(true);
        game.Click("Launcher/Open").Click("Launcher/Network").Tick();

        Assert.True(questions.Entity.Active);
        Assert.Same(questions, Assert.Single(World.FindAll<ConnectivityExample>()));
        // Each change is heard twice, the loss as two false and the return as two true, although
        // the panel was hidden when the connection came back.
        Assert.Equal([false, false, true, true], heard);
        Assert.True(Connectivity.instance.CheckConnection());
    }

    static TestGame Open(string panel) =>
        TestGame.Start(Profile.AfterTutorial with { Developer = true }).Click("Launcher/Open").Click($"Launcher/{panel}");

    static TestGame Enter(TestGame game, string field, string text)
    {
        // The old text is cleared first so that the field ends up holding only what is typed; the
        // click then selects the field for typing.
        game.Widget($"Cheats/{field}").Get<TextField>().Value = "";
        return game.Click($"Cheats/{field}").Type(text);
    }
}
