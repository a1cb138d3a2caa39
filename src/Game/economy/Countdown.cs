namespace Sentrix;

/// <summary>A time left as text. It is asked for every frame, so the text is made again only when the second changes.</summary>
public sealed class Countdown(bool showDays = false, string clockFormat = "{0:D2}:{1:D2}:{2:D2}")
{
    public const string Zero = "00:00:00";

    long? seconds;
    string text = "";

    public string Show(TimeSpan left)
    {
        var wholeSeconds = Math.Max(0, left.Ticks / TimeSpan.TicksPerSecond);
        if (wholeSeconds == seconds) return text;

        seconds = wholeSeconds;
        left = TimeSpan.FromSeconds(wholeSeconds);
        text = showDays && left.Days > 0
            ? $"{left.Days} d {left.Hours} h"
            : string.Format(clockFormat, left.Hours, left.Minutes, left.Seconds);
        return text;
    }
}
