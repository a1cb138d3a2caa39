namespace Sentrix.TestHost;

/// <summary>One try at a campaign stage in a fresh game, with a tank of the recommended strength.</summary>
public sealed record Sortie(int Stage)
{
    /// <summary>A battle that lasts longer has stalled.</summary>
    public const float LongestSeconds = 360;

    const int FirstStageWithShield = 3;

    public int Seed { get; init; } = 1;

    /// <summary>The share of the recommended strength that the tank has.</summary>
    public float Strength { get; init; } = 1;

    /// <summary>Nobody touches the controls.</summary>
    public bool Idle { get; init; }

    public BattleResult Fight()
    {
        var isTutorial = Stage == StageFile.Tutorial;
        var profile = isTutorial ? Profile.Newcomer : Profile.AfterTutorial with { Stage = Stage };
        using var game = TestGame.Start(profile with { Seed = Seed });
        if (isTutorial) game.WaitUntil(() => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying());
        else Deploy(game);

        var watch = new EnemyWatch();
        game.Ticked += watch.Look;
        if (Idle) game.TryWaitUntil(Gameplay.instance.IsEnded, LongestSeconds);
        else new Autopilot(Seed).Play(game, LongestSeconds);

        return BattleResult.OfCurrentBattle() with { StuckEnemy = watch.Stuck };
    }

    void Deploy(TestGame game)
    {
        game.WaitUntil(() => !Scenes.IsLoading);
        Loadout.Install(DataStages.stage[Stage - 1].overall * Strength);
        if (Stage >= FirstStageWithShield) Loadout.EquipShield();
        game.StartBattle(Stage);
    }
}
