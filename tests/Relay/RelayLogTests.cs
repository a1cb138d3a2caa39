/*
 * Feeds RelayLog a minute of steady events on a made-up clock and checks that what it writes and
 * what it counts as left out add up to all that went in.
 */
namespace Sentrix.Relay.Tests;

public sealed class RelayLogTests
{
    [Fact]
    public void A_stream_of_events_is_cut_to_a_few_lines_a_second_and_the_rest_are_counted()
    {
        List<string> lines = [];
        var log = new RelayLog(lines.Add);
        var now = TimeSpan.FromSeconds(100);
        for (var second = 0; second < 60; second++)
        {
            for (var i = 0; i < 100; i++)
            {
                // Ten milliseconds an event makes 100 a second, 6000 in all.
                now += TimeSpan.FromMilliseconds(10);
                log.Event(i % 2 == 0 ? "joined" : "left", $"room {i}: player 1 {(i % 2 == 0 ? "joined" : "left")}", now);
            }

            log.Summarise(now);
        }

        // Without this late call, events dropped since the last summary would be missing from the
        // total below.
        log.Summarise(now + TimeSpan.FromSeconds(10));

        var summaries = lines.FindAll(line => line.Contains("left out", StringComparison.Ordinal));
        // Two lines a second for 60 seconds is 120, with room for up to 41 more.
        Assert.InRange(lines.Count - summaries.Count, 60 * 2, 60 * 2 + 41);
        Assert.InRange(summaries.Count, 6, 7);
        Assert.Equal(6000, lines.Count - summaries.Count + summaries.Sum(line => int.Parse(line.Split(' ')[0])));
        Assert.Matches(@"^\d+ more lines left out: \d+ joined, \d+ left$", summaries[0]);
    }
}
