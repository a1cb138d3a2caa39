/*
 * Collects what a tank's mod items do, as flags and factors that the battle formulas and the
 * garage can read. SetStats takes the items from the player's equipped slots or draws them for a
 * computer player, and each goes through AddItem, which writes its numbers into fields here or,
 * for an ability, straight into the tank's own components. OfEquipped uses AddItem too, but
 * without a tank, so it leaves the abilities out. The combined factors read whatever has been
 * gathered so far, so the items must go in first.
 */
using static Sentrix.LootboxItem;

namespace Sentrix;

/// <summary>What a tank's mod items add up to. Every factor is 1 without its item.</summary>
public sealed class TankItemsStats
{
    public float hardenedArmor = 1;
    public float engineTuning = 1;
    public float betterCoolant = 1;
    public float heavyArmortHP = 1;
    /// <summary>
    /// Starts at 0, not 1, because it is subtracted from engineTuning: 1.2 tuning with 0.1 slow
    /// gives a speed factor of 1.1.
    /// </summary>
    public float heavyArmorSlow;
    /// <summary>
    /// Held as a fraction; TankStatistics multiplies it by 100 for the gun, so 0.15 becomes 15.
    /// </summary>
    public float criticalHitChance;
    public float criticalHitDmg = 1;
    public float oiledCannon = 1;
    public bool doubleTapAvaialble;
    /// <summary>
    /// Applies to each of the two shells, so 0.6 makes a full twin shot deal 2 * 0.6 = 1.2 times
    /// the damage.
    /// </summary>
    public float doubleTap = 1;
    public bool nanobotsAvailable;
    public float nanobots;
    public bool gunpowderMixAvailable;
    public float gunpowderMixRadius;
    public float gunpowderMixDmg;
    public bool incendiaryAmmoAvailable;
    public float incendiaryAmmoTimeDmg;
    public float incendiaryAmmoDuration;
    public float incendiaryAmmoBaseDmgMod = 1;
    public bool cryoAmmoAvailable;
    public float cryoAmmoBaseDmg = 1;
    /// <summary>
    /// Holds the share that remains, not the reduction: an item value of 0.25 is stored as 0.75,
    /// and 1 means no slowing.
    /// </summary>
    public float cryoAmmoReloadSlow = 1;
    public float cryoAmmoDuration;
    public float cryoAmmoMovementSlow = 1;
    public bool highCaliberAmmoAvailable;
    public float highCaliberBaseDmg = 1;
    public float highCaliberVelocity = 1;
    public float highCaliberHitboxMod = 1;

    // Abilities first, then the passives, and the ammunition last.
    static readonly ModType[] GatherOrder =
    [
        ModType.AT_mine, ModType.Shield, ModType.Camo, ModType.Ramming_speed,
        ModType.Hardened_armor, ModType.Engine_tuning, ModType.Better_coolant, ModType.Heavy_armor, ModType.Critical_hit,
        ModType.Oiled_cannon, ModType.Double_tap, ModType.Nanobots, ModType.Gunpowder_mix,
        ModType.Incendiary_ammo, ModType.Cryo_rounds, ModType.High_caliber,
    ];

    /// <summary>
    /// AddItem puts these on the tank itself, so OfEquipped has to skip them or Owner would throw.
    /// A new ability belongs both here and in GatherOrder.
    /// </summary>
    static readonly ModType[] Abilities = [ModType.AT_mine, ModType.Shield, ModType.Camo, ModType.Ramming_speed];

    /// <summary>What the items in the player's slots do to the tank's figures, for the garage to show before any battle.</summary>
    public static TankItemsStats OfEquipped()
    {
        var stats = new TankItemsStats();
        foreach (var modType in GatherOrder.Except(Abilities))
        {
            // A mod type with nothing equipped gives null and is passed over, which leaves its
            // fields at their neutral defaults.
            if (LootboxController.instance.ActiveItemsWithType(modType) is { } item) stats.AddItem(item);
        }

        return stats;
    }

    /// <summary>The factor on the tank's life.</summary>
    public float LifeFactor => hardenedArmor + heavyArmortHP - 1;

    /// <summary>The factor on what one pull of the trigger deals: two lighter shells for the twin shot, and the loaded ammunition's own.</summary>
    public float ShotDamageFactor => (doubleTapAvaialble ? 2 * doubleTap : 1) * AmmunitionDamageFactor;

    /// <summary>The factor on the time between shots.</summary>
    public float ReloadFactor => oiledCannon;

    /// <summary>The factor on the tank's speed.</summary>
    public float SpeedFactor => engineTuning - heavyArmorSlow;

    // The gun loads one kind of ammunition, in this order of preference.
    float AmmunitionDamageFactor =>
        incendiaryAmmoAvailable ? incendiaryAmmoBaseDmgMod
        : cryoAmmoAvailable ? cryoAmmoBaseDmg
        : highCaliberAmmoAvailable ? highCaliberBaseDmg
        : 1;

