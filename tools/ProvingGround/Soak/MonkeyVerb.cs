/*
 * Plays a random player over consecutive seeds and turns whatever goes wrong into an exit code.
 * Describe hands the three parsed options to Run, which makes a fresh monkey with a profile chosen
 * by each seed, while one report and one set of clicked controls gather results across the whole
 * run.
 */
using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>Lets the monkey loose, on one seed after another.</summary>
sealed class MonkeyVerb : IVerb
{
    public Command Describe()
    {
        var minutes = new Option<float>("--minutes") { Description = "Game time for each seed.", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { Description = "It also chooses a new, middle or finished player.", DefaultValueFactory = _ => 0 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds, counting up from the first.", DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Play at random, and fail on whatever goes wrong.") { minutes, seed, seeds };
        command.SetAction(given => Run(given.GetValue(minutes), given.GetValue(seed), given.GetValue(seeds)));
        return command;
    }

    static int Run(float minutes, int firstSeed, int seeds)
    {
        var report = new Report();
        HashSet<string> clicked = [];
        // A first seed of 5 and a count of 3 play 5, 6 and 7; a count of 0 plays nothing.
        foreach (int seed in Enumerable.Range(firstSeed, seeds))
        {
            Report.Figure("seed", seed);
            using var monkey = new Monkey(Monkey.ProfileFor(seed));
            report.Attempt(monkey, () => monkey.Play(minutes));
            monkey.Errors.ForEach(report.Problem);
            // A control clicked under several seeds counts once.
            clicked.UnionWith(monkey.Clicked);
        }

        Report.Figure("controls_clicked", clicked.Count);
        Report.Figure("errors", report.Problems);
        return report.ExitCode;
    }
}
