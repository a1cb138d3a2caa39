namespace Sentrix.TestHost;

/// <summary>A calendar that moves with the ticks and that a test can set to any time, earlier ones too.</summary>
public sealed class ManualClock : TimeProvider
{
    /// <summary>Local time, which here equals universal time.</summary>
    public DateTime Now { get; set; } = new(2026, 3, 10, 12, 0, 0);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public void Advance(TimeSpan span) => Now += span;
}
