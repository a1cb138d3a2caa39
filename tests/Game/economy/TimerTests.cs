/*
 * Follows the timed parts of the economy (fuel, VIP hours, daily tasks and a time offer) through
 * play and through stretches when the game is closed. A test starts a game from a profile, sets
 * its state through a controller or directly in the save, and then moves time on with Wait, Tick
 * or CloseAndReopen. The span given to CloseAndReopen is how far the clock moves in between, and
 * it may be negative. What is expected is worked out from the clock and the tuning table, not from
 * fixed moments.
 */
using DailyType = Sentrix.DataDaily.DailyType;

namespace Sentrix.Tests.Economy;

public class TimerTests
{
    /// <summary>
    /// Fetched anew at each use, so a test that reopens the game does not go on with a controller
    /// from before.
    /// </summary>
    static FuelController Fuel => FuelController.instance;

    static VipController Vip => VipController.instance;

    static float[] RefillSeconds => DataGlobal.globalValues.fuelTime;

    /// <summary>
    /// Both values of the switch must give the same refill.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void Fuel_refills_while_the_game_is_closed(string fuelSwitch)
    {
        var files = new Dictionary<string, string> { [LocalRemoteTuning.FileName] = $"{{ \"energy_bool\": {fuelSwitch} }}" };
        using var game = TestGame.Start(Profile.AfterTutorial with { Files = files });
        // Two uses more than a full ten, so the last two must leave the fuel at zero.
        for (var i = 0; i < 12; i++) Fuel.UseFuel();
        Assert.Equal(0, Fuel.fuel);
        Assert.Equal(RefillSeconds.Sum(), (Fuel.maxFuelTime - Clock.Now).TotalSeconds, tolerance: 0.1);

        // Entry i is the wait from i to i + 1 fuel, so the first three entries and five seconds to
        // spare give exactly 3.
        game.CloseAndReopen(TimeSpan.FromSeconds(RefillSeconds[..3].Sum() + 5)).Tick(15);
        Assert.Equal(3, Fuel.fuel);
        // A clock set back neither adds nor takes fuel.
        game.CloseAndReopen(TimeSpan.FromDays(-2)).Tick(15);
        Assert.Equal(3, Fuel.fuel);
        // Three days on from two days back is a net gain of one day, enough to fill up to ten and
        // stop the timer.
        game.CloseAndReopen(TimeSpan.FromDays(3)).Tick(15);
        Assert.Equal((10, false, "00:00:00"), (Fuel.fuel, Fuel.updateTime, Fuel.timeToFuelDisplay));
    }

