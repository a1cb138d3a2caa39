namespace Sentrix.Engine;

/// <summary>The running application and the device under it.</summary>
public static class App
{
    public const string Name = "Sentrix";

    public static string Version => typeof(App).Assembly.GetName().Version!.ToString(3);
    public static string DataFolder => Runtime.Options.DataFolder ?? throw new InvalidOperationException("This game has no data folder.");
    public static string DeviceModel => "Desktop";

    /// <summary>Such as "en-US".</summary>
    public static string Locale => Runtime.Options.Locale;

    /// <summary>Started with the developer panels.</summary>
    public static bool IsDeveloper => Runtime.Options.Developer;

    /// <summary>Whether the network can be reached. While it cannot, every web request fails.</summary>
    public static bool IsOnline
    {
        get => PerGame<State>.Value.Online;
        set => PerGame<State>.Value.Online = value;
    }

    /// <summary>The host closes the game after the current tick.</summary>
    public static bool QuitRequested => PerGame<State>.Value.QuitRequested;

    public static void Quit() => PerGame<State>.Value.QuitRequested = true;

    /// <summary>Opens a web address in the browser. Addresses come from downloads too, so all but http(s) is refused.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https")) return false;

        Runtime.Options.OpenAddress?.Invoke(uri);
        return true;
    }

    sealed class State
    {
        public bool Online { get; set; } = !Runtime.Options.Offline;
        public bool QuitRequested { get; set; }
    }
}
