/*
 * Builds the entities that show a shot being fired, flying and striking, by copying shared
 * particle presets and overriding a few values with "with", which leaves the preset unchanged.
 * OneOff makes the short effects that end by themselves, Lasting the ones that run on, and Streak
 * adds two ribbons and a halo to a Lasting effect. The laser effects are built round a
 * LineRenderer instead. Styles of the commonest effects sit in static fields and are shared
 * between calls, while the others are mixed again at each call. Static fields are set in the order
 * they are written, so Jet and Wake must stay above the arrays that copy them.
 */
using System.Collections.Concurrent;
using static Sentrix.Content.Fx;

namespace Sentrix.Content;

/// <summary>What a gun and its shells show. Muzzle effects point along +z; a trail is a child of its shell.</summary>
public static class ShotEffects
{
    /// <summary>
    /// Base flame for the cannon's discharge and the machine gun. Offset is half of Size here, and
    /// the copies keep close to that ratio (0.26 for 0.5, 0.36 for 0.7), so change the two
    /// together. Order is 5 so that the white-hot copy in Discharge, with 6, can be layered apart
    /// from it.
    /// </summary>
    static readonly ParticleStyle Jet = new()
    {
        Shape = ParticleShape.Flame,
        Facing = ParticleFacing.Stretched,
        Direction = Vector3.UnitZ,
        Burst = 1,
        Life = 0.11f,
        Speed = 2.5f,
        Offset = 0.55f,
        Size = 1.1f,
        Stretch = 0.2f,
        Lift = 0.3f,
        Order = 5,
        ColorOverLife = new(Gold, Orange),
        SizeOverLife = new(0.9f, 1, 0.6f),
        OpacityOverLife = new(1, 1, 1, 0),
    };

    /// <summary>
    /// Base smoke for trails. RatePerUnit ties the puffs to distance instead of time: 7 per unit
    /// travelled, or one about every 0.14 units, so a fast shell leaves as dense a thread as a slow
    /// one.
    /// </summary>
    static readonly ParticleStyle Wake = Smoke with
    {
        RatePerUnit = 7,
        Life = (0.3f, 0.5f),
        Speed = (0, 0.4f),
        Size = (0.2f, 0.3f),
        Lift = 0,
        ColorOverLife = Color.Hex(0xE4E2E0),
        OpacityOverLife = new(0.45f, 0.25f, 0),
    };

    // Every shot needs these, so they are mixed only once.
    static readonly ParticleStyle[] Discharge =
    [
        Flash with { Size = 1.7f, Direction = Vector3.UnitZ, Offset = 0.25f, ColorOverLife = Orange },
        GroundLight with { Size = 2.4f, Life = 0.14f, Direction = Vector3.UnitZ, Offset = 0.4f },
        Jet,
        Jet with { Burst = 4, Size = 0.5f, Offset = 0.26f, Spread = (50, 75), Stretch = 0.1f },
        Jet with { Size = 0.7f, Offset = 0.36f, Stretch = 0.14f, Order = 6, ColorOverLife = new(Color.White, WhiteHot) },
        Sparks with { Burst = 5, Direction = Vector3.UnitZ, Spread = (0, 25), Speed = (6, 12), Life = (0.12f, 0.25f) },
        Smoke with
        {
            Burst = 5,
            Delay = 0.04f,
            Direction = Vector3.UnitZ,
            Spread = (0, 35),
            Speed = (0.6f, 3),
            Life = (0.35f, 0.65f),
            ColorOverLife = Color.Hex(0xDAD6D2),
        },
    ];

    /// <summary>
    /// Shared by every Hit, so its elements must not be changed after start-up. The smoke is held
    /// back by 0.08 while the other layers start at once, which lets the flash and the fireball
    /// show before it covers them. A spread of 0 to 180 throws sparks and fire in all directions.
    /// </summary>
    static readonly ParticleStyle[] Impact =
    [
        Flash with { Size = 1.7f, ColorOverLife = Orange },
        Bang with { Size = 1.15f },
        Sparks with { Burst = 11, Spread = (0, 180) },
        Fireball with { Burst = 4, Life = (0.2f, 0.34f), Size = (0.35f, 0.55f), Speed = (1, 2.5f), Spread = (0, 180) },
        Smoke with { Burst = 3, Delay = 0.08f, Speed = (0.4f, 1.2f), Life = (0.4f, 0.7f) },
    ];

    /// <summary>
    /// Kept to two small layers, because a machine gun lands many hits in quick succession: 4
    /// sparks here against 11 in Impact.
    /// </summary>
    static readonly ParticleStyle[] BulletImpact = [Bang with { Size = 0.55f }, Sparks with { Burst = 4, Speed = (3, 6) }];

    /// <summary>
    /// Copies Wake, so it has to stay below that field. The puffs live for 0.5 to 0.8 against
    /// Wake's 0.3 to 0.5, which makes the thread longer at the same speed.
    /// </summary>
    static readonly ParticleStyle[] BombWake =
        [Wake with { Life = (0.5f, 0.8f), ColorOverLife = Soot }, Halo with { Size = 0.8f, ColorOverLife = Danger }];

