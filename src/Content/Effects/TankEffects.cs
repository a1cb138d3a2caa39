using static Sentrix.Content.Fx;

namespace Sentrix.Content;

/// <summary>What a tank carries and shows for as long as the effect is active. The origin goes on the ground under the hull.</summary>
public static class TankEffects
{
    static readonly ParticleStyle Flames = new()
    {
        Shape = ParticleShape.Flame,
        Rate = 32,
        Life = (0.35f, 0.6f),
        Speed = (0.8f, 1.6f),
        Size = (0.55f, 0.9f),
        Angle = (-12, 12),
        Scatter = 0.45f,
        Gravity = -3.5f,
        Lift = 0.5f,
        Order = 3,
        ColorOverLife = new(Gold, Orange, Color.Hex(0xE8421C)),
        SizeOverLife = new(0.5f, 1, 0.75f, 0.2f),
        OpacityOverLife = new(0.6f, 1, 0.9f, 0),
        GlowOverLife = 0.25f,
    };

    static readonly ParticleStyle Fumes = Smoke with
    {
        Rate = 7,
        Life = (1.1f, 1.7f),
        Speed = (0.8f, 1.3f),
        Direction = new Vector3(0.25f, 1, 0.1f),
        Spread = (0, 15),
        Offset = 0.4f,
        Size = (0.55f, 0.85f),
        Scatter = 0.15f,
        Gravity = -0.6f,
        Drag = 0.5f,
        ColorOverLife = new(Soot, Ash),
        OpacityOverLife = new(0.3f, 0.55f, 0.35f, 0.15f, 0),
    };

    static readonly ParticleStyle Crackle = Bang with
    {
        Shape = ParticleShape.Bolt,
        Burst = 0,
        Life = (0.07f, 0.14f),
        Size = (0.9f, 1.4f),
        ColorOverLife = new(Color.White, Ice, Electric),
    };

    static readonly Mesh Crystal = MakeCrystal();

    static readonly Material IceMaterial = new Material(Shader.Lit) { Color = Ice }.Freeze();

    public static Entity Burning() => Raised("Burning", 0.45f,
        Flames,
        Flames with { Rate = 14, Size = (0.3f, 0.45f), Scatter = 0.25f, Order = 4, ColorOverLife = new(WhiteHot, Gold) },
        Fumes,
        Sparks with { Rate = 8, Speed = (1, 3), Spread = (0, 35), Gravity = -1, Life = (0.5f, 0.9f), Size = 0.05f },
        GroundLight with { Rate = 8, Size = (2.2f, 2.8f), OpacityOverLife = new(0, 0.25f, 0) });

    /// <summary>For a wreck: a small fire that dies down, and smoke that lasts a while longer.</summary>
    public static Entity Smouldering() => Raised("Smouldering", 0.35f,
        Flames with { Rate = 12, Duration = 4, Size = (0.35f, 0.6f), Scatter = 0.2f },
        Fumes with { Rate = 4, Duration = 12 });

    /// <summary>Frost round a tank: crystals that stand in a ring just off its hull, so that they frame the frozen tank and hide none of it.</summary>
    public static Entity Frozen()
    {
        const int Crystals = 9;
        const float RingRadius = 0.72f;
        var frozen = Raised("Frozen", 0.3f,
            Smoke with { Rate = 9, Scatter = 0.55f, Speed = 0.3f, Gravity = 0.2f, ColorOverLife = Ice, OpacityOverLife = new(0, 0.5f, 0) },
            Twinkles with { Shape = ParticleShape.Snowflake, Rate = 6, Scatter = 0.6f, Life = (0.7f, 1.1f), Spin = (-90, 90), Lift = 0.9f },
            GroundLight with
            {
                Rate = 3,
                Life = 1,
                Size = 2.6f,
                ColorOverLife = Ice,
                OpacityOverLife = new(0.3f, 0.6f, 0),
                GlowOverLife = 0,
            });
        for (int i = 0; i < Crystals; i++)
        {
            float yaw = i * 360f / Crystals + i % 2 * 11;
            frozen.With(new Entity("Crystal")
                .With(new MeshRenderer(Crystal, IceMaterial))
                .At(Maths.Euler(0, yaw, 0).Rotate(new Vector3(0, 0, RingRadius)))
                .Turned(14 + i % 3 * 10, yaw, 0)
                .Scaled(0.45f + i * 5 % 4 * 0.11f));
        }

        return frozen;
    }

