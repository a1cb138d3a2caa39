namespace Sentrix.Engine;

/// <summary>One character of a text with its style and, once the text is set, its place.</summary>
struct Letter
{
    public char Character;
    public Typeface Face;

    /// <summary>The font size before the text is shrunk to fit.</summary>
    public float Size;

    /// <summary>The colour that a tag gave it, if any.</summary>
    public Color? Color;

    /// <summary>The pen's place: x from the block's aligned edge, y up from the block's top.</summary>
    public Vector2 Pen;

    public readonly float Advance => Character == '\n' ? 0 : Face.Advance(Character) * Size;
}
