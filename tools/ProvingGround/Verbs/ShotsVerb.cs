using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>Writes a picture of every screen, model and effect.</summary>
sealed class ShotsVerb : IVerb
{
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
        foreach (string shape in size == "all" ? windowShapes : [size])
        {
            foreach (string language in locale == "all" ? locales : [locale])
            {
                int[] sides = [.. shape.Split('x').Select(int.Parse)];
                string target = size == "all" || locale == "all" ? Path.Combine(folder, $"{shape}-{language}") : folder;
                var studio = new Studio(target, (sides[0], sides[1]), language, report);
                foreach (IShotSet set in Catalogue.Of<IShotSet>(only)) report.Attempt(set, () => set.Take(studio));
                pictures += studio.Pictures;
            }
        }

        Report.Figure("pictures", pictures);
        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }
}
