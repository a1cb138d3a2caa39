using System.Runtime.CompilerServices;
using static Sentrix.EnemyAI;

namespace Sentrix.Content;

/// <summary>One kind of enemy tank: what a stage map calls it, what it looks like, how its gun is fitted and how it gets about.</summary>
public sealed class EnemyKind
{
    /// <summary>A kind whose entry begins on <paramref name="line"/> of the catalogue, which the compiler fills in.</summary>
    public EnemyKind([CallerLineNumber] int line = 0) => Line = line;

    /// <summary>The line of the catalogue on which its entry begins.</summary>
    public int Line { get; }

    public required TankType Type { get; init; }

    /// <summary>The character that places one on a stage map. No cell of the map may use it for anything else.</summary>
    public required char Letter { get; init; }

    /// <summary>The model, whole and wrecked, and the portrait.</summary>
    internal Func<TankDraft> Design { get; init; } = () => throw new InvalidOperationException("An enemy kind needs a design.");

    public EnemyGun Gun { get; init; }

    /// <summary>It hovers: the hull bobs, and there are no tracks, dust or engine sounds.</summary>
    public bool Flies { get; init; }

    /// <summary>Its shells are given the player as their destination and steer towards it.</summary>
    public bool LocksOn { get; init; }

    /// <summary>The turret keeps turning during a salvo. A tank whose turret is held stops to fire its salvo.</summary>
    public bool TurnsWhileShooting { get; init; } = true;

    /// <summary>Shows the spanner while an aura mends it. The repair drone does the mending, and shows none.</summary>
    public bool ShowsMending { get; init; } = true;

    /// <summary>
    /// How many numbers its cell <c>special_typeN</c> of the enemy sheet holds at least: what its shells, barrage or run read there.
    /// </summary>
    public int SpecialValues { get; init; } = 1;

    /// <summary>Parts of its own, put on after its looks: the suicider's lane, fuse and blast.</summary>
    internal Action<EnemyAI, TankModel>? Fittings { get; init; }

    public override string ToString() => $"{Type} '{Letter}'";
}
