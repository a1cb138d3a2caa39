using System.Text;
using System.Text.RegularExpressions;
using Vantor.Localization;

namespace Sentrix.ProvingGround;

/// <summary>Every key in use has a text, and every text is there once in each language, with the same placeholders.</summary>
sealed partial class TextCheck : IContentCheck
{
    public IEnumerable<string> FindProblems()
    {
        using TestGame game = TestGame.Start(Profile.Newcomer with { Developer = true });
        List<string> problems = [];
        Dictionary<string, Dictionary<string, string>> languages = Languages.Ids.ToDictionary(id => id, id => Read(id, problems));
        Dictionary<string, string> english = languages[LocalizationManager.DefaultLangId];

        foreach ((string id, Dictionary<string, string> texts) in languages) problems.AddRange(Compare(english, id, texts));
        problems.AddRange(KeyUses.InSource().Concat(KeyUses.InLabels()).DistinctBy(use => use.Key)
            .Where(use => use.IsPrefix ? !english.Keys.Any(key => key.StartsWith(use.Key)) : !english.ContainsKey(use.Key))
            .Select(use => $"{use.Place}: there is no text \"{use.Key}{(use.IsPrefix ? "..." : "")}\""));
        return problems;
    }

    static Dictionary<string, string> Read(string language, List<string> problems)
    {
        Dictionary<string, string> texts = [];
        foreach (string file in Languages.Files(language))
        {
            foreach (LocalizedText entry in LanguageFile.Parse(Resources.Text(file)!, line => problems.Add($"{file}: bad line \"{line}\"")))
            {
                if (!texts.TryAdd(entry.id, entry.text)) problems.Add($"{file}: \"{entry.id}\" already has a text");
                if (entry.text.Length == 0) problems.Add($"{file}: \"{entry.id}\" is empty");
                if (!CanBeFormatted(entry.text)) problems.Add($"{file}: \"{entry.id}\" has a stray brace");
            }
        }

        return texts;
    }

    static IEnumerable<string> Compare(Dictionary<string, string> english, string language, Dictionary<string, string> texts)
    {
        foreach (string key in texts.Keys.Except(english.Keys)) yield return $"the text \"{key}\" is in {language} but not in English";
        foreach ((string key, string original) in english)
        {
            if (!texts.TryGetValue(key, out string? text)) yield return $"the text \"{key}\" is missing in {language}";
            else if (!Placeholders(original).SetEquals(Placeholders(text))) yield return $"\"{key}\" has other placeholders in {language}";
        }
    }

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

    static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();
}
