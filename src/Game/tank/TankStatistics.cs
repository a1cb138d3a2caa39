/*
 * Works out a tank's battle numbers from its table row, upgrades, boosts and items, and writes
 * them into the tank and its cannon. The constructor chooses the table row, and Apply then runs
 * the steps in an order that matters: armor is a share of life, and the ram's damage builds on the
 * gun's. The items must already be gathered in the tank's itemsStats, because their factors are
 * read as Apply runs. Online, a computer player draws random upgrades and goes without boosts to
 * life.
 */
using static Sentrix.UpgradesController;

namespace Sentrix;

/// <summary>The formulas that turn a tank's table row, its upgrades, the boosts and its items into its numbers for a battle.</summary>
sealed class TankStatistics
{
    const float HomingMinDistance = 3;

    readonly TankController tank;
    readonly int rowIndex;

    public TankStatistics(TankController tank)
    {
        this.tank = tank;
        rowIndex = Save.currentTank;
        if (!Global.multiplayer) return;

        // Online rows start at 8, so model 2 uses row 10. A computer player's model comes from
        // multiTankType, the player's from the save.
        rowIndex = TankRow.FirstOnline + (tank.ai ? tank.multiTankType : Save.currentTank);
        // The player's multiTankType now holds the shifted row. It is worked out from the save, so
        // building this object again doesn't add the offset twice.
        if (!tank.ai) tank.multiTankType = rowIndex;
    }

    static PrefsContainer Save => PrefsManager.prefsContainer;

    DataTank.PlayerTank Row => DataTank.playerTank[rowIndex];

    TankItemsStats Items => tank.itemsStats;

    Cannon Gun => tank.cannon;

    /// <summary>
    /// Offline this is false even for a tank with the ai flag.
    /// </summary>
    bool IsBot => Global.multiplayer && tank.ai;

    /// <summary>The save can replace the reload time; the damage then follows, so that damage per second stays the same.</summary>
    bool OverridesReload => !IsBot && Save.reloadSpeed != 0;

    public void Apply(bool setLife)
    {
        SetAmmunition();
        // Offline, life is always set; online, only on request, so that otherwise the tank keeps
        // the life it has.
        if (setLife || !Global.multiplayer) SetLife();
        // Must follow SetLife, as both parts are percentages of the tank's life: 1000 life with 20
        // from the row, 5 from upgrades and a boost of 10 gives 250 + 100 = 350.
        tank.armor = tank.lifes * (Row.armor + Upgrade(UpgradeType.ARMOR, armor, armorMp)) / 100 + tank.lifes * Boosts.armor / 100;
        SetDamageAndReload();
        // Online, a reload time taken from the save leaves the magazine values as they were.
        if (!(Global.multiplayer && OverridesReload)) SetMagazine();
        SetGun();
        SetHandling();

        tank.homingAmmoCount = Save.homingAmmo;
        tank.empCount = Save.emp;
        tank.shieldCount = Save.shield;
        tank.homingMinDistance = HomingMinDistance;
    }

    /// <summary>What upgrades add. A computer player has bought none, so it draws some.</summary>
    float Upgrade(UpgradeType type, float campaign, float online)
    {
        if (!Global.multiplayer) return campaign;
        return tank.ai ? GetRandomUpgradeValue(rowIndex, type) : online;
    }

    void SetAmmunition()
    {
        Gun.doubleTap = Items.doubleTapAvaialble;
        Gun.gunpowderMixAvailable = Items.gunpowderMixAvailable;
        Gun.gunpowderMixRadius = Items.gunpowderMixRadius;
        Gun.gunpowderMixDmg = Items.gunpowderMixDmg;

        // Without an ammunition item no branch runs, and the gun keeps the ammunition it already
        // has.
        if (Items.incendiaryAmmoAvailable)
        {
            Load(BaseBullet.AmmoType.INCEDIARY, Cannon.BulletType.Fire,
                [Items.incendiaryAmmoTimeDmg, Items.incendiaryAmmoDuration, Items.incendiaryAmmoBaseDmgMod]);
        }
        else if (Items.cryoAmmoAvailable)
        {
            Load(BaseBullet.AmmoType.CRYO, Cannon.BulletType.Cryo,
                [Items.cryoAmmoBaseDmg, Items.cryoAmmoReloadSlow, Items.cryoAmmoDuration, Items.cryoAmmoMovementSlow]);
        }
        else if (Items.highCaliberAmmoAvailable)
        {
            Load(BaseBullet.AmmoType.HIGH_CALIBER, Cannon.BulletType.HighCaliber,
                [Items.highCaliberBaseDmg, Items.highCaliberVelocity, Items.highCaliberHitboxMod]);
        }
    }