    /// <summary>
    /// Finished halo styles by colour and width, so that a new shell of a known kind doesn't mix
    /// its halo again. It grows only with the distinct pairs passed to Streak, which here are a
    /// handful of constants; widths computed per shot would make it grow without end.
    /// </summary>
    static readonly ConcurrentDictionary<(Color Color, float Width), ParticleStyle> Halos = [];

    /// <summary>One shot of a cannon; removes itself.</summary>
    public static Entity MuzzleFlash() => OneOff("MuzzleFlash", Discharge);

    /// <summary>The stuttering flame of a machine gun, for as long as it is active.</summary>
    public static Entity RapidFire() => Lasting("RapidFire",
        Jet with { Rate = 15, Life = 0.05f, Size = (0.5f, 0.7f), Offset = 0.3f, Stretch = 0.1f, Spread = (0, 8), Attached = true },
        Flash with { Rate = 15, Life = 0.05f, Size = 0.8f, Attached = true, ColorOverLife = Gold },
        Sparks with { Rate = 14, Direction = Vector3.UnitZ, Spread = (0, 22), Life = (0.1f, 0.2f), Size = 0.05f });

    /// <summary>The bright streak of a plain shell.</summary>
    public static Entity Tracer(bool hostile) => Streak("Tracer", hostile ? Danger : Gold, width: 0.26f, seconds: 0.18f);

    /// <summary>The thin streak of a machine gun's bullet.</summary>
    public static Entity BulletTracer() => Streak("Tracer", Gold, width: 0.09f, seconds: 0.07f);

    /// <summary>A light thread of smoke, to add to a tracer.</summary>
    public static Entity SmokeTrail() => Lasting("Smoke", Wake);

    /// <summary>Long, so that the corners of a bouncing shell's way can be read.</summary>
    public static Entity BounceTrail() => Streak("BounceTrail", Orange, width: 0.28f, seconds: 0.35f);

    /// <summary>
    /// Uses Lasting and not Streak, so a bomb has smoke and a red glow but no ribbon.
    /// </summary>
    public static Entity MortarTrail() => Lasting("MortarTrail", BombWake);

    /// <summary>
    /// Has no ribbon either; dense smoke and fire take its place. The whole effect is set 0.35 back
    /// along z, behind the missile's centre, so giving the returned entity another position loses
    /// that gap.
    /// </summary>
    public static Entity MissileTrail() => Lasting("MissileTrail",
        Wake with { RatePerUnit = 10, Life = (0.5f, 0.9f), Size = (0.26f, 0.4f), OpacityOverLife = new(0.8f, 0.4f, 0) },
        Fireball with { RatePerUnit = 12, Life = (0.1f, 0.18f), Size = (0.2f, 0.28f), Speed = (0, 0.5f), Offset = 0, Lift = 0 },
        Halo with { Size = 0.8f, ColorOverLife = Orange }).At(0, 0, -0.35f);

    /// <summary>
    /// The flakes leave in all directions and then sink, since a positive Gravity pulls down here
    /// and a negative one lifts, as in the rising crosses of TankEffects.Repair.
    /// </summary>
    public static Entity CryoTrail() => Streak("CryoTrail", Electric, width: 0.26f, seconds: 0.2f,
        Wake with { ColorOverLife = Ice },
        Twinkles with
        {
            Shape = ParticleShape.Snowflake,
            RatePerUnit = 2.5f,
            Speed = 1,
            Spread = (0, 180),
            Spin = (-200, 200),
            Gravity = 2,
        });

    /// <summary>
    /// The ribbon lasts just 0.1 while the fireballs live for 0.2 to 0.38, so the tail is mostly
    /// flame. Offset and Lift are zeroed to start the fire on the shell's path.
    /// </summary>
    public static Entity FireTrail() => Streak("FireTrail", Orange, width: 0.2f, seconds: 0.1f,
        Fireball with { RatePerUnit = 9, Life = (0.2f, 0.38f), Size = (0.26f, 0.42f), Speed = (0, 0.8f), Offset = 0, Lift = 0 });

    /// <summary>
    /// Turns the smoke wake into rings: 1.5 per unit puts them about 0.67 units apart, and a Speed
    /// of 0 gives them no drift of their own.
    /// </summary>
    public static Entity HighCaliberTrail() => Streak("HighCaliberTrail", Color.Hex(0xD98CFF), width: 0.36f, seconds: 0.2f,
        Wake with { Shape = ParticleShape.Ring, RatePerUnit = 1.5f, Speed = 0, Size = 0.55f, OpacityOverLife = new(0.9f, 0) });

    /// <summary>A shell striking anything; removes itself.</summary>
    public static Entity Hit() => OneOff("Hit", Impact);

    /// <summary>A machine gun's bullet striking; removes itself.</summary>
    public static Entity BulletHit() => OneOff("BulletHit", BulletImpact);

