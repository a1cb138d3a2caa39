namespace Sentrix.Engine;

/// <summary>Turns one graphic's shapes and letters into triangles on the screen.</summary>
sealed class UiPainter
{
    const float SubpixelSteps = 3;
    const float LargestLetter = 400;

    Matrix3x2 toScreen;

    /// <summary>The graphic is upright and at its canvas's scale, so its edges can be put on whole pixels.</summary>
    bool crisp;

    public UiBatch Batch { get; set; } = new();
    public float Alpha { get; set; } = 1;
    public Shading Shading { get; set; }

    /// <summary>
    /// Pixels per unit that pictures are painted at. It moves in steps, so that a growing graphic is not repainted each frame.
    /// </summary>
    public float Density { get; private set; } = 1;

    public void Begin(Matrix3x2 transform, float canvasScale)
    {
        toScreen = transform;
        float zoom = new Vector2(transform.M21, transform.M22).Length() / canvasScale;
        crisp = Math.Abs(transform.M11 / canvasScale - 1) < 1e-3f && Math.Abs(transform.M22 / canvasScale - 1) < 1e-3f;
        float steps = zoom is > 0.7f and < 1.15f ? 0 : Math.Clamp(MathF.Ceiling(MathF.Log2(zoom) * 2), -4, 16);
        Density = canvasScale * MathF.Pow(2, steps / 2);
    }

    /// <summary>Draws the part of a picture between two fractions of it; a default region is plain colour.</summary>
    public void Quad(in AtlasRegion region, Vector2 min, Vector2 max, Vector2 from, Vector2 to, PackedColor color)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;

        Batch.AddQuad(
            region.Texture,
            Corner(region, min, from, color),
            Corner(region, new Vector2(min.X, max.Y), new Vector2(from.X, to.Y), color),
            Corner(region, max, to, color),
            Corner(region, new Vector2(max.X, min.Y), new Vector2(to.X, from.Y), color));
    }

    /// <summary>Moves a point onto the nearest whole pixel, where that makes the picture sharper.</summary>
    public Vector2 Snap(Vector2 point) =>
        crisp ? (Vector2.Round(Vector2.Transform(point, toScreen) + new Vector2(0.01f)) - toScreen.Translation) / toScreen.M11 : point;

    public void Sliced(Sprite sprite, Insets border, Vector2 min, Vector2 max, PackedColor color)
    {
        var region = UiAtlas.Picture(sprite, sprite.Size * Density, Shading);
        min = Snap(min - new Vector2(sprite.Bleed));
        max = Snap(max + new Vector2(sprite.Bleed));

        // The cuts lie on whole texels, and a shape smaller than its corners shrinks them evenly.
        var low = Vector2.Round(new Vector2(border.Left, border.Bottom) / sprite.Size * region.Size);
        var high = Vector2.Round(new Vector2(border.Right, border.Top) / sprite.Size * region.Size);
        float texel = sprite.Texture == null ? 1 / Density : 1;
        var room = (max - min) / Vector2.Max((low + high) * texel, new Vector2(1e-3f));
        texel *= Math.Min(1, Math.Min(room.X, room.Y));

        ReadOnlySpan<Vector2> points = [min, min + low * texel, max - high * texel, max];
        var lowUv = Vector2.Max(low, new Vector2(0.5f)) / region.Size;
        var highUv = Vector2.One - Vector2.Max(high, new Vector2(0.5f)) / region.Size;
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, lowUv, highUv, Vector2.One];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                Quad(
                    region,
                    new Vector2(points[x].X, points[y].Y),
                    new Vector2(points[x + 1].X, points[y + 1].Y),
                    new Vector2(cuts[x].X, cuts[y].Y),
                    new Vector2(cuts[x + 1].X, cuts[y + 1].Y),
                    color);
            }
        }
    }

    /// <summary>Draws a slice of a picture that starts at twelve o'clock; a negative share runs anticlockwise.</summary>
    public void Pie(in AtlasRegion region, Vector2 min, Vector2 max, float share, PackedColor color)
    {
        const int Wedges = 8;
        var middle = new Vector2(0.5f);
        var centre = Corner(region, (min + max) / 2, middle, color);
        var previous = centre;
        for (int i = 0; i <= MathF.Ceiling(Math.Abs(share) * Wedges); i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.CopySign(Math.Min(Math.Abs(share), (float)i / Wedges), share) * MathF.Tau);
            var edge = middle + new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
            var next = Corner(region, min + (max - min) * edge, edge, color);
            if (i > 0) Batch.AddTriangle(region.Texture, centre, previous, next);
            previous = next;
        }
    }

    /// <summary>Draws a set text. A plain one ignores the colours of its tags, as a shadow does.</summary>
    public void Letters(TextBlock block, Vector2 origin, Color color, float rim = 0, bool plain = false)
    {
        foreach (ref readonly var letter in block.Letters)
        {
            if (letter.Character is ' ' or '\n') continue;

            float size = letter.Size * block.Scale;
            float pixels = Math.Clamp(MathF.Round(size * Density * 4) / 4, 1, LargestLetter);
            var pen = origin + letter.Pen;
            float shift = 0;
            if (crisp)
            {
                var whole = Snap(pen);
                shift = MathF.Round((pen.X - whole.X) * Density * SubpixelSteps) / SubpixelSteps;
                pen = whole;
            }

            var glyph = UiAtlas.Letter(letter.Face, letter.Character, pixels, rim * Density, shift);
            if (glyph.IsBlank) continue;

            float unit = pixels < LargestLetter ? 1 / Density : size / pixels;
            var ink = letter.Color is { } tag && !plain ? new Color(tag.R, tag.G, tag.B, tag.A * color.A) : color;
            var min = pen + glyph.Offset * unit;
            Quad(glyph.Region, min, min + glyph.Region.Size * unit, Vector2.Zero, Vector2.One, plain ? Fade(ink) : LetterInk(ink));
        }
    }

    /// <summary>The tint of a picture in the current shading and fade.</summary>
    public PackedColor Tint(Color color)
    {
        if (Shading == Shading.Grey)
        {
            float grey = Luminance(color);
            return new Color(grey, grey, grey, color.A * Alpha);
        }

        if (Shading == Shading.Dark) return new Color(color.R * 0.9f, color.G * 0.9f, color.B * 0.92f, color.A * Alpha);

        float lift = Shading == Shading.Bright ? 0.07f : 0;
        return new Color(color.R + lift, color.G + lift, color.B + lift, color.A * Alpha);
    }

    static float Luminance(Color color) => color.R * 0.3f + color.G * 0.59f + color.B * 0.11f;

    PackedColor Fade(Color color) => new Color(color.R, color.G, color.B, color.A * Alpha);

    PackedColor LetterInk(Color color)
    {
        if (Shading != Shading.Grey) return Fade(color);

        float grey = Luminance(color);
        return new Color(grey * 0.72f, grey * 0.76f, grey * 0.82f, color.A * Alpha);
    }

    UiVertex Corner(in AtlasRegion region, Vector2 point, Vector2 fraction, PackedColor color) =>
        new(Vector2.Transform(point, toScreen), region.Texture == null ? fraction : region.Uv(fraction), color);
}
