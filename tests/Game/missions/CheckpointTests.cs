/*
 * Checks that a battle can be saved at a checkpoint pad, resumed from the text file and dropped
 * again. The tests share one small stage with two pads and, behind a wall, three enemies. Resuming
 * needs both the flag in the save and a readable file; when the file fails, the stage starts
 * afresh and the flag is cleared. Resume starts such a battle from a prepared file, or from none.
 */
namespace Sentrix.Tests.Missions;

public sealed class CheckpointTests
{
    const int Index = Battles.OwnStage - 1;
    /// <summary>
    /// The fourteen boost fields in their unused state. In the file they stand between the pad
    /// number with the player's x and y, and the ids of the living enemies.
    /// </summary>
    const string NoBoosts = "0;0;0;0;0;0;False;False;0;0;False;0;0;0";

    static readonly Profile Player = (Profile.AfterTutorial with { Silver = 5000 }).WithStage(StageParser.Parse(Battles.OwnStage, """
        objectives: finish
        map:
        #####################
        #...........#.......#
        #.>...C...C.#.i.i.i.#
        #...........#.......#
        #####################
        """));

    static Gameplay Battle => Gameplay.instance;

    static TestGame Resume(string? file) => TestGame.Start(Player with
    {
        Edit = save => save.checkpoint[Index] = true,
        Files = file is null ? [] : new Dictionary<string, string> { [$"Checkpoint{Index}.txt"] = file },
    }).StartBattle(Battles.OwnStage, fromCheckpoint: true);

    [Fact]
    public void A_checkpoint_is_saved_left_resumed_and_dropped_by_a_fresh_start()
    {
        // Another stage's flag is set beforehand, since buying a checkpoint here must clear it.
        using var game = TestGame.Start(Player with { Edit = save => save.checkpoint[0] = true }).StartBattle(Battles.OwnStage);
        Assert.True(Battle.checkpointOnStage);

        Boosts.moreGold = 15.5f;
        Boosts.stealth = true;
        // Cell (10, 2) holds the second pad; stepping on it pauses the battle for the popup. In
        // the file this becomes 1;10;-2, as rows count downwards, and the line ends with enemies
        // 1, 2 and 3.
        game.PlacePlayer(10, 2);
        Assert.Equal(Gameplay.GameState.Paused, Battle.currentGameState);

        game.Click("CheckpointPopup/Buy");
        var path = CheckpointController.instance.filePath;
        Assert.Equal("1;10;-2;0;0;0;0;0;0;False;False;0;0;True;0;15.5;0;1;2;3", File.ReadAllText(path));
        Assert.False(game.Save.checkpoint[0]);

        game.CloseAndReopen().StartBattle(Battles.OwnStage, fromCheckpoint: true).Wait(0.5f);
        Assert.True(Battle.IsPlaying());
        Assert.Equal(new Cell(10, 2), Cell.At(Battle.player.Entity.Position));
        Assert.Equal((15.5f, true), (Boosts.moreGold, Boosts.stealth));
        Assert.Equal([false, true], CheckpointController.instance.checkpoint.Select(pad => pad.active));

        // Starting without the checkpoint removes the file and the flag, and the boosts restored
        // from it.
        game.StartBattle(Battles.OwnStage);
        Assert.False(File.Exists(path) || game.Save.checkpoint[Index] || Boosts.stealth);
    }

    [Fact]
    public void A_checkpoint_that_the_disk_refuses_costs_nothing_and_the_battle_goes_on()
    {
        using var game = TestGame.Start(Player).StartBattle(Battles.OwnStage);
        var silver = game.Save.cash;
        // A directory with the file's name makes writing fail, and later reading and deleting too.
        Directory.CreateDirectory(CheckpointController.instance.filePath);

        game.PlacePlayer(10, 2).Click("CheckpointPopup/Buy").Tick(2);

        Assert.True(Battle.IsPlaying());
        Assert.Equal((silver, false), (game.Save.cash, game.Save.checkpoint[Index]));
        Assert.DoesNotContain(CheckpointController.instance.checkpoint, pad => pad.active);

        // Nor does a file that can be neither read nor deleted keep the stage from starting.
        game.Save.checkpoint[Index] = true;
        game.StartBattle(Battles.OwnStage, fromCheckpoint: true);
        Assert.False(Global.checkpoint || game.Save.checkpoint[Index]);
    }

    [Fact]
    public void An_enemy_that_the_file_does_not_list_counts_as_destroyed()
    {
        // The file lists two of the three enemies. They return numbered anew as 1 and 2, and the
        // third counts as destroyed.
        using var game = Resume($"0;6;-2;{NoBoosts};1;3");

        Assert.Equal([1, 2], Battle.enemys.Select(enemy => enemy.id));
        Assert.Equal((2, 1), (Battle.enemiesLeft, Global.tanksDestroyed));
    }

    /// <summary>
    /// In turn: no file, a line cut short, a pad number beyond the two pads, and a word where True
    /// or False belongs. The last has a 50 before the bad field, and Boosts.speed must still be 0,
    /// so a broken file is not applied in part.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("0;6;-2")]
    [InlineData($"2;6;-2;{NoBoosts};1")]
    [InlineData("0;6;-2;50;0;0;0;0;0;maybe;False;0;0;False;0;0;0;1")]
    public void A_missing_or_broken_file_starts_the_stage_afresh(string? file)
    {
        using var game = Resume(file);

        Assert.Equal(new Cell(2, 2), Cell.At(Battle.player.Entity.Position));
        Assert.Equal((3, 0f), (Battle.enemiesLeft, Boosts.speed));
        Assert.False(game.Save.checkpoint[Index]);
    }
}
