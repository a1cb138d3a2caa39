using System.Reflection;
using System.Text.RegularExpressions;

namespace Sentrix.ProvingGround;

/// <summary>
/// The source tree that this tool was built from. The tool reads the game as built, content and all, so a file edited since the
/// last build is not what it checks; ./prove.sh builds first, but a tool started by hand does not.
/// </summary>
static class SourceTree
{
    /// <summary>The folder that holds Sentrix.slnx, above the tool's own; null when the tool runs outside the tree.</summary>
    public static string? Root { get; } = FindRoot();

    /// <summary>The root, for verbs that write into the sources or read them as text.</summary>
    public static string RequiredRoot => Root ?? throw new DirectoryNotFoundException("This verb must run inside the source tree.");

    /// <summary>Every file of src/ that is newer than the copy of its project's assembly beside this tool, from the root.</summary>
    public static List<string> NewerThanBuilt()
    {
        if (Root is null) return [];

        var newer = new List<string>();
        foreach (var project in Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.csproj", SearchOption.AllDirectories).Order())
        {
            var built = new FileInfo(Path.Combine(AppContext.BaseDirectory, Path.GetFileNameWithoutExtension(project) + ".dll"));
            var folder = Path.GetDirectoryName(project)!;
            if (!built.Exists) continue;

            newer.AddRange(Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Where(file => !IsBuildOutput(Path.GetRelativePath(folder, file)))
                .Where(file => File.GetLastWriteTimeUtc(file) > built.LastWriteTimeUtc)
                .Order()
                .Select(file => Path.GetRelativePath(Root, file)));
        }

        return newer;
    }

    /// <summary>Set for the tool's own worker processes, whose parent has warned already.</summary>
    public const string WarnedVariable = "SENTRIX_SOURCES_WARNED";

    /// <summary>
    /// Says on the error stream which edits the tool cannot see, and how to let it see them. The verb's own files, which it reads
    /// where they are edited, are left out.
    /// </summary>
    public static void WarnIfNewerThanBuilt(string[] arguments)
    {
        if (Environment.GetEnvironmentVariable(WarnedVariable) is not null) return;

        // Every changed file is named, since the copy that the tool reads may still hold a mistake already mended in any of them.
        var readLive = arguments is [StagesVerb.Name, ..] ? StagesVerb.ReadsLive : (Func<string, bool>)(_ => false);
        var newer = NewerThanBuilt().Where(file => !readLive(file.Replace('\\', '/'))).ToList();
        if (newer.Count == 0) return;

        Console.Error.WriteLine($"warning: {string.Join(", ", newer)} {(newer.Count == 1 ? "was" : "were")} changed after the game " +
            "was built, and the tool reads the game as built (stages alone reads the stage files and their sheet where they are): run " +
            "the tool through ./prove.sh, which builds first, or run dotnet build -c Release");
    }

    /// <summary>
    /// Where a member is declared, as "file, line N", from the file that bears its type's name; the type's name alone when there is
    /// no such file or line.
    /// </summary>
    public static string PlaceOf(MemberInfo member)
    {
        var type = member.DeclaringType!;
        var name = type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] : type.Name;
        if (Root is null) return name;

        var file = FileOf(name);
        if (file is null) return name;

        var declaration = new Regex($@"\b{Regex.Escape(member.Name)}\b\s*(=|;|\{{)");
        var line = Array.FindIndex(File.ReadAllLines(file), text => declaration.IsMatch(text)) + 1;
        return line > 0 ? $"{Path.GetRelativePath(Root, file)}, line {line}" : Path.GetRelativePath(Root, file);
    }

    /// <summary>The file of src/ that holds the type of that name, by the rule of one main type a file; null when there is none.</summary>
    public static string? FileOf(string typeName) => Root is null
        ? null
        : Directory.EnumerateFiles(Path.Combine(Root, "src"), $"{typeName}.cs", SearchOption.AllDirectories).FirstOrDefault();

    static bool IsBuildOutput(string path) => path.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj";

    static string? FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Sentrix.slnx"))) return folder.FullName;
        }

        return null;
    }
}
