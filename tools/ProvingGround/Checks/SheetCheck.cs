using Vantor.GoogleDriveAccess;

namespace Sentrix.ProvingGround;

/// <summary>The balance sheets hold what the rules take for granted when they read them.</summary>
sealed class SheetCheck : IContentCheck
{
    const int Stages = 120;
    const int CrewMissionsPerLevel = 5;

    /// <summary>The sheet's first row, after its title and its column names.</summary>
    const int FirstRowLine = 3;

    static readonly (int Rows, string Why, string[] Sheets)[] RowCounts =
    [
        (Stages + 1, $"one for each of the {Stages} campaign stages and one for the tutorial", ["stages", "supply_drops", "turret_helper",
            "emp_helper", "video_reward"]),
        (Stages, $"one for each of the {Stages} campaign stages", ["sink_boosts", "powerup_prices", "daily_rewards"]),
        (Stages * CrewMissionsPerLevel, $"{CrewMissionsPerLevel} for each player level", ["crew_missions"]),
        (25, "one for each product of the store", ["iap"]),
        (4, "one for each aura, or for each crew member", ["abilities", "crew"]),
    ];

    public IEnumerable<string> FindProblems()
    {
        List<string> layout;
        using (TestGame.Empty()) layout = [.. Layout(), .. EnemyColumns()];

        // The tables cannot be trusted, or even loaded, until the sheets have their shape.
        if (layout.Count > 0) return layout;

        using TestGame game = TestGame.Start(Profile.AfterTutorial);
        DataDailyTriggers.Init();
        return [.. Tanks(), .. OnlineTanks(), .. Upgrades(), .. Enemies(), .. CrewMissions(), .. DailyTasks(), .. Levels(), .. Tutorial()];
    }

    static IEnumerable<string> Layout()
    {
        TSVFileList files = TSVManager.Instance.Files;
        foreach (string name in Resources.List("TSV").Select(path => path["TSV/".Length..]).Union(files.tsvs.Keys))
        {
            string[][]? lines = Resources.Text($"TSV/{name}")?.Split('\n').Select(line => line.Split('\t')).ToArray();
            if (lines == null || files[name] == null)
            {
                yield return $"{name}: a sheet must be both shipped and listed in tsvcfg";
            }
            else if (Array.FindIndex(lines, line => line.Length != lines[0].Length) is >= 0 and var uneven)
            {
                yield return $"{name}: line {uneven + 1} must have the first line's {lines[0].Length} fields (no final line break)";
            }
            else if (RowCounts.FirstOrDefault(count => count.Sheets.Contains(name)) is { Rows: > 0 } count
                && Sheet.Load(name).Count is var found && found != count.Rows)
            {
                var (line, fix) = found > count.Rows
                    ? (FirstRowLine + count.Rows, "take away the rows from this line on")
                    : (FirstRowLine + found, "add the missing rows before this line");
                yield return $"src/Content/Resources/TSV/{name}.txt, line {line}: there must be {count.Rows} rows, {count.Why}, " +
                    $"and there are {found}: {fix}";
            }
        }
    }

    /// <summary>Each kind of enemy has the columns of the first, with its own number in place of 1.</summary>
    static IEnumerable<string> EnemyColumns()
    {
        const string Ending = "_type1";
        string[] headers = Resources.Text("TSV/enemy_types")!.Split('\n')[1].Split('\t').Select(name => name.Trim()).ToArray();
        string[] prefixes = [.. headers.Where(name => name.EndsWith(Ending, StringComparison.Ordinal)).Select(name => name[..^1])];
        foreach (EnemyAI.TankType kind in Enum.GetValues<EnemyAI.TankType>())
        {
            string[] missing = [.. prefixes.Select(prefix => $"{prefix}{(int)kind + 1}").Except(headers)];
            if (missing.Length == 0) continue;

            yield return $"src/Content/Resources/TSV/enemy_types.txt, line 2: the kind {kind} lacks {missing.Length} of the " +
                $"{prefixes.Length} columns of a kind ({string.Join(", ", missing.Take(3))}...): add them, with a value in every row";
        }
    }

