namespace Sentrix.Tests.Tank;

/// <summary>The maps that the tank's tests are played on, and short ways to what stands on them.</summary>
static class Field
{
    /// <summary>The one enemy is walled in, and only keeps the battle going.</summary>
    public static FiringRange Yard => new("""
        ##########################
        #......................#s#
        #......................###
        #..^...................#
        #......................#
        #......................#
        ########################
        """);

    /// <summary>One enemy five cells to the east, and another walled in nearer by.</summary>
    public static FiringRange Duel => FiringRange.Duel;

    /// <summary>Two enemies side by side to the east.</summary>
    public static FiringRange Pair => new("""
        ##############
        #............#
        #........s...#
        #..>....s....#
        #............#
        #............#
        ##############
        """);

    public static TankController Player => Gameplay.instance.player;

    /// <summary>The last enemy in reading order: the one level with the player.</summary>
    public static EnemyAI Opponent => Gameplay.instance.enemys[^1];

    public static EnemyAI Bystander => Gameplay.instance.enemys[0];

    public static float Lost(this EnemyAI enemy) => enemy.startLife - enemy.lifes;

    public static float Heading(this Entity entity) => float.RadiansToDegrees(MathF.Atan2(entity.Forward.X, entity.Forward.Z));

    public static void Hit(float power, EnemyAI.DamageType type = EnemyAI.DamageType.FRONT, params float[] param) =>
        Player.AddDamage(power, type, false, true, param);

    /// <summary>Turns the player's turret until its muzzle points at a spot on the ground; the muzzle swings with the turret.</summary>
    public static void AimAt(Vector3 spot)
    {
        for (int pass = 0; pass < 4; pass++)
        {
            var muzzle = Player.cannon.bulletStartPoints[0].Position;
            Player.cannon.tr.Euler = new Vector3(0, float.RadiansToDegrees(MathF.Atan2(spot.X - muzzle.X, spot.Z - muzzle.Z)), 0);
        }
    }

    public static TestGame Aimed(this TestGame game) => game.WaitUntil(() => Player.autoTargeting!.shootableList1.Count > 0).Wait(1.2f);

    /// <summary>Fires once at the opponent and waits for the shell to arrive.</summary>
    public static TestGame ShootOnce(this TestGame game) => game.Aimed().Press(Key.Space).WaitUntil(() => Opponent.Lost() > 0, 2);
}
