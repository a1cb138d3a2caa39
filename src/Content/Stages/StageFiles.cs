using System.Collections.Concurrent;
using System.Globalization;

namespace Sentrix.Content;

/// <summary>The stage files that ship with the game, each read once.</summary>
public static class StageFiles
{
    const string Folder = "Resources/Stages/";

    static readonly ConcurrentDictionary<int, StageFile> parsed = [];

    /// <summary>Read when first asked for, so that a misnamed file is told as such rather than as a broken type.</summary>
    static Dictionary<int, string> ResourceNames => field ??= Index();

    /// <summary>The campaign's stages, the tutorial and the arenas, in ascending order.</summary>
    public static IEnumerable<int> Numbers => ResourceNames.Keys.Order();

    public static IEnumerable<StageFile> Campaign => Numbers.Where(number => number <= StageFile.LastOfCampaign).Select(Get);

    public static string FileName(int number) => $"{number:D3}.txt";

    /// <summary>
    /// The number that a stage file's name gives, or null unless the name is written as <see cref="FileName"/> writes it: the game
    /// finds a stage by that name alone, so "5.txt" beside "005.txt" would be a second stage 5 that nothing reads.
    /// </summary>
    public static int? NumberOf(string fileName) =>
        int.TryParse(Path.GetFileNameWithoutExtension(fileName), NumberStyles.None, CultureInfo.InvariantCulture, out var number) &&
        number > 0 && FileName(number) == fileName
            ? number
            : null;

    /// <summary>What to tell of a stage file whose name <see cref="NumberOf"/> refuses.</summary>
    public static string Misnamed(string fileName) => Path.GetFileNameWithoutExtension(fileName) is { Length: >= 3 } digits
        && digits.All(digit => digit == '0')
            ? $"{fileName}, line 1: no stage has the number 0. The campaign is 001 to {StageFile.LastOfCampaign}, " +
                $"{StageFile.Tutorial} is the tutorial and the arenas start at {StageFile.FirstArena}: give the file one of those numbers, " +
                "in place of the stage that it replaces"
            : $"{fileName}, line 1: a stage file is named by its number in three digits or more, as 007.txt or 1001.txt: rename it" +
                (int.TryParse(Path.GetFileNameWithoutExtension(fileName), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                    ? $" to {FileName(number)}"
                    : "");

    public static StageFile Get(int number) => parsed.GetOrAdd(number, Read);

    static StageFile Read(int number)
    {
        using var reader = new StreamReader(typeof(StageFiles).Assembly.GetManifestResourceStream(ResourceNames[number])!);
        return StageParser.Parse(number, reader.ReadToEnd());
    }

    /// <summary>What to tell of a stage file whose number is no stage's, or null when it is one.</summary>
    public static string? UnknownNumber(int number) => new StageFile { Number = number }.HasKnownNumber
        ? null
        : $"no stage has the number {number}. The campaign is 001 to {StageFile.LastOfCampaign}, {StageFile.Tutorial} is the " +
            $"tutorial and {StageFile.FirstArena} to {StageFile.FirstArena + MultiplayerStage.ArenaCount - 1} are the arenas: " +
            "give the file one of those numbers, in place of the stage that it replaces";

    /// <summary>
    /// Every file is looked at before a misnamed one is told, so that all of them are named in one run, with any file whose number
    /// is no stage's beside them.
    /// </summary>
    static Dictionary<int, string> Index()
    {
        var names = new Dictionary<int, string>();
        var misnamed = new List<string>();
        foreach (var name in typeof(StageFiles).Assembly.GetManifestResourceNames())
        {
            var path = name.Replace('\\', '/');
            if (!path.StartsWith(Folder, StringComparison.Ordinal)) continue;
            var file = path[Folder.Length..];
            if (NumberOf(file) is { } number)
                names[number] = name;
            else
                misnamed.Add(Misnamed(file));
        }

        if (misnamed.Count > 0)
        {
            var unknown = names.Keys.Order().Select(number => UnknownNumber(number) is { } text ? $"{FileName(number)}, line 1: {text}" : null);
            throw new InvalidOperationException(string.Join("\n", misnamed.Order(StringComparer.Ordinal).Concat(unknown.OfType<string>())));
        }

        return names;
    }
}
