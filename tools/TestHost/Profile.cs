namespace Sentrix.TestHost;

/// <summary>The player and the machine that a test game starts with.</summary>
public sealed record Profile
{
    /// <summary>An empty data folder.</summary>
    public static Profile New => new();

    public int Seed { get; init; } = 1;
    public string Locale { get; init; } = "en-US";
    public bool Offline { get; init; }
    public bool Developer { get; init; }
    public (int Width, int Height) Window { get; init; } = (1280, 720);

    /// <summary>Files to put into the data folder before the first start, by relative path.</summary>
    public IReadOnlyDictionary<string, string> Files { get; init; } = new Dictionary<string, string>();

    /// <summary>Runs at every start, after the content is registered and before the first scene: the place to swap a service.</summary>
    public Action? BeforeBoot { get; init; }

    /// <summary>Stores what this player has done so far. It runs once, before the first start's first scene.</summary>
    internal void Install()
    {
    }
}
