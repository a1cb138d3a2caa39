using System.Collections.Concurrent;

namespace Sentrix.Content;

/// <summary>
/// Online every tank is one of the player's cool models. A rival's is repainted in a warm colour of its seat, so that the player's own
/// tank is the only blue one and no two rivals look alike, whichever models they drive.
/// </summary>
static class RivalPaint
{
    /// <summary>The hue of each seat's paint, in degrees: seats 1 to 3, the ones computer players take, get the three most unlike.</summary>
    static readonly float[] SeatHues = [325, 2, 26, 47];

    // The paints of the player's models lie in this band of hues, and greys, whites and the warm trims outside it stay.
    const float CoolestHue = 150;
    const float WarmestCoolHue = 280;
    const float LeastSaturation = 0.3f;

    /// <summary>The meshes of the tank models: hull, turret, barrel and side guns, not the effects around them.</summary>
    const string ModelMeshes = "Tank";

    static readonly ConcurrentDictionary<(string Mesh, int Seat), Mesh> Repainted = new();

    /// <summary>The colour that marks the tank of a seat: its disc, its outline behind scenery.</summary>
    public static Color Of(int seat) => FromHsv(Hue(seat), 0.8f, 1);

    /// <summary>The parts of a tank's model, with the meshes that they have in the model's own paint.</summary>
    public static List<(MeshRenderer Part, Mesh Own)> ModelParts(Entity tank) =>
    [
        .. tank.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(part => part.Mesh is { } mesh && mesh.Name.StartsWith(ModelMeshes, StringComparison.Ordinal)
                && part.Material.Blend == BlendMode.Opaque)
            .Select(part => (part, part.Mesh!)),
    ];

    /// <summary>Gives every part its seat's paint. The shading of each part is kept: only the hue turns.</summary>
    public static void Paint(IEnumerable<(MeshRenderer Part, Mesh Own)> parts, int seat)
    {
        foreach (var (part, own) in parts) part.Mesh = Repainted.GetOrAdd((own.Name, seat), _ => Turned(own, Hue(seat)));
    }

    public static void Paint(Entity tank, int seat) => Paint(ModelParts(tank), seat);

    static float Hue(int seat) => SeatHues[Math.Abs(seat) % SeatHues.Length];

    static Mesh Turned(Mesh mesh, float hue)
    {
        var vertices = mesh.Vertices.ToArray();
        for (var i = 0; i < vertices.Length; i++) vertices[i] = vertices[i] with { Color = Turned(vertices[i].Color, hue) };

        return new Mesh(vertices, mesh.Indices) { Name = $"{mesh.Name}/seat paint {hue}" };
    }

    static PackedColor Turned(PackedColor packed, float hue)
    {
        var color = packed.ToColor();
        var (oldHue, saturation, value) = ToHsv(color);
        if (saturation < LeastSaturation || oldHue < CoolestHue || oldHue > WarmestCoolHue) return packed;

        return FromHsv(hue, saturation, value).WithAlpha(color.A);
    }

    static (float Hue, float Saturation, float Value) ToHsv(Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        var range = max - min;
        if (max <= 0 || range <= 0) return (0, 0, max);

        var hue = max == color.R ? (color.G - color.B) / range
            : max == color.G ? 2 + (color.B - color.R) / range
            : 4 + (color.R - color.G) / range;
        return ((hue * 60 + 360) % 360, range / max, max);
    }

    static Color FromHsv(float hue, float saturation, float value)
    {
        float Channel(float n)
        {
            var k = (n + hue / 60) % 6;
            return value - value * saturation * MathF.Max(0, MathF.Min(k, MathF.Min(4 - k, 1)));
        }

        return new Color(Channel(5), Channel(3), Channel(1));
    }
}
