namespace Sentrix.Engine;

/// <summary>The letters of texts in the world: one size on one sheet, which mipmaps serve at every distance.</summary>
static class WorldGlyphs
{
    public const float Size = 48;
    const float Rim = 4.5f;

    static readonly Atlas Atlas = new(1024, TextureFilter.Mipmapped, gap: 4);
    static readonly Dictionary<(Typeface, char, bool), Glyph> Glyphs = [];

    public static Texture Sheet { get; } = Atlas.Page;

    public static Glyph Get(Typeface face, char letter, bool outline)
    {
        if (!Glyphs.TryGetValue((face, letter, outline), out var glyph))
        {
            glyph = Glyph.Paint(Atlas, face, letter, Size, outline ? Rim : 0);

            // A text has one material, so a letter that no longer fits on the sheet is left out.
            if (glyph.Region.Texture != Sheet) glyph = default;
            Glyphs[(face, letter, outline)] = glyph;
        }

        return glyph;
    }
}
