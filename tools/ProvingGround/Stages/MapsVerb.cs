/*
 * Writes two pictures of each chosen stage into a folder, one from its start and one from above,
 * and counts problems into the exit code. Run first makes sure that the stage files can be listed
 * at all, then checks, reads and pictures each number in turn; a number without a file is reported
 * and passed over.
 */
using System.CommandLine;
using Sentrix.Desktop;

namespace Sentrix.ProvingGround;

/// <summary>Pictures stages for their designer, straight from the stage files.</summary>
sealed class MapsVerb : IVerb
{
    public Command Describe()
    {
        var folder = new Argument<string>("folder") { Description = "Where the pictures go." };
        var numbers = new Argument<int[]>("stages") { Description = "Stage numbers; without any, the whole campaign." };
        var command = new Command("maps", "Picture stages from above and from their start.") { folder, numbers };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(numbers) ?? []));
        return command;
    }

    /// <summary>Shows the whole map of the running battle in place of the player's view.</summary>
    public static void LookFromAbove(StageFile stage)
    {
        const float Pitch = 65;

        foreach (var canvas in World.FindAll<Canvas>())
            canvas.Enabled = false;
        foreach (var camera in World.FindAll<Camera>())
            camera.Enabled = false;

        var map = stage.Bounds;
        // An orthographic size is half the view's height, so the larger need is halved and one
        // unit of margin added. A map 20 deep needs 20 * sin 65° = 18.1, and one 30 wide on a 16:9
        // screen needs 16.9, so the size is about 10.1.
        var size = MathF.Max(map.Height * MathF.Sin(Pitch * Maths.DegToRad), map.Width * Screen.Height / (float)Screen.Width) / 2 + 1;
        var above = new Entity("Overhead").Turned(Pitch, 0, 0)
            .With(new Camera { Orthographic = true, OrthographicSize = size, Grading = World.Find<ColorGrading>() });
        // Distance does not change the scale of an orthographic view; backing off along its own
        // direction keeps the map's centre in the middle.
        World.Spawn(above.At(map.Centre - above.Forward * 40));
    }

    static int Run(string folder, int[] numbers)
    {
        var report = new Report();
        try
        {
            // Read only for the exception that misnamed files raise, whose message holds one
            // problem to a line.
            _ = StageFiles.Numbers;
        }
        catch (InvalidOperationException misnamed)
        {
            foreach (var line in misnamed.Message.Split('\n')) report.Problem(line);
            Report.Figure("problems", report.Problems);
            return report.ExitCode;
        }

        foreach (var number in numbers.Length > 0 ? numbers : StageFiles.Numbers)
        {
            if (!StageFiles.Numbers.Contains(number))
            {
                report.Problem($"{StageFiles.FileName(number)}: there is no such file in src/Content/Resources/Stages: stages run " +
                    $"from 1 to {StageFile.LastOfCampaign}, with the tutorial at {StageFile.Tutorial}, and arenas from " +
                    $"{StageFile.FirstArena} to {StageFile.FirstArena + MultiplayerStage.ArenaCount - 1}");
                continue;
            }

            // A stage that could not be read is null here, and the pattern below skips it.
            var stage = StagesCheck.ReadAll(report.Problem, [number]).SingleOrDefault();
            if (stage is { HasKnownNumber: true }) report.Attempt($"stage {number}", () => Picture(stage, folder));
        }

        Report.Figure("problems", report.Problems);
        return report.ExitCode;
    }

    static void Picture(StageFile stage, string folder)
    {
        using var game = stage.IsArena
            ? TestGame.Start(Profile.AfterTutorial).StartLocalMatch(stage.Number).Wait(2)
            : TestGame.Start(Profile.AfterTutorial.WithStage(stage)).StartBattle(stage.Number).Wait(0.8f);
        // Captured first, since LookFromAbove turns off the player's camera and display and
        // nothing here turns them on again.
        OffscreenRenderer.Capture(Path.Combine(folder, $"{stage.Number:D3}-start.png"));
        LookFromAbove(stage);
        game.Tick();
        OffscreenRenderer.Capture(Path.Combine(folder, $"{stage.Number:D3}-map.png"));
    }
}
