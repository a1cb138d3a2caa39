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
        NotificationsController.instance.SetCrewMission(DateTime.Parse(back).AddDays(1));
        Assert.Equal(DateTime.Parse(shown), Schedule(game.Close())[0]);

        game.Reopen();
        DiskQueue.Drain();
        Assert.Empty(Schedule(game));
    }

    [Fact]
    public void Reminders_keep_to_their_weekdays_and_off_the_crews_day()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        game.Save.notificationTime[1] = "not a date";
        NotificationsController.instance.SetCrewMission(new DateTime(2026, 3, 11, 12, 0, 0));
        Assert.Equal(
            ["0 Wed 11 12:00", "3 Tue 17 17:00", "4 Tue 24 17:00", "7 Thu 12 09:00", "8 Fri 13 17:00", "9 Sat 14 17:00"],
            Schedule(game.Close()).Select(slot => $"{slot.Key} {slot.Value:ddd d HH:mm}"));
    }

    static Dictionary<int, DateTime> Schedule(TestGame game) =>
        Json.Parse(File.ReadAllText(Path.Combine(game.DataFolder, NotificationScheduleFile.FileName)))["notifications"]!
            .ToDictionary(each => (int)each["id"]!, each => DateTime.UnixEpoch.AddMilliseconds((long)each["millisToFire"]!));
}
