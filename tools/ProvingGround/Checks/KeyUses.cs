/*
 * Collects text keys from two sources. InSource searches the C# files under src as plain text:
 * Lookup finds a call that takes a key, and Literal picks the quoted keys out of its argument.
 * InLabels builds the scenes and templates and walks their entities for label components. Both
 * give Use records, whose IsPrefix says that Key is just the beginning of a key.
 */
using System.Text.RegularExpressions;
using Vantor.Localization;

namespace Sentrix.ProvingGround;

/// <summary>Finds the text keys that the game asks for.</summary>
static partial class KeyUses
{
    const string TextCalls = @"Translations\.Get\(|LocalizationManager\.Get(Text)?\(|\.Refresh\(|localizationId = ";
    const string KitCalls =
        @"((?<![\w.])(Headline|Title|Heading|Caption|Paragraph)|Button\.(Primary|Plain|Danger|Gain|Select|Video|Link))\(";

    /// <summary>The literal keys at lookups, also on either side of a condition; of a key that is put together, its beginning.</summary>
    public static IEnumerable<Use> InSource() =>
        from file in Directory.EnumerateFiles(Path.Combine(SourceTree.RequiredRoot, "src"), "*.cs", SearchOption.AllDirectories).Order()
        let text = File.ReadAllText(file)
        from call in Lookup().Matches(text)
        from literal in Literal().Matches(call.Groups["argument"].Value)
        select new Use(literal.Groups["key"].Value, PlaceOf(file, text, call.Index), literal.Groups["more"].Success);

    static string PlaceOf(string file, string text, int index) =>
        $"{Path.GetRelativePath(SourceTree.RequiredRoot, file)}, line {text.AsSpan(0, index).Count('\n') + 1}";

    /// <summary>The keys of the labels in every scene and template, and in the templates that their components hold.</summary>
    public static IEnumerable<Use> InLabels()
    {
        HashSet<object> built = [];
        return Scenes.Names.SelectMany(name => Scenes.Build(name).SelectMany(root => InTree(name, root, built)))
            .Concat(Resources.Templates.SelectMany(pair => InTree(pair.Key, pair.Value(), built)));
    }

    static IEnumerable<Use> InTree(string source, Entity root, HashSet<object> built)
    {
        foreach (Component component in root.Tree().SelectMany(entity => entity.Components))
        {
            string? key = (component as LocalizedLabel)?.localizationId ?? (component as TMLocalizedLabel)?.localizationId;
            if (key is { Length: > 0 }) yield return new Use(key, $"{source}: {component.Entity.Path}", IsPrefix: false);

            IEnumerable<Template> held = component.GetType().GetFields().Select(field => field.GetValue(component)).OfType<Template>();
            // The shared set lets the method of a held template be built once, which also ends the
            // recursion when a template leads back to itself.
            foreach (Use use in held.Where(each => built.Add(each.Method)).SelectMany(each => InTree(source, each(), built)))
            {
                yield return use;
            }
        }
    }

    /// <summary>
    /// The argument ends at the first comma, semicolon or parenthesis, so
    /// Translations.Get($"mod_desc_{(int)mod}") gives the argument $"mod_desc_{ and no more.
    /// </summary>
    [GeneratedRegex($"({TextCalls}|{KitCalls})(?<argument>[^,;()]*)")]
    private static partial Regex Lookup();

    /// <summary>
    /// An opening brace or a plus sign after the text sets more, so that argument gives the prefix
    /// mod_desc_. A literal followed by == or != is passed over, being part of a condition.
    /// </summary>
    [GeneratedRegex("""(^|[?:])\s*\$?"(?<key>[\w.-]+)((?<more>\{|"\s*\+)|"(?!\s*[=!]=))""")]
    private static partial Regex Literal();

    public sealed record Use(string Key, string Place, bool IsPrefix);
}
