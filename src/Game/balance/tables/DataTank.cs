/*
 * Builds the tank table from two sheets in which each tank is a column, "tank_0" onwards, and the
 * cells are looked up by parameter name. Init first makes a PlayerTank for each model from
 * "tanks", then adds slot counts from "slots" to the garage models; that order matters, because
 * ReadSlots writes into objects that ReadTank made. The Parse methods turn words in cells into
 * numbers, so users of the table must expect -1 and int.MaxValue among ordinary values.
 */
namespace Sentrix;

/// <summary>The player's tank models: 0 to 6 for the campaign, 7 for the tutorial and 8 to 14 for online battles.</summary>
public static class DataTank
{
    public const int GarageModels = 7;
    /// <summary>
    /// The index straight after garage models 0 to 6, so it has to move, with FirstOnlineModel, if
    /// GarageModels grows.
    /// </summary>
    public const int TutorialModel = 7;
    public const int FirstOnlineModel = 8;

    const int None = -1;
    const string Locked = "locked";

    public static bool initialized;
    /// <summary>
    /// Holds 8 + 7 = 15 entries, since there are as many online models as garage ones. The length
    /// is right from the start, but the entries are null until Init fills them.
    /// </summary>
    public static PlayerTank[] playerTank = new PlayerTank[FirstOnlineModel + GarageModels];

    public static void Init()
    {
        if (initialized) return;

        var tanks = Sheet.Load("tanks");
        for (var model = 0; model < playerTank.Length; model++) playerTank[model] = ReadTank(tanks.Column("parameter", $"tank_{model}"));

        var slots = Sheet.Load("slots");
        // Stops at model 6: the tutorial and online tanks keep slot counts of 0.
        for (var model = 0; model < GarageModels; model++) ReadSlots(playerTank[model], slots.Column("Sloty na itemy", $"tank_{model}"));

        initialized = true;
    }

    /// <summary>
    /// "infinite" becomes int.MaxValue, "locked" becomes -1, and a number such as "20" stays 20.
    /// Adding to the infinite value would wrap to a negative one in unchecked arithmetic, so test
    /// for it first.
    /// </summary>
    public static int ParseAmmo(SheetRow d, string type) => d.Is(type, "infinite") ? int.MaxValue : d.IntOr(type, Locked, None);

    /// <summary>
    /// Gives -1 only for the sheet's not-available mark; a 0 in the cell stays 0.
    /// </summary>
    public static float ParseAvailable(SheetRow d, string type) => d.FloatOr(type, SheetRow.NotAvailable, None);

    /// <summary>
    /// For columns in which 0 also means absent: "0" and the not-available mark both give -1, and
    /// other cells are read as numbers.
    /// </summary>
    public static float ParseAvailableZero(SheetRow d, string type) => d.Is(type, "0") ? None : ParseAvailable(d, type);

    /// <summary>
    /// The names are keys matched against the sheet, so translating them here alone would break the
    /// lookup.
    /// </summary>
    static void ReadSlots(PlayerTank tank, SheetRow row)
    {
        tank.activeSlots = row.Int("Skill aktywny");
        tank.ammoSlots = row.Int("Ammo");
        tank.passiveSlots = row.Int("liczba slotów na pasywki");
    }

