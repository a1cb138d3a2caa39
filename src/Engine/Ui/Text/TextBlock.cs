using System.Runtime.InteropServices;

namespace Sentrix.Engine;

/// <summary>Sets styled letters in lines. It only measures, so it works without a screen, and it reuses its memory.</summary>
sealed class TextBlock
{
    /// <summary>Lets a text fit the very width that it was measured at, whatever the rounding.</summary>
    public const float Slack = 0.05f;

    readonly List<Letter> letters = [];
    float emptyLineSize;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public Vector2 Size { get; private set; }

    /// <summary>The factor on every letter's size that the block was last set with.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>A word was wider than a whole line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public void Parse(ReadOnlySpan<char> text, in TextStyle style)
    {
        RichText.Parse(text, style, letters);
        emptyLineSize = style.Size;
    }

    /// <summary>
    /// Breaks the lines at a width. An alignment of 0 starts each line at x = 0, 0.5 centres it there and 1 ends it there.
    /// </summary>
    public Vector2 Set(float maxWidth, float alignment = 0, float scale = 1, float lineSpacing = 1)
    {
        var all = CollectionsMarshal.AsSpan(letters);
        Scale = scale;
        SplitsWord = false;
        float widest = 0;
        float top = 0;
        float bottom = emptyLineSize * scale * Typeface.LineHeight;

        for (int start = 0; start < all.Length;)
        {
            var line = all.Slice(start, LineLength(all[start..], (maxWidth + Slack) / scale));
            float width = 0;
            float size = 0;
            float pen = 0;
            foreach (ref var letter in line)
            {
                letter.Pen.X = pen;
                pen += letter.Advance * scale;
                size = Math.Max(size, letter.Size * scale);
                if (letter.Character is not (' ' or '\n')) width = pen;
            }

            foreach (ref var letter in line)
            {
                letter.Pen = new Vector2(letter.Pen.X - width * alignment, -top - size * Typeface.Baseline);
            }

            widest = Math.Max(widest, width);
            bottom = top + size * Typeface.LineHeight;
            top += size * Typeface.LineHeight * lineSpacing;
            start += line.Length;
        }

        return Size = new Vector2(widest, bottom);
    }

    int LineLength(ReadOnlySpan<Letter> rest, float maxWidth)
    {
        float width = 0;
        int lastBreak = 0;
        for (int i = 0; i < rest.Length; i++)
        {
            char character = rest[i].Character;
            if (character == '\n') return i + 1;

            width += rest[i].Advance;
            if (character != ' ' && width > maxWidth && i > 0)
            {
                SplitsWord |= lastBreak == 0;
                return lastBreak > 0 ? lastBreak : i;
            }

            if (character == ' ' || (character == '-' && i > 0 && char.IsLetter(rest[i - 1].Character))) lastBreak = i + 1;
        }

        return rest.Length;
    }
}
