/*
 * Plays the tutorial with TutorialRoad and checks what the player is told on tapping something
 * that the lessons hold shut. A test picks its moment with PlayUntil, or hooks into the road
 * through BeforeMove, then taps a point on the screen and looks for the TellsWhenTapped that is
 * speaking. A new TutorialRoad over the same game goes on from where the last one stopped, so one
 * test can visit several steps in turn. The bubbles are judged by the rect that
 * StaysInWindow.FullSize gives, against the window, the lesson's target or the control tapped.
 */
using Sentrix.Content;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Tests.Tutorial;

public sealed class LockTests
{
    /// <summary>The tabs and buttons that a newcomer sees along the lessons and may try before the hand says so.</summary>
    static readonly Dictionary<string, MenuItem?> tried = new()
    {
        ["BottomBar/Store"] = MenuItem.Store,
        ["BottomBar/Upgrades"] = MenuItem.Upgrades,
        ["BottomBar/Tanks"] = MenuItem.Tanks,
        ["BottomBar/Crew"] = MenuItem.CrewMission,
        ["TopBar/Settings"] = null,
        ["TopBar/Back"] = null,
        ["TopBar/Silver"] = null,
        ["TopBar/Gold"] = null,
        ["Campaign/Right"] = null,
        ["MapPage1/Mission5"] = null,
        ["UpgradesPopup/Damage"] = null,
        ["UpgradesPopup/FireRate"] = null,
    };

