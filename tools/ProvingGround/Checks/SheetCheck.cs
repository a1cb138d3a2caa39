/*
 * Checks the balance sheets in two stages. Layout, EnemyColumns and ModelIds first look at the
 * shape and text of the sheets in an empty game; if they find anything, FindProblems returns that
 * alone, because the later checks read tables loaded from these sheets. Otherwise a second game is
 * started and the other iterators test the loaded values, from tanks and upgrades to the
 * tutorial's path. SheetLines turns a row or parameter back into a place in the file. Both stages
 * put their lazy iterators into a list before their game is disposed.
 */
using System.Globalization;
using Vantor.GoogleDriveAccess;

namespace Sentrix.ProvingGround;

/// <summary>The balance sheets hold what the rules take for granted when they read them.</summary>
sealed class SheetCheck : IContentCheck
{
    const int Stages = 120;
    const int CrewMissionsPerLevel = 5;

    const int FirstRowLine = SheetLines.FirstRowLine;

    /// <summary>
    /// Sheets not named here have no fixed row count. The lookup in Layout takes Rows above 0 as
    /// the sign that an entry was found, so no entry may ask for 0 rows. The sums come to 121 rows
    /// for a campaign sheet with the tutorial, and to 600 for crew_missions.
    /// </summary>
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
        // With a kind put in the middle of the enumeration, the enemy columns belong to the kind before: the stages check says so once,
        // and the enemy sheet's own checks, its columns among them, wait until the kind is moved to the end.
        bool shifted = KindOrder.Shifted();
        List<string> layout;
        // The empty game ends with this statement, before the next one starts, since a process
        // holds one game.
        using (TestGame.Empty()) layout = [.. Layout(), .. shifted ? Enumerable.Empty<string>() : [.. EnemyColumns(), .. ModelIds()]];

        // The tables cannot be trusted, or even loaded, until the sheets have their shape.
        if (layout.Count > 0) return layout;

