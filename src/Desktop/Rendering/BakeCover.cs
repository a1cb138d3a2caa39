using Silk.NET.OpenGL;

namespace Sentrix.Desktop;

/// <summary>
/// Where the level's bake darkens the ground at all, in blocks of its texels. Most of a battle's ground lies in open sun, where
/// the bake holds nothing, and there the ground is drawn with a shader that does not read it: the result is the same, and the
/// texture read that it saves on each pixel of that ground is two to three per cent of a battle's frame on a software renderer.
/// </summary>
sealed class BakeCover(GL gl)
{
    /// <summary>A block's side in texels: fine enough to tell a wall's shadow from the sand beside it, coarse enough to keep small.</summary>
    const int Block = 4;

    /// <summary>How many rows of the bake are read back at once, so that the copy never holds the whole picture.</summary>
    const int RowsPerRead = 64;

    bool[] shaded = [];
    int columns, rows;
    Surface? surface;
    Recipe? read;

    /// <summary>Counts the bakes read, so that what was worked out from an older one is known to be stale.</summary>
    public int Version { get; private set; }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Reads the bake back once each time that its surface is drawn anew.</summary>
    public void Follow(Surface bake)
    {
        if (bake == surface && bake.Holds == read) return;

        surface = bake;
        read = bake.Holds;
        Version++;
        (Width, Height) = (bake.Width, bake.Height);
        columns = (Width + Block - 1) / Block;
        rows = (Height + Block - 1) / Block;
        shaded = new bool[columns * rows];
        ReadBack(bake);
    }

    /// <summary>
    /// Whether a bilinear read anywhere in the box of texture coordinates may find a shadow or a contact shade. The bake's edge
    /// texels stand for all beyond it, up to where the shader stops reading.
    /// </summary>
    public bool MayShade(Vector2 min, Vector2 max)
    {
        // A read blends the texels around it, and the corners are interpolated with some rounding: a texel of slack either way.
        int left = (int)MathF.Floor(min.X * Width - 0.5f) - 1;
        int bottom = (int)MathF.Floor(min.Y * Height - 0.5f) - 1;
        int right = (int)MathF.Floor(max.X * Width - 0.5f) + 2;
        int top = (int)MathF.Floor(max.Y * Height - 0.5f) + 2;

        // Wholly outside, the shader zeroes what it reads.
        if (right < 0 || top < 0 || left >= Width || bottom >= Height) return false;
        (left, bottom) = (Math.Max(left, 0), Math.Max(bottom, 0));
        (right, top) = (Math.Min(right, Width - 1), Math.Min(top, Height - 1));
        for (int row = bottom / Block; row <= top / Block; row++)
        {
            for (int column = left / Block; column <= right / Block; column++)
            {
                if (shaded[row * columns + column]) return true;
            }
        }

        return false;
    }

    unsafe void ReadBack(Surface bake)
    {
        var band = new byte[Width * RowsPerRead * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, bake.Framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        for (int first = 0; first < Height; first += RowsPerRead)
        {
            int count = Math.Min(RowsPerRead, Height - first);
            fixed (byte* pixels = band)
                gl.ReadPixels(0, first, (uint)Width, (uint)count, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

            for (int y = 0; y < count; y++)
                NoteRow(band.AsSpan(y * Width * 4, Width * 4), first + y);
        }
    }

    /// <summary>The ground reads the shadow from red and the contact shade from blue; green is a height, for solids alone.</summary>
    void NoteRow(ReadOnlySpan<byte> row, int y)
    {
        int start = y / Block * columns;
        for (int x = 0; x < Width; x++)
        {
            if (row[x * 4] != 0 || row[x * 4 + 2] != 0) shaded[start + x / Block] = true;
        }
    }
}

/// <summary>How the ground finds its place in the bake, as the ground shader works it out at each corner.</summary>
/// <param name="Placement">xy scales and zw moves the point under a corner into the bake's texture coordinates.</param>
/// <param name="Slope">How far the sun's ray slides on the ground per unit of height.</param>
/// <param name="SoftOffset">Where a soft frame reads the contact shade a second time, from the first read.</param>
readonly record struct BakeReach(BakeCover Cover, Vector4 Placement, Vector2 Slope, float GroundHeight, Vector2 SoftOffset)
{
    public Vector2 At(Vector3 point)
    {
        float height = point.Y - GroundHeight;
        var under = new Vector2(point.X, point.Z) + Slope * height;
        return under * new Vector2(Placement.X, Placement.Y) + new Vector2(Placement.Z, Placement.W);
    }

    /// <summary>Whether the ground's reads of the bake over a triangle may find anything.</summary>
    public bool MayShade(Vector3 a, Vector3 b, Vector3 c)
    {
        var (atA, atB, atC) = (At(a), At(b), At(c));
        var min = Vector2.Min(atA, Vector2.Min(atB, atC));
        var max = Vector2.Max(atA, Vector2.Max(atB, atC));
        return Cover.MayShade(Vector2.Min(min, min - SoftOffset), Vector2.Max(max, max - SoftOffset));
    }
}
