/*
 * Takes pictures of the game for each chosen window size and language, as the `shots` command. The
 * command's action hands its parsed options to the runner, which checks them all before it takes
 * the first picture. It then makes one studio for each pair of size and language, and every chosen
 * picture set draws with that studio. One report runs through the whole course, gathers the
 * problems and gives the exit code.
 */
using System.CommandLine;
using System.Globalization;

namespace Sentrix.ProvingGround;

/// <summary>Writes a picture of every screen, model and effect.</summary>
sealed class ShotsVerb : IVerb
{
    /// <summary>
    /// The first entry is the default of --size. Each must parse as two sides, because the run
    /// takes their value unchecked.
    /// </summary>
    static readonly string[] windowShapes = ["1280x720", "1920x1080", "1024x768", "1680x720"];
    static readonly string[] locales = ["en-US", "es-ES"];

    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string?>("--only") { Description = "Only the sets whose class names contain one of these words." };
        var size = new Option<string>("--size") { Description = "The window as WIDTHxHEIGHT, or \"all\".", DefaultValueFactory = _ => windowShapes[0] };
        var locale = new Option<string>("--locale") { Description = "Such as es-ES, or \"all\".", DefaultValueFactory = _ => locales[0] };
        var command = new Command("shots", "Write a picture of every screen. With \"all\", each variant gets a folder.") { folder, only, size, locale };
        command.SetAction(given => Run(given.GetValue(folder)!, given.GetValue(only), given.GetValue(size)!, given.GetValue(locale)!));
        return command;
    }

    static int Run(string folder, string? only, string size, string locale)
    {
        var report = new Report();
        int pictures = 0;
        // "all" is let through first, since it does not parse as two sides.
        if (size != "all" && Sides(size) is null)
        {
            report.Problem($"--size \"{size}\" is not a window: give one as WIDTHxHEIGHT, such as 1280x720, or \"all\" for each of " +
                string.Join(", ", windowShapes));
        }

        if (locale != "all" && !locales.Contains(locale))
            report.Problem($"--locale \"{locale}\" is not a language of the game: give {string.Join(" or ", locales)}, or \"all\"");
        var sets = Catalogue.Chosen<IShotSet>(only, report, "picture set");
        // Stops only here, so that a wrong size and a wrong locale are told in the same run.
        if (report.Problems > 0)
        {
            Report.Figure("problems", report.Problems);
            return report.ExitCode;
        }

        foreach (string shape in size == "all" ? windowShapes : [size])
        {
            foreach (string language in locale == "all" ? locales : [locale])
            {
                // One "all" is enough to split the folders: DIR "out" with --size all and the
                // default locale gives out/1280x720-en-US and three more.
                string target = size == "all" || locale == "all" ? Path.Combine(folder, $"{shape}-{language}") : folder;
                var studio = new Studio(target, Sides(shape)!.Value, language, report);
                foreach (IShotSet set in sets) report.Attempt(set, () => set.Take(studio));
                // Read after the sets have run, and summed over the studios.
                pictures += studio.Pictures;
            }
        }

        Report.Figure("pictures", pictures);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    /// <summary>The width and height that a text such as "1280x720" gives, if it gives two whole numbers above nothing.</summary>
    static (int Width, int Height)? Sides(string shape) =>
        shape.Split('x') is [var width, var height] &&
        int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w > 0 &&
        int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h > 0
            ? (w, h)
            : null;
}
