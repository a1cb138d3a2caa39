namespace Sentrix.Content;

/// <summary>The colours and particle styles that effects are mixed from, and the two ways of assembling one.</summary>
public static class Fx
{
    public const float Ground = -1;

    // High enough not to flicker against the ground, low enough to pass under tracks.
    internal const float MarkHeight = Ground + 0.03f;

    // Every emitter of a one-off has begun by then; the particles live on without them.
    const float OneOffSeconds = 2;

    public static readonly Color WhiteHot = Color.Hex(0xFFF8DC);
    public static readonly Color Gold = Color.Hex(0xFFD04A);
    public static readonly Color Orange = Color.Hex(0xFF8A1E);
    public static readonly Color Danger = Color.Hex(0xFF3A2A);
    public static readonly Color Soot = Color.Hex(0x38353C);
    public static readonly Color Ash = Color.Hex(0x8E8C94);
    public static readonly Color Ice = Color.Hex(0xBDF0FF);
    public static readonly Color Electric = Color.Hex(0x3FB8FF);
    public static readonly Color Healing = Color.Hex(0x4DFFA6);
    public static readonly Color Earth = Color.Hex(0xDCCBA8);

    /// <summary>A brief bloom of light.</summary>
    internal static readonly ParticleStyle Flash = new()
    {
        Burst = 1,
        Life = 0.14f,
        Size = 1,
        Lift = 0.6f,
        Order = 1,
        SizeOverLife = new(0.75f, 1, 1),
        OpacityOverLife = new(1, 0.7f, 0),
        GlowOverLife = 0.3f,
    };

    /// <summary>The jagged heart of a flash.</summary>
    internal static readonly ParticleStyle Bang = Flash with
    {
        Shape = ParticleShape.Burst,
        Life = 0.1f,
        Order = 6,
        ColorOverLife = new(Color.White, WhiteHot, Gold),
        OpacityOverLife = new(1, 1, 1, 0),
        GlowOverLife = 0.15f,
    };

    internal static readonly ParticleStyle Sparks = new()
    {
        Shape = ParticleShape.Dot,
        Facing = ParticleFacing.Stretched,
        Life = (0.2f, 0.45f),
        Speed = (4, 9),
        Size = (0.08f, 0.13f),
        Spread = (0, 100),
        Gravity = 12,
        Drag = 2.5f,
        Floor = MarkHeight,
        Lift = 0.2f,
        Order = 7,
        ColorOverLife = new(Color.White, Gold, Orange),
        SizeOverLife = new(1, 1, 0.3f),
        OpacityOverLife = new(1, 1, 1, 0),
        GlowOverLife = 0.2f,
    };

    internal static readonly ParticleStyle Smoke = new()
    {
        Shape = ParticleShape.Puff,
        Life = (0.6f, 1),
        Size = (0.35f, 0.55f),
        Spin = (-60, 60),
        Spread = (0, 90),
        Gravity = -1.2f,
        Drag = 3,
        Lift = 0.3f,
        ColorOverLife = Ash,
        SizeOverLife = new(0.5f, 0.95f, 1.15f, 1.3f),
        OpacityOverLife = new(0.7f, 0.55f, 0.3f, 0),
    };

    /// <summary>Billows that burn white, yellow and red, and go out as soot.</summary>
    internal static readonly ParticleStyle Fireball = Smoke with
    {
        Life = (0.4f, 0.7f),
        Speed = (1.5f, 4.5f),
        Size = (0.75f, 1.2f),
        Offset = (0, 0.2f),
        Gravity = -5,
        Drag = 6,
        Lift = 0.6f,
        Order = 2,
        ColorOverLife = new(WhiteHot, Gold, Orange, Color.Hex(0xF0641E), Color.Hex(0x6E4034), Soot),
        SizeOverLife = new(0.45f, 1, 1.1f, 1.1f, 1, 0.85f),
        OpacityOverLife = new(1, 1, 1, 1, 0.7f, 0),
        GlowOverLife = new(0.1f, 0.04f, 0, 0),
    };

    /// <summary>A ring that races outwards over the ground; its size is its last diameter.</summary>
    internal static readonly ParticleStyle Shockwave = new()
    {
        Shape = ParticleShape.Wave,
        Facing = ParticleFacing.Flat,
        Burst = 1,
        Life = 0.35f,
        OnFloor = true,
        Floor = MarkHeight,
        Order = -2,
        SizeOverLife = new(0.1f, 0.6f, 0.85f, 0.96f, 1),
        OpacityOverLife = new(0.9f, 0.6f, 0),
        GlowOverLife = 0.15f,
    };

    /// <summary>The light that an effect throws on the ground.</summary>
    internal static readonly ParticleStyle GroundLight = Shockwave with
    {
        Shape = ParticleShape.Glow,
        Order = -3,
        ColorOverLife = Orange,
        SizeOverLife = 1,
        OpacityOverLife = new(0.8f, 0.4f, 0),
        GlowOverLife = 0.35f,
    };

    internal static readonly ParticleStyle Scorch = GroundLight with
    {
        Shape = ParticleShape.Blot,
        Life = 14,
        Order = -9,
        ColorOverLife = Color.Hex(0x261810),
        OpacityOverLife = new(0.8f, 0.72f, 0.62f, 0.5f, 0),
        GlowOverLife = 0,
    };

    /// <summary>Solid bits that are thrown up, bounce and shrink away.</summary>
    internal static readonly ParticleStyle Debris = new()
    {
        Mesh = Chunk(1, 0.55f, 0.75f),
        Life = (1.1f, 1.9f),
        Speed = (3.5f, 7.5f),
        Size = (0.1f, 0.24f),
        Spread = (10, 55),
        Spin = (-700, 700),
        Gravity = 18,
        Floor = Ground + 0.05f,
        SizeOverLife = new(1, 1, 1, 1, 1, 0),
    };

    internal static readonly ParticleStyle Twinkles = new()
    {
        Shape = ParticleShape.Star,
        Life = (0.35f, 0.7f),
        Size = (0.25f, 0.45f),
        Angle = 0,
        Drag = 4,
        Gravity = -2,
        Lift = 0.5f,
        Order = 7,
        SizeOverLife = new(0.3f, 1, 0.8f, 0),
        OpacityOverLife = 1,
        GlowOverLife = 0.2f,
    };

    /// <summary>A glow that stays on its emitter, breathing a little.</summary>
    internal static readonly ParticleStyle Halo = new()
    {
        Burst = 1,
        Rate = 12,
        Life = 0.25f,
        Attached = true,
        Order = 4,
        OpacityOverLife = new(0.45f, 0.4f, 0),
        GlowOverLife = 0.25f,
    };

    /// <summary>An effect that plays when spawned and removes itself.</summary>
    internal static Entity OneOff(string name, params ParticleStyle[] styles) =>
        new Entity(name).With(new ParticleBurst(styles)).With(new Fleeting { seconds = OneOffSeconds });

    /// <summary>An effect that plays for as long as it is active, and from its beginning each time it is shown.</summary>
    internal static Entity Lasting(string name, params ReadOnlySpan<ParticleStyle> styles)
    {
        var effect = new Entity(name);
        foreach (var style in styles)
            effect.Add(new ParticleEmitter(style));

        return effect;
    }

    internal static Mesh Chunk(float width, float height, float length)
    {
        var mesh = new Mesh();
        mesh.Append(Primitives.Cube, Matrix4x4.CreateScale(width, height, length));
        return mesh;
    }
}
