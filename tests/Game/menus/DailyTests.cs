/*
 * Checks that daily tasks, their streak and the login calendar pay the right amount once, and that
 * each reward is seen arriving. Tasks are completed by DailyController.DailyTaskChangeValue and
 * claimed in the main menu's panel or the separate window, which share the same saved progress.
 * The calendar tests move the game's clock or reopen the game some days later, then compare the
 * save with what the tiles showed. Menu and Calendar read live instances, so a game must have been
 * started first.
 */
namespace Sentrix.Tests.Menus;

/// <summary>The daily tasks' two views and the login calendar.</summary>
public sealed class DailyTests
{
    static MenuController Menu => MenuController.instance;

    static DailyRewardController Calendar => DailyRewardController.instance;

    [Fact]
    public void Three_tasks_and_their_streak_pay_once_whichever_view_is_used()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Click("DailyPanel/Toggle");
        var panel = Menu.mainMenu.dailyInterface;
        // Nothing has been done yet, so claiming a task and the streak must leave 300 silver and
        // no keys.
        panel.GetReward(0);
        panel.ClaimTotal();
        Assert.Equal((300, 0), (game.Save.cash, game.Save.lootboxKeyAmount[0]));

        // 9999 is meant to pass the target of each task, whichever tasks the day has drawn.
        for (var task = 0; task < 3; task++) DailyController.DailyTaskChangeValue(task, 9999);
        // The streak is claimed before the third task's reward is taken: it asks that the tasks be
        // done, not claimed.
        game.Click("Task0/Claim").Click("Task1/Claim").Click("Streak/Claim");
        Menu.DailyTasksWindow();
        game.Click("DailyWindow/Task2/Claim");
        // Each view now retries what the other has paid: the window repeats task 0 and the panel
        // repeats task 2, then the streak.
        Menu.dailyInterface.GetReward(0);
        panel.GetReward(2);
        panel.ClaimTotal();