    [Theory]
    [InlineData(false, false, 0, 1f)]
    [InlineData(true, false, 0, 1.334f)]
    [InlineData(true, true, 0, 1.5f)]
    [InlineData(false, true, 50, 1.834f)]
    public void Boosts_speed_the_refill(bool product, bool vip, int subscription, float speed)
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Edit = save => (save.fuelBoost, save.vipPerma) = (product, vip) });
        game.Save.SubscriptionFuelBoost = subscription;
        Fuel.UseFuel();
        // One use from a full ten leaves 9, so the running wait is entry 9, divided by the speed:
        // at 1.5 it takes two thirds of the time.
        Assert.Equal(RefillSeconds[9] / speed, (Fuel.nextFuelTime - Clock.Now).TotalSeconds, tolerance: 0.1);
    }

    [Fact]
    public void Fuel_keeps_its_limits_even_with_an_unreadable_time()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Edit = save => (save.fuel, save.fuelAddTime) = (5, "") });
        Fuel.UseFuel();
        game.Tick(10);
        Assert.Equal(10, Fuel.fuel);
        // The sum is capped: 98 after one use means 99 before it, in spite of the 200 and the
        // bonus. Above ten no refill runs.
        Fuel.AddFuel(200);
        Fuel.BonusFuel();
        Fuel.UseFuel();
        Assert.Equal((98, false), (game.Save.fuel, Fuel.updateTime));
        game.Save.unlimitedFuel = true;
        Fuel.UseFuel();
        // Unlimited fuel leaves the 98 alone, but the use still counts as a game, the third in
        // this test.
        Assert.Equal((98, 3), (game.Save.fuel, game.Save.gameplayCounter));
    }

    [Fact]
    public void Vip_hours_add_up_and_run_out()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Vip.ActivateVip(24);
        Vip.ActivateVip(24);
        game.CloseAndReopen(TimeSpan.FromHours(17.5)).Tick();
        // Twice 24 hours less 17.5 leaves 30.5, shown as whole days and hours.
        Assert.Equal("1 d 6 h", Vip.vipDisplayTimeS);

        // Leaves four seconds of VIP. The end is reckoned in UTC here, unlike the fuel times,
        // which are compared with Clock.Now.
        game.CloseAndReopen(Vip.vipTime - Clock.UtcNow - TimeSpan.FromSeconds(4));
        Assert.True(Vip.vip);
        Assert.False(game.TryWaitUntil(() => !Vip.vip, 1));
        game.WaitUntil(() => !Vip.vip, 4).CloseAndReopen();
        Assert.False(Vip.vip);
    }

    [Fact]
    public void Vip_stands_still_in_a_pause_and_permanent_vip_takes_no_hours()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        Vip.ActivateVip(1);
        game.Wait(1);
        var shown = Vip.vipDisplayTimeS;
        // At scale 0 the shown time has to hold while the game waits. The same wait at scale 1
        // then proves that it does move.
        Time.Scale = 0;
        game.Wait(3);
        Assert.Equal(shown, Vip.vipDisplayTimeS);
        Time.Scale = 1;
        game.Wait(3);
        Assert.NotEqual(shown, Vip.vipDisplayTimeS);

        Vip.ActiateVipPerma();
        var end = game.Save.vipTime;
        Vip.ActivateVip(24);
        Assert.Equal(end, game.Save.vipTime);
        // Far beyond the one hour bought, so only the permanent VIP can still hold.
        game.CloseAndReopen(TimeSpan.FromDays(30));
        Assert.True(Vip is { vip: true, vipPerma: true, updateTime: false });
    }

    /// <summary>
    /// The game starts at noon. One hour on is the same day, 13 hours on is 01:00 the next day, and
    /// 30 hours back is 06:00 the day before, which counts as another day too.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(13, false)]
    [InlineData(-30, false)]
    public void Tasks_last_for_their_calendar_day(int hoursAfterNoon, bool kept)
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var kinds = DailyController.dailyType.ToArray();
        DailyController.SetTime(40);
        game.CloseAndReopen(TimeSpan.FromHours(hoursAfterNoon));

        if (kept) Assert.Equal(kinds, DailyController.dailyType);
        // SetTime raises only the first task, so its 40 is the progress that is kept or lost.
        Assert.Equal([kept ? 40 : 0, 0, 0], DailyController.dailyCurrentValue);
        Assert.Equal(3, DailyController.dailyType.Distinct().Count());
        Assert.Equal(Clock.Now.Date.AddDays(1), DailyController.resetTime);
    }

    [Fact]
    public void No_task_is_drawn_that_cannot_be_worked_at()
    {
        using var game = TestGame.Start(Profile.Finished with { Edit = save => save.hpUpgrade[6] = 3 });
        // The draw is random, so thirty of them are checked.
        for (var day = 0; day < 30; day++)
        {
            DailyController.SetNewDaily();
            Assert.DoesNotContain(DailyController.dailyType, kind => kind is DailyType.upgrade or DailyType.complete);
            Assert.All(DailyController.dailyTaskValue, target => Assert.True(target >= 1));
        }

        DataDaily.finishMaxStage = 0;
        DailyController.SetNewDaily();
        DailyController.SetDestroy(4);
        // The 4 goes to both the second and the third task, so both were drawn from kinds that
        // SetDestroy raises.
        Assert.Equal([0, 4, 4], DailyController.dailyCurrentValue);
    }

    [Fact]
    public void A_time_offer_counts_down_and_ends_with_vip()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        (game.Save.timeOffer, game.Save.timeOfferTime) = (true, SavedTime.Write(Clock.Now.AddHours(27.5)));
        game.CloseAndReopen().Wait(0.3f);
        // 27.5 hours are one day and three whole hours; the half hour is dropped.
        Assert.Equal("1 d 3 h", SpecialOffersController.instance.timeOfferTimeDisplay);
        Vip.ActivateVip(1);
        Assert.False(game.Save.timeOffer);
    }
}
