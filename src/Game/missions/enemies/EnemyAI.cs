namespace Sentrix;

/// <summary>The brain of an enemy tank: its statistics, senses and alarm, the hits it takes, and its death.</summary>
public sealed class EnemyAI : Component
{
    public enum TankType { Standard, Double, Triple, Bounce, Mortar, DoubleMortar, Autolock, Homing, Barrage, Laser, Cannon, Suicider, Idler }

    /// <summary>What the tank is heading for.</summary>
    public enum Target { player, point, defend, none }

    public enum DamageType { FRONT, REAR, SIDE, TOP, EMP, OVER_TIME, CRYO }

    public TankType tankType;
    public int id;
    public int typeId;
    public int navId;
    public int minLevel;
    public Entity body = null!;
    public Entity hitCollider = null!;
    public EnemyAIMove enemyAIMove = null!;
    public float lifes;
    public float startLife;
    public float armor;
    public int reward;
    public int rewardsXP;
    public bool canAoE = true;
    public bool isAlive = true;
    public bool hideHomingCollider;

    public event Action<EnemyAI>? onDeath;

    public Entity tr => Entity;

    /// <summary>The level of the enemy table that applies on the current stage.</summary>
    public static int GetMinLevel() => 0; // TODO(enemies): read the enemy table

    public bool IsEnemyAlive() => isAlive;

    // TODO(enemies): the bodies below, which need the gun and the mission driver
    public void AddDamage(float power, DamageType type, bool showFloatingText, bool effects, float[] param) => lifes -= power;

    public void Kill() => onDeath?.Invoke(this);

    public void HealingExit() { }

    public void AlarmOn() { }

    public void HomingSelect(float delay) { }

    public void ShootHoming() { }
}