    /// <summary>Goes on top of a hit; removes itself.</summary>
    public static Entity CriticalHit() => OneOff("CriticalHit",
        Bang with { Size = 2.5f, Life = 0.18f, Order = 4, ColorOverLife = new(Orange, Danger) },
        Bang with { Shape = ParticleShape.Star, Size = 2.6f, Life = 0.16f, Angle = (-20, 20) },
        Shockwave with
        {
            Shape = ParticleShape.Ring,
            Facing = ParticleFacing.Camera,
            OnFloor = false,
            Size = 2.4f,
            Lift = 1,
            ColorOverLife = Gold,
        },
        Sparks with { Burst = 14, Speed = (7, 13), Spread = (0, 180), ColorOverLife = new(Gold, Danger) });

    /// <summary>A shell glancing off a wall; removes itself.</summary>
    public static Entity Ricochet() => OneOff("Ricochet",
        Bang with { Shape = ParticleShape.Star, Size = 1.3f, Life = 0.14f },
        Sparks with { Burst = 9, Direction = Vector3.UnitZ, Spread = (0, 65) },
        Smoke with { Burst = 2, Speed = 0.6f, Life = 0.4f, ColorOverLife = Earth });

    /// <summary>A freezing shell shattering; removes itself.</summary>
    public static Entity CryoHit() => OneOff("CryoHit",
        Flash with { Size = 2, ColorOverLife = Electric },
        Bang with { Shape = ParticleShape.Snowflake, Size = 1.3f, Life = 0.22f, ColorOverLife = new(Color.White, Ice) },
        Smoke with { Burst = 6, Speed = (1, 2.5f), Gravity = 0.5f, ColorOverLife = Ice },
        Debris with { Burst = 7, Size = (0.07f, 0.14f), Speed = (2, 5), Life = (0.5f, 0.9f), ColorOverLife = Ice });

    /// <summary>An incendiary shell splashing; removes itself.</summary>
    public static Entity FireHit() => OneOff("FireHit",
        Flash with { Size = 2.2f, ColorOverLife = Orange },
        GroundLight with { Size = 2.6f },
        Fireball with { Burst = 10, Size = (0.4f, 0.7f), Speed = (1.5f, 4), Spread = (0, 180) },
        Sparks with { Burst = 8, Gravity = -2, Speed = (2, 5), Life = (0.4f, 0.8f) });

    /// <summary>A beam in the world, on this entity's <see cref="LineRenderer"/>. Set its two points; the burn follows the last.</summary>
    public static Entity LaserBeam() => new Entity("LaserBeam")
        .With(new LineRenderer { Material = EffectMaterials.Beam, Width = 0.42f }, out var line)
        .With(
            Lasting("Lens", Halo with { Size = 1.1f, Lift = 0.3f, ColorOverLife = Danger }, Halo with { Size = 0.45f, Lift = 0.4f }),
            Lasting("Burn",
                Halo with { Size = 1.6f, Lift = 0.6f, ColorOverLife = Danger },
                Bang with { Rate = 20, Size = (0.5f, 0.8f), Attached = true },
                Sparks with { Rate = 40, Speed = (2, 6), ColorOverLife = new(Color.White, Orange, Danger) },
                Smoke with { Rate = 7, Speed = 0.6f }).Out(out var burn))
        .With(new BeamTip { line = line, tip = burn });

    /// <summary>The thin line with which a laser takes aim. Set the two points of its <see cref="LineRenderer"/>.</summary>
    public static Entity LaserSight() => new Entity("LaserSight")
        .With(new LineRenderer { Material = EffectMaterials.Streak, Width = 0.09f, Color = Danger.WithAlpha(0.75f) });

    /// <summary>
    /// Lays a broad coloured ribbon and, over the same path, a lighter core that is 0.45 as wide
    /// and lasts 0.7 as long. A plain tracer of 0.26 and 0.18 s gets a core of 0.117 and 0.126 s,
    /// so the core fades out before the colour does. The extras join the halo in the one Lasting
    /// call.
    /// </summary>
    static Entity Streak(string name, Color color, float width, float seconds, params ReadOnlySpan<ParticleStyle> extras) =>
        Lasting(name, [HaloOf(color, width), .. extras])
            .With(Trail(color, width, seconds))
            .With(Trail(color.Lighter(0.85f), width * 0.45f, seconds * 0.7f));

    /// <summary>
    /// The halo is 3.6 times as wide as the ribbon, so 0.26 gives 0.936. The static lambda can read
    /// nothing but the key, which keeps the cache right: anything else that should shape the halo
    /// must become part of the key.
    /// </summary>
    static ParticleStyle HaloOf(Color color, float width) =>
        Halos.GetOrAdd((color, width), static streak => Halo with { Size = streak.Width * 3.6f, ColorOverLife = streak.Color });

    /// <summary>
    /// Tapers to 0.3 of the starting width while fading to nothing. The end keeps the same colour
    /// at zero alpha, so the tail doesn't shift in hue as it disappears.
    /// </summary>
    static TrailRenderer Trail(Color color, float width, float seconds) => new()
    {
        Material = EffectMaterials.Streak,
        Seconds = seconds,
        StartWidth = width,
        EndWidth = width * 0.3f,
        StartColor = color,
        EndColor = color.WithAlpha(0),
    };
}
