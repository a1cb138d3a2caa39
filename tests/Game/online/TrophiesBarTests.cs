/*
 * Takes a TrophiesProgressBar on a hand-built widget through three value changes and checks the
 * slider and the stored values after each. The steps build on one another, because the bar's last
 * value and the league flag stay in Prefs.
 */
namespace Sentrix.Tests.OnlineBattle;

public sealed class TrophiesBarTests
{
    [Fact]
    public void The_bar_slides_within_a_league_and_keeps_a_league_change_until_it_is_drawn_again()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var widget = Containers.Row(Labels.Label(out var min), Displays.Bar(out var slider), Labels.Label(out var max));
        var bar = widget.Add(new TrophiesProgressBar { slider = slider, minValText = min, maxValText = max });
        World.Spawn(Containers.CanvasRoot("Trophies", 0, widget));
        bar.DebugSetMinMax();

        bar.SetNewValue(40);
        game.Wait(1);
        // One second in, the slider is about halfway to 40, and the new value is checked in Prefs
        // once the slide is over.
        Assert.Equal(20, slider.Value, tolerance: 1);
        game.Wait(1.1f);
        Assert.Equal(40, Prefs.GetInt("MpProgressBarLastValue"));

        bar.SetNewValue(130);
        game.Wait(6);
        // The slider stops at 100 while the full 130 is stored and the league flag is raised.
        // Drawing the bar again with the new range clears it.
        Assert.Equal((100, 130, 1), (slider.Value, Prefs.GetInt("MpProgressBarLastValue"), Prefs.GetInt("PvpLvlUp")));

        bar.SetLeagueTrophies(100, TrophiesProgressBar.NoUpperEnd);
        bar.Refresh();
        bar.SetNewValue(900);
        game.Wait(1);
        Assert.Equal(("100", "...", 150), (min.Value, max.Value, slider.Value));
        Assert.Equal((900, 0), (Prefs.GetInt("MpProgressBarLastValue"), Prefs.GetInt("PvpLvlUp")));
    }
}
