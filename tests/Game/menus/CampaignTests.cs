/*
 * Walks the campaign from the main menu over the map and the briefing to the launch, checking
 * locks, paging, strength, checkpoints and fuel on the way. Each test starts its own game from a
 * profile, clicks through the menus and then reads the menu state, the save or the scene name.
 * Stage arrays count from 0 and the names on the screen from 1, so index 3 is Mission4 and
 * Stage_4, the next stage after the tutorial.
 */
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Menus;

public sealed class CampaignTests
{
    /// <summary>
    /// Looked up at each use, because a stored instance would outlive the game of the test that
    /// first asked for it.
    /// </summary>
    static MenuController Menu => MenuController.instance;
    static MissionSelect Map => MissionSelect.instance;

    static TestGame Briefing(Profile profile) => TestGame.Start(profile).Click("NextMission").Click("BottomBar/Continue");

    [Fact]
    public void A_new_stage_unlocks_once_and_skipping_that_leaves_later_stages_locked_which_say_what_opens_them()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Edit = save => save.stageLock[3] = true }).Click("NextMission");
        // The flag in the save is already cleared while the lock is still on view, so skipping the
        // unlocking can't bring it back later.
        Assert.True(game.Sees("Mission4/Lock") && !game.Save.stageLock[3]);

        game.Click("SkipUnlocking");
        Assert.True(game.Sees("Mission4/Selected"));
        // The range covers stages 3 to 5: only the last of them is still locked.
        Assert.Equal([false, false, true], Map.mission[2..5].Select(panel => panel.lockScreen.Active));
        game.Click("Mission5");
        Assert.Equal(MenuItem.MissionSelect, Menu.CurrentMenuItem);

        // The stage out of reach says which win opens it.
        var says = World.FindAll<Sentrix.Content.TellsWhenTapped>().Single(speaker => speaker.Speaking);
        Assert.Contains("Win Level 4 to open it", says.Entity.FindAllInChildren<Text>().Select(text => text.Value));
    }

    [Fact]
    public void The_map_opens_on_the_next_stage_and_turns_by_arrows_wheel_drag_and_chapters()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Stage = 41 }).Click("NextMission");
        AssertPage(5);
        // The middle chapter holds the page on view, and its button is off.
        Assert.Equal([true, false, true], Map.tierButton.Select(button => button.Interactable));
        game.Click("Campaign/Left");
        AssertPage(4);
        // The mouse is put over the map before the wheel turns, which goes one page back. The drag
        // to the left then goes one page forward.
        game.MoveMouse(new Vector2(640, 360)).Wheel(1).Wait(0.5f);
        AssertPage(3);
        game.Drag(new Vector2(800, 360), new Vector2(560, 360)).Wait(0.5f);
        AssertPage(4);
        game.Click("Chapter3");
        AssertPage(10);

        // The position is compared exactly, so the content must have come to rest; hence the waits
        // after the wheel and the drag.
        void AssertPage(int page) =>
            Assert.Equal((page, Map.swipe.positions[page]), (Map.swipe.positionNum, Map.swipe.content.Rect.AnchoredPosition.X));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_tank_that_just_meets_the_stage_is_launched(int margin, bool launches)
    {
        using var game = Briefing(Profile.AfterTutorial);
        // Set with the briefing already open, so the strength is judged at the click on Battle.
        // Equal strength is enough; one point less brings the popup.
        game.Save.overall[0] = DataStages.stage[3].overall + margin;
        game.Click("Briefing/Battle");
        Assert.Equal((launches, !launches), (Menu.screenLock.Active, Menu.popup.Active));
        // The left button launches in spite of the warning, so both cases end in the stage.
        if (!launches) game.Click("Popup/Left");

        game.WaitUntil(() => SceneLoader.sceneName == "Stage_4", 1.1f);
    }

    [Fact]
    public void A_checkpoint_is_resumed_only_by_a_launch_that_goes_ahead()
    {
        // A strength of 1 is sure to bring the warning, which gives the launch a point where it
        // can be called off.
        using var game = Briefing(Profile.AfterTutorial with { Edit = save => (save.checkpoint[3], save.overall[0]) = (true, 1) });
        game.Click("Checkpoint").Click("Popup/Right");
        Assert.Equal((MenuItem.Upgrades, false), (Menu.CurrentMenuItem, Global.checkpoint));

        game.Click("BottomBar/Continue").Click("Mission3");
        // The briefing was last open for a stage with a checkpoint and must not keep that button
        // for one without.
        Assert.False(game.Sees("Briefing/Checkpoint"));
        game.Click("Briefing/Close").Click("Mission4").Click("Checkpoint").Click("Popup/Left");
        Assert.True(Global.checkpoint && Menu.screenLock.Active);
    }

    [Fact]
    public void Without_fuel_comes_a_free_refill_then_the_passes_and_for_a_subscriber_the_store()
    {
        var files = new Dictionary<string, string> { ["remote.json"] = """{ "energy_bool": true }""" };
        using var game = Briefing(Profile.AfterTutorial with { Files = files });
        Assert.True(game.Sees("TopBar/Fuel"));
        RunDry().Click("Popup/Middle");
        Assert.Equal((10, false), (FuelController.instance.fuel, Menu.screenLock.Active));

        RunDry();
        Assert.Equal(MenuItem.SubscriptionsOffer, Menu.CurrentMenuItem);
        // Escape leads back from the offer to the briefing, where the next run needs its Battle
        // button.
        game.Press(Key.Escape).Wait(0.35f).Save.SubscriptionActive = true;
        RunDry().Click("Popup/Right").Wait(0.5f);
        // The map has left the stack, so only the main menu remains with the store.
        Assert.Equal([MenuItem.Store, MenuItem.Main], Menu.menuItemsStack);
        Assert.Equal(6, Menu.store.Entity.FindInChildren<Swipe>()!.positionNum);

        // Needs an open briefing. Returns the game so that the answer to the empty tank can be
        // chained on.
        TestGame RunDry()
        {
            FuelController.instance.fuel = 0;
            return game.Click("Briefing/Battle");
        }
    }

    /// <summary>
    /// With these numbers 999 is too weak, 1000 to 1500 is enough, and ample begins only at 1501.
    /// </summary>
    [Theory]
    [InlineData(-1, "tooWeak")]
    [InlineData(0, "enough")]
    [InlineData(500, "enough")]
    [InlineData(501, "ample")]
    public void A_stage_strength_takes_the_colour_of_its_band_on_the_map_and_in_the_briefing(int above, string band)
    {
        // The stage asks for 1000 and the margin to the ample band is half of that.
        using var game = TestGame.Start(Profile.AfterTutorial with { Edit = save => save.overall[0] = 1000 + above });
        // Both values must be in place before the map opens and colours its stages.
        DataStages.stage[3].overall = 1000;
        DataGlobal.globalValues.overallColorChange = 0.5f;
        game.Click("NextMission");
        var expected = band switch { "ample" => Strength.ample, "enough" => Strength.enough, _ => Strength.tooWeak };
        Assert.Equal(expected, Map.mission[3].overallVal.Color);
        // If two bands shared a colour, the check above would pass for the wrong band.
        Assert.NotEqual(Strength.ample, Strength.enough);
        Assert.NotEqual(Strength.enough, Strength.tooWeak);

        game.Click("Mission4");
        Assert.Equal(expected, ((MissionInfo)Menu.missionInfo).overallVal!.Color);
    }
}