    /// <summary>
    /// Failures are gathered in sets and asserted only once the road has been played to its end, so
    /// a single run lists them all. Each entry names the control and the saved step, and a set
    /// keeps it once even if several moves share that step.
    /// </summary>
    [Fact]
    public void Along_the_lessons_every_control_that_a_tap_cannot_reach_says_why()
    {
        using var game = TestGame.Start(Profile.New);
        HashSet<string> silent = [];
        HashSet<string> cut = [];
        HashSet<string> hiding = [];
        HashSet<string> away = [];
        // Taps the listed controls that are in sight and that the lesson covers, and sorts each
        // answer into the sets above. It runs before a move of the road, so it must not carry the
        // game onwards itself.
        void TryEach(string next)
        {
            // The loop reads both the open screen and the spotlight's target, so it needs a live
            // menu and a lesson that points at something.
            if (!MenuController.instance.IsAlive() || World.Find<Spotlight>()?.Target is null) return;

            // The filter is lazy: whether a path is in sight is asked when the loop comes to it,
            // after the taps on the paths before it.
            foreach (var (path, screen) in tried.Where(entry => game.Sees(entry.Key)))
            {
                // The tab of the open screen is the one that cannot be pressed.
                if (screen == MenuController.instance.CurrentMenuItem) continue;

                var control = game.Widget(path);
                var point = Ui.VisibleRect(control).Center;
                // The wall is left out of the hits to learn what lies under the lesson's dimming
                // at this point.
                var beneathTheLesson = Ui.HitTestAll(point).Find(entity => entity.Name != "Wall");
                // What lies there may be another part of the same bar, such as a padlock. For
                // BottomBar/Store a hit anywhere in BottomBar will do, while for MapPage1/Mission5
                // it has to be within Mission5 itself.
                var bar = path.StartsWith("MapPage") ? control : game.Widget(path.Split('/')[0]);
                // Skips the control that holds the lesson's own target and one with something
                // foreign on top. Comparing with true also skips a point where nothing but the
                // wall was hit, as the result is then null.
                if (World.Find<Spotlight>()!.Target!.IsWithin(control) || beneathTheLesson?.IsWithin(bar) != true) continue;

                // The search below takes whichever speaker it finds, so a bubble left from the
                // previous tap would pass for the answer to this one.
                game.WaitUntil(() => !World.FindAll<TellsWhenTapped>().Exists(says => says.Speaking), 3);
                // A change of screen or step means that the tap got through, so there is no lock
                // to judge. The loop then ends, because the controls still to come were meant for
                // the screen as it was.
                var before = (MenuController.instance.CurrentMenuItem, game.Save.tutorial);
                game.QuickClickAt(point).Wait(0.1f);
                if ((MenuController.instance.CurrentMenuItem, game.Save.tutorial) != before) return;
                var where = $"{path} at step {game.Save.tutorial}";
                if (World.FindAll<TellsWhenTapped>().Find(says => says.Speaking) is not { } speaker)
                {
                    silent.Add(where);
                    continue;
                }

                // Silence is judged 0.1 after the tap, the bubble's place only after another 0.3,
                // which makes 0.4 in all as for the corners.
                game.Wait(0.3f);
                if (!InWindow(speaker)) cut.Add($"{where}, by {speaker.Entity.Path}");
                if (!Near(speaker, Ui.VisibleRect(control))) away.Add(where);
                // The target is asked for again, since the game has run on during the waits and
                // the lesson may have moved or gone.
                if (World.Find<Spotlight>()?.Target is { } lesson && Covers(speaker, lesson)) hiding.Add(where);
            }
        }

        // A tap on the dimmed screen around the lesson, near each corner, hears the lesson's reminder.
        void TryCorners(string next)
        {
            TryEach(next);
            foreach (var corner in (Vector2[])[new(20, 20), new(Screen.Width - 20, 20), new(20, Screen.Height - 20), new(Screen.Width - 20, Screen.Height - 20)])
            {
                // A corner counts only where the wall itself would take the tap. The target is
                // noted before the tap, and the bubble is held against that one.
                if (World.Find<Spotlight>()?.Target is not { } lesson || Ui.HitTest(corner)?.Name != "Wall") continue;

                game.WaitUntil(() => !World.FindAll<TellsWhenTapped>().Exists(says => says.Speaking), 3);
                game.QuickClickAt(corner).Wait(0.4f);
                var where = $"the corner {corner} at step {game.Save.tutorial}";
                // A corner ends up in one set at most, while a control in TryEach can be cut, away
                // and hiding at once. Near is not asked, as there is no control at a corner to
                // stand by.
                if (World.FindAll<TellsWhenTapped>().Find(says => says.Speaking) is not { } speaker) silent.Add(where);
                else if (!InWindow(speaker)) cut.Add(where);
                else if (Covers(speaker, lesson)) hiding.Add(where);
            }
        }

        new TutorialRoad(game) { BeforeMove = TryCorners }.Play();
        Assert.True(silent.Count == 0, string.Join("\n", silent));
        Assert.True(cut.Count == 0, "Cut by the window: " + string.Join("\n", cut));
        Assert.True(hiding.Count == 0, "Over the lesson's control: " + string.Join("\n", hiding));
        Assert.True(away.Count == 0, "Away from the control tapped: " + string.Join("\n", away));
    }

    /// <summary>Whether a bubble stands by the control, not somewhere along the lock that covers it.</summary>
    static bool Near(TellsWhenTapped speaker, Rect control)
    {
        // Each active bubble has to meet the control's visible rect grown by this much; being
        // close to the lock is not enough, because one lock may stretch over several controls.
        const float Reach = 24;
        return Bubbles(speaker).All(hint => !StaysInWindow.FullSize(hint).Intersect(control.Grown(Reach)).IsEmpty);
    }

    /// <summary>
    /// While a stage's padlock bursts on the map, a tap anywhere skips it, the lessons' hand and its wall around the next control
    /// notwithstanding; the stage then shows as selected at once rather than when the burst would have ended.
    /// </summary>
    [Fact]
    public void A_tap_while_a_padlock_bursts_under_the_lessons_skips_the_burst()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        // A function rather than a value, because PlayUntil asks it again and again from before
        // the map is alive.
        var map = () => MissionSelect.instance;
        new TutorialRoad(game).PlayUntil(() => map().IsAlive() && map().lockAnimSkipBtn.ActiveInHierarchy);
        var since = Time.Unscaled;
        var bursting = map().mission[Global.selectedStage];
        // The burst must be under way here, or the check below that the lock is gone would hold
        // without any skip.
        Assert.True(bursting.lockScreen.ActiveInHierarchy);

