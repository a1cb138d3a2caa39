using static Sentrix.EnemyAI;

namespace Sentrix.Content;

/// <summary>
/// Every kind of enemy tank, in the order of <see cref="TankType"/>, which is also that of the enemy sheet's columns. A new kind is a
/// value of <see cref="TankType"/>, an entry here and its columns in the sheet: docs/enemies.md tells how.
/// </summary>
public static class EnemyKinds
{
    const string File = "src/Content/Templates/Enemies/EnemyKinds.cs";

    static readonly EnemyKind[] Kinds =
    [
        new() { Type = TankType.Standard, Letter = 's', Design = EnemyDesigns.Standard },
        new() { Type = TankType.Double, Letter = 'd', Design = EnemyDesigns.TwinGun },
        new() { Type = TankType.Triple, Letter = 't', Design = EnemyDesigns.TripleGun, TurnsWhileShooting = false },
        new() { Type = TankType.Bounce, Letter = 'b', Design = EnemyDesigns.Bouncer, SpecialValues = 2 },
        new() { Type = TankType.Mortar, Letter = 'm', Design = EnemyDesigns.Mortar, Gun = EnemyGun.Lobbed },
        new() { Type = TankType.DoubleMortar, Letter = 'n', Design = EnemyDesigns.TwinMortar, Gun = EnemyGun.Lobbed },
        new() { Type = TankType.Autolock, Letter = 'a', Design = EnemyDesigns.Marksman, LocksOn = true },
        new() { Type = TankType.Homing, Letter = 'h', Design = EnemyDesigns.MissileCarrier, Gun = EnemyGun.Missiles, LocksOn = true },
        new() { Type = TankType.Barrage, Letter = 'r', Design = EnemyDesigns.RocketTruck, Gun = EnemyGun.Barrage, SpecialValues = 2 },
        new() { Type = TankType.Laser, Letter = 'l', Design = EnemyDesigns.LaserDrone, Gun = EnemyGun.Laser, Flies = true },
        new() { Type = TankType.Cannon, Letter = 'c', Design = EnemyDesigns.SiegeGun },
        new()
        {
            Type = TankType.Suicider, Letter = 'k', Design = EnemyDesigns.BombBuggy, SpecialValues = 5, Fittings = EnemyTemplates.AddCharge,
        },
        new() { Type = TankType.Idler, Letter = 'i', Design = EnemyDesigns.RepairDrone, Flies = true, ShowsMending = false },
    ];

    public static IReadOnlyList<EnemyKind> All => Kinds;

    public static EnemyKind Of(TankType type) =>
        (int)type < Kinds.Length && Kinds[(int)type].Type == type
            ? Kinds[(int)type]
            : throw new InvalidOperationException($"{File}: there is no entry for {type} in place {(int)type}: give every value of " +
                $"EnemyAI.TankType an entry, in the enumeration's order, as \"new() {{ Type = TankType.{type}, Letter = '...', " +
                $"Design = EnemyDesigns.{type} }},\"{(type > 0 ? $" after the entry of {type - 1}" : ", first")}");

    /// <summary>The kind that a letter of a stage map stands for, if any.</summary>
    public static EnemyKind? WithLetter(char letter) => Array.Find(Kinds, kind => kind.Letter == letter);
}
