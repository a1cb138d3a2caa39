/*
 * Turns the enemy sheet, which has a row per level and a set of columns per tank type, into a grid
 * of Enemy objects. Init reads the sheet in two passes, one for the stage at which each row starts
 * to apply and one that calls ReadEnemy for each type of each row. minStage and the second index
 * of enemy both follow the sheet's rows, so a level found in one is valid in the other.
 */
namespace Sentrix;

/// <summary>The enemy types, indexed [type - 1, level]. A level applies from its <see cref="minStage"/> on.</summary>
public static class DataEnemys
{
    /// <summary>One for each <see cref="EnemyAI.TankType"/>, each with its columns in the sheet.</summary>
    public static readonly int enemyCount = Enum.GetValues<EnemyAI.TankType>().Length;

    public static bool initialized;
    /// <summary>
    /// The initializer uses enemyCount, and static fields are initialized in the order they are
    /// written, so enemyCount has to stay above this line.
    /// </summary>
    public static Enemy[,] enemy = new Enemy[enemyCount, 0];
    public static int[] minStage = [];
    public static int enemyLevels;

    public static void Init()
    {
        if (initialized) return;

        var sheet = Sheet.Load("enemy_types");
        enemyLevels = sheet.Count;
        minStage = sheet.Read(row => row.Int("min_stage_id"));
        enemy = sheet.ReadGroups(enemyCount, ReadEnemy);
        initialized = true;
    }

    /// <summary>
    /// The type is 1-based and is the suffix of the column names: type 2 reads hp_type2 and lands
    /// in enemy[1, level]. A new TankType value therefore needs a full set of columns with the next
    /// number.
    /// </summary>
    static Enemy ReadEnemy(SheetRow row, int type) => new()
    {
        modelId = row.Int($"model_id_type{type}"),
        ability = row.Int($"ability_type{type}"),
        lifes = row.Float($"hp_type{type}"),
        cannonDamage = row.Float($"bullet_damage_type{type}"),
        cannonSpeed = row.Int($"bullet_speed_type{type}"),
        clipSize = row.Int($"clip_size_type{type}"),
        reloadTime = row.Float($"reload_time_type{type}"),
        rateOfFire = row.Float($"rate_of_fire_type{type}"),
        minShootingRadius = row.Int($"min_shooting_radius_type{type}"),
        maxShootingRadius = row.Int($"max_shooting_radius_type{type}"),
        recoil = row.Int($"recoil_type{type}"),
        minMoveDist = row.Int($"min_move_distance_type{type}"),
        maxMoveDist = row.Int($"max_move_distance_type{type}"),
        moveSpeed = row.Float($"move_speed_type{type}"),
        bodyRotationSpeed = row.Int($"body_rotation_speed_type{type}"),
        cannonRotationSpeed = row.Float($"cannon_rotation_speed_type{type}"),
        chasePlayer = row.Bool($"give_target_type{type}"),
        prioritizePlayer = row.Bool($"prioritize_player_type{type}"),
        armor = row.Float($"armor_type{type}"),
        prize = row.Int($"prize_type{type}"),
        exp = row.Int($"prize_type_xp_type{type}"),
        special = row.Text($"special_type{type}"),
    };

    /// <summary>One enemy type at one level.</summary>
    public sealed class Enemy
    {
        public int modelId;
        public int ability;
        public float lifes;
        public float cannonDamage;
        /// <summary>
        /// The sheet gives this, the shooting radii and the recoil as whole numbers.
        /// </summary>
        public float cannonSpeed;
        public int clipSize;
        public float reloadTime; // seconds between salvos
        public float rateOfFire; // seconds between the shots of a salvo
        public float minShootingRadius;
        public float maxShootingRadius;
        public float recoil;
        public int minMoveDist;
        public int maxMoveDist;
        public float moveSpeed;
        public int bodyRotationSpeed;
        public float cannonRotationSpeed;
        public bool chasePlayer;
        public bool prioritizePlayer;
        public float armor;
        public int prize;
        public int exp;
        public string special = ""; // numbers for its gun, separated by semicolons
    }
}
