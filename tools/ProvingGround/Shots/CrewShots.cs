/*
 * Plays one game on from a mid-campaign profile and takes pictures of the login calendar, the crew
 * missions and the daily tasks on the way. Take owns the game and hands it to Crew and then to
 * Tasks, so each starts on the screen that the step before it left. That is why Crew ends with two
 * presses of Escape before Tasks clicks the daily panel.
 */
namespace Sentrix.ProvingGround;

/// <summary>The login calendar, the daily tasks and the crew screen, untouched and in use.</summary>
sealed class CrewShots : IShotSet
{
    static MenuController Menu => MenuController.instance;

    public void Take(Studio studio)
    {
        var player = Profile.MidCampaign with
        {
            Gold = 50,
            Edit = save => (save.dailyStartData, save.crewNum, save.crewOffer1Owned) = ("", 3, true),
        };
        using var game = studio.Start(player).WaitToSee("Calendar/Claim").Wait(0.4f);
        studio.Shot("daily-calendar-new");
        // Three claims, each with a day away after it, so the next picture has three rewards taken
        // and the fourth open.
        for (var day = 0; day < 3; day++) game.Click("Calendar/Claim").CloseAndReopen(TimeSpan.FromDays(1));

        game.WaitToSee("Calendar/Claim").Wait(0.4f);
        studio.Shot("daily-calendar");
        game.Click("Calendar/Claim").Wait(0.2f);
        studio.Shot("daily-calendar-claimed");
        Crew(studio, game);
        Tasks(studio, game);
    }

    static void Crew(Studio studio, TestGame game)
    {
        game.Click("Crew").Wait(0.4f);
        studio.Shot("crew-idle");
        // Three missions use up the crewNum of 3 set in Take, which leaves nobody for Mission1
        // further down.
        game.Click("Mission0/Start").Click("Mission2/Start").Click("Mission3/Start");
        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Wait(1.2f);
        studio.Shot("crew-busy");

        // The garage's strip: one back, two out, and the free ones say so.
        game.Click("BottomBar/Upgrades").Wait(1.5f);
        studio.Shot("crew-strip-mixed");
        game.Click("BottomBar/Crew").Wait(0.4f);
        game.Click("Mission1/Start").Wait(0.3f);
        studio.Shot("crew-nobody-free");
        game.Click("Popup/Left");
        Menu.ShowNoCashPopup(40_000, isPremium: false);
        game.Wait(0.3f);
        studio.Shot("crew-no-silver");
        game.Press(Key.Escape).Wait(0.4f).Press(Key.Escape).Wait(0.6f);
    }

    static void Tasks(Studio studio, TestGame game)
    {
        // The cast binds before the division, so a target of 5 gives 2 and this task stays
        // unfinished. Task 2 must be complete for the claim below, and task 1 is left unclaimed.
        DailyController.DailyTaskChangeValue(0, (int)DailyController.dailyTaskValue[0] / 2);
        DailyController.DailyTaskChangeValue(1, 9999);
        DailyController.DailyTaskChangeValue(2, 9999);
        game.Click("DailyPanel/Toggle").Click("Task2/Claim").Wait(0.2f);
        studio.Shot("daily-task-claimed");
        game.Wait(2);
        studio.Shot("daily-panel");
        Menu.DailyTasksWindow();
        game.Wait(0.4f);
        studio.Shot("daily-window");
    }
}