    static IEnumerable<string> Tanks()
    {
        foreach ((int model, DataTank.PlayerTank tank) in DataTank.playerTank.Index())
        {
            string at = $"tanks, tank_{model}";
            if (tank.armor < 0) yield return $"{at}: a tank without armor has 0";
            if (tank.emp >= 0 && tank.empRadius <= 0.5f) yield return $"{at}: a pulse needs a radius above 0.5";
            if (tank.detachmentThreshold <= 0 || tank.brakeTimeToMax <= 0) yield return $"{at}: detachment and brake time must be above 0";
            if (tank.tankMoveSpeed <= 0 || tank.bodyRotationSpeed <= 0 || tank.cannonRotationSpeed <= 0 || tank.reloadSpeed <= 0)
                yield return $"{at}: a speed or the reload time is 0 or unreadable";

            if (model >= DataTank.GarageModels) continue;

            if (tank is not { activeSlots: 1, ammoSlots: 1, passiveSlots: >= 0 and <= 5 })
                yield return $"slots, tank_{model}: a tank has 1 active, 1 ammo and 0 to 5 passive slots";

            if (tank.unlockPriceSilver < 0 && tank.unlockPriceGold < 0) yield return $"{at}: it has no price";
        }
    }

    // Peers are never told a tank's armor, and fly every shell at the first online model's speed.
    static IEnumerable<string> OnlineTanks()
    {
        DataTank.PlayerTank[] online = DataTank.playerTank[DataTank.FirstOnlineModel..];
        if (online.Any(tank => tank.armor != 0)) yield return "tanks: the online models must have armor 0";
        if (online.Any(tank => tank.standardSpeed != online[0].standardSpeed))
            yield return "tanks: the online models must share a shell speed";

        if (DataUpgrades.tank.SelectMany(tank => tank.armor).Any(level => level.statParameterMp != 0))
            yield return "upgrades: the online value of an armor level must be 0";
    }

    static IEnumerable<string> Upgrades()
    {
        foreach (DataUpgrades.UpgradeType type in Enum.GetValues<DataUpgrades.UpgradeType>())
        {
            if (DataUpgrades.tank.Select(tank => tank.Line(type).Count).Where(count => count > 0).Distinct().Count() > 1)
                yield return $"upgrades: {type} must have the same number of levels on every tank that has it";
        }

        Sheet sheet = Sheet.Load("upgrades");
        foreach ((int model, DataUpgrades.TankUpgrades tank) in DataUpgrades.tank.Index())
        {
            string at = $"upgrades, tank {model}";
            int[] kinds = [.. sheet.Select(row => row.Text($"type_{model}")).Where(word => word != "").Select(KindOf)];
            if (!kinds.SequenceEqual(kinds.Order()) || !kinds.Distinct().SequenceEqual(Enumerable.Range(0, tank.upgradesTypes)))
                yield return $"{at}: the kinds must be in type order, with none skipped";

            if (tank.turretDps.Count >= DataTurretHelper.Levels) yield return $"{at}: the side gun has 3 levels at most";
            if (tank.rof.Sum(level => level.statParameter) >= DataTank.playerTank[model].reloadSpeed)
                yield return $"{at}: the reload levels take off the whole reload time";
        }

        static int KindOf(string word) => (int)DataUpgrades.StrToType(word);
    }

