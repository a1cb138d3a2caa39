using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix.ProvingGround;

/// <summary>Loads every stage and finds what its file alone cannot show: faults on the navigation grid and in the enemy table.</summary>
sealed class WinnableCheck : IContentCheck
{
    /// <summary>How far from the middle of its cell the nearest drivable point may lie.</summary>
    const float CellSlack = 0.3f;

    /// <summary>The defended object blocks its own cell, so a path ends beside it.</summary>
    const float AttackRange = 2;

    const int HealingAura = 1;

    const string EnemySheet = "src/Content/Resources/TSV/enemy_types.txt";

    static readonly string[] AuraNames = ["healing", "radar", "slowing", "armor"];

    public IEnumerable<string> FindProblems()
    {
        var problems = new List<string>();
        var met = new HashSet<string>();

        // With a kind put in the middle of the enumeration, each kind reads the enemy sheet's columns of another: the stages check says
        // so once, and the grid is still checked.
        var sheetHolds = !KindOrder.Shifted();
        foreach (var stage in StageFiles.Campaign.OrderBy(stage => stage.Number))
        {
            using var game = TestGame.Start(Profile.AfterTutorial).LoadBattle(stage.Number);
            var fromSheet = sheetHolds
                ? WaveProblems(stage).Concat(AttackProblems(stage)).Concat(HealingProblems(stage)).Concat(MeetingProblems(stage, met))
                : [];
            problems.AddRange(GroundProblems(stage).Concat(fromSheet)
                .Select(problem => $"{StageFiles.FileName(stage.Number)}, line {problem.Line}: {problem.Text}"));
        }

        return problems;
    }

    static IEnumerable<(int Line, string Text)> GroundProblems(StageFile stage)
    {
        Cell?[] objects = [stage.Start, stage.CollectObject];
        foreach (var cell in objects.OfType<Cell>().Concat(stage.Pads).Concat(stage.Spawners).Where(cell => !IsDrivable(cell)))
            yield return (stage.LineOf(cell), $"{cell} is not on the navigation grid: move it onto open ground, clear of what stops tanks");

        foreach (var enemy in stage.Enemies)
        {
            if (!IsDrivable(enemy.Cell, enemy.Area > 0 ? Navigation.AreaMask($"Nav{enemy.Area}") : Navigation.AllAreas))
            {
                yield return (stage.LineOf(enemy.Cell),
                    $"the enemy at {enemy.Cell} is not on its part of the navigation grid: move it onto open ground inside its area");
            }
        }

        foreach (var spawner in stage.Spawners.Where(spawner => !Navigation.CanReach(spawner.World, stage.Start!.Value.World)))
            yield return (stage.LineOf(spawner), $"no path leads from the spawner at {spawner} to the start: open a way two cells wide");
    }

    static IEnumerable<(int Line, string Text)> WaveProblems(StageFile stage) => stage.Waves
        .Where(share => !RowOf(share.Kind, stage).chasePlayer)
        .Select(share => (stage.LineOf($"waves every {stage.WaveSeconds}"),
            $"the waves hold the kind {share.Kind}, which does not chase: take it out of the waves, or make " +
            $"give_target_type{(int)share.Kind + 1} true in {EnemySheet} from line {SheetLineOf(stage)} on"));

    static IEnumerable<(int Line, string Text)> AttackProblems(StageFile stage)
    {
        if (stage.DefendedObject is not { } defended) yield break;

        var attackers = stage.Enemies.Where(enemy => !RowOf(enemy.Kind, stage).prioritizePlayer).ToList();
        const string Attacker = "a kind whose prioritize_player_typeN in the enemy sheet is false";
        if (attackers.Count == 0)
            yield return (stage.LineOf("objectives"), $"no enemy attacks the defended object: place one of {Attacker}");
        if (stage.Objectives[0].Type == MissionType.DEFEND && attackers.Count * 2 < stage.Enemies.Count)
        {
            yield return (stage.LineOf("objectives"),
                $"most of its enemies ignore the defended object: make at least half of them of {Attacker}");
        }

        var path = new List<Vector3>();
        foreach (var attacker in attackers)
        {
            var areas = attacker.Area > 0 ? Navigation.AreaMask($"Nav{attacker.Area}") : Navigation.AllAreas;
            if (!Navigation.FindPath(attacker.Cell.World, defended.World, path, areas) || Gap(path[^1], defended) > AttackRange)
            {
                yield return (stage.LineOf(attacker.Cell), $"the attacker at {attacker.Cell} has no complete path to the defended " +
                    "object: open a way two cells wide to the '@', inside its area if it has one");
            }
        }
    }

