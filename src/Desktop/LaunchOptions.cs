namespace Sentrix.Desktop;

/// <summary>What the command line asks for.</summary>
sealed record LaunchOptions(string DataFolder, int Width, int Height, bool Fullscreen, bool Offline, bool Developer, string? Server);
