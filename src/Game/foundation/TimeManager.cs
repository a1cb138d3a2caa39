namespace Sentrix;

/// <summary>The clock of everything that runs on the player's local time: daily tasks, chests, crew missions, offers.</summary>
public static class TimeManager
{
    public static DateTime Now => Clock.Now;
}
