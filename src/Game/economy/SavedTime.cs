using System.Globalization;

namespace Sentrix;

/// <summary>Dates and times as the save record keeps them.</summary>
public static class SavedTime
{
    public static string Write(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>An empty or unreadable text counts as long ago.</summary>
    public static DateTime Read(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : DateTime.MinValue;
}
