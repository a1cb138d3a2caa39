namespace Sentrix.Content;

/// <summary>How a biome is lit and graded.</summary>
public sealed record BiomeLight
{
    static readonly BiomeLight Tundra = new()
    {
        SunAngles = new(50, 52, 0),
        SunColor = new(1, 0.96f, 0.86f),
        SkyColor = new(0.52f, 0.61f, 0.78f),
        BounceColor = new(0.44f, 0.46f, 0.42f),
        ContactInSun = new(0.62f, 0.68f, 0.66f),
        ContactInShadow = new(0.68f, 0.74f, 0.8f),
        Saturation = 6,
        Contrast = 5,
    };

    static readonly BiomeLight Winter = new()
    {
        SunAngles = new(46, 50, 0),
        SunColor = new(1, 0.97f, 0.92f),
        SkyColor = new(0.56f, 0.65f, 0.84f),
        BounceColor = new(0.56f, 0.6f, 0.7f),
        ContactInSun = new(0.7f, 0.76f, 0.88f),
        ContactInShadow = new(0.76f, 0.82f, 0.92f),
        Saturation = 8,
        Contrast = 4,
    };

    static readonly BiomeLight Desert = new()
    {
        SunAngles = new(52, 55, 0),
        SunColor = new(1, 0.95f, 0.86f),
        SkyColor = new(0.57f, 0.58f, 0.76f),
        BounceColor = new(0.56f, 0.47f, 0.4f),
        ContactInSun = new(0.76f, 0.66f, 0.62f),
        ContactInShadow = new(0.8f, 0.74f, 0.78f),
        Saturation = 6,
        Contrast = 5,
    };

    /// <summary>Euler angles. The sun stands to the left and behind the camera, so that shadows fall to the right.</summary>
    public required Vector3 SunAngles { get; init; }

    public required Color SunColor { get; init; }
    public required Color SkyColor { get; init; }
    public required Color BounceColor { get; init; }
    public float ShadowStrength { get; init; } = 0.9f;

    /// <summary>Multiplies sunlit ground at the foot of things.</summary>
    public required Color ContactInSun { get; init; }

    public required Color ContactInShadow { get; init; }

    /// <summary>In the units of <see cref="ColorGrading"/>, like brightness and contrast.</summary>
    public required float Saturation { get; init; }

    public float Brightness { get; init; }
    public required float Contrast { get; init; }

    public static BiomeLight Of(Biome biome) => biome switch
    {
        Biome.Winter => Winter,
        Biome.Desert => Desert,
        _ => Tundra,
    };

    /// <summary>An entity with this biome's sun on it.</summary>
    public Entity Sun() => new Entity("Sun")
        .Turned(SunAngles.X, SunAngles.Y, SunAngles.Z)
        .With(new Light { Color = SunColor, SkyColor = SkyColor, BounceColor = BounceColor, ShadowStrength = ShadowStrength });

    public ColorGrading Grading() => new() { Saturation = Saturation, Brightness = Brightness, Contrast = Contrast };
}