    /// <summary>
    /// The reader picked for each column decides how a missing value looks. Plain Float and Int
    /// have no substitute for one, FloatOr and IntOr map "locked" to -1, and the Parse methods
    /// follow their own rules. Casts to int cut off the fraction, so 99.9 becomes 99 while -1 stays
    /// -1.
    /// </summary>
    static PlayerTank ReadTank(SheetRow row) => new()
    {
        name = row.Text("tank_name"),
        lifes = row.Float("Lifes"),
        tankMoveSpeed = Helper.ParseRawFloat(row.Text("Tank Move Speed")),
        bodyRotationSpeed = Helper.ParseRawFloat(row.Text("Body Rotation Speed")),
        cannonRotationSpeed = Helper.ParseRawFloat(row.Text("Cannon Rotation Speed")),
        reloadSpeed = Helper.ParseRawFloat(row.Text("Reload Time")),
        magazineReloadTime = Helper.ParseRawFloat(row.Text("magazine_reload_time")),
        magazineSize = row.Int("magazine_size"),
        standardAmmoQuantity = ParseAmmo(row, "Ammo Quantity"),
        standardDamage = row.Float("Standard Damage Output"),
        standardSpeed = row.Float("Standard Speed"),
        homingDamage = row.Float("Homing Damage Output"),
        aoeDamage = ParseAvailableZero(row, "AoE damage"),
        homingQuantity = ParseAmmo(row, "Homing Missle Quantity"),
        explosiveQuantity = ParseAmmo(row, "Explosive Ammo Quantity"),
        railgunQuantity = ParseAmmo(row, "Railgun Ammo Quantity"),
        timeToMaxRecoil = row.Float("Time To Max Recoil"),
        maxRecoilAngle = row.Float("Max Recoil Angle"),
        bounceDmgRed = row.Float("Bounce Damage Reduction"),
        armor = row.FloatOr("Armor", Locked, None),
        pullAngle = row.Float("Pull Angle"),
        turningAngle = row.Float("Turning angle"),
        detachmentThreshold = row.Float("Detachment Threshold"),
        lineOfSight = row.Float("Line of Sight"),
        emp = row.IntOr("EMP", Locked, None),
        empRadius = ParseAvailableZero(row, "EMP_radius"),
        empDuration = ParseAvailable(row, "EMP_duration"),
        empDamage = ParseAvailable(row, "EMP_damage"),
        shield = row.IntOr("active_armor", Locked, None),
        shieldDuration = ParseAvailableZero(row, "active_armor_duration"),
        meleeDamage = row.Float("melee_damage"),
        turretRadius = ParseAvailable(row, "turret_radius"),
        turretDamageMulti = ParseAvailableZero(row, "turret_damage_multiplier"),
        turretRecoil = ParseAvailable(row, "turret_recoil"),
        turretRof = ParseAvailable(row, "turret_rof"),
        turretReload = ParseAvailable(row, "turret_reload"),
        turretClip = (int)ParseAvailable(row, "turret_clip"),
        frontDmgRed = ParseAvailableZero(row, "front_dmg_reduction"),
        sideDmgRed = ParseAvailableZero(row, "side_dmg_reduction"),
        rearDmgRed = ParseAvailableZero(row, "rear_dmg_reduction"),
        rocketCooldown = ParseAvailableZero(row, "rocket_cooldown"),
        rocketDamage = ParseAvailable(row, "rocket_damage"),
        unlockPriceSilver = (int)ParseAvailable(row, "unlock_price_silver"),
        unlockPriceGold = (int)ParseAvailable(row, "unlock_price_gold"),
        overall = (int)ParseAvailable(row, "overall"),
        homingCooldown = row.Float("homing_cooldown"),
        empCooldown = row.Float("emp_cooldown"),
        activeArmorCooldown = row.Float("active_armor_cooldown"),
        brakeTimeToMax = row.Float("Brake Time To Max"),
    };

    /// <summary>One tank model. -1 stands for a weapon it lacks or a currency it is not sold for.</summary>
    public sealed class PlayerTank
    {
        public float lifes;
        public float tankMoveSpeed;
        public float bodyRotationSpeed;
        public float cannonRotationSpeed;
        public float reloadSpeed; // seconds between shots
        public int magazineSize;
        public float magazineReloadTime;
        /// <summary>
        /// int.MaxValue when unlimited and -1 when locked, as for the homing, explosive and railgun
        /// quantities.
        /// </summary>
        public int standardAmmoQuantity;
        public float standardDamage;
        public float standardSpeed;
        public float homingDamage;
        public float aoeDamage;
        public int homingQuantity;
        public int explosiveQuantity;
        public int railgunQuantity;
        public float timeToMaxRecoil;
        public float maxRecoilAngle;
        public float bounceDmgRed;
        /// <summary>
        /// A locked armor is -1, so it must be told apart before it is used as a percentage.
        /// </summary>
        public float armor; // percent of life
        public float pullAngle;
        public float turningAngle;
        public float detachmentThreshold;
        public float lineOfSight;
        public int emp;
        public float empRadius;
        public float empDuration;
        public float empDamage;
        public int shield;
        public float shieldDuration;
        public float meleeDamage;
        public float turretRadius;
        /// <summary>
        /// -1 where the sheet has 0 or not available; multiplying by it unchecked would turn damage
        /// negative.
        /// </summary>
        public float turretDamageMulti;
        public float turretRecoil;
        public float turretRof;
        public float turretReload;
        public int turretClip;
        /// <summary>
        /// A 0 in the sheet arrives as -1, here and for the side and rear, so "no reduction" is
        /// never stored as 0.
        /// </summary>
        public float frontDmgRed;
        public float sideDmgRed;
        public float rearDmgRed;
        public float rocketCooldown;
        public float rocketDamage;
        public int unlockPriceSilver;
        public int unlockPriceGold;
        public int overall; // strength rating
        /// <summary>
        /// Read as a plain number, like the two cooldowns after it, so it gets no -1 substitute,
        /// unlike rocketCooldown.
        /// </summary>
        public float homingCooldown;
        public float empCooldown;
        public float activeArmorCooldown;
        public string name = "";
        public float brakeTimeToMax;
        /// <summary>
        /// Written by ReadSlots after the rest, together with ammoSlots and passiveSlots.
        /// </summary>
        public int activeSlots;
        public int ammoSlots;
        public int passiveSlots;
    }
}
