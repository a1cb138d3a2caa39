using System.Text.RegularExpressions;

namespace Sentrix.TestHost;

/// <summary>Where an enemy kind is drawn in the sources, so that a test that finds the drawing wanting sends one to its line.</summary>
public static class EnemyDrawings
{
    const string Designs = "src/Content/Models/Tanks/EnemyDesigns.cs";

    /// <summary>What to tell of a kind whose drawing has no muzzle, and so cannot fire.</summary>
    public static string NoMuzzle(EnemyAI.TankType type) =>
        $"the drawing of {type} has no muzzle, so it cannot fire: give {FunctionOf(type)} one, as t.Muzzles.Add((0, GunHeight, .8)), " +
        "at the mouth of its gun";

    /// <summary>
    /// The function that draws the kind, read from its entry in the catalogue, with the file and the line that declares it; its file
    /// alone when the sources are not beside the tests.
    /// </summary>
    public static string FunctionOf(EnemyAI.TankType type)
    {
        var entryLine = EnemyKinds.Of(type).Line;
        var root = Root();
        if (root is null) return $"its function in {Designs}";

        // An entry may run over several lines, up to the next entry's.
        var entry = string.Join(' ', File.ReadAllLines(Path.Combine(root, EnemyKinds.File)).Skip(entryLine - 1)
            .TakeWhile((text, at) => at == 0 || !text.TrimStart().StartsWith("new(", StringComparison.Ordinal)));
        if (Regex.Match(entry, @"Design = EnemyDesigns\.(\w+)") is not { Success: true } design)
            return $"its function in {Designs}, which its entry names ({EnemyKinds.File}, line {entryLine})";

        var name = design.Groups[1].Value;
        var declaration = new Regex($@"\bstatic\b.*\b{name}\(");
        var line = Array.FindIndex(File.ReadAllLines(Path.Combine(root, Designs)), declaration.IsMatch) + 1;
        return line > 0 ? $"EnemyDesigns.{name} ({Designs}, line {line})" : $"EnemyDesigns.{name} in {Designs}";
    }

    static string? Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Sentrix.slnx"))) return folder.FullName;
        }

        return null;
    }
}
