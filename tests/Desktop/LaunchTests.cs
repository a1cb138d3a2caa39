using Sentrix.Desktop;

namespace Sentrix.Tests.Desktop;

public sealed class LaunchTests
{
    [Fact]
    public void Options_reach_the_game()
    {
        LaunchOptions? given = null;

        CommandLine.Build(options => (given = options).Width)
            .Parse("--data-dir saves --size 800x600 --offline --server [::1]:7777").Invoke();

        Assert.Equal(new LaunchOptions("saves", 800, 600, Fullscreen: false, Offline: true, Developer: false, "[::1]:7777"), given);
    }

    [Theory]
    [InlineData("--size 800")]
    [InlineData("--size 0x0")]
    [InlineData("--size")]
    [InlineData("--server example.org")]
    [InlineData("--server example.org:99999")]
    public void A_bad_option_is_refused(string arguments) => Assert.NotEmpty(CommandLine.Build(_ => 0).Parse(arguments).Errors);

    [Theory]
    [InlineData(59.94, 60)]
    [InlineData(62, 60)]
    [InlineData(144, 60)]
    [InlineData(25, 60)]
    [InlineData(10, 40)]
    public void The_game_keeps_its_speed_on_any_display_until_the_machine_is_too_slow(double picturesPerSecond, int ticksPerSecond)
    {
        var pacer = new TickPacer();

        int ticks = Enumerable.Range(0, (int)(picturesPerSecond * 100))
            .Sum(_ => pacer.TicksAfter(TimeSpan.FromSeconds(1 / picturesPerSecond)));

        Assert.InRange(ticks, ticksPerSecond * 100 - 3, ticksPerSecond * 100 + 3);
    }
}
