namespace Sentrix.Tests.Enemies;

/// <summary>Small battles against a player who stands still and cannot lose.</summary>
static class Skirmish
{
    public static TankController Player => Gameplay.instance.player;
    public static List<EnemyAI> Foes => Gameplay.instance.enemys;
    public static float DamageTaken => Player.maxLifes - Player.lifes;

    /// <param name="map">The map of a stage file.</param>
    /// <param name="tune">Changes every row of the enemy table first.</param>
    /// <param name="header">The stage file's header.</param>
    public static TestGame Start(string map, Action<DataEnemys.Enemy>? tune = null, string header = "objectives: finish")
    {
        var stage = StageParser.Parse(Battles.OwnStage, $"{header}\nmap:\n{map}");
        var game = TestGame.Start(Profile.AfterTutorial.WithStage(stage));
        game.WaitUntil(() => Global.loaderDone);
        foreach (var row in DataEnemys.enemy) tune?.Invoke(row);
        game.StartBattle(Battles.OwnStage);
        Player.lifes = Player.maxLifes = 10_000;
        return game;
    }

    /// <summary>The enemy six cells from the player, and a walled-in one that keeps the mission going.</summary>
    public static TestGame Duel(char enemy, Action<DataEnemys.Enemy>? tune = null) => Start($"""
        ##############################
        #..........#.................#
        #..........#.................#
        #.>.....{enemy}..#.................#
        #..........#...............s.#
        #..........#.................#
        ##############################
        """, tune);

    public static void Parked(DataEnemys.Enemy row) => row.moveSpeed = 0;

    public static float DistanceToPlayer(this EnemyAI enemy) => (enemy.Entity.Position - Player.Entity.Position).Flat().Length();

    public static void Hit(this EnemyAI enemy, float power, EnemyAI.DamageType type = EnemyAI.DamageType.FRONT, params float[] values) =>
        enemy.AddDamage(power, type, showFloatingText: false, effects: true, values);
}
