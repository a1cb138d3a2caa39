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

    static readonly string[] AuraNames = ["healing", "radar", "slowing", "armor"];

    public IEnumerable<string> FindProblems()
    {
        var problems = new List<string>();
        var met = new HashSet<string>();
        foreach (var stage in StageFiles.Campaign.OrderBy(stage => stage.Number))
        {
            using var game = TestGame.Start(Profile.AfterTutorial).LoadBattle(stage.Number);
            problems.AddRange(GroundProblems(stage).Concat(WaveProblems(stage)).Concat(AttackProblems(stage)).Concat(HealingProblems(stage))
                .Concat(MeetingProblems(stage, met))
                .Select(problem => $"{StageFiles.FileName(stage.Number)}: {problem}"));
        }

        return problems;
    }

    static IEnumerable<string> GroundProblems(StageFile stage)
    {
        Cell?[] objects = [stage.Start, stage.CollectObject];
        foreach (var cell in objects.OfType<Cell>().Concat(stage.Pads).Concat(stage.Spawners).Where(cell => !IsDrivable(cell)))
            yield return $"{cell} is not on the navigation grid";

        foreach (var enemy in stage.Enemies)
        {
            if (!IsDrivable(enemy.Cell, enemy.Area > 0 ? Navigation.AreaMask($"Nav{enemy.Area}") : Navigation.AllAreas))
                yield return $"the enemy at {enemy.Cell} is not on its part of the navigation grid";
        }

        foreach (var spawner in stage.Spawners.Where(spawner => !Navigation.CanReach(spawner.World, stage.Start!.Value.World)))
            yield return $"no path leads from the spawner at {spawner} to the start";
    }

    static IEnumerable<string> WaveProblems(StageFile stage) => stage.Waves
        .Where(share => !RowOf(share.Kind, stage).chasePlayer)
        .Select(share => $"the waves hold the kind {share.Kind}, which does not chase");

    static IEnumerable<string> AttackProblems(StageFile stage)
    {
        if (stage.DefendedObject is not { } defended) yield break;

        var attackers = stage.Enemies.Where(enemy => !RowOf(enemy.Kind, stage).prioritizePlayer).ToList();
        if (attackers.Count == 0)
            yield return "no enemy is of a kind that attacks the defended object";
        if (stage.Objectives[0].Type == MissionType.DEFEND && attackers.Count * 2 < stage.Enemies.Count)
            yield return "most of its enemies ignore the defended object";

        var path = new List<Vector3>();
        foreach (var attacker in attackers)
        {
            var areas = attacker.Area > 0 ? Navigation.AreaMask($"Nav{attacker.Area}") : Navigation.AllAreas;
            if (!Navigation.FindPath(attacker.Cell.World, defended.World, path, areas) || Gap(path[^1], defended) > AttackRange)
                yield return $"the attacker at {attacker.Cell} has no complete path to the defended object";
        }
    }

    /// <summary>The last tank that the stage's strength asks for must outshoot a healer even with no upgrade.</summary>
    static IEnumerable<string> HealingProblems(StageFile stage)
    {
        var kinds = KindsOf(stage);
        if (!kinds.Any(kind => RowOf(kind, stage).ability == HealingAura)) yield break;

        var strength = DataStages.stage[stage.Number - 1].overall;
        var tank = DataTank.playerTank.Take(DataTank.GarageModels).Where(model => model.overall <= strength).MaxBy(model => model.overall)
            ?? DataTank.playerTank[0];
        var damage = tank.standardDamage * tank.magazineSize / (tank.reloadSpeed * tank.magazineSize + tank.magazineReloadTime);
        var healedShare = DataAbilities.ability[HealingAura - 1].value / 100 * FirebaseRemote.instance.EnemyHpMultiplier(stage.Number - 1);
        foreach (var kind in kinds.Where(kind => RowOf(kind, stage).lifes * healedShare >= damage))
            yield return $"a healed {kind} gains life faster than the {tank.name} takes it";
    }

    /// <summary>
    /// A stage brings in at most one enemy kind or aura that the player has not met. An aura that a kind has from the first stage
    /// on is part of that kind.
    /// </summary>
    static IEnumerable<string> MeetingProblems(StageFile stage, HashSet<string> met)
    {
        var kinds = KindsOf(stage);
        var news = new List<string>();
        foreach (var kind in kinds.Where(kind => met.Add(kind.ToString())))
        {
            news.Add(kind.ToString());
            if (FirstRowOf(kind).ability > 0) met.Add(AuraNames[FirstRowOf(kind).ability - 1]);
        }

        foreach (var aura in kinds.Select(kind => RowOf(kind, stage).ability).Where(aura => aura > 0).Select(aura => AuraNames[aura - 1]))
        {
            if (met.Add(aura)) news.Add($"the {aura} aura");
        }

        if (news.Count > 1)
            yield return $"it brings in {string.Join(" and ", news)} at once";
    }

    static List<EnemyAI.TankType> KindsOf(StageFile stage) =>
        [.. stage.Enemies.Select(enemy => enemy.Kind).Concat(stage.Waves.Select(share => share.Kind)).Distinct().Order()];

    static DataEnemys.Enemy FirstRowOf(EnemyAI.TankType kind) => DataEnemys.enemy[(int)kind, 0];

    static DataEnemys.Enemy RowOf(EnemyAI.TankType kind, StageFile stage) =>
        DataEnemys.enemy[(int)kind, Math.Max(0, Array.FindLastIndex(DataEnemys.minStage, first => first < stage.Number))];

    static bool IsDrivable(Cell cell, int areas = Navigation.AllAreas) =>
        Navigation.SamplePosition(cell.World, out var point, 1, areas) && Gap(point, cell) <= CellSlack;

    static float Gap(Vector3 point, Cell cell) => Vector3.Distance(point with { Y = Cell.GroundHeight }, cell.World);
}
