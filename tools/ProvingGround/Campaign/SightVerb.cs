/*
 * Watches battles at one or more window shapes, and adds up how often the HUD hides something.
 * With several shapes, Run starts a worker for each, which runs this verb again with a single
 * shape; with one shape it plays here through Watch and WatchOnline. In both cases the battles'
 * lines are gathered in one list, and the totals are read back out of that text. Only problem
 * lines, for things hidden in the start's view, decide the exit code.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sentrix.ProvingGround;

/// <summary>
/// Lets the autopilot play stages at each window shape, and counts what the HUD's panels hide from the player. What a panel hides in
/// the start's view is a problem of the stage, told at its line; the rest are figures for the HUD.
/// </summary>
sealed class SightVerb : IVerb
{
    static readonly string[] windowShapes = ["1280x720", "1920x1080", "1024x768", "1680x720"];

    /// <summary>Open ground, a cargo, a marked tank, and the crowded stages where last time things were lost under the panels.</summary>
    static readonly int[] usualStages = [1, 4, 6, 8, 12];

    /// <summary>
    /// Reads a name and its number from a battle's summary, such as \"ticks 900\".
    /// </summary>
    static readonly Regex count = new(@"([a-z_]+) (\d+)");

    readonly Option<int[]> stage = new("--stage") { Description = "The stages to play.", AllowMultipleArgumentsPerToken = true };
    readonly Option<string> size = new("--size") { Description = "The window as WIDTHxHEIGHT, or \"all\".", DefaultValueFactory = _ => "all" };
    readonly Option<float> seconds = new("--seconds") { Description = "The longest each battle is played.", DefaultValueFactory = _ => 150 };
    readonly Option<int> online = new("--online") { Description = "Also play so many online battles without a server, as a newcomer, at each shape." };

    public Command Describe()
    {
        var command = new Command("sight", "Play stages at every window shape: fail where a HUD panel hides an enemy, a pickup or the " +
            "cargo in the start's view, and count for the HUD the ticks in which a panel hides them later, a marker lies on a panel, " +
            "a number on a bar, or a marker or a banner on a tank or its bar, and in which the player's own tank is lost under scenery " +
            "or tanks with no outline, or under another tank's bar or words.")
        {
            stage, size, seconds, online,
        };
        command.Validators.Add(given =>
        {
            StageChoice.CheckNumbers(given, given.GetValue(stage) ?? [], StageFile.LastOfCampaign);
        });
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult given)
    {
        // No stages given means the usual ones, which is why the validator lets an empty list
        // through.
        var stages = given.GetValue(stage) is { Length: > 0 } listed ? listed : usualStages;
        var shapes = given.GetValue(size) == "all" ? windowShapes : [given.GetValue(size)!];
        var longest = given.GetValue(seconds);
        var lines = new List<string>();
        void Print(string line)
        {
            lock (lines) lines.Add(line);
            Console.WriteLine(line);
        }

        var matches = given.GetValue(online);
        // A worker is always given one shape and so lands here, which keeps workers from starting
        // more workers.
        if (shapes.Length == 1)
        {
            void Tell(string battle, SightWatch watch)
            {
                Print($"{battle}: {watch.Summary()}");
                foreach (var first in watch.Firsts()) Print($"{battle}, for the HUD, {first}");
            }

            foreach (var number in stages)
            {
                var watch = Watch(shapes[0], number, longest);
                Tell($"{shapes[0]} stage {number}", watch);
                // These lines alone make the run fail. The ones from Tell are figures, whatever
                // they count.
                foreach (var hidden in watch.AtStart) Print($"problem: {ToMend(number, shapes[0], hidden)}");
            }

            // Seeds count from 1, so each shape meets the same matches, and the default of 0 plays
            // none.
            for (int seed = 1; seed <= matches; seed++) Tell($"{shapes[0]} online match {seed}", WatchOnline(shapes[0], seed, longest));
        }
        else
        {
            string[] Arguments(string shape) =>
            [
                "sight", "--size", shape, "--seconds", longest.ToString(CultureInfo.InvariantCulture),
                "--online", matches.ToString(CultureInfo.InvariantCulture),
                "--stage", .. stages.Select(number => number.ToString(CultureInfo.InvariantCulture)),
            ];
            Workers.Run(shapes.Select(Arguments), line =>
            {
                // Each window size's notes are told once, below, from the counts of them all.
                if (line.StartsWith("note: ", StringComparison.Ordinal)) return;
                // Lets through battles and problems. The rest, such as a worker's own totals, is
                // left out, since the totals are made below from the battles' lines.
                if (line.Contains(" stage ", StringComparison.Ordinal) || line.Contains(" match ", StringComparison.Ordinal)
                    || line.StartsWith("problem: ", StringComparison.Ordinal))
                {
                    Print(line);
                }
            });
        }

        // Sums each figure over all battles, shapes included: \"ticks 900\" and \"ticks 600\" on
        // two lines make 1500. The ordinal sorting prints the names in the same order on every
        // system.
        var totals = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in lines.Where(line => line.Contains(": ticks ", StringComparison.Ordinal)))
        {
            // Matches only past the first colon. In \"1280x720 stage 4: ticks 900\" the battle's
            // name would otherwise add a figure called \"stage\" with the value 4.
            foreach (Match figure in count.Matches(line[(line.IndexOf(':') + 1)..]))
            {
                totals[figure.Groups[1].Value] = totals.GetValueOrDefault(figure.Groups[1].Value) + int.Parse(figure.Groups[2].Value, CultureInfo.InvariantCulture);
            }
        }

        foreach (var (name, total) in totals) Report.Figure(name, total);
        var problems = lines.Count(line => line.StartsWith("problem: ", StringComparison.Ordinal));
        Report.Figure("problems", problems);

        // A tank under a panel that has turned see-through for it is in sight, and the ticks count only time: neither asks a mend.
        if (totals.Any(total => total.Key is not ("ticks" or "banner_ticks" or "enemy_under_panel") && !IsOwn(total.Key) && total.Value > 0))
        {
            Console.WriteLine($"note: only the problem lines are the stages' to mend: a panel hid something in the first " +
                $"{SightWatch.StartSeconds:0} s, while the view was still the start's. The counts and the lines \"for the HUD\" are " +
                "figures for those who work on the HUD: a panel lay over something later, or over a marker or a bar, and no change to a " +
                "stage mends that.");
        }

        if (totals.Any(total => IsOwn(total.Key) && total.Value > 0))
        {
            Console.WriteLine("note: an own_ count names the player's tank and where it stood. A few ticks as the tank drives under cover are " +
                "the outline fading in; more are the outline's rule, the bars' fading or the words' placing to mend.");
        }

        return problems > 0 ? 1 : 0;
    }

    static bool IsOwn(string count) => count.StartsWith("own_", StringComparison.Ordinal);

    /// <summary>What a stage must mend when a panel hides something in the start's view: at its line, and how.</summary>
    static string ToMend(int number, string shape, SightWatch.Hidden hidden)
    {
        // What was hidden may have driven off from its place in the stage's file, so an enemy is
        // traced back to the nearest placed one of its kind. Seen at (7, 4), with such enemies
        // placed at (5, 4) and (12, 4), it is taken for the first, 2 cells away against 5.
        var stage = StageFiles.Get(number);
        var placed = hidden.Kind is { } kind
            ? stage.Enemies.Where(enemy => enemy.Kind == kind).MinBy(enemy => Distance(enemy.Cell, hidden.Cell))?.Cell
            : null;
        // Things with no kind, or of a kind the stage doesn't place, are reported where they were
        // seen.
        var cell = placed ?? hidden.Cell;
        // A cell outside the map has no line of its own, so the message then points to the line
        // where the map is.
        var line = stage.Bounds.Contains(cell) ? stage.LineOf(cell) : stage.MapLine;
        return $"{StageFiles.FileName(number)}, line {line}: at {shape}, {hidden.Count} {hidden.Seconds:0.0} s in: {hidden.What}. " +
            $"It stands where that panel lies over the start's view: move it{(placed is { } at ? $" from {at}" : "")}, or the start, " +
            $"a few cells (./prove.sh maps DIR {number} pictures the start's view)";
    }

    /// <summary>
    /// Counts steps along the two axes: from (2, 3) to (5, 1) is 3 + 2 = 5.
    /// </summary>
    static int Distance(Cell a, Cell b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    /// <summary>
    /// Splits \"1280x720\" into (1280, 720). The text must hold two whole numbers with an x between
    /// them.
    /// </summary>
    static (int, int) Sides(string shape)
    {
        int[] sides = [.. shape.Split('x').Select(side => int.Parse(side, CultureInfo.InvariantCulture))];
        return (sides[0], sides[1]);
    }

    /// <summary>An online battle against computer players, played by a newcomer, who fights what it sees.</summary>
    static SightWatch WatchOnline(string shape, int seed, float longest)
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Seed = seed, Window = Sides(shape) });
        // The first scene has to be there before the shield is equipped and the match started.
        game.WaitUntil(() => !Scenes.IsLoading);
        Loadout.EquipShield();
        game.StartLocalMatch();
        var watch = new SightWatch();
        game.Ticked += watch.Look;
        // Gets Rivals as a method, not a list, so that it can be asked again as tanks die.
        var novice = new Novice(Rivals, () => null, seed);
        // Counts down in ticks, so the limit is game time and not time on the clock. The player's
        // death or the match's end stops it sooner.
        for (var left = longest * Time.TicksPerSecond; left > 0 && Gameplay.instance.IsAlive() && !Gameplay.instance.IsEnded(); left--)
        {
            novice.Act();
            game.Tick();
        }

        // Lets go of the controls once the loop is over, whichever way it ended.
        novice.LetGo();
        return watch;
    }

    static IEnumerable<Entity> Rivals()
    {
        // Without a match, or before the player has a tank, there is no team to compare with, so
        // nobody is a rival.
        var match = MultiplayerGameplay.instance;
        if (match?.playersTankController is not { } player) return [];

        return match.tanksList.Where(tank => tank.isAlive && tank.multiTeam != player.multiTeam && !match.IsPlayersTank(tank))
            .Select(tank => tank.Entity);
    }

    static SightWatch Watch(string shape, int number, float longest)
    {
        var profile = Profile.AfterTutorial with { Stage = number, Window = Sides(shape) };
        using var game = TestGame.Start(profile);
        game.WaitUntil(() => !Scenes.IsLoading);
        // Gives the tank the strength set for this stage, before the battle is loaded. The table
        // starts at 0, so stage 4 is entry 3.
        Loadout.Install(DataStages.stage[number - 1].overall);
        // Looked at from the moment the loading screen goes, so that the captions are seen while the camera rides out.
        game.LoadBattle(number);
        var watch = new SightWatch();
        game.Ticked += watch.Look;
        // The watch already looks on during this wait, so what is hidden before the battle's state
        // is set gets counted as well.
        game.WaitUntil(() => Gameplay.instance.currentGameState != Gameplay.GameState.None);
        new Autopilot().Play(game, longest);
        return watch;
    }
}
