using System.Globalization;
using System.Text.RegularExpressions;
using Vantor.Localization;

namespace Sentrix.Content;

/// <summary>
/// Reads a file of texts: a line is <c>key = text</c>, blank, or a comment that starts with #.
/// In a text \n is a line break and \s a space at either end; <c>key*0.8 = text</c> shrinks the label that shows it.
/// </summary>
public static partial class LanguageFile
{
    /// <summary>A line that is none of the three is passed over, and given to <paramref name="malformed"/>.</summary>
    public static IEnumerable<LocalizedText> Parse(string content, Action<string>? malformed = null)
    {
        foreach (var line in content.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith('#')) continue;

            var match = Entry().Match(line);
            if (!match.Success)
            {
                malformed?.Invoke(line);
                continue;
            }

            yield return new LocalizedText
            {
                id = match.Groups["key"].Value,
                text = match.Groups["text"].Value.Replace("\\n", "\n").Replace("\\s", " "),
                sizeMod = match.Groups["size"] is { Success: true } size ? float.Parse(size.Value, CultureInfo.InvariantCulture) : 1,
            };
        }
    }

    [GeneratedRegex(@"^(?<key>[^=*]+?)(\*(?<size>\d+(\.\d+)?))?\s*=\s*(?<text>.*)$")]
    private static partial Regex Entry();
}
