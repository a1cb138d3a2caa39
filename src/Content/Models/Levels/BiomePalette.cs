namespace Sentrix.Content;

/// <summary>The paints of one biome.</summary>
public sealed record BiomePalette
{
    static readonly BiomePalette Tundra = new()
    {
        Ground = 0x86BE54,
        GroundDrift = 0x9FC85A,
        Patch = 0x70AE4C,
        Wilds = 0x4B8F48,
        Road = 0xD8B67C,
        Bank = 0x9A7A4E,
        Shallows = 0x4CBBD8,
        Depths = 0x2F9BCE,
        Stone = 0xB7B9B8,
        Brick = 0xB9603F,
        Rock = 0x8F949E,
        Cover = 0x7FAE4A,
        Bags = 0xC4B07C,
        Grass = 0x4F9A3C,
        Leaves = [0x2B8650, 0x36995A, 0x23754E],
        Plaster = [0xF0E3C6, 0xC2543C, 0xE8CF94],
        Roofs = [0xC8543A, 0x4F6584, 0x3F8580],
    };

    static readonly BiomePalette Winter = new()
    {
        Ground = 0xE2ECF7,
        GroundDrift = 0xEEF4FB,
        Patch = 0xCFE0F2,
        Wilds = 0xBDD2EC,
        Road = 0xA6B2C8,
        Bank = 0xA9CBE8,
        Shallows = 0x5DB4DC,
        Depths = 0x3888C2,
        Stone = 0x7E8CA6,
        Brick = 0x9A5548,
        Rock = 0x68748E,
        Cover = Paints.Snow,
        Bags = 0x98977E,
        Grass = 0xA89468,
        Leaves = [0x256660, 0x2E7468, 0x1F5760],
        Plaster = [0x8A5A38, 0xB0483A, 0x4F7696],
        Roofs = [0x5B4638, 0x44506A, 0x6B3E38],
    };

    static readonly BiomePalette Desert = new()
    {
        Ground = 0xE9C884,
        GroundDrift = 0xF0D79C,
        Patch = 0xDFB772,
        Wilds = 0xD9A462,
        Road = 0xBF9468,
        Bank = 0x93A850,
        Shallows = 0x48CEC6,
        Depths = 0x25AEC0,
        Stone = 0xC9905E,
        Brick = 0xE9DCC0,
        Rock = 0xB56B48,
        Cover = 0xDC9C66,
        Bags = 0x9C9660,
        Grass = 0x9A9A44,
        Leaves = [0x4C9E48, 0x62AE4A, 0x3E8E52],
        Plaster = [0xF4E8D0, 0xE2A878, 0xEBD2A4],
        Roofs = [0x2C9CB0, 0xCC5238, 0x3B6FC0],
    };

    public required Paint Ground { get; init; }

    /// <summary>The ground wanders between its own colour and this one.</summary>
    public required Paint GroundDrift { get; init; }

    public required Paint Patch { get; init; }

    /// <summary>The ground beyond the walls: darker, so that the eye stays on the field.</summary>
    public required Paint Wilds { get; init; }

    public required Paint Road { get; init; }
    public required Paint Bank { get; init; }
    public required Paint Shallows { get; init; }
    public required Paint Depths { get; init; }
    public required Paint Stone { get; init; }
    public required Paint Brick { get; init; }
    public required Paint Rock { get; init; }

    /// <summary>What settles on top of things: moss, snow or dust.</summary>
    public required Paint Cover { get; init; }

    public required Paint Bags { get; init; }
    public required Paint Grass { get; init; }
    public required Paint[] Leaves { get; init; }
    public required Paint[] Plaster { get; init; }
    public required Paint[] Roofs { get; init; }

    public static BiomePalette Of(Biome biome) => biome switch
    {
        Biome.Winter => Winter,
        Biome.Desert => Desert,
        _ => Tundra,
    };
}
