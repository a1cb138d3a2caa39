using System.Runtime.CompilerServices;
using static Sentrix.Content.ArsenalDrawings;
using static Sentrix.Content.EmblemDrawings;
using static Sentrix.Content.TreasureDrawings;

namespace Sentrix.Content;

/// <summary>The game's coloured icons. The small white signs are in <see cref="Symbols"/>.</summary>
public static class Icons
{
    // What the player earns and spends.
    public static Sprite Silver { get; } = Draw(SilverCoin);
    public static Sprite Gold { get; } = Draw(GoldIngot);
    public static Sprite Fuel { get; } = Draw(FuelCan);
    public static Sprite Xp { get; } = Draw(TreasureDrawings.Xp);
    public static Sprite Level { get; } = Draw(LevelBadge);
    public static Sprite Key { get; } = Draw(pen => TreasureDrawings.Key(pen, Ink.Silver, Ink.Blue));
    public static Sprite GoldKey { get; } = Draw(pen => TreasureDrawings.Key(pen, Ink.Gold, Ink.Purple));
    public static Sprite Vip { get; } = Draw(TreasureDrawings.Vip);
    public static Sprite Crown { get; } = Draw(TreasureDrawings.Crown);
    public static Sprite Chest { get; } = Draw(pen => TreasureDrawings.Chest(pen, Ink.Olive, Ink.Steel));
    public static Sprite Gift { get; } = Draw(TreasureDrawings.Gift);
    public static Sprite Video { get; } = Draw(EmblemDrawings.Video);
    public static Sprite NoAds { get; } = Draw(pen => Forbidden(pen, EmblemDrawings.Video));

    // Places in the menus.
    public static Sprite Store { get; } = Draw(EmblemDrawings.Store);
    public static Sprite Items { get; } = Draw(Toolbox);
    public static Sprite Garage { get; } = Draw(pen => ArsenalDrawings.Tank(pen, Ink.Green));
    public static Sprite Upgrades { get; } = Draw(Upgrade);
    public static Sprite Crew { get; } = Draw(pen => EmblemDrawings.Crew(pen, 0));
    public static Sprite Campaign { get; } = Draw(Map);
    public static Sprite Battle { get; } = Draw(Swords);
    public static Sprite Online { get; } = Draw(Globe);
    public static Sprite Tasks { get; } = Draw(EmblemDrawings.Tasks);
    public static Sprite Calendar { get; } = Draw(EmblemDrawings.Calendar);
    public static Sprite Wrench { get; } = Draw(EmblemDrawings.Wrench);

    // Tanks, abilities and statistics.
    public static Sprite Tank { get; } = Draw(pen => ArsenalDrawings.Tank(pen, Ink.Blue));
    public static Sprite Enemy { get; } = Draw(pen => ArsenalDrawings.Tank(pen, Ink.Red));
    public static Sprite Missile { get; } = Draw(ArsenalDrawings.Missile);
    public static Sprite Salvo { get; } = Draw(ArsenalDrawings.Salvo);
    public static Sprite Emp { get; } = Draw(ArsenalDrawings.Emp);
    public static Sprite Shield { get; } = Draw(EnergyShield);
    public static Sprite Mine { get; } = Draw(ArsenalDrawings.Mine);
    public static Sprite Camouflage { get; } = Draw(ArsenalDrawings.Camouflage);
    public static Sprite Ram { get; } = Draw(ArsenalDrawings.Ram);
    public static Sprite Ammo { get; } = Draw(ArsenalDrawings.Ammo);
    public static Sprite Health { get; } = Draw(Heart);
    public static Sprite Damage { get; } = Draw(ArsenalDrawings.Damage);
    public static Sprite Reload { get; } = Draw(ArsenalDrawings.Reload);
    public static Sprite SideGun { get; } = Draw(ArsenalDrawings.SideGun);
    public static Sprite Armor { get; } = Draw(ArsenalDrawings.Armor);
    public static Sprite AreaDamage { get; } = Draw(ArsenalDrawings.AreaDamage);
    public static Sprite RocketCooldown { get; } = Draw(pen => Marked(pen, ArsenalDrawings.Missile, Stopwatch));
    public static Sprite Speed { get; } = Draw(ArsenalDrawings.Speed);
    public static Sprite Power { get; } = Draw(pen => Bolt(pen, Ink.Gold));
    public static Sprite Medkit { get; } = Draw(ArsenalDrawings.Medkit);
    public static Sprite ReactiveArmor { get; } = Draw(ArsenalDrawings.ReactiveArmor);
    public static Sprite Fire { get; } = Draw(Flame);
    public static Sprite Frost { get; } = Draw(Snowflake);
    public static Sprite Weakness { get; } = Draw(pen =>
        Marked(pen, tank => ArsenalDrawings.Tank(tank, Ink.Red), arrow => arrow.Solid("M32 60L5 29H20V6H44V29H59Z", Ink.Gold)));

