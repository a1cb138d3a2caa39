using static Sentrix.Content.Fx;

namespace Sentrix.Content;

/// <summary>Warnings and fields painted on the ground. The round ones lie there however high their entity is.</summary>
public static class MarkEffects
{
    /// <summary>Where a bomb will land.</summary>
    public static Entity MortarMark(float radius = 1) => new Entity("MortarMark").With(
        Disc(Danger, radius),
        Decal("Sight", EffectMaterials.Sight, Danger, Math.Min(radius, 1), degreesPerSecond: 70),
        Ripples(Danger, radius, rate: 2, new Ramp(1, 0.1f)));

    /// <summary>The reach of an enemy's field: <see cref="Healing"/> repairs, <see cref="Electric"/> armours, and so on.</summary>
    public static Entity Aura(Color color, float radius, ParticleShape motes = ParticleShape.Star) => new Entity("Aura").With(
        Disc(color, radius),
        Decal("Dashes", EffectMaterials.Dashes, color.Lighter(0.4f).WithAlpha(0.7f), radius, degreesPerSecond: 18),
        Ripples(color, radius, rate: 0.7f, new Ramp(0.15f, 0.7f, 1)),
        Lasting("Motes", Twinkles with
        {
            Shape = motes,
            Rate = 2.5f * radius,
            Scatter = radius * 0.9f,
            Life = (0.8f, 1.3f),
            Size = (0.22f, 0.34f),
            ColorOverLife = color.Lighter(0.4f),
        }).With(new StayLevel { onGround = true }));

    /// <summary>A plain rimmed circle, such as a radar's ring or a mine's reach.</summary>
    public static Entity Disc(Color color, float radius) => new Entity("Disc").With(Decal("Paint", EffectMaterials.Disc, color, radius));

    /// <summary>The lane that a charging enemy will take: arrows from the entity, which belongs on the ground, along its +z.</summary>
    public static Entity ChargePath(float length = 6, float width = 0.9f)
    {
        var arrows = EffectMaterials.Chevrons.Clone();
        var lane = new LineRenderer
        {
            Material = arrows,
            WorldSpace = false,
            Flat = true,
            Width = width,
            StartColor = Danger,
            EndColor = Danger.WithAlpha(0.5f),
        };
        lane.SetPositions(new Vector3(0, 0.04f, 0), new Vector3(0, 0.04f, length));
        return new Entity("ChargePath")
            .With(lane)
            .With(new Scrolling { material = arrows, repeats = length / width, repeatsPerSecond = 3 });
    }

    static Entity Decal(string name, Material paint, Color color, float radius, float degreesPerSecond = 0)
    {
        var material = paint.Clone();
        material.Color = color;
        return new Entity(name)
            .Scaled(radius * 2)
            .With(new MeshRenderer(Primitives.Plane, material))
            .With(new StayLevel { onGround = true, degreesPerSecond = degreesPerSecond });
    }

    static Entity Ripples(Color color, float radius, float rate, Ramp size) => Lasting("Ripples", new ParticleStyle
    {
        Shape = ParticleShape.Wave,
        Facing = ParticleFacing.Flat,
        Attached = true,
        Burst = 1,
        Rate = rate,
        Life = 1 / rate,
        Size = radius * 2.1f,
        Order = -2,
        ColorOverLife = color,
        SizeOverLife = size,
        OpacityOverLife = new(0, 0.45f, 0.35f, 0),
    }).With(new StayLevel { onGround = true });
}