    /// <summary>The last tank that the stage's strength asks for must outshoot a healer even with no upgrade.</summary>
    static IEnumerable<(int Line, string Text)> HealingProblems(StageFile stage)
    {
        var kinds = KindsOf(stage);
        if (!kinds.Any(kind => RowOf(kind, stage).ability == HealingAura)) yield break;

        var strength = DataStages.stage[stage.Number - 1].overall;
        var tank = DataTank.playerTank.Take(DataTank.GarageModels).Where(model => model.overall <= strength).MaxBy(model => model.overall)
            ?? DataTank.playerTank[0];
        var damage = tank.standardDamage * tank.magazineSize / (tank.reloadSpeed * tank.magazineSize + tank.magazineReloadTime);
        var healedShare = DataAbilities.ability[HealingAura - 1].value / 100 * FirebaseRemote.instance.EnemyHpMultiplier(stage.Number - 1);
        foreach (var kind in kinds.Where(kind => RowOf(kind, stage).lifes * healedShare >= damage))
        {
            yield return (LineOf(stage, kind), $"a healed {kind} gains life faster than the {tank.name} takes it: lower " +
                $"hp_type{(int)kind + 1} in {EnemySheet}, line {SheetLineOf(stage)}, or raise visual_overall in the stages sheet " +
                "so that a stronger tank is asked for");
        }
    }

    /// <summary>
    /// A stage brings in at most one enemy kind or aura that the player has not met. An aura that a kind has from the first stage
    /// on is part of that kind.
    /// </summary>
    static IEnumerable<(int Line, string Text)> MeetingProblems(StageFile stage, HashSet<string> met)
    {
        var kinds = KindsOf(stage);
        var news = new List<(string What, int Line)>();
        foreach (var kind in kinds.Where(kind => met.Add(kind.ToString())))
        {
            news.Add((kind.ToString(), LineOf(stage, kind)));
            if (FirstRowOf(kind).ability > 0) met.Add(AuraNames[FirstRowOf(kind).ability - 1]);
        }

        foreach (var kind in kinds.Where(kind => RowOf(kind, stage).ability > 0))
        {
            var aura = AuraNames[RowOf(kind, stage).ability - 1];
            if (met.Add(aura)) news.Add(($"the {aura} aura (of {kind})", LineOf(stage, kind)));
        }

        // Told at the line of the last of them in the file, the one most likely just added, with the lines of the others.
        if (news.Count > 1)
        {
            var told = news.MaxBy(item => item.Line);
            var named = string.Join(" and ", news.Select(item => $"{item.What} (line {item.Line})"));
            yield return (told.Line, $"it brings in {named} at once, where a stage brings in one new kind or aura at most: bring all " +
                "but one of them in on another stage");
        }
    }

    /// <summary>
    /// The line that brings a kind onto the stage: the header line that names it, else the line of its first enemy on the map, else
    /// the line of its waves.
    /// </summary>
    static int LineOf(StageFile stage, EnemyAI.TankType kind)
    {
        if (stage.KindLines.TryGetValue(kind, out var line)) return line;

        return stage.Enemies.Find(enemy => enemy.Kind == kind) is { } enemy
            ? stage.LineOf(enemy.Cell)
            : stage.LineOf($"waves every {stage.WaveSeconds}");
    }

    /// <summary>The line of the enemy sheet whose numbers the kinds have on the stage.</summary>
    static int SheetLineOf(StageFile stage) => new SheetLines("enemy_types").LineOfRow(LevelOf(stage));

    static List<EnemyAI.TankType> KindsOf(StageFile stage) =>
        [.. stage.Enemies.Select(enemy => enemy.Kind).Concat(stage.Waves.Select(share => share.Kind)).Distinct().Order()];

    static DataEnemys.Enemy FirstRowOf(EnemyAI.TankType kind) => DataEnemys.enemy[(int)kind, 0];

    static DataEnemys.Enemy RowOf(EnemyAI.TankType kind, StageFile stage) => DataEnemys.enemy[(int)kind, LevelOf(stage)];

    static int LevelOf(StageFile stage) => Math.Max(0, Array.FindLastIndex(DataEnemys.minStage, first => first < stage.Number));

    static bool IsDrivable(Cell cell, int areas = Navigation.AllAreas) =>
        Navigation.SamplePosition(cell.World, out var point, 1, areas) && Gap(point, cell) <= CellSlack;

    static float Gap(Vector3 point, Cell cell) => Vector3.Distance(point with { Y = Cell.GroundHeight }, cell.World);
}
