/*
 * Mixes explosions and breakage from the particle styles in Fx. Blast makes the common layers of
 * an explosion, scaled by size, and appends whatever extras a caller gives; Breakage and AreaIn
 * mix their own layers. All of them end in Upright, which builds the entity that removes itself,
 * and Heard can then add a sound to it. The two mixes kept in static fields are shared by each
 * effect made from them, while the others are mixed again on every call.
 */
using static Sentrix.Content.Fx;

namespace Sentrix.Content;

/// <summary>Explosions and breakage. Each plays where it is spawned, whichever way it is turned, and removes itself.</summary>
public static class BlastEffects
{
    /// <summary>
    /// Four times as long as it is wide, against the stubbier chunk that Debris has by default.
    /// </summary>
    static readonly Mesh Plank = Chunk(0.45f, 0.2f, 1.8f);

    // These two come by the dozen in a battle, so they are mixed only once.
    static readonly ParticleStyle[] SmallBlast = Blast(size: 0.6f, plume: false);

    /// <summary>
    /// The extras join the standard layers and do not replace them, so this blast has its usual
    /// smoke and seven brown puffs besides.
    /// </summary>
    static readonly ParticleStyle[] BombBlast = Blast(size: 0.9f, plume: false,
        Debris with { Burst = 12, Size = (0.08f, 0.18f), Spread = (0, 35), ColorOverLife = Color.Hex(0x6B4E33) },
        Smoke with { Burst = 7, Speed = (3, 9), Spread = (0, 14), Size = (0.5f, 0.8f), Gravity = 1, ColorOverLife = Color.Hex(0x8A7358) });

    /// <summary>A missile, a rocket or a heavy shell.</summary>
    public static Entity Small() => Upright("SmallBlast", SmallBlast);

    /// <summary>A mortar bomb or a mine: a fountain of earth.</summary>
    public static Entity Bomb() => Upright("BombBlast", BombBlast);

    /// <summary>
    /// Two lots of debris, one that cools from orange to soot and one of plain grey, and a second
    /// burst of fire 0.14 seconds after the first.
    /// </summary>
    public static Entity Tank() => Upright("TankBlast", Blast(size: 1.2f, plume: true,
        Debris with { Burst = 9, ColorOverLife = new(Orange, Soot, Soot, Soot) },
        Debris with { Burst = 6, ColorOverLife = Color.Hex(0x777C88) },
        Fireball with { Burst = 6, Delay = 0.14f, Speed = (3, 7), Spread = (0, 25), Size = (0.7f, 1.1f) }));

    /// <summary>An enemy's end, heard from where it happens. The player's own has a sound of its own.</summary>
    public static Entity EnemyTank() => Heard(Tank(), BattleSounds.TankExplosion, 0.55f);

    /// <summary>A charging enemy that blows itself up.</summary>
    public static Entity Suicide() => Heard(Barrel(), BattleSounds.BarrelExplosion, 0.65f);

    /// <summary>
    /// One extra burst of fire goes out as a wide ring, at 78 to 88 degrees of spread, and a later
    /// one stays within 10 degrees as a narrow jet.
    /// </summary>
    public static Entity Barrel() => Upright("BarrelBlast", Blast(size: 1.35f, plume: true,
        Debris with { Burst = 9, ColorOverLife = Color.Hex(0xC8352B) },
        Fireball with { Burst = 12, Speed = (7, 10), Spread = (78, 88), Size = (0.6f, 0.9f), Life = (0.35f, 0.55f) },
        Fireball with { Burst = 7, Delay = 0.08f, Speed = (5, 13), Spread = (0, 10) }));

    /// <summary>Shows how far a shell's area damage reaches. It is 1 in radius: scale it.</summary>
    public static Entity Area() => AreaIn(Orange);

    /// <summary>
    /// Differs from Area in colour alone, so it is scaled in the same way.
    /// </summary>
    public static Entity CriticalArea() => AreaIn(Danger);

    /// <summary>A crate or a fence flying apart.</summary>
    public static Entity Splinters() => Breakage("Splinters", Color.Hex(0xC08A48), Debris with { Mesh = Plank, Size = (0.14f, 0.26f) });

    /// <summary>Masonry falling in.</summary>
    public static Entity Rubble() => Breakage("Rubble", Color.Hex(0xA8A6A8), Debris with { Size = (0.14f, 0.32f) });

    /// <summary>A bush being flattened.</summary>
    public static Entity Leaves() =>
        Breakage("Leaves", Color.Hex(0x4E9A48), Debris with { Size = (0.1f, 0.17f), Gravity = 6, Drag = 2.5f, Life = (0.7f, 1.2f) });

