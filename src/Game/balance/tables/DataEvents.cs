/*
 * Loads the event's settings from its sheet into static fields, overwriting them row by row, so
 * with several rows the last one counts and with none the defaults stay.
 */
namespace Sentrix;

/// <summary>The schedule and scoring of a timed online event.</summary>
public static class DataEvents
{
    public const int multiplayerPlayers = 4;

    public static bool initialized;
    public static int eventId;
    public static string eventName = "";
    public static int[] eventStartDay = [];
    public static int eventStartHour;
    public static int eventDuration;
    public static int[] eventBreak = [];
    public static int startPointsCount;
    public static int[] eventPoints = [];

    public static void Init()
    {
        if (initialized) return;

        foreach (var row in Sheet.Load("events"))
        {
            eventId = row.Int("event_id");
            eventName = row.Text("event_name");
            eventStartDay = row.Ints("event_start_day");
            eventStartHour = row.Int("event_start_hour");
            eventDuration = row.Int("event_duration");
            eventBreak = row.Ints("event_break");
            startPointsCount = row.Int("start_points_count");
            // Places are 1-based in the column names and 0-based in the array, so score_points_1
            // becomes eventPoints[0] and the sheet needs columns up to score_points_4.
            eventPoints = [.. Enumerable.Range(1, multiplayerPlayers).Select(place => row.Int($"score_points_{place}"))];
        }

        initialized = true;
    }
}
