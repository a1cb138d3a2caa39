/*
 * Feeds raw key and pointer events into Input and checks what a game reads back. Events are fed
 * between ticks, and the state is read once Runtime.Tick or Run has taken them in. The running
 * game behind it comes from Sandbox.
 */
using Sentrix.Tests.Simulation;

namespace Sentrix.Engine.Tests;

public sealed class InputTests : Sandbox
{
    [Fact]
    public void Three_clicks_inside_one_tick_are_three_touches()
    {
        for (int i = 0; i < 3; i++)
        {
            Input.FeedPointer(PointerPhase.Down, Input.MouseId, Vector2.One);
            Input.FeedPointer(PointerPhase.Up, Input.MouseId, Vector2.One);
        }

        // Six events wait before the first tick, yet the four ticks read 1, 1, 1 and 0 touches, so
        // quick clicks are spread over ticks and not merged.
        List<int> counts = [];
        Run(4f / 60, () => counts.Add(Input.TouchCount));
        Assert.Equal([1, 1, 1, 0], counts);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("consumed", false)]
    [InlineData("scene load", false)]
    public void The_back_keys_release_counts_only_for_an_untaken_press_in_this_scene(string between, bool counts)
    {
        Scenes.Register("Next", () => []);
        Input.FeedKey(Key.Escape, true);
        Runtime.Tick();
        Assert.True(Input.BackPressed);

        if (between == "consumed") Input.ConsumeBack();
        if (between == "scene load") Scenes.Load("Next");
        Runtime.Tick();
        Input.FeedKey(Key.Escape, false);
        Runtime.Tick();
        Assert.Equal(counts, Input.BackReleased);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_everything()
    {
        Input.FeedKey(Key.D, true);
        Input.FeedPointer(PointerPhase.Down, 1, Vector2.One);
        Runtime.Tick();
        Assert.Equal(1, Input.Axis("Horizontal"));

        Runtime.SetFocus(false);
        // No release is fed for the key or the pointer, so the zeroes can come from the lost focus
        // alone.
        Run(0.1f);
        Assert.Equal((0, 0), (Input.Axis("Horizontal"), Input.TouchCount));
    }
}
