/*
 * Checks that a log joins its lines with line breaks and only afterwards, a moment later, scrolls
 * its view down to the newest.
 */
namespace Sentrix.Tests.OnlineBattle;

public sealed class LogDisplayTests
{
    [Fact]
    public void Each_line_goes_under_the_last_and_the_view_then_scrolls_down_to_it()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var list = Containers.ScrollList(out var scroll, Labels.Label(out var text).Height(2000)).Size(400, 200);
        var log = list.Add(new LogDisplay { scroll = scroll, logText = text });
        World.Spawn(Containers.CanvasRoot("Log", 0, list));
        game.Tick();
        // Vertically 1 is the top and 0 the bottom, so the view starts as far from the newest line
        // as it can.
        scroll.NormalizedPosition = Vector2.One;

        log.Log("first");
        log.Log("second");
        Assert.Equal("first\nsecond", text.Value);
        Assert.Equal(1, scroll.VerticalPosition, tolerance: 0.01f);

        game.Wait(0.15f);
        Assert.Equal(0, scroll.VerticalPosition, tolerance: 0.01f);
    }
}