    /// <summary>The items drawn or received for a computer player, which the pre-match window shows.</summary>
    public List<LootboxItem> itemsListForTank = new(LootboxPrefs.maxSlots);
    /// <summary>
    /// Stays null for figures built by OfEquipped; only the ability items and the slot checks need
    /// it.
    /// </summary>
    public TankController? tank;
    public int slotsAvailableForTank;

    TankController Owner => tank ?? throw new InvalidOperationException("An ability item needs a tank to go on.");

    /// <summary>Gathers the player's equipped items or, with <paramref name="aiGetMods"/>, draws a computer player's.</summary>
    public void SetStats(TankController setTank, bool aiGetMods)
    {
        // Must be set before any gathering, since the ability cases and HasSlot reach the tank
        // through Owner.
        tank = setTank;
        // A computer player with aiGetMods false gets the tank but no items here, so its factors
        // stay neutral until AddItem is called for it.
        if (!setTank.ai) TakeEquippedItems();
        else if (aiGetMods) DrawItems();
    }

    /// <summary>
    /// Tells only that a tank has been set, by SetStats or SetTank, not that its items have been
    /// gathered.
    /// </summary>
    public bool Initialized() => tank != null;

    public void SetTank(TankController setTank) => tank = setTank;

    public List<LootboxItem> GetTankMods() => itemsListForTank;

    public int AvailableSlotsForTankNumber() => slotsAvailableForTank;

    /// <summary>
    /// Affects the list alone; the figures change only through a separate AddItem call, as
    /// DrawItems makes.
    /// </summary>
    public void AddItemToList(LootboxItem addItem) => itemsListForTank.Add(addItem);

    /// <summary>
    /// Assigns rather than accumulates, so a second item of the same mod type replaces the numbers
    /// of the first. The order of the values in Mod is a contract with the item data: each case
    /// reads them by position, and too short an array throws.
    /// </summary>
    public void AddItem(LootboxItem addItem)
    {
        var m = addItem.Mod;
        switch (addItem.ItemModType)
        {
            case ModType.AT_mine:
                FitMineLayer(Owner.tankMine, m);
                break;
            case ModType.Shield:
                Owner.tankShield.shieldAvailable = true;
                Owner.tankShield.SetStats(m[0], m[1], (int)m[2], m[3]);
                break;
            case ModType.Camo:
                Owner.tankCamouflage.camoAvailable = true;
                Owner.tankCamouflage.SetStats(m[0], m[1], m[2]);
                break;
            case ModType.Ramming_speed:
                Owner.rammingSpeed.available = true;
                Owner.rammingSpeed.SetStats(m[0], m[1], m[2], m[3]);
                break;
            case ModType.Incendiary_ammo:
                // The ammunition flags don't exclude each other. If several are set,
                // AmmunitionDamageFactor and TankStatistics.SetAmmunition both prefer incendiary,
                // then cryo, then high caliber, and the two orders must stay the same.
                incendiaryAmmoAvailable = true;
                (incendiaryAmmoTimeDmg, incendiaryAmmoDuration, incendiaryAmmoBaseDmgMod) = (m[0], m[1], m[2]);
                break;
            case ModType.Cryo_rounds:
                cryoAmmoAvailable = true;
                (cryoAmmoBaseDmg, cryoAmmoReloadSlow, cryoAmmoDuration, cryoAmmoMovementSlow) = (m[0], 1 - m[1], m[2], 1 - m[3]);
                break;
            case ModType.High_caliber:
                highCaliberAmmoAvailable = true;
                (highCaliberBaseDmg, highCaliberVelocity, highCaliberHitboxMod) = (m[0], m[1], m[2]);
                break;
            case ModType.Hardened_armor:
                hardenedArmor = m[0];
                break;
            case ModType.Engine_tuning:
                engineTuning = m[0];
                break;
            case ModType.Better_coolant:
                betterCoolant = 1 - m[0];
                break;
            case ModType.Heavy_armor:
                (heavyArmortHP, heavyArmorSlow) = (m[0], m[1]);
                break;
            case ModType.Critical_hit:
                (criticalHitChance, criticalHitDmg) = (m[0], m[1]);
                break;
            case ModType.Oiled_cannon:
                // The item states a reduction, so 0.2 becomes a factor of 0.8 on the time between
                // shots.
                oiledCannon = 1 - m[0];
                break;
            case ModType.Double_tap:
                doubleTapAvaialble = true;
                doubleTap = m[0];
                break;
            case ModType.Nanobots:
                nanobotsAvailable = true;
                nanobots = m[0];
                break;
            case ModType.Gunpowder_mix:
                gunpowderMixAvailable = true;
                (gunpowderMixRadius, gunpowderMixDmg) = (m[0], m[1]);
                break;
        }
    }