    /// <summary>
    /// The meaning of ammoParams depends on ammoType, so the two must change together and each
    /// caller's value order must be kept.
    /// </summary>
    void Load(BaseBullet.AmmoType ammoType, Cannon.BulletType bulletType, float[] ammoParams)
    {
        Gun.ammoType = ammoType;
        Gun.bulletType = bulletType;
        Gun.ammoParams = ammoParams;
    }

    void SetLife()
    {
        var itemFactor = Items.hardenedArmor + Items.heavyArmortHP - 1;
        // The bonuses add up instead of multiplying: 1.2 and 1.3 give 1.5, not 1.56.
        // TankItemsStats.LifeFactor repeats this sum and has to match.
        var upgrade = Upgrade(UpgradeType.HP, hp, hpMp);
        tank.lifes = IsBot ? Row.lifes + upgrade * itemFactor : (Row.lifes + upgrade) * (1 + Boosts.health / 100) * itemFactor;
        if (Global.multiplayer) tank.startLife = tank.lifes;
    }

    void SetDamageAndReload()
    {
        // This is the damage of one shell, so doubleTap isn't doubled here. The ammunition's own
        // factor travels in ammoParams instead.
        Gun.standardDamage = (Row.standardDamage + Upgrade(UpgradeType.DPS, dps, dpsMp)) * (1 + Boosts.dps / 100) * Items.doubleTap;

        var upgradedReload = Row.reloadSpeed - Upgrade(UpgradeType.ROF, rof, rofMp);
        if (OverridesReload)
        {
            tank.reloadSpeed = Save.reloadSpeed * Items.oiledCannon;
            // Uses the reload time just set. With 100 damage, an upgraded reload of 4, a saved one
            // of 2 and an oiled factor of 0.9, the reload is 1.8 and the damage 45, still 25 per
            // second.
            Gun.standardDamage = tank.reloadSpeed * Gun.standardDamage / upgradedReload;
        }
        else
        {
            // Here the damage stays as it is, so a shorter reload does raise damage per second.
            tank.reloadSpeed = Items.oiledCannon * upgradedReload * (1 - Boosts.rof / 100);
        }
    }

    void SetMagazine()
    {
        // Any other mode leaves the tank's magazine values untouched.
        switch (FirebaseRemote.instance.MagazineMechanicMode())
        {
            case MagazineMechanicMode.EnabledUseTsv:
                tank.magazineReloadTime = Row.magazineReloadTime;
                tank.magazineCapacity = Row.magazineSize;
                break;
            case MagazineMechanicMode.Enabled:
                tank.magazineReloadTime = FirebaseRemote.instance.MagazineReloadTime();
                tank.magazineCapacity = FirebaseRemote.instance.MagazineSize();
                break;
        }
    }

    void SetGun()
    {
        // Computer players never get critical hits from items: their chance is 0 and their
        // multiplier 1.
        Gun.critChance = tank.ai ? 0 : Items.criticalHitChance * 100;
        Gun.critMult = tank.ai ? 1 : Items.criticalHitDmg;
        Gun.standardSpeed = Row.standardSpeed;
        Gun.multiTeamId = tank.multiTeam;
        Gun.multiId = tank.multiId;
        // Comes after SetMagazine in Apply, so the capacity is in place before the refill.
        if (!tank.ai) tank.playerShooting.RefillMagazine();

        // The item gives the ram's damage as a factor of the gun's.
        if (tank.rammingSpeed.available) tank.rammingSpeed.damage *= Gun.standardDamage;
    }

    void SetHandling()
    {
        // A computer player drives at the table's speed, without boosts or item effects. For the
        // others, the item part is the same difference as TankItemsStats.SpeedFactor.
        tank.startMoveSpeed = tank.ai
            ? Row.tankMoveSpeed
            : Row.tankMoveSpeed * Global.debugTankSpeed * (1 + Boosts.speed / 100) * (Items.engineTuning - Items.heavyArmorSlow);
        tank.bodyRotationSpeed = Row.bodyRotationSpeed;
        tank.cannonRotationSpeed = Row.cannonRotationSpeed;
        tank.timeToMaxRecoil = Row.timeToMaxRecoil;
        tank.maxRecoilAngle = Row.maxRecoilAngle;
        tank.brakeTimeToMax = Row.brakeTimeToMax;
    }
}
