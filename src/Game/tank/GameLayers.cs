namespace Sentrix;

/// <summary>The layers of a battle, and which of them touch.</summary>
public static class GameLayers
{
    /// <summary>Walls, breakables, barrels and the defended object: all that blocks sight. It holds no trigger.</summary>
    public const string Default = "Default";

    /// <summary>The collider on the root of a driven tank, which shells, pickups and fields meet.</summary>
    public const string Player = "Player";
    public const string PlayerBullet = "PlayerBullet";
    public const string Enemy = "Enemy";

    /// <summary>The enemies' shells, and every online shell.</summary>
    public const string EnemyBullet = "EnemyBullet";
    public const string Ground = "Ground";

    /// <summary>Auras, alarms and blasts that reach tanks of both sides. A revived tank is out of their reach for a while.</summary>
    public const string EffectTrigger = "EffectTrigger";
    public const string Shield = "Shield";

    /// <summary>What a click picks for a homing missile. It touches nothing.</summary>
    public const string GameplayClickable = "GameplayClickable";

    /// <summary>An enemy's slowing zone, which only driven tanks feel.</summary>
    public const string SlowZone = "SlowZone";

    /// <summary>The player's pulse, rockets and side-gun sensor, which only enemies feel.</summary>
    public const string PlayerEffect = "PlayerEffect";

    /// <summary>Coins, supplies, pads and whatever else only driven tanks take.</summary>
    public const string Pickup = "Pickup";

    /// <summary>Mines, barrel blasts and the camouflage's sphere: triggers for tanks of both sides.</summary>
    public const string Hazard = "Hazard";

    /// <summary>Banks that stop tanks, while shells and sight pass over.</summary>
    public const string Water = "Water";

    /// <summary>The nose of a dashing suicider: it feels tanks and walls, and stops no shell.</summary>
    public const string Fuse = "Fuse";

    /// <summary>A computer player's mine detector.</summary>
    public const string MineSensor = "MineSensor";

    /// <summary>
    /// The box round a driven tank's hull, which turns with it: walls, props, banks and other tanks stop the tank where its model
    /// meets them. Shells, pickups and fields go by the collider on the root.
    /// </summary>
    public const string Hull = "Hull";

    public const int PlayerBulletIndex = 9;
    public const int EnemyBulletIndex = 11;

    /// <summary>Kept free for enemy ordnance that should not share the shells' layer. It can be shot down as they can.</summary>
    public const int EnemyMissileIndex = 14;

    static readonly (int Index, string Name)[] Numbered =
    [
        (8, Player), (PlayerBulletIndex, PlayerBullet), (10, Enemy), (EnemyBulletIndex, EnemyBullet), (12, Ground), (13, EffectTrigger),
        (15, Shield), (16, GameplayClickable), (17, SlowZone), (18, PlayerEffect), (19, Pickup), (20, Hazard), (21, Water), (22, Hull),
        (24, Fuse), (25, MineSensor),
    ];

    /// <summary>Names the layers and sets the matrix, once for each game.</summary>
    public static void Register()
    {
        foreach (var (index, name) in Numbered) Layers.Define(index, name);

        Physics.MeetOnly(PlayerBullet, Default, Ground, Enemy, EnemyBullet);
        Physics.MeetOnly(EnemyBullet, Default, Ground, Player, PlayerBullet, Shield);
        Physics.MeetOnly(Ground, PlayerBullet, EnemyBullet);
        Physics.MeetOnly(Shield, EnemyBullet);
        Physics.MeetOnly(EffectTrigger, Player, Enemy);
        Physics.MeetOnly(Hazard, Player, Enemy);
        Physics.MeetOnly(Water, Player, Enemy);
        Physics.MeetOnly(SlowZone, Player);
        Physics.MeetOnly(Pickup, Player);
        Physics.MeetOnly(PlayerEffect, Enemy);
        Physics.MeetOnly(Fuse, Default, Player, Enemy);
        Physics.MeetOnly(MineSensor, Hazard);
        Physics.MeetOnly(Hull, Default, Water, Enemy, Hull);
        Physics.MeetOnly(GameplayClickable);
    }
}