        var away = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        game.Wait(0.2f).QuickClickAt(away).Wait(0.2f);

        // Both waits of 0.2 count towards this time. Past UnlockSeconds the burst would have ended
        // by itself and the checks below would prove nothing.
        Assert.True(Time.Unscaled - since < MissionPanel.UnlockSeconds, "the tap came too late to tell a skip from the burst's end");
        Assert.False(map().lockAnimSkipBtn.ActiveInHierarchy, "the tap did not reach the skip");
        Assert.False(bursting.lockScreen.ActiveInHierarchy);
        Assert.True(bursting.selected.ActiveInHierarchy);
    }

    /// <summary>
    /// The tanks, the upgrades, the store and the slots close again after the lessons have used them, before and after a restart, and
    /// their locks say that they come back and when.
    /// </summary>
    [Fact]
    public void What_the_lessons_have_opened_and_closed_again_says_that_it_comes_back()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        // Taps the middle of the padlock's visible part and returns the first visible text under
        // the speaker, or "nothing" if none speaks or shows a text.
        string Says(Entity padlock)
        {
            game.WaitUntil(() => !World.FindAll<TellsWhenTapped>().Exists(says => says.Speaking), 3);
            game.QuickClickAt(Ui.VisibleRect(padlock).Center).Wait(0.4f);
            var speaker = World.FindAll<TellsWhenTapped>().Find(says => says.Speaking);
            return speaker?.Entity.FindAllInChildren<Text>().Find(text => Ui.IsVisible(text.Entity))?.Value ?? "nothing";
        }

        // The same padlock changes its message along the road: shopLock gives the first of these
        // before the store's lesson and the second once the store has been open and shut again.
        var (later, again) = (Translations.Get("lesson_locked"), Translations.Get("lesson_locked_again"));
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial == Global.tutorialTank && game.Sees("BottomBar/Store"));
        Assert.Equal(later, Says(MenuDownBelt.instance.shopLock));

        // The tanks screen, open for the first tank, stays shut after a restart until the lessons end; the upgrades, open for the
        // first upgrade, come back with the first item.
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial == Global.tutorialMission1).CloseAndReopen();
        // The menu is built anew after the restart, so the belt and its padlock have to be there
        // before Says can aim at them.
        game.WaitUntil(() => MenuDownBelt.instance.IsAlive() && Ui.IsVisible(MenuDownBelt.instance.tanksLock));
        Assert.Equal(Translations.Get("lesson_locked_end"), Says(MenuDownBelt.instance.tanksLock));
        // The road goes on to the mission screen because upgradesLock shows nothing while the
        // Upgrades screen is open, and Says needs a visible rect to tap.
        new TutorialRoad(game).PlayUntil(() => game.Save.hpUpgrade[0] == 1 && MenuController.instance.CurrentMenuItem == MenuItem.MissionSelect);
        Assert.Equal(Translations.Get("lesson_locked_soon"), Says(MenuDownBelt.instance.upgradesLock));
        Assert.Equal(Translations.Get("lesson_locked_end"), Says(MenuDownBelt.instance.tanksLock));

        // The slots and the inventory belong to the Upgrades screen, so that one has to be open;
        // the store's padlock can be tapped from there too.
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial == Global.afterFusingGame && MenuController.instance.CurrentMenuItem == MenuItem.Upgrades);
        Assert.Equal(again, Says(MenuDownBelt.instance.shopLock));
        Assert.Equal(again, Says(game.Widget("UpgradesScreen/Slots/SlotsBar/Slot2")));
        Assert.Equal(again, Says(game.Widget("UpgradesScreen/Slots/Inventory")));
    }

    [Fact]
    public void A_locked_upgrade_row_says_why_on_itself_and_leaves_the_row_above_readable()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial == Global.tutorialUpgrade1 && game.Sees("UpgradesPopup/Damage"));
        game.Wait(1).QuickClickAt(Ui.VisibleRect(game.Widget("UpgradesPopup/Damage")).Center).Wait(0.4f);

        var speaker = World.FindAll<TellsWhenTapped>().Find(says => says.Speaking);
        Assert.NotNull(speaker);
        // Single also fails the test if the speaker shows no bubble or several, so the one
        // measured is the one that the player sees.
        var bubble = StaysInWindow.FullSize(Bubbles(speaker).Single());
        // The bubble is held against the letters of each visible text, not against the whole row,
        // so it may still overlap the row's empty parts.
        foreach (var text in game.Widget("UpgradesPopup/Health").FindAllInChildren<Text>().Where(text => Ui.IsVisible(text.Entity)))
        {
            Assert.True(bubble.Intersect(Ui.LetterRect(text)).IsEmpty, $"the bubble covers \"{text.Value}\" of the Health row");
        }
    }

    [Fact]
    public void The_store_tab_tells_of_a_ready_chest_only_once_the_lessons_open_the_store()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial == Global.tutorialUpgrade1 && game.Sees("BottomBar/Store"));
        // The same wait as before the second check, so that a missing mark is not just one that
        // was looked for too early.
        game.Wait(2);
        Assert.True(MenuDownBelt.instance.shopLock.Active);
        // With the chest known to be ready, the mark's absence below comes from the closed store
        // and not from the lack of a chest.
        Assert.True(MenuController.instance.upperBelt.lootboxIdicator!.Active, "the free chest is ready from the start");
        Assert.False(game.Sees("BottomBar/Store/ChestMark/Alert"));

        // Reaching the step is not enough: the mark is expected only once the padlock has gone
        // too.
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial == Global.tutorialShop && game.Sees("BottomBar/Store")
            && !MenuDownBelt.instance.shopLock.Active);
        game.Wait(2);
        Assert.True(game.Sees("BottomBar/Store/ChestMark/Alert"));
    }

    /// <summary>
    /// Hints that are switched off, or lie under something switched off, do not count, so Near,
    /// Covers and InWindow judge only the bubbles now open.
    /// </summary>
    static IEnumerable<Entity> Bubbles(TellsWhenTapped speaker) =>
        speaker.Entity.Tree().Where(entity => entity.Name == "Hint" && entity.ActiveInHierarchy);

    /// <summary>
    /// One bubble over the lesson's control is enough to fail, whereas Near and InWindow ask their
    /// question of all bubbles.
    /// </summary>
    static bool Covers(TellsWhenTapped speaker, Entity lesson) =>
        Bubbles(speaker).Any(hint => !StaysInWindow.FullSize(hint).Intersect(Ui.ScreenRect(lesson)).IsEmpty);

    /// <summary>Whether the bubble is whole within the window.</summary>
    static bool InWindow(TellsWhenTapped speaker) => Bubbles(speaker).All(hint => new Rect(0, 0, Screen.Width, Screen.Height).Grown(1).Contains(StaysInWindow.FullSize(hint)));

    [Fact]
    public void The_advice_to_upgrade_can_be_closed_but_not_a_message_that_only_goes_back_or_has_no_title()
    {
        using var game = TestGame.Start(Profile.Newcomer);
        new TutorialRoad(game).PlayUntil(() => game.Save.tutorial == Global.tutorialMission2 && game.Sees("Popup/Middle"));
        Assert.True(game.SeesText(Translations.Get("popup_low_overall")));
        game.Click("Popup/Close");
        // Closing the advice must neither leave the mission's screen nor move the lesson on.
        Assert.Equal((MenuItem.MissionInfo, Global.tutorialMission2), (MenuController.instance.CurrentMenuItem, game.Save.tutorial));

        // Brings up the message that only goes back. It gets 30 ticks to appear before the close
        // button is looked for, and Escape then clears it away for the next one.
        MenuDownBelt.instance.Events();
        Assert.False(game.Tick(30).Sees("Popup/Close"));
        game.Press(Key.Escape).Wait(0.5f);
        MenuController.instance.ShowPopup("", Translations.Get("fusing_popup"), "OK", () => { });
        Assert.False(game.Tick(30).Sees("Popup/Close"), "a message without a title has no room for it");
    }
}
