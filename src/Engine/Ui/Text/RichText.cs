/*
 * Scans a text once and refills the caller's list with a Letter for each character shown. Parse
 * keeps the open colors and sizes on two small stacks, whose tops style the next letter, while
 * bold is a plain flag that does not nest. TryColor and TrySize decide whether a tag's value
 * counts; if not, the tag stays in the text.
 */
using System.Globalization;

namespace Sentrix.Engine;

/// <summary>Turns a text with color, size and b tags into styled letters. Anything else in angle brackets is shown as it stands.</summary>
static class RichText
{
    const int MaxNesting = 8;

    static readonly Dictionary<string, uint>.AlternateLookup<ReadOnlySpan<char>> NamedColors =
        new Dictionary<string, uint>(StringComparer.OrdinalIgnoreCase)
        {
            ["white"] = 0xFFFFFF,
            ["black"] = 0x000000,
            ["grey"] = 0x9FB0C8,
            ["gray"] = 0x9FB0C8,
            ["red"] = 0xEA4F3D,
            ["green"] = 0x5BCB5F,
            ["lime"] = 0x8CE85A,
            ["blue"] = 0x3FA2F0,
            ["cyan"] = 0x5FDCF0,
            ["yellow"] = 0xFFD84A,
            ["orange"] = 0xFFB62E,
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    public static void Parse(ReadOnlySpan<char> text, in TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        Span<Color> colors = stackalloc Color[MaxNesting];
        Span<float> sizes = stackalloc float[MaxNesting];
        int colorDepth = 0;
        int sizeDepth = 0;
        bool bold = style.Bold;

        for (int i = 0; i < text.Length; i++)
        {
            char character = text[i];
            if (character == '<' && style.Tags && text[i..].IndexOf('>') is > 1 and var end)
            {
                var tag = text.Slice(i + 1, end - 1);
                bool known = true;
                // The value is parsed into the slot above the top, which is not read unless the
                // depth grows, so a failed parse changes no style. With eight colors open, a ninth
                // color tag is shown as text.
                if (tag.StartsWith("color=") && colorDepth < MaxNesting && TryColor(tag[6..].Trim('"'), out colors[colorDepth]))
                    colorDepth++;
                else if (tag.StartsWith("size=") && sizeDepth < MaxNesting && TrySize(tag[5..], out sizes[sizeDepth])) sizeDepth++;
                else if (tag is "/color") colorDepth = Math.Max(0, colorDepth - 1);
                else if (tag is "/size") sizeDepth = Math.Max(0, sizeDepth - 1);
                else if (tag is "b" or "/b") bold = style.Bold || tag is "b";
                else known = tag is "i" or "/i";

                if (known)
                {
                    // Stops on the closing bracket, which the loop's own step then passes. For a b
                    // tag at 0, end is 2 and reading goes on at 3.
                    i += end;
                    continue;
                }
            }

            // Without this, a carriage return before a newline would become a letter of its own.
            if (character == '\r') continue;

            if (character == '\t') character = ' ';
            letters.Add(new Letter
            {
                Character = style.Uppercase ? char.ToUpperInvariant(character) : character,
                Face = bold ? Typeface.Bold : Typeface.Regular,
                Size = sizeDepth > 0 ? sizes[sizeDepth - 1] : style.Size,
                Color = colorDepth > 0 ? colors[colorDepth - 1] : null,
            });
        }
    }

    /// <summary>
    /// The invariant culture reads 12.5 alike on every device. Zero, negative sizes and those from
    /// 1000 up are refused.
    /// </summary>
    static bool TrySize(ReadOnlySpan<char> text, out float size) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out size) && size is > 0 and < 1000;

    static bool TryColor(ReadOnlySpan<char> text, out Color color)
    {
        // Names come first, in upper or lower case; anything else is left to Color.TryParse.
        if (!NamedColors.TryGetValue(text, out uint rgb)) return Color.TryParse(text, out color);

        color = Color.Hex(rgb);
        return true;
    }
}