        using TestGame game = TestGame.Start(Profile.AfterTutorial);
        DataDailyTriggers.Init();
        // Enemies() runs nothing yet; its body is carried out when the next line spreads it.
        IEnumerable<string> enemies = shifted ? [] : Enemies();
        return [.. Tanks(), .. OnlineTanks(), .. Upgrades(), .. enemies, .. CrewMissions(), .. DailyTasks(), .. Levels(), .. Tutorial()];
    }

    /// <summary>
    /// The tests for a sheet form one chain, so it gets one problem at most per run, and a later
    /// test can count on the earlier ones: rows are counted once the sheet is present, even and
    /// without repeated columns.
    /// </summary>
    static IEnumerable<string> Layout()
    {
        TSVFileList files = TSVManager.Instance.Files;
        // The union of shipped and listed names brings in a sheet that is missing on either side.
        foreach (string name in Resources.List("TSV").Select(path => path["TSV/".Length..]).Union(files.tsvs.Keys))
        {
            string[][]? lines = Resources.Text($"TSV/{name}")?.Split('\n').Select(line => line.Split('\t')).ToArray();
            if (lines == null || files[name] == null)
            {
                yield return $"{name}: a sheet must be both shipped and listed in tsvcfg";
            }
            else if (UnevenLine(lines) is >= 0 and var uneven)
            {
                // The line blamed is the one that differs from most, so a short title line is told at line 1.
                var usual = lines[uneven == 0 ? 1 : 0].Length;
                var others = uneven == 0 ? "the other lines have" : "the title line has";
                yield return $"src/Content/Resources/TSV/{name}.txt, line {uneven + 1}: it has {lines[uneven].Length} fields and " +
                    $"{others} {usual}: give every line as many, the title and #EOF lines too, with no line break after the last";
            }
            else if (lines.Length >= HeaderLine(files[name]!)
                && TSVData.RepeatedHeader(lines[HeaderLine(files[name]!) - 1]) is var (header, first, second))
            {
                // Counts the titles that occur more than once and takes off the one already named:
                // a, b, a, b, c has two such titles, so 1 more is told. Blank titles don't count.
                var others = lines[HeaderLine(files[name]!) - 1].Select(title => title.Trim()).Where(title => title.Length > 0)
                    .GroupBy(title => title).Count(titles => titles.Count() > 1) - 1;
                yield return $"src/Content/Resources/TSV/{name}.txt, line {HeaderLine(files[name]!)}: the column {header} is given twice, " +
                    $"in columns {first} and {second}{(others > 0 ? $", and {others} more columns are too" : "")}, and the game reads " +
                    "only the first: take the second column away from every line, or give it the name it was meant to have";
            }
            else if (RowCounts.FirstOrDefault(count => count.Sheets.Contains(name)) is { Rows: > 0 } count
                && Sheet.Load(name).Count is var found && found != count.Rows)
            {
                // With 121 rows wanted, 123 found point to FirstRowLine + 121, the first row too
                // many, and 119 found point to FirstRowLine + 119, just after the last row.
                var (line, fix) = found > count.Rows
                    ? (FirstRowLine + count.Rows, "take away the rows from this line on")
                    : (FirstRowLine + found, "add the missing rows before this line");
                yield return $"src/Content/Resources/TSV/{name}.txt, line {line}: there must be {count.Rows} rows, {count.Why}, " +
                    $"and there are {found}: {fix}";
            }
        }
    }

    /// <summary>
    /// A descriptorRow below 1 gives way to the default. The result counts from 1, hence the - 1
    /// where it indexes lines.
    /// </summary>
    static int HeaderLine(TSVFile file) => file.descriptorRow < 1 ? TSVData.DefaultDescriptorRowNumber : file.descriptorRow;

    /// <summary>The first line whose count of fields differs from that of most lines, or -1 when all have the same.</summary>
    static int UnevenLine(string[][] lines)
    {
        // The most common count is the norm, not that of the first line: with 5, 7, 7 fields the
        // title line is the odd one. On a tie MaxBy keeps the group met first.
        int usual = lines.GroupBy(line => line.Length).MaxBy(lengths => lengths.Count())!.Key;
        return Array.FindIndex(lines, line => line.Length != usual);
    }

    /// <summary>Each kind of enemy has the columns of the first, with its own number in place of 1.</summary>
    static IEnumerable<string> EnemyColumns()
    {
        const string Ending = "_type1";
        string[] headers = Resources.Text("TSV/enemy_types")!.Split('\n')[1].Split('\t').Select(name => name.Trim()).ToArray();
        // Cutting the final 1 leaves a stem that any kind's number can follow: hp_type1 becomes
        // hp_type, and hp_type4 is then the column of the kind with value 3.
        string[] prefixes = [.. headers.Where(name => name.EndsWith(Ending, StringComparison.Ordinal)).Select(name => name[..^1])];
        foreach (EnemyAI.TankType kind in Enum.GetValues<EnemyAI.TankType>())
        {
            // Except keeps the order of the stems, so missing[0] is the first gap in the kind's
            // block, which Place relies on.
            string[] missing = [.. prefixes.Select(prefix => $"{prefix}{(int)kind + 1}").Except(headers)];
            if (missing.Length == 0) continue;

            var named = string.Join(", ", missing.Take(3)) + (missing.Length > 3 ? $" and {missing.Length - 3} more" : "");
            yield return $"src/Content/Resources/TSV/enemy_types.txt, line 2: the kind {kind} lacks {missing.Length} of the " +
                $"{prefixes.Length} columns of a kind ({named}): add {(missing.Length == 1 ? "it" : "them")}, with a value in every " +
                $"row, {Place(headers, prefixes, kind, missing[0])}";
        }
    }

    /// <summary>
    /// Each kind's model_id, read from the text of the sheet rather than from the loaded table, so that it is told in the same run as a
    /// short line or a missing column, which keep the table from loading.
    /// </summary>
    static IEnumerable<string> ModelIds()
    {
        string[][] lines = [.. Resources.Text("TSV/enemy_types")!.Split('\n').Select(line => line.Split('\t').Select(cell => cell.Trim()).ToArray())];
        foreach (EnemyAI.TankType kind in Enum.GetValues<EnemyAI.TankType>())
        {
            int type = (int)kind + 1;
            int column = Array.IndexOf(lines[1], $"model_id_type{type}");
            // EnemyColumns tells of a missing column, so it is passed over here.
            if (column < 0) continue;

            // Index comes before Skip, so a row keeps its place in the whole file and wrong.Index
            // + 1 is its line. Reading ends at #EOF, and #IGNORE rows are left out.
            var rows = lines.Index().Skip(FirstRowLine - 1).TakeWhile(row => row.Item[0] != "#EOF").Where(row => row.Item[0] != "#IGNORE");
            // A row too short to have the column is skipped, as Layout tells of uneven lines.
            var wrong = rows.FirstOrDefault(row => row.Item.Length > column && !IsNumber(row.Item[column], type));
            // When no row is wrong, FirstOrDefault gives a default tuple, whose Item is null.
            if (wrong.Item is null) continue;

            yield return $"src/Content/Resources/TSV/enemy_types.txt, line {wrong.Index + 1}: model_id_type{type} is " +
                $"{wrong.Item[column]}: every kind's model_id is its place in EnemyAI.TankType plus 1, the number in its column names: " +
                $"write {type} in every row";
        }
    }

    static bool IsNumber(string cell, int number) =>
        int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) && read == number;

    /// <summary>Where the first missing column goes: after the column before it in the kind's block, or the block before.</summary>
    static string Place(string[] headers, string[] prefixes, EnemyAI.TankType kind, string column)
    {
        var number = (int)kind + 1;
        var at = Array.FindIndex(prefixes, prefix => $"{prefix}{number}" == column);
        // With the stems hp_type and bullet_damage_type, a missing bullet_damage_type3 goes after
        // hp_type3, and a missing hp_type3 after bullet_damage_type2, the end of the block before.
        // Kind 1 has no block before it, hence the first column.
        var before = at > 0 ? $"{prefixes[at - 1]}{number}" : number > 1 ? $"{prefixes[^1]}{number - 1}" : headers[0];
        // The neighbour can be absent too, when the kind before lacks its last column; the advice
        // then falls back on the order.
        return Array.IndexOf(headers, before) >= 0 ? $"putting {column} just after {before}" : "in the order of the first kind's";
    }

    static IEnumerable<string> Tanks()
    {
        SheetLines tanks = new("tanks"), slots = new("slots");
        foreach ((int model, DataTank.PlayerTank tank) in DataTank.playerTank.Index())
        {
            string At(string parameter) => $"{tanks.AtParameter(parameter)}, tank_{model}";
            if (tank.armor < 0) yield return $"{At("Armor")}: a tank without armor has 0: write 0 in place of locked";
            // A negative emp means that the tank has no pulse, so its radius is not looked at.
            if (tank.emp >= 0 && tank.empRadius <= 0.5f)
                yield return $"{At("EMP_radius")}: a pulse needs a radius above 0.5: raise it, or write locked in the line of EMP";
            // The first bad value in this order is the one told, so a tank with several shows the
            // next once that is put right.
            if (FirstAtMostZero(("Detachment Threshold", tank.detachmentThreshold), ("Brake Time To Max", tank.brakeTimeToMax),
                ("Tank Move Speed", tank.tankMoveSpeed), ("Body Rotation Speed", tank.bodyRotationSpeed),
                ("Cannon Rotation Speed", tank.cannonRotationSpeed), ("Reload Time", tank.reloadSpeed)) is { } parameter)
            {
                yield return $"{At(parameter)}: it is 0 or unreadable: write a number above 0";
            }

            // Models from GarageModels on are held to the rules above, but not to those on slots
            // and price.
            if (model >= DataTank.GarageModels) continue;

            (string Parameter, int Found, string Needed)[] slotCounts =
            [
                ("Skill aktywny", tank.activeSlots, "1"),
                ("Ammo", tank.ammoSlots, "1"),
                ("liczba slotów na pasywki", tank.passiveSlots, "0 to 5"),
            ];
            // Needed doubles as the rule: "1" asks for exactly one slot, and the other text for 0
            // to 5. Rewording "1" would send a slot to the wrong test.
            foreach (var (slot, found, needed) in slotCounts.Where(slot => slot.Needed == "1" ? slot.Found != 1 : slot.Found is < 0 or > 5))
            {
                yield return $"{slots.AtParameter(slot)}, tank_{model}: a tank has 1 active, 1 ammo and 0 to 5 passive slots: " +
                    $"write {needed}";
            }

            // One price of 0 or more, in either currency, is enough.
            if (tank.unlockPriceSilver < 0 && tank.unlockPriceGold < 0)
                yield return $"{At("unlock_price_silver")}: it has no price: give it a silver price here or a gold one in the next line";
        }

        // When no value is at fault, the default tuple comes back and its Parameter is null, which
        // the caller's pattern takes as no problem.
        static string? FirstAtMostZero(params (string Parameter, float Value)[] values) =>
            values.FirstOrDefault(value => value.Value <= 0).Parameter;
    }

    // Peers are never told a tank's armor, and fly every shell at the first online model's speed.
    static IEnumerable<string> OnlineTanks()
    {
        SheetLines tanks = new("tanks");
        DataTank.PlayerTank[] online = DataTank.playerTank[DataTank.FirstOnlineModel..];
        // The index within the slice starts at 0, so FirstOnlineModel is added to get the tank's
        // number in the sheet.
        string Models(Func<DataTank.PlayerTank, bool> wrong) => string.Join(", ",
            online.Index().Where(model => wrong(model.Item)).Select(model => $"tank_{DataTank.FirstOnlineModel + model.Index}"));

        if (online.Any(tank => tank.armor != 0))
            yield return $"{tanks.AtParameter("Armor")}: the online models must have armor 0: write 0 in {Models(tank => tank.armor != 0)}";
        if (online.Any(tank => tank.standardSpeed != online[0].standardSpeed))
        {
            yield return $"{tanks.AtParameter("Standard Speed")}: the online models must share a shell speed: give " +
                $"{Models(tank => tank.standardSpeed != online[0].standardSpeed)} the speed of tank_{DataTank.FirstOnlineModel}";
        }

        Sheet sheet = Sheet.Load("upgrades");
        SheetLines upgrades = new("upgrades");
        for (int model = 0; model < DataUpgrades.tank.Length; model++)
        {
            // One row is told for each model: the first whose type is armor and whose online value
            // isn't 0.
            if (sheet.FirstOrDefault(row => row.Text($"type_{model}") == "armor"
                && row.Float($"statParameter_mp_{model}") != 0) is { } row)
            {
                yield return $"{upgrades.AtRow(row.Index)}, statParameter_mp_{model}: the online value of an armor level must be 0: " +
                    "write 0";
            }
        }
    }

    static IEnumerable<string> Upgrades()
    {
        Sheet sheet = Sheet.Load("upgrades");
        SheetLines lines = new("upgrades");
        foreach (DataUpgrades.UpgradeType type in Enum.GetValues<DataUpgrades.UpgradeType>())
        {
            int[] counts = [.. DataUpgrades.tank.Select(tank => tank.Line(type).Count)];
            // Tanks without this type have a count of 0 and are left out, so 5, 0, 5 passes. With
            // 5, 0, 4 tank 0 sets the norm, and tank 2 is told to have 5 rows.
            if (counts.Where(count => count > 0).Distinct().Count() > 1)
            {
                int first = Array.FindIndex(counts, count => count > 0);
                int odd = Array.FindIndex(counts, count => count > 0 && count != counts[first]);
                yield return $"{lines.At(2)}, type_{odd}: {type} must have the same number of levels on every tank that has it: " +
                    $"give tank {odd} {counts[first]} rows of it, as tank {first} has";
            }
        }

        foreach ((int model, DataUpgrades.TankUpgrades tank) in DataUpgrades.tank.Index())
        {
            SheetRow[] rows = [.. sheet.Where(row => row.Text($"type_{model}") != "")];
            int[] kinds = [.. rows.Select(row => KindOf(row.Text($"type_{model}")))];
            // Finds the first row whose kind is lower than that of the row above. The range starts
            // at 1, so 0 means no such row; Math.Max keeps the count from going negative for a
            // tank without rows, which Range would refuse.
            int disorder = Enumerable.Range(1, Math.Max(kinds.Length - 1, 0)).FirstOrDefault(at => kinds[at] < kinds[at - 1]);
            // The second half finds a skipped kind: 0, 0, 2 doesn't fall anywhere, but with two
            // upgradesTypes its distinct kinds should be 0 and 1.
            if (disorder > 0 || !kinds.Distinct().SequenceEqual(Enumerable.Range(0, tank.upgradesTypes)))
            {
                // If a kind is skipped without any fall, disorder is 0 and the tank's first row is
                // told; a tank with no rows falls back on row 0.
                int line = lines.LineOfRow(rows.ElementAtOrDefault(disorder)?.Index ?? 0);
                yield return $"{lines.At(line)}, type_{model}: the kinds must be in type order, with none skipped: " +
                    $" list {string.Join(", ", Enumerable.Range(0, tank.upgradesTypes).Select(Word))} in that order";
            }

            SheetRow[] turret = [.. rows.Where(row => KindOf(row.Text($"type_{model}")) == (int)DataUpgrades.UpgradeType.turretDps)];
            // At most Levels - 1 rows are allowed, so turret[Levels - 1] is the first one too
            // many.
            if (tank.turretDps.Count >= DataTurretHelper.Levels)
            {
                int line = lines.LineOfRow(turret[DataTurretHelper.Levels - 1].Index);
                yield return $"{lines.At(line)}, type_{model}: the side gun has 3 levels at most: " +
                    "take away the turret_dps rows from this line on";
            }

            // The cuts of all levels are summed: on a 3 s reload, three cuts of 1 s leave nothing
            // and fail, while 1, 1 and 0.5 leave half a second.
            if (tank.rof.Sum(level => level.statParameter) >= DataTank.playerTank[model].reloadSpeed)
            {
                int last = rows.Last(row => KindOf(row.Text($"type_{model}")) == (int)DataUpgrades.UpgradeType.rof).Index;
                yield return $"{lines.AtRow(last)}, statParameter_{model}: the reload levels take off the whole reload time: make them " +
                    $"add up to less than the tank's {DataTank.playerTank[model].reloadSpeed} s";
            }
        }

        static int KindOf(string word) => (int)DataUpgrades.StrToType(word);
        // Finds the sheet's word for a kind by turning the words into numbers until one fits, so
        // the order in the message comes from UpgradeType and not from this list.
        static string Word(int kind) => Array.Find(["hp", "dps", "rof", "turret_dps", "armor", "area_damage", "rocket_cooldown"],
            word => KindOf(word) == kind)!;
    }

    static IEnumerable<string> Enemies()
    {
        const string File = "src/Content/Resources/TSV/enemy_types.txt";
        int[] stages = DataEnemys.minStage;
        // Stages must rise strictly, so 0, 10, 10 is told at index 2. The range starts at 1, so 0
        // means that all rise.
        if (Enumerable.Range(1, Math.Max(stages.Length - 1, 0)).FirstOrDefault(row => stages[row] <= stages[row - 1]) is > 0 and var flat)
            yield return $"{File}, line {FirstRowLine + flat}: min_stage_id does not rise here: the rows must rise by it";
        // With no rows, LastOrDefault gives 0, which isn't 120 and so is told as well.
        if (stages.LastOrDefault() != Stages)
            yield return $"{File}, line {FirstRowLine + stages.Length - 1}: the last row is the tutorial's, with min_stage_id {Stages}";

        foreach (EnemyAI.TankType kind in Enum.GetValues<EnemyAI.TankType>())
        {
            int type = (int)kind + 1;
            // Takes one kind through all levels: levels[0] is the first stage's row and levels[^1]
            // the tutorial's. An index here plus FirstRowLine gives the line in the sheet.
            DataEnemys.Enemy[] levels =
                [.. Enumerable.Range(0, DataEnemys.enemyLevels).Select(level => DataEnemys.enemy[(int)kind, level])];
            // Equal values pass; more life or more damage in the last row is enough to fail.
            if (levels[^1].lifes > levels[0].lifes || levels[^1].cannonDamage > levels[0].cannonDamage)
            {
                yield return $"{File}, line {FirstRowLine + levels.Length - 1}: the tutorial's {kind} is stronger than the first " +
                    $"stage's: give hp_type{type} and bullet_damage_type{type} no more than in the first row";
            }

            // The kind reads exactly so many numbers: one too few is a value it lacks, one too many a value that nothing reads.
            int needed = EnemyKinds.Of(kind).SpecialValues;
            // For a kind that reads two numbers, 1.5;3 passes, while 1.5 has too few parts and
            // 1.5;x has a part that is no number. The first such row is told for each kind.
            int wrong = Array.FindIndex(levels, enemy => enemy.special.Split(';') is var parts
                && (parts.Length != needed || !parts.All(IsNumber)));
            if (wrong >= 0)
            {
                var parts = levels[wrong].special.Split(';');
                // A part that is no number takes precedence: the raw text is shown then, and the
                // count only when all parts can be read.
                var told = parts.All(IsNumber) ? $"holds {Numbers(parts.Length)}" : $"holds \"{levels[wrong].special}\", which is not all numbers";
                yield return $"{File}, line {FirstRowLine + wrong}: special_type{type} {told}, and {kind} reads {Numbers(needed)} " +
                    $"(its SpecialValues in {EnemyKinds.File}): write {Numbers(needed)}{(needed > 1 ? ", split by ';'," : "")} or " +
                    "change SpecialValues to the count that the kind now reads";
            }
        }

        static bool IsNumber(string text) => SheetRow.TryFloat(text, out _);

        static string Numbers(int count) => count == 1 ? "1 number" : $"{count} numbers";
    }

    static IEnumerable<string> CrewMissions()
    {
        SheetLines lines = new("crew_missions");
        foreach ((int index, DataCrew.CrewMission mission) in DataCrew.crewMission.Index())
        {
            string at = lines.AtRow(index);
            // Whole division groups the rows by five: rows 0 to 4 belong to level 1, and row 5
            // starts level 2.
            int level = index / CrewMissionsPerLevel + 1;
            if (mission.level != level)
                yield return $"{at}: there must be five missions a level, in order: write {level} as its max_stage_unlocked";
            // The format takes no day part, so 23:59:59 passes and 24:00:00 doesn't.
            if (!TimeSpan.TryParseExact(mission.time, @"h\:m\:s", null, out _))
                yield return $"{at}: the time must be h:m:s, under a day: write it as hours:minutes:seconds, such as 00:30:00";
            if (Translations.Get(mission.description) == "")
            {
                yield return $"{at}: there is no text \"{mission.description}\": add it to every language in " +
                    "src/Content/Resources/Languages, or name a text that is there";
            }
        }
    }

    static IEnumerable<string> DailyTasks()
    {
        SheetLines lines = new("daily_tasks");
        foreach (DataDaily.DailyType type in Enum.GetValues<DataDaily.DailyType>())
        {
            (int Row, DataDaily.Mission Task)[] rows = [.. DataDaily.mission.Index().Where(row => row.Item.dailyType == type)];
            // destroy and finish tasks must cover all the stages; another type may start late or
            // end early, but must have no hole between its lowest and highest stage.
            bool everywhere = type is DataDaily.DailyType.destroy or DataDaily.DailyType.finish;
            // For a type with rows for 1 to 10 and 15 to 30, stage 11 is the first that no row
            // takes in. Stages count from 1, so 0 means no gap.
            int gap = Enumerable.Range(1, Stages)
                .Where(stage => everywhere || (rows.Any(row => row.Task.minStage <= stage) && rows.Any(row => row.Task.maxStage >= stage)))
                .FirstOrDefault(stage => !rows.Any(row => row.Task.minStage <= stage && stage <= row.Task.maxStage));
            if (gap > 0)
            {
                int before = rows.LastOrDefault(row => row.Task.maxStage < gap, rows.FirstOrDefault((-1, null!))).Row;
                string at = before < 0 ? lines.At(2) : lines.AtRow(before);
                yield return $"{at}: no {type} task covers stage {gap}: add a row of type {type} whose min_max_stage_id takes it in";
            }

            foreach (var (row, _) in rows.Where(row => row.Task.minPar < 1))
                yield return $"{lines.AtRow(row)}: a {type} task with a target below 1 pays at once: give parameter a target of 1 or more";
        }
    }

    static IEnumerable<string> Levels()
    {
        int[] xp = DataPlayerLevel.xp;
        // The numbers must rise strictly. flat is an index into xp, and the message points to row
        // flat - 1, so xp[1] belongs to the sheet's first row.
        int flat = Enumerable.Range(1, Math.Max(xp.Length - 1, 0)).FirstOrDefault(level => xp[level] <= xp[level - 1]);
        if (flat > 0)
        {
            yield return $"{new SheetLines("level_required").AtRow(flat - 1)}: xp_required must rise from row to row: " +
                "make it more than in the row above";
        }
    }

    /// <summary>The menu tutorial leads the player from a stage that is too strong to the first health upgrade, and on.</summary>
    static IEnumerable<string> Tutorial()
    {
        SheetLines stageLines = new("stages");
        DataStages.Stage[] stages = DataStages.stage;
        DataUpgrades.Upgrade health = DataUpgrades.tank[0].hp[0];
        int fresh = DataTank.playerTank[0].overall;
        int upgraded = fresh + health.overall;
        if (stages[0].overall > fresh)
            yield return $"{stageLines.AtRow(0)}, visual_overall: the first tank must do for stage 1: write {fresh} or less";
        int[] needingUpgrade = [1, 2];
        // With a fresh rating of 100 and 20 more from the first health upgrade, stage 1 may ask
        // for 100 at most, stage 2 for 101 to 120, and stage 3 for up to 120. The array holds
        // indexes, so 1 is stage 2, the one that must be too strong for the fresh tank.
        foreach (int stage in needingUpgrade.Where(stage => stages[stage].overall > upgraded || (stage == 1 && stages[1].overall <= fresh)))
        {
            yield return $"{stageLines.AtRow(stage)}, visual_overall: the first tank must do for stages 2 and 3 only with its first " +
                $"health upgrade: write {(stage == 1 ? $"above {fresh} and " : "")}at most {upgraded}";
        }

        // mission[0] is taken as the main reward. It must cover the price by itself, as no other
        // income is counted here.
        if (stages[0].mission[0].reward < health.priceSilver)
        {
            yield return $"{stageLines.AtRow(0)}, mission_reward: stage 1's main reward must pay for the first health upgrade: " +
                $"write {health.priceSilver} or more";
        }

        // A negative emp means no pulse, as in Tanks.
        if (DataTank.playerTank[DataTank.TutorialModel].emp < 0)
        {
            string at = $"{new SheetLines("tanks").AtParameter("EMP")}, tank_{DataTank.TutorialModel}";
            yield return $"{at}: the tutorial's tank needs a pulse: write a number in place of locked";
        }
    }

}
