using System.Collections.Concurrent;
using System.Globalization;

namespace Sentrix.Content;

/// <summary>The stage files that ship with the game, each read once.</summary>
public static class StageFiles
{
    const string Folder = "Resources/Stages/";

    static readonly ConcurrentDictionary<int, StageFile> parsed = [];

    static readonly Dictionary<int, string> resourceNames = typeof(StageFiles).Assembly.GetManifestResourceNames()
        .Where(name => name.Replace('\\', '/').StartsWith(Folder, StringComparison.Ordinal))
        .ToDictionary(name => int.Parse(Path.GetFileNameWithoutExtension(name[Folder.Length..]), CultureInfo.InvariantCulture));

    /// <summary>The campaign's stages, the tutorial and the arenas, in ascending order.</summary>
    public static IEnumerable<int> Numbers => resourceNames.Keys.Order();

    public static IEnumerable<StageFile> Campaign => Numbers.Where(number => number <= StageFile.LastOfCampaign).Select(Get);

    public static string FileName(int number) => $"{number:D3}.txt";

    public static StageFile Get(int number) => parsed.GetOrAdd(number, Read);

    static StageFile Read(int number)
    {
        using var reader = new StreamReader(typeof(StageFiles).Assembly.GetManifestResourceStream(resourceNames[number])!);
        return StageParser.Parse(number, reader.ReadToEnd());
    }
}
