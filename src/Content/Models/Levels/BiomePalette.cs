/*
 * Keeps one full set of colours for each landscape and hands it out through Of. The sets are built
 * once and shared, so a lookup copies nothing. The colours are required, so a property added in
 * the same way stops the build until the three sets supply it.
 */
namespace Sentrix.Content;

/// <summary>The paints of one biome.</summary>
public sealed record BiomePalette
{
    static readonly BiomePalette Tundra = new()
    {
        Ground = 0x74AC55,
        GroundDrift = 0x8BB85C,
        Patch = 0x66A250,
        Wilds = 0x43834A,
        Road = 0xC7AB7E,
        Bank = 0x8F8258,
        Shallows = 0x45AAD0,
        Depths = 0x3698CA,
        Stone = 0xA3AAB6,
        Brick = 0xA86248,
        Rock = 0x8F949E,
        Cover = 0x6C9C4E,
        Bags = 0xC4B07C,
        Grass = 0x47903E,
        Leaves = [0x2B8650, 0x36995A, 0x23754E],
        Plaster = [0xF0E3C6, 0xC2543C, 0xE8CF94],
        Roofs = [0xC8543A, 0x4F6584, 0x3F8580],
    };

    /// <summary>
    /// Cover takes the shared Paints.Snow, which BuildingDesigns also puts on winter roofs, so both
    /// change together.
    /// </summary>
    static readonly BiomePalette Winter = new()
    {
        Ground = 0xD2DEEC,
        GroundDrift = 0xDEE8F4,
        Patch = 0xC0D5EE,
        Wilds = 0xB0C8E6,
        Road = 0x9BA9C2,
        Bank = 0xA9CBE8,
        Shallows = 0x5DB4DC,
        Depths = 0x3888C2,
        Stone = 0x64738F,
        Brick = 0x9A5548,
        Rock = 0x68748E,
        Cover = Paints.Snow,
        Bags = 0x98977E,
        Grass = 0xA89468,
        Leaves = [0x256660, 0x2E7468, 0x1F5760],
        Plaster = [0xA06E48, 0xB0483A, 0x4F7696],
        Roofs = [0xA8483C, 0x4A6088, 0x3C7470],
    };

    static readonly BiomePalette Desert = new()
    {
        Ground = 0xD9C092,
        GroundDrift = 0xE2CEA4,
        Patch = 0xD1B383,
        Wilds = 0xC9A070,
        Road = 0xB29674,
        Bank = 0x9BA468,
        Shallows = 0x44B8C4,
        Depths = 0x2FA4C0,
        Stone = 0xAA8060,
        Brick = 0xE2DACB,
        Rock = 0xA66A52,
        Cover = 0xC99468,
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
    /// <summary>
    /// Init guards only the reference: writing to an element of this or the other arrays would
    /// recolour the biome for the whole process.
    /// </summary>
    public required Paint[] Leaves { get; init; }
    /// <summary>
    /// BuildingDesigns picks from this and from Roofs with a remainder of 3, so each needs at least
    /// three entries; with two, some variants would throw, and a fourth would not be picked there.
    /// </summary>
    public required Paint[] Plaster { get; init; }
    public required Paint[] Roofs { get; init; }

    /// <summary>
    /// A value outside the enum gets Tundra instead of an exception, as in BiomeLight.Of, so a new
    /// biome looks like Tundra until it has a case here.
    /// </summary>
    public static BiomePalette Of(Biome biome) => biome switch
    {
        Biome.Winter => Winter,
        Biome.Desert => Desert,
        _ => Tundra,
    };
}
