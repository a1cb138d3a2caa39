/*
 * Sums layers of lattice noise, coarse to fine, into one picture that is painted once and then
 * shared. Each layer wraps at the picture's edges, so their sum tiles too.
 */
namespace Sentrix.Desktop;

/// <summary>The ground texture for scenes that set none: broad swells in red, finer mottling in green.</summary>
static class GroundNoise
{
    public static Texture Texture { get; } = Paint(256);

    static Texture Paint(int size)
    {
        var texture = new Texture(size, size) { Repeat = true };
        for (int i = 0; i < size * size; i++)
        {
            var uv = new Vector2(i % size, i / size) / size;
            // The weights in each sum add up to 1, so both channels stay within 0 to 1, as each
            // layer does.
            float edge = Swell(uv, 9) * 0.6f + Swell(uv, 23) * 0.3f + Swell(uv, 53) * 0.1f;
            float mottle = Swell(uv, 5) * 0.35f + Swell(uv, 17) * 0.3f + Swell(uv, 47) * 0.2f + Swell(uv, 113) * 0.15f;
            texture.SetPixel(i % size, i / size, new Color(edge, mottle, 0.5f));
        }

        return texture;
    }

    // Smooth noise that tiles, with so many cells across.
    static float Swell(Vector2 uv, int cells)
    {
        float At(int x, int y)
        {
            // The remainder joins opposite edges: with 9 cells, the corner at x = 9 hashes as the
            // one at x = 0.
            uint hash = (uint)(x % cells) * 374761393 + (uint)(y % cells) * 668265263 + (uint)cells * 2246822519;
            hash = (hash ^ hash >> 13) * 1274126177;
            // The upper 16 bits, 0 to 65535, become 0 to 1.
            return (hash >> 16) / 65535f;
        }

        var place = uv * cells;
        int left = (int)place.X, top = (int)place.Y;
        float upper = Maths.SmoothStep(At(left, top), At(left + 1, top), place.X - left);
        float lower = Maths.SmoothStep(At(left, top + 1), At(left + 1, top + 1), place.X - left);
        return Maths.SmoothStep(upper, lower, place.Y - top);
    }
}
