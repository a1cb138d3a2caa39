/*
 * Tests what surrounds the game's start: command line parsing, the data folder's lock and the
 * pacing of ticks. Parsed options go to a callback that stands in for the game, so no window
 * opens. The folder test works in a real temporary directory, which it deletes even when an
 * assertion fails.
 */
using Sentrix.Desktop;

namespace Sentrix.Tests.Desktop;

public sealed class LaunchTests
{
    [Fact]
    public void Options_reach_the_game()
    {
        LaunchOptions? given = null;

        // The assignment inside the lambda captures the options; the width merely serves as the
        // integer that the callback has to return.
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
    [InlineData("--data-dir \"\"")]
    [InlineData("--data-dir \" \"")]
    public void A_bad_option_is_refused_in_one_line_and_the_game_does_not_start(string arguments)
    {
        bool started = false;
        var told = new StringWriter();
        // Splitting as a shell would keeps a quoted empty or blank folder name as an argument of
        // its own.
        string[] split = [.. System.CommandLine.Parsing.CommandLineParser.SplitCommandLine(arguments)];

        int Play(LaunchOptions options)
        {
            started = true;
            return 0;
        }

        // Play would return 0, so the 1 can only come from the refusal.
        Assert.Equal(1, CommandLine.Run(split, Play, told));
        Assert.False(started);
        Assert.Single(told.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_as_such_even_with_an_old_lock_in_it_and_a_clean_exit_leaves_no_lock()
    {
        string folder = Directory.CreateTempSubdirectory("sentrix-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "running.lock"), "");
            // A directory already holding the name of the write test makes that write fail,
            // whatever rights the user has.
            Directory.CreateDirectory(Path.Combine(folder, $".write-test-{Environment.ProcessId}"));
            var refused = Assert.Throws<StartupException>(() => new DataFolder(folder));
            Assert.StartsWith($"Sentrix cannot write to {folder}", refused.Message);

            Directory.Delete(Path.Combine(folder, $".write-test-{Environment.ProcessId}"));
            // The leftover lock file does not block this first opening; only a folder still held
            // refuses the second.
            using (new DataFolder(folder))
            {
                Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(folder)).Message);
            }

            Assert.False(File.Exists(Path.Combine(folder, "running.lock")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(59.94, 60)]
    [InlineData(62, 60)]
    [InlineData(144, 60)]
    [InlineData(25, 60)]
    [InlineData(10, 40)]
    public void The_game_keeps_its_speed_on_any_display_until_the_machine_is_too_slow(double picturesPerSecond, int ticksPerSecond)
    {
        var pacer = new TickPacer();

        // Simulates 100 seconds of pictures. At 25 a second, 2500 pictures must give about 6000
        // ticks, 2.4 each; at 10, 1000 pictures give only 4000, so the game slows down.
        int ticks = Enumerable.Range(0, (int)(picturesPerSecond * 100))
            .Sum(_ => pacer.TicksAfter(TimeSpan.FromSeconds(1 / picturesPerSecond)));

        Assert.InRange(ticks, ticksPerSecond * 100 - 3, ticksPerSecond * 100 + 3);
    }
}
