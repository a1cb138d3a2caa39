namespace Sentrix.Engine;

/// <summary>What the host tells the engine about the machine and this run.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where saves, caches and logs go. Without one the key-value store lives in memory only.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>The user's locale, such as "en-US".</summary>
    public string Locale { get; init; } = "en-US";

    public bool Offline { get; init; }

    /// <summary>Whether the developer panels are wanted.</summary>
    public bool Developer { get; init; }

    /// <summary>Opens a checked http(s) address in the user's browser.</summary>
    public Action<Uri>? OpenAddress { get; init; }
}
