/*
 * Subtracts the current time from the start of the next day, each frame, and writes the rest.
 */
namespace Sentrix;

/// <summary>Shows the time left until midnight.</summary>
public sealed class PlayFabTimer : Component
{
    public required Text timeText;

    readonly Countdown countdown = new();

    protected override void OnUpdate()
    {
        var now = TimeManager.Now;
        timeText.Value = countdown.Show(now.Date.AddDays(1) - now);
    }
}
