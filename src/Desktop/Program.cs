/*
 * Runs the game from parsed command line to exit code. Main hands Play to the command line, and
 * Play builds the parts in order: data folder, window, runtime, sound, content, then the loop,
 * which holds control until the game ends. The parts are disposed in reverse, so the folder's
 * claim is released last.
 */
using SDL;
using Sentrix.Content;

namespace Sentrix.Desktop;

/// <summary>The executable: puts the game together with a window, a sound card and a data folder.</summary>
static class Program
{
    static int Main(string[] arguments) => CommandLine.Run(arguments, Play);

    static int Play(LaunchOptions launch)
    {
        try
        {
            // Comes first, so that a second game on the same folder is refused before it opens a
            // window.
            using var folder = new DataFolder(launch.DataFolder);
            using var window = GlWindow.Open(launch.Width, launch.Height, launch.Fullscreen);
            window.SetIcon(Icons.Emblem.ToTexture(128));
            Start(launch, folder, window);
            using var sound = new SoundDevice(AudioMixer.Main);
            GameContent.Register();
            GameContent.Boot();
            new GameLoop(window).Run();
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void Start(LaunchOptions launch, DataFolder folder, GlWindow window)
    {
        Runtime.Start(new RuntimeOptions
        {
            DataFolder = folder.FullPath,
            Seed = Random.Shared.Next(),
            ScreenWidth = window.PixelSize.Width,
            ScreenHeight = window.PixelSize.Height,
            Locale = UserLocale(),
            Offline = launch.Offline,
            Developer = launch.Developer,
            OpenAddress = address => SDL3.SDL_OpenURL(address.AbsoluteUri),
        });
        if (launch.Server != null) PlatformSettings.Server = launch.Server;
    }

    static unsafe string UserLocale()
    {
        var locales = SDL3.SDL_GetPreferredLocales(null);
        var first = locales == null || locales[0] == null ? default : *locales[0];
        // The strings lie in the block that SDL allocated, so they are copied out before it is
        // freed.
        string? language = SDL3.PtrToStringUTF8(first.language), country = SDL3.PtrToStringUTF8(first.country);
        SDL3.SDL_free(locales);
        // A missing language also ends here. Otherwise "pt" with "BR" gives "pt-BR", and "pt"
        // alone stays "pt".
        if (language is not { Length: 2 or 3 }) return "en-US";

        return country == null ? language : $"{language}-{country}";
    }
}