    // The eight objectives.
    public static Sprite ObjectiveTime { get; } = Draw(Stopwatch);
    public static Sprite ObjectiveNoHit { get; } = Draw(pen => Forbidden(pen, Blast));
    public static Sprite ObjectiveTarget { get; } = Draw(Target);
    public static Sprite ObjectiveCollect { get; } = Draw(Crate);
    public static Sprite ObjectiveDefend { get; } = Draw(Tower);
    public static Sprite ObjectiveNoShoot { get; } =
        Draw(pen => Forbidden(pen, shell => shell.Place(s => Shell(s, Ink.Iron), 32, 32, 1, 45)));
    public static Sprite ObjectiveSurvive { get; } = Draw(Hourglass);
    public static Sprite ObjectiveFinish { get; } = Draw(FinishFlag);

    // Honours and notices.
    public static Sprite Star { get; } = Draw(GoldStar);
    public static Sprite Trophy { get; } = Draw(EmblemDrawings.Trophy);
    public static Sprite Skull { get; } = Draw(EmblemDrawings.Skull);
    public static Sprite Lock { get; } = Draw(Padlock);
    public static Sprite Clock { get; } = Draw(Stopwatch);
    public static Sprite Tick { get; } = Draw(pen => pen.Rod("M11 34L25 48L53 16", 12, Ink.Green));
    public static Sprite Cross { get; } = Draw(pen => pen.Rod("M14 14L50 50M50 14L14 50", 12, Ink.Red));
    public static Sprite Warning { get; } = Draw(EmblemDrawings.Warning);
    public static Sprite Hand { get; } = Draw(EmblemDrawings.Hand);

    /// <summary>The badge of the logo, which is also the window's icon.</summary>
    public static Sprite Emblem { get; } = Draw(Badge);
    public static Sprite Logo { get; } = new(nameof(Logo), 256, 112, canvas => Pen.Paint(canvas, EmblemDrawings.Logo));

    /// <summary>Health, damage, reload, side gun, armour, area damage, rocket cooldown.</summary>
    public static IReadOnlyList<Sprite> UpgradeKinds { get; } = [Health, Damage, Reload, SideGun, Armor, AreaDamage, RocketCooldown];

    /// <summary>Damage, rate of fire, health, armour, enemy weakness.</summary>
    public static IReadOnlyList<Sprite> Boosts { get; } = [Damage, Reload, Health, Armor, Weakness];

    /// <summary>What a supply box can hold, in the order of its types.</summary>
    public static IReadOnlyList<Sprite> Supplies { get; } = [Medkit, Armor, Speed, Missile, ReactiveArmor, Emp, Silver, Gold, Fuel];