    /// <summary>
    /// Counts are cut to whole particles: a size of 0.6 gives 10 fireballs, 12 sparks and 7 puffs
    /// of low smoke. The last smoke layer is the rising one: five puffs, and with a plume 12 more a
    /// second for 0.8 seconds. Its delay and duration come to 0.98 seconds, which must stay under
    /// the two that OneOff allows before the emitters are removed.
    /// </summary>
    static ParticleStyle[] Blast(float size, bool plume, params ReadOnlySpan<ParticleStyle> extras) =>
    [
        Flash with { Size = 4 * size, Life = 0.2f, ColorOverLife = Orange },
        Bang with { Size = 2.8f * size },
        GroundLight with { Size = 5.5f * size, Life = 0.5f },
        Shockwave with { Size = 4.2f * size, Life = 0.28f, ColorOverLife = WhiteHot },
        Scorch with { Size = 2.5f * size, Delay = 0.05f },
        Fireball with { Burst = (int)(6 + 8 * size), Size = Fireball.Size * size, Speed = Fireball.Speed * size },
        Sparks with { Burst = (int)(20 * size), Speed = new Between(6, 13) * size, Life = (0.3f, 0.8f), Spread = (0, 80) },
        Smoke with
        {
            Burst = (int)(12 * size),
            Speed = new Between(4, 5.5f) * size,
            Spread = (86, 90),
            Size = new Between(0.55f, 0.85f) * size,
            Drag = 4,
            Gravity = -0.3f,
            Order = -1,
            ColorOverLife = Earth,
            OpacityOverLife = new(0.6f, 0.35f, 0),
        },
        Smoke with
        {
            Burst = 5,
            Rate = plume ? 12 : 0,
            Delay = 0.18f,
            Duration = 0.8f,
            Life = new Between(0.9f, 1.5f) * MathF.Sqrt(size),
            Speed = (1, 2.2f),
            Spread = (0, 55),
            Scatter = 0.3f * size,
            Size = new Between(0.65f, 1.05f) * size,
            Gravity = -3.5f,
            Order = 1,
            ColorOverLife = new(Soot, Soot.Lighter(0.12f), Ash),
            OpacityOverLife = new(0.85f, 0.7f, 0.35f, 0),
        },
        .. extras,
    ];

    /// <summary>
    /// A shockwave's size is its last diameter, so 2.1 ends at a radius of 1.05, just past the 1
    /// that callers scale from.
    /// </summary>
    static Entity AreaIn(Color color) => Upright("AreaBlast",
        Shockwave with { Size = 2.1f, Life = 0.4f, ColorOverLife = new(Gold, color), OpacityOverLife = new(1, 1, 0) },
        GroundLight with { Size = 2.6f, ColorOverLife = color },
        Sparks with { Burst = 26, Speed = (4, 5.5f), Spread = (80, 90), Size = 0.07f, Drag = 4.5f, Gravity = 0, Life = (0.25f, 0.4f) });

    /// <summary>
    /// Burst, scatter, speed and colour are overwritten here, so a caller's bits can only usefully
    /// set the rest, such as mesh, size, gravity and life. Eight bits take the colour and six a
    /// darker shade, and the dust is tinted three tenths of the way towards it.
    /// </summary>
    static Entity Breakage(string name, Color color, ParticleStyle bits) => Upright(name,
        bits with { Burst = 8, Scatter = 0.35f, Speed = (2.5f, 5.5f), ColorOverLife = color },
        bits with { Burst = 6, Scatter = 0.35f, Speed = (2.5f, 5.5f), ColorOverLife = color.Darker(0.3f) },
        Smoke with { Burst = 8, Scatter = 0.3f, Speed = (1, 2.8f), Size = (0.55f, 0.9f), ColorOverLife = Color.Lerp(Earth, color, 0.3f) });

    /// <summary>
    /// The sound starts when the effect is spawned, with no call to play it. It hangs under the
    /// effect, so it is placed where the effect is and goes when that is removed. The entity passed
    /// in is itself changed and returned.
    /// </summary>
    static Entity Heard(Entity effect, Sound sound, float volume)
    {
        var source = sound.Placed(volume);
        source.PlayOnEnable = true;
        return effect.With(new Entity("Sound").With(source));
    }

    /// <summary>
    /// The particles sit on a child so that StayLevel can level them without touching the turn of
    /// the entity that was spawned. The outer entity gets no styles and serves to remove the whole.
    /// </summary>
    static Entity Upright(string name, params ParticleStyle[] styles) =>
        OneOff(name).With(new Entity("Particles").With(new ParticleBurst(styles)).With(new StayLevel()));
}