    /// <summary>An item of the game's data, its level held to the highest there is; null for values that name none.</summary>
    public static LootboxItem? BuildItem(int rarity, int modType, int level)
    {
        // Takes Gunpowder_mix and epic as the last values of their enums; a member placed after
        // either would be refused here.
        if (rarity is < 0 or > (int)Rarity.epic || modType is < 0 or > (int)ModType.Gunpowder_mix || level < 0) return null;

        var data = LootboxController.instance.ItemSOFromMod((ModType)modType);
        var levels = data.rarityLevelMod[rarity].level;
        // With 5 levels, a request for level 9 becomes 4, the last index. MaxLevel below is the
        // count, 5, so Level stays under it. The data needs at least one level, or the index
        // becomes -1.
        level = Math.Min(level, levels.Length - 1);
        return new LootboxItem
        {
            ItemModType = (ModType)modType,
            ItemType = data.type,
            ItemRarity = (Rarity)rarity,
            Level = level,
            MaxLevel = levels.Length,
            Mod = levels[level].mod,
        };
    }

    static void FitMineLayer(TankMine layer, float[] m)
    {
        layer.mineAvailable = true;
        // Both counts get the same value, so the tank starts with a full stock of mines.
        layer.mineMag = layer.currentMineMag = (int)m[0];
        layer.mineDuration = m[1];
        layer.mineCooldown = m[2];
        layer.mineDamage = m[3];
        layer.mineTriggerTime = m[4];
        layer.mineTriggerRadius = m[5];
        layer.mineBlastRadius = m[6];
    }

    void TakeEquippedItems()
    {
        foreach (var modType in GatherOrder)
        {
            if (LootboxController.instance.ActiveItemsWithType(modType) is { } item) AddItem(item);
        }

        // Counts the slots open to this tank whether or not they hold an item, and adds to the
        // field rather than setting it.
        slotsAvailableForTank += Enumerable.Range(0, LootboxPrefs.maxSlots).Count(HasSlot);
    }

    void DrawItems()
    {
        var brain = Owner.tankAi ?? throw new InvalidOperationException("A computer player needs a brain to draw its items.");
        // Drawn for all slots at once, so that the passives can be kept from repeating across
        // them. The list is indexed by slot: 0 holds the ability, 1 the ammunition, and the rest
        // passives.
        var modTypes = DrawModTypes();
        foreach (var slot in Enumerable.Range(0, LootboxPrefs.maxSlots).Where(HasSlot))
        {
            slotsAvailableForTank++;
            // A minimum rarity of int.MaxValue marks a slot without configured ranges, which then
            // gets rarity 0 and level 0.
            var limited = brain.aiModMinRarirty[slot] != int.MaxValue;
            var rarity = limited ? Rng.Range(brain.aiModMinRarirty[slot], brain.aiModMaxRarirty[slot]) : 0;
            var level = limited ? Rng.Range(brain.aiModMinLvl[slot], brain.aiModMaxLvl[slot]) : 0;
            // Numbers that name no item leave the slot empty, though it has already been counted
            // as available.
            if (BuildItem(rarity, modTypes[slot], level) is not { } item) continue;

            AddItemToList(item);
            if (Online.InRoom && Services.Multiplayer.Players.Count > 1)
            {
                // Sends the numbers BuildItem works from instead of the item, with the level
                // already clamped to the data. It is sent only in a room with more than one
                // player.
                Owner.pv?.Call(nameof(TankController.AddItemRPC), NetTarget.Others, rarity, modTypes[slot], item.Level);
            }

            AddItem(item);
        }
    }

    /// <summary>One mod type for each slot: an ability, an ammunition, and passives that differ.</summary>
    static List<int> DrawModTypes()
    {
        // The draw leans on the order of ModType: abilities from 0, then ammunition from
        // Incendiary_ammo, then passives from Hardened_armor to Gunpowder_mix. Moving a member
        // across these borders changes what a slot can receive.
        const int firstAmmo = (int)ModType.Incendiary_ammo;
        const int firstPassive = (int)ModType.Hardened_armor;

        List<int> drawn = [Rng.Range(0, firstAmmo), Rng.Range(firstAmmo, firstPassive)];
        var passives = Enumerable.Range(firstPassive, (int)ModType.Gunpowder_mix - firstPassive + 1).ToList();
        // Needs enough passives to fill the slots after the first two, as each pick uses one up.
        while (drawn.Count < LootboxPrefs.maxSlots)
        {
            var pick = Rng.Range(0, passives.Count);
            drawn.Add(passives[pick]);
            // Removing the pick is what keeps the same passive from being drawn twice.
            passives.RemoveAt(pick);
        }

        return drawn;
    }

    bool HasSlot(int slot) => LootboxPrefs.IsSlotEnabledForTank(Owner.multiTankType, slot);
}
