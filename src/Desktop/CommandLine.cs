/*
 * Turns the game's arguments into LaunchOptions and returns the exit code of whatever they start.
 * Build declares the options and the relay subcommand, and Run parses with it. Parsers and
 * validators report a bad value as an error on its result, and Run prints those errors and stops,
 * so play is called only for a command line that parsed without error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Sentrix.Desktop;

/// <summary>The game's options.</summary>
static class CommandLine
{
    /// <summary>
    /// Both bounds are inclusive, and the message in ParseSize quotes them, so it follows a change
    /// here.
    /// </summary>
    const int SmallestSide = 200;
    const int LargestSide = 16384;

    /// <summary>Runs the command line. A mistake in it is told in a line of its own, without the whole help.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play, TextWriter? errors = null)
    {
        ParseResult given = Build(play).Parse(arguments);
        // Checked before Invoke, which would otherwise answer the errors itself and print the help
        // with them.
        if (given.Errors.Count == 0) return given.Invoke();

        foreach (ParseError error in given.Errors) (errors ?? Console.Error).WriteLine(error.Message);
        return 1;
    }

    public static RootCommand Build(Func<LaunchOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for saves and logs",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        dataFolder.Validators.Add(result =>
        {
            // When the option is left out there are no tokens, so the default path passes.
            if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value)))
                result.AddError("--data-dir takes a folder, and not an empty one.");
        });
        // Nullable, so that leaving it out gives null and the action below supplies 1280 by 720.
        // The description states that default by hand; change the two together.
        var size = new Option<(int Width, int Height)?>("--size")
        {
            Description = "The size of the window [default: 1280x720]",
            HelpName = "WIDTHxHEIGHT",
            CustomParser = ParseSize,
        };
        var server = new Option<string?>("--server")
        {
            Description = "The relay to play online battles through",
            HelpName = "HOST:PORT",
            CustomParser = ParseServer,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen; F11 switches" };
        var offline = new Option<bool>("--offline") { Description = "Play as if there were no network" };
        var developer = new Option<bool>("--dev") { Description = "Show the developer panels" };

        var root = new RootCommand($"{App.Name}, a tank action game.") { dataFolder, size, fullscreen, offline, developer, server };
        // A subcommand with its own behaviour: choosing it does not run the root's action, so play
        // is not called.
        root.Subcommands.Add(RelayCommand.Build());
        root.SetAction(given =>
        {
            var (width, height) = given.GetValue(size) ?? (1280, 720);
            return play(new LaunchOptions(
                given.GetRequiredValue(dataFolder),
                width,
                height,
                given.GetValue(fullscreen),
                given.GetValue(offline),
                given.GetValue(developer),
                given.GetValue(server)));
        });
        return root;
    }

    static (int, int)? ParseSize(ArgumentResult result)
    {
        // Gives null both for text that is not a whole number and for one out of range, so the
        // pattern below needs a single test for each side.
        static int? Side(string text) => int.TryParse(text, out int side) && side is >= SmallestSide and <= LargestSide ? side : null;

        // Exactly two parts must match: "1920X1080" passes, while "1920x1080x2" has three and
        // "100x720" has a side below 200.
        if (result.Tokens[0].Value.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height)
            return (width, height);

        // The error is what stops the launch; the null returned after it never reaches the action.
        result.AddError($"--size takes WIDTHxHEIGHT, such as 1920x1080, each from {SmallestSide} to {LargestSide}.");
        return null;
    }

    static string? ParseServer(ArgumentResult result)
    {
        string address = result.Tokens[0].Value;
        // The last colon, so that a host which contains colons itself is still parted from its
        // port.
        int colon = address.LastIndexOf(':');
        // A colon in first place would mean an empty host, and none gives -1; both fail before the
        // port is read. Parsing as ushort turns away anything above 65535, such as 70000, and zero
        // is excluded separately. The address is returned whole, not split.
        if (colon > 0 && ushort.TryParse(address.AsSpan(colon + 1), out ushort port) && port > 0) return address;

        result.AddError("--server takes HOST:PORT, such as 192.168.1.20:7777.");
        return null;
    }
}