    /// <summary>Knocked out by a pulse.</summary>
    public static Entity Stunned() => Raised("Stunned", 0.45f,
        Crackle with { Rate = 24, Scatter = 0.6f },
        Halo with { Size = 1.9f, Lift = 0.8f, ColorOverLife = Electric.WithAlpha(0.5f) },
        Sparks with { Rate = 12, Speed = (2, 4), ColorOverLife = new(Color.White, Electric) });

    /// <summary>Rising crosses. They wait for their emitter's Play, unless they are <paramref name="steady"/>.</summary>
    public static Entity Repair(bool steady = false)
    {
        var crosses = Twinkles with
        {
            Shape = ParticleShape.Plus,
            Rate = 12,
            Duration = steady ? float.PositiveInfinity : 0.7f,
            Life = (0.6f, 0.9f),
            Size = (0.4f, 0.55f),
            Offset = 0.4f,
            Scatter = 0.6f,
            Gravity = -7,
            Lift = 0.9f,
            ColorOverLife = new(Healing.Lighter(0.6f), Healing),
        };
        var ring = Shockwave with { Size = 2.3f, Life = 0.6f, ColorOverLife = Healing };
        return new Entity("Repair")
            .With(new ParticleEmitter(crosses) { PlayOnEnable = steady })
            .With(new ParticleEmitter(ring) { PlayOnEnable = steady });
    }

    /// <summary>A bubble that knits itself together whenever it is shown and bursts when hidden.</summary>
    public static Entity Shield(float radius = 1.05f)
    {
        var bubble = new MeshRenderer(Primitives.Sphere, new Material(Shader.Bubble) { Color = Electric });
        var shards = new ParticleEmitter(Twinkles with
        {
            Spread = (0, 85),
            Offset = radius,
            Speed = (1, 3),
            ColorOverLife = new(Color.White, Electric),
        });
        return new Entity("ShieldBubble")
            .With(new ShieldBubble { bubble = bubble, shards = shards })
            .With(shards)
            .With(
                new Entity("Bubble").At(0, 0.3f, 0).Scaled(radius * 2).With(bubble).With(new StayLevel { degreesPerSecond = 25 }),
                MarkEffects.Disc(Electric, radius * 0.96f));
    }

    /// <summary>An electromagnetic pulse that spreads to a radius; removes itself.</summary>
    public static Entity Pulse(float radius = 5) => OneOff("Pulse",
        Flash with { Size = 4, Life = 0.25f, Lift = 1.5f, ColorOverLife = new(Color.White, Electric) },
        Shockwave with
        {
            Size = radius * 2.1f,
            Life = 0.55f,
            ColorOverLife = Electric,
            OpacityOverLife = new(1, 0.9f, 0),
            GlowOverLife = 0.2f,
        },
        Shockwave with { Shape = ParticleShape.Ring, Size = radius * 2.2f, Life = 0.55f, Order = -1, ColorOverLife = Ice },
        Shockwave with { Size = radius * 1.6f, Life = 0.5f, Delay = 0.12f, ColorOverLife = Electric },
        Crackle with { Burst = 30, Life = (0.2f, 0.45f), Spread = 90, Speed = radius * 5, Drag = 5, Spin = (-900, 900) });

    /// <summary>The glitter of a tank vanishing or coming back; removes itself. The fade is "_DissolvePower".</summary>
    public static Entity Camouflage() => OneOff("Camouflage",
        Shockwave with { Size = 2.8f, Life = 0.5f, ColorOverLife = Ice },
        Twinkles with { Rate = 36, Duration = 0.7f, Scatter = 0.65f, Offset = (0.1f, 0.6f), ColorOverLife = new(Color.White, Electric) });

