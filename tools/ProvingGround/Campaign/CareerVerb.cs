/*
 * Plays the campaign from a new profile through one running game, printing a line after each
 * battle and then the figures of the whole career. The Career drives the game, while Run listens
 * to its event and judges the result by the stage reached and the longest grind.
 */
using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>Plays the whole campaign as one player who buys nothing for money.</summary>
sealed class CareerVerb : IVerb
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { Description = "The game's seed.", DefaultValueFactory = _ => 1 };
        var command = new Command("career", "Play the campaign through the menus, spending only what is earned.") { seed };
        command.SetAction(given => Run(given.GetValue(seed)));
        return command;
    }

    static int Run(int seed)
    {
        var report = new Report();
        using var game = TestGame.Start(Profile.New with { Seed = seed });
        var career = new Career(game);
        // Subscribed before any play, so that no battle goes untold. Stages count from 1 and the
        // table from 0, hence stage - 1; the line sets the current tank's strength against the
        // stage's own figure.
        career.Fought += (stage, result) =>
        {
            var strength = $"{game.Save.overall[game.Save.currentTank]}/{DataStages.stage[stage - 1].overall}";
            Console.WriteLine($"stage {stage}: {result}; strength {strength}, silver {game.Save.cash}");
        };

        var lastStage = MapCurrent.Instance.mapCount;
        report.Attempt(career, () =>
        {
            career.PlayTutorial();
            career.PlayTo(lastStage);
        });
        Report.Figure("stage_reached", career.StageReached);
        Report.Figure("battles", career.Battles);
        Report.Figure("losses", career.Losses);
        report.AtMost("longest_grind", career.LongestGrind, Career.MostReplays);
        // Checked apart from the attempt itself, so that a career that stops short counts as a
        // problem however it came to stop.
        if (career.StageReached < lastStage) report.Problem("the campaign was not finished");
        return report.ExitCode;
    }
}
