using static Sentrix.EnemyAI;

namespace Sentrix.Content;

/// <summary>
/// Every kind of enemy tank. A new kind is a value of <see cref="TankType"/>, an entry here and its columns in the sheet: docs/enemies.md
/// tells how.
/// </summary>
public static class EnemyKinds
{
    public const string File = "src/Content/Templates/Enemies/EnemyKinds.cs";

    // The entries may stand in any order: each is found by its type, and the type alone numbers the kind's columns in the sheet.
    static readonly EnemyKind[] Entries =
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

    static readonly EnemyKind[] Kinds = [.. Entries.OrderBy(kind => kind.Type)];

    /// <summary>Every kind, in the order of <see cref="TankType"/>, which is also that of the enemy sheet's columns.</summary>
    public static IReadOnlyList<EnemyKind> All => Kinds;

    public static EnemyKind Of(TankType type) =>
        Array.Find(Kinds, kind => kind.Type == type) ?? throw new InvalidOperationException(Missing(type, Entries));

    /// <summary>The kind that a letter of a stage map stands for, if any.</summary>
    public static EnemyKind? WithLetter(char letter) => Array.Find(Kinds, kind => kind.Letter == letter);

    /// <summary>Each type that has no entry, and each entry that repeats a type, with its line and the mend.</summary>
    public static IEnumerable<string> Problems() => Problems(Entries);

    internal static IEnumerable<string> Problems(IReadOnlyList<EnemyKind> entries)
    {
        foreach (var type in Enum.GetValues<TankType>())
        {
            var its = entries.Where(kind => kind.Type == type).ToList();
            if (its.Count == 0) yield return Missing(type, entries);
            foreach (var again in its.Skip(1))
            {
                yield return $"{File}, line {again.Line}: a second entry for {type}, whose first is on line {its[0].Line}: " +
                    "give it the type of the kind that it is meant for, or take it away";
            }
        }
    }

    static string Missing(TankType type, IReadOnlyList<EnemyKind> entries) =>
        $"{File}, line {(entries is [.., var last] ? last.Line : 1)}: EnemyAI.TankType.{type} has no entry: add one at the end of the " +
        "list, after the entry on this line, such as " +
        $"\"new() {{ Type = TankType.{type}, Letter = '?', Design = EnemyDesigns.Standard }},\", " +
        "with a free letter for the '?' (docs/enemies.md lists them) and its own drawing of EnemyDesigns once there is one";
}
