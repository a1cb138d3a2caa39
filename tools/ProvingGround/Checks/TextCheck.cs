/*
 * Checks the language files against one another and against the keys that the source and the
 * labels use. FindProblems has Read turn each language's files into a table by key, gives each
 * table to Compare beside the default language's, which stands for English, and then looks up the
 * used keys in the English table. Read writes into the problem list that FindProblems hands it,
 * while Compare yields its findings for the caller to add.
 */
using System.Text;
using System.Text.RegularExpressions;
using Vantor.Localization;

namespace Sentrix.ProvingGround;

/// <summary>Every key in use has a text, and every text is there once in each language, with the same placeholders.</summary>
sealed partial class TextCheck : IContentCheck
{
    const string Folder = "src/Content/Resources/Languages";

    public IEnumerable<string> FindProblems()
    {
        using TestGame game = TestGame.Start(Profile.Newcomer with { Developer = true });
        List<string> problems = [];
        // ToDictionary runs Read at once for each language, so faults within the files are listed
        // before those between languages.
        Dictionary<string, Dictionary<string, Entry>> languages = Languages.Ids.ToDictionary(id => id, id => Read(id, problems));
        Dictionary<string, Entry> english = languages[LocalizationManager.DefaultLangId];

        // English goes through Compare too, against itself, and yields nothing there.
        foreach ((string id, Dictionary<string, Entry> texts) in languages) problems.AddRange(Compare(english, id, texts));
        // Looking in English is enough, since Compare reports an English key that another language
        // lacks. A key used in several places is reported once, at its first use. A prefix passes
        // as soon as one English key starts with it.
        problems.AddRange(KeyUses.InSource().Concat(KeyUses.InLabels()).DistinctBy(use => use.Key)
            .Where(use => use.IsPrefix ? !english.Keys.Any(key => key.StartsWith(use.Key)) : !english.ContainsKey(use.Key))
            .Select(use => $"{use.Place}: there is no text \"{use.Key}{(use.IsPrefix ? "..." : "")}\": add it to every language in " +
                $"{Folder}, or ask for a key that is there"));
        return problems;
    }

    static Dictionary<string, Entry> Read(string language, List<string> problems)
    {
        Dictionary<string, Entry> texts = [];
        foreach (string resource in Languages.Files(language))
        {
            ContentFile file = new(resource, "txt");
            void Bad(string line) =>
                problems.Add($"{file.At(line)}: it is no line \"key = text\", blank line or # comment: write it as one");
            foreach (LocalizedText entry in LanguageFile.Parse(Resources.Text(resource)!, Bad))
            {
                string at = file.At($"{entry.id} ");
                // The first text of a key stays in the table and is the one Compare sees. A
                // repeated one is reported, yet still tested below for emptiness and braces.
                if (!texts.TryAdd(entry.id, new Entry(entry.text, file, at)))
                    problems.Add($"{at}: \"{entry.id}\" already has a text, at {texts[entry.id].At}: keep one of the two");
                if (entry.text.Length == 0) problems.Add($"{at}: \"{entry.id}\" is empty: give it its words");
                if (!CanBeFormatted(entry.text))
                    problems.Add($"{at}: \"{entry.id}\" has a stray brace: write a brace that is no placeholder twice, as {{{{");
            }
        }

        return texts;
    }

    static IEnumerable<string> Compare(Dictionary<string, Entry> english, string language, Dictionary<string, Entry> texts)
    {
        foreach (string key in texts.Keys.Except(english.Keys))
            yield return $"{texts[key].At}: the text \"{key}\" is in {language} but not in English: add it to English, or take it away";
        foreach ((string key, Entry original) in english)
        {
            // The English path with its language folder swapped: with ids "en" and "de",
            // ".../en/Menu.txt" gives ".../de/Menu.txt". It names the file to add a missing text
            // to, and the one where a present text must stand.
            string there = original.File.File.Replace($"/{LocalizationManager.DefaultLangId}/", $"/{language}/");
            // An English key gets at most one problem per language: missing, then in the wrong
            // file, then differing placeholders. A misplaced text shows its placeholder fault once
            // it has been moved.
            if (!texts.TryGetValue(key, out Entry? text))
                yield return $"{there}: the text \"{key}\" is missing in {language}: add it, as {original.At} has it in English";
            else if (text.File.File != there)
            {
                // The game reads a language's files as one table, but a translator works file by file, beside the English.
                yield return $"{text.At}: \"{key}\" is in {Path.GetFileName(text.File.File)} in {language}, but in " +
                    $"{Path.GetFileName(original.File.File)} in English, at {original.At}: keep a key in the same file in every " +
                    $"language, and move it to {there}";
            }
            else if (!Placeholders(original.Text).SetEquals(Placeholders(text.Text)))
                yield return $"{text.At}: \"{key}\" has other placeholders in {language}: use those of {original.At}";
        }
    }

    /// <summary>A text, and where it stands.</summary>
    sealed record Entry(string Text, ContentFile File, string At);

    /// <summary>
    /// Parsing throws on an unpaired brace. Whatever follows a colon counts as a format, so
    /// "{0:upgrade|upgrades}" passes.
    /// </summary>
    static bool CanBeFormatted(string text)
    {
        try
        {
            _ = CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>A count's words, as in "{0:upgrade|upgrades}", are the language's own; the number and any other format are shared.</summary>
    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => Shared(match.Value))];

    /// <summary>
    /// "{0:upgrade|upgrades}" becomes "{0:count}", whatever its words, while "{0:N2}" has no bar
    /// and stays whole, so its format must match. The results are compared as sets, so order and
    /// repetition are free.
    /// </summary>
    static string Shared(string placeholder) =>
        placeholder.IndexOf(':') is > 0 and var colon && placeholder.Contains('|') ? placeholder[..colon] + ":count}" : placeholder;

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();
}