    /// <summary>A bow wave, afterburners and rushing air, along +z.</summary>
    public static Entity Ramming()
    {
        var burner = Fireball with
        {
            Rate = 45,
            Direction = -Vector3.UnitZ,
            Spread = (0, 8),
            Speed = (5, 8),
            Size = (0.35f, 0.55f),
            Life = (0.15f, 0.3f),
            Lift = 0.1f,
        };
        var rush = Sparks with
        {
            Rate = 90,
            Direction = -Vector3.UnitZ,
            Spread = (38, 52),
            Speed = (7, 9),
            Life = (0.18f, 0.28f),
            Gravity = 0,
            Stretch = 0.08f,
            Floor = float.NegativeInfinity,
            Attached = true,
        };
        return new Entity("Ramming").With(
            Lasting("Bow", rush, Halo with { Size = 1.5f, Lift = 0.5f, ColorOverLife = Orange }).At(0, 0.35f, 1),
            Lasting("LeftBurner", burner).At(-0.25f, 0.35f, -0.65f),
            Lasting("RightBurner", burner).At(0.25f, 0.35f, -0.65f));
    }

    /// <summary>For the mouth of an exhaust pipe, blowing along +z. Drive it through its emitter's rate.</summary>
    public static Entity Exhaust() => Lasting("Exhaust", Smoke with
    {
        Rate = 3,
        Direction = new Vector3(0, 0.5f, 1),
        Spread = (0, 20),
        Speed = (0.7f, 1.2f),
        Life = (0.45f, 0.8f),
        Size = (0.18f, 0.3f),
        Lift = 0.1f,
        OpacityOverLife = new(0.55f, 0.3f, 0),
    });

    /// <summary>For where a track leaves the ground. It rises by itself as that point moves; its start colour tints it.</summary>
    public static Entity Dust() => Lasting("Dust", Smoke with
    {
        RatePerUnit = 3.5f,
        Speed = (0.2f, 0.7f),
        Life = (0.4f, 0.75f),
        Size = (0.4f, 0.62f),
        Gravity = -0.6f,
        Lift = 0.15f,
        Order = -1,
        ColorOverLife = Color.Hex(0xEADFC8),
        OpacityOverLife = new(0.55f, 0.3f, 0),
    });

    /// <summary>Steel grinding along a wall; the origin goes on the point of contact.</summary>
    public static Entity Scrape() => Lasting("Scrape",
        Sparks with { Rate = 45, Speed = (2, 5), Size = (0.05f, 0.08f) },
        Bang with { Shape = ParticleShape.Star, Burst = 0, Rate = 14, Size = (0.35f, 0.65f) });

    static Entity Raised(string name, float height, params ReadOnlySpan<ParticleStyle> styles) =>
        new Entity(name).With(Lasting("Particles", styles).At(0, height, 0));

    // A five-sided spike, one unit tall, that shines a little from within.
    static Mesh MakeCrystal()
    {
        const int Sides = 5;
        static Vector3 Rim(int side, float radius, float height) =>
            Maths.Euler(0, side * 360f / Sides, 0).Rotate(new Vector3(0, height, radius));

        var mesh = new Mesh();
        void Face(Vector3 a, Vector3 b, Vector3 c)
        {
            var normal = Vector3.Cross(b - a, c - a).Normalized();
            int Corner(Vector3 point) =>
                mesh.AddVertex(new Vertex(point, normal, Color.Lerp(Electric, Color.White, point.Y + 0.3f), Glow: 0.4f));
            mesh.AddTriangle(Corner(a), Corner(b), Corner(c));
        }

        for (int side = 0; side < Sides; side++)
        {
            Face(Rim(side, 0.15f, -0.1f), Rim(side + 1, 0.15f, -0.1f), Rim(side + 1, 0.22f, 0.6f));
            Face(Rim(side, 0.15f, -0.1f), Rim(side + 1, 0.22f, 0.6f), Rim(side, 0.22f, 0.6f));
            Face(Rim(side, 0.22f, 0.6f), Rim(side + 1, 0.22f, 0.6f), Vector3.UnitY);
        }

        return mesh;
    }
}