    static IEnumerable<string> Enemies()
    {
        const string File = "src/Content/Resources/TSV/enemy_types.txt";
        int[] stages = DataEnemys.minStage;
        if (Enumerable.Range(1, Math.Max(stages.Length - 1, 0)).FirstOrDefault(row => stages[row] <= stages[row - 1]) is > 0 and var flat)
            yield return $"{File}, line {FirstRowLine + flat}: min_stage_id does not rise here: the rows must rise by it";
        if (stages.LastOrDefault() != Stages)
            yield return $"{File}, line {FirstRowLine + stages.Length - 1}: the last row is the tutorial's, with min_stage_id {Stages}";

        foreach (EnemyAI.TankType kind in Enum.GetValues<EnemyAI.TankType>())
        {
            int type = (int)kind + 1;
            DataEnemys.Enemy[] levels =
                [.. Enumerable.Range(0, DataEnemys.enemyLevels).Select(level => DataEnemys.enemy[(int)kind, level])];
            if (levels[^1].lifes > levels[0].lifes || levels[^1].cannonDamage > levels[0].cannonDamage)
            {
                yield return $"{File}, line {FirstRowLine + levels.Length - 1}: the tutorial's {kind} is stronger than the first " +
                    $"stage's: give hp_type{type} and bullet_damage_type{type} no more than in the first row";
            }

            int needed = EnemyKinds.Of(kind).SpecialValues;
            int wrong = Array.FindIndex(levels, enemy => enemy.special.Split(';') is var parts
                && (parts.Length < needed || !parts.All(IsNumber)));
            if (wrong >= 0)
                yield return $"{File}, line {FirstRowLine + wrong}: special_type{type} must hold at least {needed} number(s), split by ';'";
        }

        static bool IsNumber(string text) => SheetRow.TryFloat(text, out _);
    }

    static IEnumerable<string> CrewMissions()
    {
        foreach ((int index, DataCrew.CrewMission mission) in DataCrew.crewMission.Index())
        {
            string at = $"crew_missions, row {index + 1}";
            if (mission.level != index / CrewMissionsPerLevel + 1) yield return $"{at}: there must be five missions a level, in order";
            if (!TimeSpan.TryParseExact(mission.time, @"h\:m\:s", null, out _)) yield return $"{at}: the time must be h:m:s, under a day";
            if (Translations.Get(mission.description) == "") yield return $"{at}: there is no text \"{mission.description}\"";
        }
    }

    static IEnumerable<string> DailyTasks()
    {
        foreach (DataDaily.DailyType type in Enum.GetValues<DataDaily.DailyType>())
        {
            DataDaily.Mission[] rows = [.. DataDaily.mission.Where(row => row.dailyType == type)];
            bool everywhere = type is DataDaily.DailyType.destroy or DataDaily.DailyType.finish;
            int gap = Enumerable.Range(1, Stages)
                .Where(stage => everywhere || (rows.Any(row => row.minStage <= stage) && rows.Any(row => row.maxStage >= stage)))
                .FirstOrDefault(stage => !rows.Any(row => row.minStage <= stage && stage <= row.maxStage));
            if (gap > 0) yield return $"daily_tasks: no {type} task covers stage {gap}";
            if (rows.Any(row => row.minPar < 1)) yield return $"daily_tasks: a {type} task with a target below 1 pays at once";
        }
    }

    static IEnumerable<string> Levels()
    {
        if (!IsRising(DataPlayerLevel.xp)) yield return "level_required: the experience must rise from row to row";
    }

    /// <summary>The menu tutorial leads the player from a stage that is too strong to the first health upgrade, and on.</summary>
    static IEnumerable<string> Tutorial()
    {
        DataStages.Stage[] stages = DataStages.stage;
        DataUpgrades.Upgrade health = DataUpgrades.tank[0].hp[0];
        int fresh = DataTank.playerTank[0].overall;
        int upgraded = fresh + health.overall;
        if (stages[0].overall > fresh || stages[1].overall <= fresh || stages[1].overall > upgraded || stages[2].overall > upgraded)
            yield return "stages: the first tank must do for stage 1, and for stages 2 and 3 only with its first health upgrade";

        if (stages[0].mission[0].reward < health.priceSilver) yield return "stages: stage 1's main reward must pay for that upgrade";
        if (DataTank.playerTank[DataTank.TutorialModel].emp < 0) yield return "tanks: the tutorial's tank needs a pulse";
    }

    static bool IsRising(int[] values) => values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);
}
