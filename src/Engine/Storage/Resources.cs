using System.Reflection;

namespace Sentrix.Engine;

/// <summary>What ships with the game, by path: texts, records and templates. A missing one gives null.</summary>
public static class Resources
{
    static Catalogue Current => PerGame<Catalogue>.Value;

    /// <summary>Every registered template, for the content check.</summary>
    public static IReadOnlyDictionary<string, Template> Templates => Current.Templates;

    /// <summary>Serves an assembly's embedded files below a folder as texts, each under its path without the file ending.</summary>
    public static void RegisterEmbedded(Assembly assembly, string folder)
    {
        foreach (string file in assembly.GetManifestResourceNames())
        {
            string path = file.Replace('\\', '/');
            if (path.StartsWith(folder + "/")) Register(Path.ChangeExtension(path[(folder.Length + 1)..], null), () => ReadText(assembly, file));
        }
    }

    /// <summary>The resource is made when it is first asked for, and then kept for this game. A path can hold one of each type.</summary>
    public static void Register<T>(string path, Func<T> make) where T : class => Current.Entries[(path, typeof(T))] = new Lazy<object>(make);

    public static void RegisterTemplate(string path, Template template) => Current.Templates[path] = template;

    /// <summary>The resource that was registered under the path with exactly this type.</summary>
    public static T? Load<T>(string path) where T : class => Current.Entries.GetValueOrDefault((path, typeof(T)))?.Value as T;

    public static string? Text(string path) => Load<string>(path);

    public static Template? Template(string path) => Current.Templates.GetValueOrDefault(path);

    /// <summary>The paths of the texts and records anywhere below a folder, sorted.</summary>
    public static List<string> List(string folder) =>
        [.. Current.Entries.Keys.Select(key => key.Path).Where(path => path.StartsWith(folder + "/")).Distinct().Order(StringComparer.Ordinal)];

    static string ReadText(Assembly assembly, string file)
    {
        using var reader = new StreamReader(assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    sealed class Catalogue
    {
        public Dictionary<(string Path, Type Type), Lazy<object>> Entries { get; } = [];
        public Dictionary<string, Template> Templates { get; } = [];
    }
}
