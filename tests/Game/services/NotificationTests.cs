/*
 * Checks the notification schedule that the game writes when it closes and empties on the next
 * start. Each test sets a crew's return, closes the game and reads the schedule file back as a map
 * from id to firing time. Close has to come before the read, and after Reopen the disk queue is
 * drained first, so that the file is read in its final state.
 */
namespace Sentrix.Tests.OutsideServices;

public sealed class NotificationTests
{
    // The test clock starts on Tuesday 10 March 2026 at noon.
    [Theory]
    [InlineData("03/10/2026 23:30", "03/11/2026 09:01")]
    [InlineData("03/11/2026 03:10", "03/11/2026 09:01")]
    [InlineData("03/10/2026 14:20", "03/10/2026 14:20")]
    public void Quitting_schedules_the_crews_return_outside_the_night_and_the_next_start_clears_it(string back, string shown)
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        NotificationsController.instance.SetCrewMission(DateTime.Parse(back));
        // A second return a day later must not displace the first: the entry with id 0 still fires
        // for the earlier one.
        NotificationsController.instance.SetCrewMission(DateTime.Parse(back).AddDays(1));
        Assert.Equal(DateTime.Parse(shown), Schedule(game.Close())[0]);

        game.Reopen();
        DiskQueue.Drain();
        Assert.Empty(Schedule(game));
    }

    [Fact]
    public void A_crew_sent_out_late_in_the_evening_is_announced_next_morning_and_the_next_start_clears_it()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // Noon plus 9.5 hours is 21:30, late enough for the mission to end in the night.
        game.Clock.Advance(TimeSpan.FromHours(9.5));
        game.WaitUntil(() => GarageController.instance is { mainMenuAnimFinished: true }).Click("Crew").WaitToSee("Hire").Click("Mission2/Start");
        DateTime back = MenuController.instance.crewMission.crewMissionElement[2].missionDateTime;
        // Guards the premise: a return by day would not be moved to 09:01, and the check below
        // would mean nothing.
        Assert.True(back.Hour is >= 22 or < 9, $"The crew should come back in the night, not at {back}.");

        game.Close();
        var crew = Json.Parse(File.ReadAllText(Path.Combine(game.DataFolder, NotificationScheduleFile.FileName)))["notifications"]!.First(each => (int)each["id"]! == 0);
        Assert.Equal(new DateTime(2026, 3, 11, 9, 1, 0), DateTime.UnixEpoch.AddMilliseconds((long)crew["millisToFire"]!));
        Assert.Equal(("Pick up your loot!", "basic"), ((string)crew["title"]!, (string)crew["channelId"]!));

        game.Reopen();
        DiskQueue.Drain();
        Assert.Empty(Schedule(game));
    }

    [Fact]
    public void Reminders_keep_to_their_weekdays_and_off_the_crews_day()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        // One unreadable time must not stop the other reminders from being scheduled.
        game.Save.notificationTime[1] = "not a date";
        NotificationsController.instance.SetCrewMission(new DateTime(2026, 3, 11, 12, 0, 0));
        Assert.Equal(
            ["0 Wed 11 12:00", "3 Tue 17 17:00", "4 Tue 24 17:00", "7 Thu 12 09:00", "8 Fri 13 17:00", "9 Sat 14 17:00"],
            Schedule(game.Close()).Select(slot => $"{slot.Key} {slot.Value:ddd d HH:mm}"));
    }

    /// <summary>
    /// ToDictionary throws on a repeated id, so a schedule that uses an id twice fails the test.
    /// </summary>
    static Dictionary<int, DateTime> Schedule(TestGame game) =>
        Json.Parse(File.ReadAllText(Path.Combine(game.DataFolder, NotificationScheduleFile.FileName)))["notifications"]!
            .ToDictionary(each => (int)each["id"]!, each => DateTime.UnixEpoch.AddMilliseconds((long)each["millisToFire"]!));
}
