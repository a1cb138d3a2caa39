namespace Sentrix.TestHost;

/// <summary>A battle on a small map of the caller's own, against enemies that stand still, have no armor and hold their fire.</summary>
public sealed record FiringRange(string Map)
{
    public const float EnemyLife = 1000;

    /// <summary>One enemy five cells to the east, and another walled in nearer by.</summary>
    public static FiringRange Duel => new("""
        ##############
        #.#s#........#
        #.###........#
        #............#
        #..^....s....#
        #............#
        #............#
        ##############
        """);

    const int StageNumber = 4;
    const string StagesSheet = "TSV/stages";

    public int Tank { get; init; }

    public int SteeringVariant { get; init; }

    /// <summary>More remote values, as the members of a JSON object.</summary>
    public string Remote { get; init; } = "";

    public bool EnemiesShoot { get; init; }

    /// <summary>The equipped items, each with its values.</summary>
    public (LootboxItem.ModType Type, float[] Values)[] Items { get; init; } = [];

    public Profile Profile { get; init; } = Profile.AfterTutorial;

    /// <summary>The stage that the range is played on.</summary>
    public StageFile Stage => StageParser.Parse(StageNumber, $"title: Range\nbiome: tundra\nobjectives: finish\n\nmap:\n{Map}");

    public TestGame Start()
    {
        var game = TestGame.Start(Profile with
        {
            Tank = Tank,
            Files = new Dictionary<string, string> { ["remote.json"] = $$"""{ "SteeringModeVariant": {{SteeringVariant}}, {{Remote}} }""" },
            BeforeBoot = LayOut,
        });
        game.WaitUntil(() => Global.loaderDone);
        foreach (var enemy in DataEnemys.enemy) Tame(enemy);
        Equip();
        return game.StartBattle(StageNumber);
    }

    void LayOut()
    {
        var stage = Stage;
        var sheet = StageSheet.Rewrite(Resources.Text(StagesSheet)!, [stage]);
        MissionContent.RegisterStage(StageNumber, () => stage);
        Resources.Register(StagesSheet, () => sheet);
    }

    void Tame(DataEnemys.Enemy enemy)
    {
        enemy.lifes = EnemyLife;
        enemy.armor = 0;
        enemy.ability = 0;
        enemy.moveSpeed = 0;
        if (!EnemiesShoot) enemy.reloadTime = float.MaxValue;
    }

    void Equip()
    {
        foreach (var (slot, (type, values)) in Items.Index())
        {
            var item = new LootboxItem { id = LootboxPrefs.GetNextItemId(), ItemModType = type, Mod = values, MaxLevel = 1 };
            LootboxPrefs.AddNewItem(item);
            LootboxPrefs.AddItemToSlot(slot, item);
        }
    }
}