    /// <summary>The sixteen mods, in the order of their types.</summary>
    public static IReadOnlyList<Sprite> Mods { get; } =
    [
        Mine,
        Shield,
        Camouflage,
        Ram,
        Draw(pen => SpecialShell(pen, Ink.Red, Flame), "IncendiaryAmmo"),
        Draw(pen => SpecialShell(pen, Ink.Blue, Snowflake), "CryoRounds"),
        Draw(HighCaliber, nameof(HighCaliber)),
        Draw(HardenedArmor, nameof(HardenedArmor)),
        Draw(ArsenalDrawings.Engine, "EngineTuning"),
        Draw(Coolant, nameof(Coolant)),
        Draw(HeavyArmor, nameof(HeavyArmor)),
        Draw(CriticalHit, nameof(CriticalHit)),
        Draw(OilCan, "OiledCannon"),
        Draw(DoubleTap, nameof(DoubleTap)),
        Draw(Nanobot, "Nanobots"),
        Draw(PowderKeg, "GunpowderMix"),
    ];

    /// <summary>Common, uncommon, rare, epic. They differ in shape as well as in colour.</summary>
    public static IReadOnlyList<Sprite> Rarities { get; } =
        Series(4, (pen, rarity) => Gem(pen, new[] { Ink.Steel, Ink.Green, Ink.Blue, Ink.Purple }[rarity], 3 + rarity));

    /// <summary>The kinds of mod: skill, ammunition, defensive, offensive.</summary>
    public static IReadOnlyList<Sprite> ModKinds { get; } = [Power, Ammo, Armor, Draw(Blast, nameof(Blast))];

    /// <summary>One for each kind of mod.</summary>
    public static IReadOnlyList<Sprite> Blueprints { get; } =
    [
        Draw(pen => Blueprint(pen, 0x7A4FD0, bolt => Bolt(bolt, Ink.Yellow)), "SkillBlueprint"),
        Draw(pen => Blueprint(pen, 0x1F9C8C, ArsenalDrawings.Ammo), "AmmoBlueprint"),
        Draw(pen => Blueprint(pen, 0x2F7FE0, ArsenalDrawings.Armor), "DefensiveBlueprint"),
        Draw(pen => Blueprint(pen, 0xA83A4C, Blast), "OffensiveBlueprint"),
    ];

    /// <summary>Six members of the crew.</summary>
    public static IReadOnlyList<Sprite> Portraits { get; } = Series(6, EmblemDrawings.Crew);

    /// <summary>Six packs, from the smallest to the largest.</summary>
    public static IReadOnlyList<Sprite> SilverPacks { get; } = Series(6, SilverPile);

    /// <summary>Six packs, from the smallest to the largest.</summary>
    public static IReadOnlyList<Sprite> GoldPacks { get; } = Series(6, GoldPile);

    /// <summary>First, second and third place.</summary>
    public static IReadOnlyList<Sprite> Medals { get; } =
        Series(3, (pen, place) => Medal(pen, new[] { Ink.Gold, Ink.Steel, Ink.Copper }[place]));

    internal static Sprite Draw(Action<Pen> drawing, [CallerMemberName] string name = "")
    {
        var sprite = new Sprite(name, Pen.Grid, Pen.Grid, canvas => Pen.Paint(canvas, drawing));
        Drawn.icons.Add(sprite);
        return sprite;
    }

    /// <summary>Whether a sprite is one of the drawn icons or symbols, rather than a skin or a picture.</summary>
    public static bool IsIcon(Sprite? sprite) => sprite != null && Drawn.icons.Contains(sprite);

    /// <summary>Every icon and symbol drawn so far. Its own class, so that it is there before the first icon is drawn.</summary>
    static class Drawn
    {
        public static HashSet<Sprite> icons = [];
    }

    static Sprite[] Series(int count, Action<Pen, int> drawing, [CallerMemberName] string name = "") =>
        [.. Enumerable.Range(0, count).Select(index => Draw(pen => drawing(pen, index), name + index))];

    /// <summary>A drawing with a small second one in its corner.</summary>
    static void Marked(Pen pen, Action<Pen> subject, Action<Pen> mark)
    {
        pen.Place(subject, 29, 28, 0.88f);
        pen.Place(mark, 47, 46, 0.5f);
    }
}
