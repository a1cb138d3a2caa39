namespace Sentrix.TestHost;

/// <summary>
/// One try of a newcomer at a campaign stage, in a fresh game, with the tank that the career has bought by then: the recommended
/// strength, and the tutorial's shield from the stage that gives it. It refuses every checkpoint and every revive.
/// </summary>
public sealed record NoviceSortie(int Stage)
{
    const int FirstStageWithShield = 3;
    const int TicksPerAnswer = 30;

    public int Seed { get; init; } = 1;

    /// <summary>The newcomer touches neither the keys nor the pointer in the battle.</summary>
    public bool Idle { get; init; }

    /// <summary>Where a new player would head for when no enemy is to be seen: the object to defend, or the one to collect.</summary>
    public static Vector3? Objective()
    {
        if (DefendObject.instance is { destroyed: false } post) return post.Entity.Position;
        if (World.FindByTag(Tags.CollectObject) is { } prize && prize.IsAlive()) return prize.Position;

        return World.Find<GuideLine>() is { currentLine: not null } guide ? guide.Destination : null;
    }

    public BattleResult Fight()
    {
        // The training is where a new player starts, with the tank that they are given.
        var isTraining = Stage == StageFile.Tutorial;
        using var game = TestGame.Start((isTraining ? Profile.Newcomer : Profile.AfterTutorial with { Stage = Stage }) with { Seed = Seed });
        if (isTraining) game.WaitUntil(() => Gameplay.instance.IsAlive() && Gameplay.instance.IsPlaying());
        else Deploy(game);

        var novice = new Novice(LivingEnemies, Objective, Seed) { Idle = Idle };
        var tally = new ShotTally();
        var battle = Gameplay.instance;
        for (var left = Sortie.LongestSeconds * Time.TicksPerSecond; left > 0 && battle.IsAlive() && !battle.IsEnded(); left--)
        {
            novice.Act();
            tally.Watch();
            if (!Novice.CanPlay && left % TicksPerAnswer == 0) Autopilot.AnswerInterruption();
            game.Tick();
        }

        novice.LetGo();
        tally.Watch();
        return BattleResult.OfCurrentBattle() with { Shells = tally.Count };
    }

    void Deploy(TestGame game)
    {
        game.WaitUntil(() => !Scenes.IsLoading);
        Loadout.Install(DataStages.stage[Stage - 1].overall);
        if (Stage >= FirstStageWithShield) Loadout.EquipShield();
        game.StartBattle(Stage);
    }

    static IEnumerable<Entity> LivingEnemies() => Gameplay.instance.enemys.Where(enemy => enemy.isAlive).Select(enemy => enemy.Entity);
}