        // The totals are read after a restart, so they cover what was stored and not only what was
        // in memory.
        game.CloseAndReopen();
        Assert.Equal(300 + DailyController.dailyReward.Sum(), game.Save.cash);
        Assert.Equal((1, 1), (game.Save.lootboxKeyAmount[0], game.Save.dailyStreak));
    }

    [Fact]
    public void Claiming_a_task_leaves_the_next_claim_under_the_pointer()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Click("DailyPanel/Toggle");
        for (var task = 0; task < 3; task++) DailyController.DailyTaskChangeValue(task, 9999);
        game.Wait(0.5f);
        Vector2 Where(string claim) => Ui.VisibleRect(game.Widget($"DailyPanel/{claim}/Claim")).Center;
        // ToArray fixes the positions now. A bare Select would be evaluated at the assertion,
        // after the claim, and would compare the new layout with itself.
        var before = ((string[])["Task1", "Task2", "Streak"]).Select(Where).ToArray();

        game.Click("DailyPanel/Task0/Claim").Wait(0.5f);
        Assert.Equal(before, ((string[])["Task1", "Task2", "Streak"]).Select(Where));
        game.Click("DailyPanel/Task1/Claim").Wait(0.5f).Click("DailyPanel/Task2/Claim");
    }

    [Fact]
    public void The_keys_of_the_streak_are_seen_arriving_and_then_make_way()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Click("DailyPanel/Toggle");
        for (var task = 0; task < 3; task++) DailyController.DailyTaskChangeValue(task, 9999);
        // Read before the claim, because claiming moves dailyStreak on and the same index would
        // then give the next reward.
        var keys = DataDaily.streak[game.Save.dailyStreak];
        game.Click("Streak/Claim").Wait(0.3f);
        Assert.True(game.Sees("KeyReveal"));
        // The reveal shows the first kind of key when there are any, and otherwise the second.
        Assert.Equal($"+{(keys.key1 > 0 ? keys.key1 : keys.key2)}", game.TextOf("KeyReveal"));

        game.Wait(3);
        Assert.False(game.Sees("KeyReveal"));
    }

    [Fact]
    public void A_day_of_the_calendar_and_a_task_are_seen_arriving_whether_claimed_or_closed()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Edit = save => save.dailyStartData = "" }).WaitToSee("Calendar/Claim");
        // The amount is taken from the tile before the claim, so the reveal is checked against
        // what the player was promised.
        var today = game.Wait(0.4f).TextOf("Day1/Amount");
        Assert.False(game.Sees("Calendar/NextIn"), "no countdown to the next reward while today's waits");
        game.Click("Calendar/Claim");
        Assert.Equal($"+{today}", game.TextOf("Claims/ClaimReveal"));
        var what = game.TextOf("ClaimReveal/What");
        Assert.True(what != "" && !what.Contains('|'), $"the reward is named in one word for its count: \"{what}\"");

        // Left alone, the reward stays a while, and then makes way.
        Assert.True(game.Wait(3).Sees("ClaimReveal"));
        // Together with the wait above this makes five seconds: still visible at three, gone by
        // five.
        Assert.False(game.Wait(2).Sees("ClaimReveal"));

        game.CloseAndReopen(TimeSpan.FromDays(1)).WaitToSee("Day2/Today").Wait(0.4f);
        var tomorrow = game.TextOf("Day2/Amount");
        // Closing the calendar with Escape pays the day as the claim button does.
        game.Press(Key.Escape).Wait(0.2f);
        Assert.Equal($"+{tomorrow}", game.TextOf("Claims/ClaimReveal"));

        // The next thing that the player does sends it away.
        game.Wait(2).Click("DailyPanel/Toggle").Tick(2);
        Assert.False(game.Sees("ClaimReveal"));
        DailyController.DailyTaskChangeValue(1, 9999);
        game.Click("Task1/Claim");
        Assert.Equal($"+{DailyController.dailyReward[1]}", game.TextOf("Claims/ClaimReveal"));
    }

    [Fact]
    public void Midnight_brings_new_tasks_and_the_calendar_counts_to_the_next()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).Click("DailyPanel/Toggle");
        DailyController.DailyTaskChangeValue(0, 9999);
        game.Click("Task0/Claim");
        // Midnight of today plus 25 hours is 01:00 tomorrow, whatever the hour at which the test
        // began.
        game.Clock.Now = game.Clock.Now.Date.AddHours(25);
        game.Tick(3);

        Assert.Equal($"{DailyController.dailyReward[0]}", Menu.mainMenu.dailyInterface.taskReward[0].Value);
        // From 01:00 there are 23 hours to the next midnight; the few ticks that have passed bring
        // the display just under, to 22:59:59.
        Assert.Equal("22:59:59", Calendar.timeToNext.Value);
    }

    [Fact]
    public void The_calendar_pays_what_each_tile_shows_once_a_day_and_then_starts_a_new_week()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Edit = save => save.dailyStartData = "" }).WaitToSee("Calendar/Claim");
        // A copy, so that later comparisons are with the first week even if the controller changes
        // its own list in place.
        var week = Calendar.curremtReward.ToArray();
        Assert.Equal(2, week.Count(reward => reward.rewardType == DailyRewardController.Silver));
        for (var day = 0; day < 7; day++)
        {
            game.WaitToSee($"Day{day + 1}/Today").Wait(0.4f);
            Assert.Equal(week, Calendar.curremtReward);
            // Holdings is indexed by reward type, so one entry should grow by the tile's amount
            // and the rest stay equal. Its entry 3 is a constant 0, so a reward of type 3 in this
            // week would fail the comparison.
            var expected = Holdings(game.Save);
            expected[week[day].rewardType] += int.Parse(game.TextOf($"Day{day + 1}/Amount"));
            // Days 0, 2, 4 and 6 use the button and the others Escape, so both ways of taking the
            // reward are covered.
            if (day % 2 == 0) game.Click("Calendar/Claim");
            else game.Press(Key.Escape);

            Assert.Equal(expected, Holdings(game.Save));
            Assert.False(Calendar.TryShow());
            // The player stays away 1, 2, 3, 1, 2, 3 and 1 days, so missed days must neither skip
            // a tile nor start the week over.
            game.CloseAndReopen(TimeSpan.FromDays(1 + day % 3));
        }

        game.WaitToSee("Day1/Today");
        // After the seventh tile the count returns to Day1 with a newly drawn week.
        Assert.NotEqual(week, Calendar.curremtReward);
    }

    [Fact]
    public void A_player_who_has_advanced_gets_new_amounts_from_the_right_ranges()
    {
        // dailyDay counts from zero, so the saved 1 opens on Day2. The saved types fix which range
        // each amount must come from.
        using var game = TestGame.Start(Profile.AfterTutorial with
        {
            Edit = save => (save.dailyStartData, save.dailyDay, save.dailyRewardType) = ("", 1, [3, 4, 5, 6, 7, 8, 1]),
        }).WaitToSee("Day2/Today");
        var row = DataDailyReward.dailyWeek[3];
        var amounts = game.Save.dailyRewardValue;

        // The save held 3 in this place, so the type itself has been replaced by silver.
        Assert.Equal(DailyRewardController.Silver, game.Save.dailyRewardType[0]);
        // The end of a range is exclusive: this covers entries 1 and 2, the next line entries 3
        // and 4 with doubled bounds, and the last one entry 5.
        Assert.All(amounts[1..3], amount => Assert.InRange(amount, row.bpMin1, row.bpMax1));
        Assert.All(amounts[3..5], amount => Assert.InRange(amount, 2 * row.bpMin2, 2 * row.bpMax2));
        Assert.InRange(amounts[5], row.modMin, row.modMax);
    }

    [Fact]
    public void Without_a_network_the_calendar_stays_shut()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Offline = true, Edit = save => save.dailyStartData = "" });
        // TryWaitUntil reports false when time runs out, so the test passes only if the claim
        // button stays away for the whole wait.
        Assert.False(game.TryWaitUntil(() => game.Sees("Calendar/Claim"), 6));
    }

    /// <summary>By reward type.</summary>
    static int[] Holdings(PrefsContainer save) =>
        [save.cash, save.premium, save.playerExp, 0, .. save.blueprintsAmount, save.lootboxKeyAmount[0]];
}
