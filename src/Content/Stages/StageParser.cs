/*
 * Turns the text of a stage into a StageFile: "name: value" header lines, then a line "map:", then
 * the map, one character to a cell. Parse makes a new parser for each text, and its fields carry
 * what the header says over to the map, so the header must be read before the rows: origin places
 * the cells and styles gives the enemy characters their meaning. Steps that need the whole map,
 * such as turning enemies towards the start, paving roads and linking barrels, come last. The
 * small readers throw FormatException with a plain message, and OnLine puts the line number to it.
 */
using System.Globalization;
using MissionType = Sentrix.DataStages.MissionType;
using TankType = Sentrix.EnemyAI.TankType;

namespace Sentrix.Content;

/// <summary>
/// Reads the text of a stage file. Mistakes raise a <see cref="StageFileException"/> that names the file and the line of each: the
/// whole file is read first, so that one mistake does not hide the next.
/// </summary>
public sealed class StageParser
{
    /// <summary>
    /// The place of an arrow in this string is cast to Facing, so '&gt;' gives (Facing)1. The order
    /// here must match the values of that enum.
    /// </summary>
    const string StartArrows = "^>v<";
    const int LastArea = 10;

    /// <summary>
    /// A null Facing means that the header gave none, and the enemy is then turned towards the
    /// start. Area 0 means that it keeps to no area, which is why AreaOf refuses 0.
    /// </summary>
    sealed record EnemyStyle(TankType Kind, Facing? Facing = null, int Area = 0, bool IsTarget = false);

    readonly StageFile stage;
    readonly Dictionary<char, EnemyStyle> styles = [];
    readonly List<(Cell Cell, EnemyStyle Style)> enemies = [];
    /// <summary>
    /// Cells whose character was no tile. They are stored as ground, so PaveRoads needs this set to
    /// tell which of them may have road beneath.
    /// </summary>
    readonly HashSet<Cell> occupied = [];
    readonly HashSet<char> placed = [];
    /// <summary>
    /// The header line that describes each symbol. Those still missing from placed after the map is
    /// read become the stage's UnplacedEnemies.
    /// </summary>
    readonly Dictionary<char, int> described = [];
    /// <summary>
    /// The first line of each header, with "waves every N" kept under "waves every" whatever N is,
    /// so that two waves lines with different seconds still count as a repeat.
    /// </summary>
    readonly Dictionary<string, int> givenOn = [];
    readonly List<(int Line, string Text)> mistakes = [];
    Cell origin;

    StageParser(int number)
    {
        stage = new StageFile { Number = number };
        // A letter that two kinds share stands for the first, as it does for EnemyKinds.WithLetter; the check names the second.
        foreach (var kind in EnemyKinds.All)
            styles.TryAdd(kind.Letter, new EnemyStyle(kind.Type));
    }

    /// <summary>
    /// Line endings are made alike first, so that splitting on "\n" gives the same line numbers
    /// whichever kind the text uses.
    /// </summary>
    public static StageFile Parse(int number, string text) => new StageParser(number).Read(text.ReplaceLineEndings("\n").Split('\n'));

    StageFile Read(string[] lines)
    {
        // A zero-based index, or -1 when there is no such line. The slice below then takes the
        // whole text, which is harmless because the check after it throws.
        var mapLine = Array.FindIndex(lines, line => line.Trim() == "map:");
        // Blank rows are dropped only from the end. One at the top or in the middle stays, because
        // each row's index is its y on the map.
        var rows = lines[(mapLine + 1)..].Select(row => row.TrimEnd()).Reverse().SkipWhile(row => row == "").Reverse().ToArray();
        if (mapLine < 0 || rows.Length == 0)
        {
            throw new StageFileException(null,
                [(0, $"{StageFiles.FileName(stage.Number)}: the file must end with a line \"map:\" and the map")]);
        }

        stage.MapLine = mapLine + 2;
        for (var line = 0; line < mapLine; line++)
            OnLine(line, () => ReadHeader(lines[line].Trim(), line + 1));
        for (var row = 0; row < rows.Length; row++)
            ReadRow(row, rows[row], mapLine + 1 + row);

        // The corners are inclusive, hence the - 1: from origin 0,0, a longest row of 12
        // characters and 8 rows give a far corner of 11,7.
        stage.Bounds = new CellRect(origin, origin.Moved(rows.Max(row => row.Length) - 1, rows.Length - 1));
        // Enemies wait until all rows are read, because the start that they turn towards may stand
        // on a later row than they do.
        foreach (var (cell, style) in enemies)
            stage.Enemies.Add(new StageFile.Enemy(style.Kind, cell, style.Facing ?? TowardsStart(cell), style.Area, style.IsTarget));

        foreach (var (symbol, line) in described.Where(pair => !placed.Contains(pair.Key)))
            stage.UnplacedEnemies.Add((symbol, line));

        PaveRoads();
        LinkMinedWalls();
        // The exception carries the stage as far as it was read, so that the lines without
        // mistakes can still be judged.
        return mistakes.Count == 0 ? stage : throw new StageFileException(stage, mistakes);
    }

    /// <summary>
    /// Runs one piece of reading and notes its FormatException under the one-based line, so that
    /// the caller goes on. Any other exception passes through and ends the parse.
    /// </summary>
    void OnLine(int index, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException mistake)
        {
            mistakes.Add((index + 1, mistake.Message));
        }
    }

    void ReadHeader(string line, int number)
    {
        if (line == "" || line.StartsWith("//", StringComparison.Ordinal)) return;
        // Only the first colon splits, so "title: North: Dawn" keeps "North: Dawn" as its value.
        if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var key, var value])
            throw new FormatException("expected \"name: value\", as \"biome: tundra\", or a comment that starts with //");

        var header = string.Join(' ', Words(key));
        var once = header.StartsWith("waves every ", StringComparison.Ordinal) ? "waves every" : header;
        if (!givenOn.TryAdd(once, number))
        {
            // The first line stands, so that the line told of is the one to delete and nothing read so far changes under it.
            throw new FormatException($"\"{once}\" is given a second time, after line {givenOn[once]}: keep one of the two lines " +
                "and delete the other" + (once == "objectives" ? ", as \"objectives: time 90, target, collect\" lists them all on one" : ""));
        }

        // Entered before the value is read, so that a header whose value fails is still listed;
        // StageReview looks here to learn which headers it cannot judge. The key keeps the
        // seconds, as "waves every 6".
        stage.HeaderLines.TryAdd(header, number);

        switch (Words(key))
        {
            case ["title"]:
                stage.Title = value;
                break;
            case ["biome"]:
                stage.Biome = Named<ShaderGlobalVariable.BiomType>(value);
                break;
            case ["origin"]:
                origin = CellOf(value);
                break;
            case ["objectives"]:
                stage.Objectives.AddRange(Items(value).Select(ObjectiveOf));
                break;
            case ["waves", "every", var seconds]:
                stage.WaveSeconds = NumberOf(seconds);
                stage.Waves.AddRange(Items(value).Select(WaveShareOf));
                break;
            case ["enemy", [var symbol]] when char.IsAsciiDigit(symbol) || EnemyKinds.WithLetter(symbol) is not null:
                // Noted before the style is read, so that a mistake in the value does not leave
                // the symbol looking undescribed.
                described[symbol] = number;

                // A style that cannot be read still places its enemies, so that the map is not told of again for this line.
                styles[symbol] = styles.GetValueOrDefault(symbol) ?? new EnemyStyle(TankType.Standard);
                styles[symbol] = StyleOf(value);
                stage.KindLines.TryAdd(styles[symbol].Kind, number);
                break;
            case ["enemy", var symbol]:
                throw new FormatException($"\"{symbol}\" is neither a digit nor a kind's letter: write a digit from 0 to 9, as " +
                    "\"enemy 1: mortar\", or a letter from the map's table of enemies in docs/stages.md");
            case ["area", var id]:
                // Each rectangle becomes a patch of its own under the same number, so an area may
                // be made of several.
                stage.Areas.AddRange(Words(value).Select(rect => new StageFile.AreaPatch(AreaOf(id), RectOf(rect))));
                break;
            case ["barrel", var cell]:
                stage.BarrelLinks[CellOf(cell)] = [.. Words(value).SelectMany(rect => RectOf(rect).Cells())];
                break;
            case ["mark", var name]:
                stage.Marks[name] = [.. Words(value).Select(CellOf)];
                break;
            default:
                throw new FormatException($"\"{key}\" is no header of a stage file: use title, biome, objectives, enemy N, area N, " +
                    "waves every N, barrel X,Y, origin or mark NAME, or start a comment with //");
        }
    }

    void ReadRow(int y, string row, int index)
    {
        for (var x = 0; x < row.Length; x++)
        {
            var cell = origin.Moved(x, y);
            // The values of Tile are the map's own characters, so the cast is the lookup, and '|'
            // is a second way to write a fence. Tiles are tried first: a character that is one
            // never reaches Place.
            var tile = row[x] == '|' ? Tile.Fence : (Tile)row[x];
            if (Enum.IsDefined(tile))
            {
                stage[cell] = tile;
                continue;
            }

            var symbol = row[x];
            // Place may fail, but the cell still becomes occupied ground below, so one bad
            // character leaves no hole in the map.
            OnLine(index, () => Place(symbol, cell));
            stage[cell] = Tile.Ground;
            occupied.Add(cell);
        }
    }

    void Place(char symbol, Cell cell)
    {
        switch (symbol)
        {
            case '^' or '>' or 'v' or '<':
                // Only throws on a second start before the facing is set, so the first start keeps
                // both its cell and its direction.
                stage.Start = Only(stage.Start, cell, "start");
                stage.StartFacing = (Facing)StartArrows.IndexOf(symbol);
                break;
            case '*':
                stage.CollectObject = Only(stage.CollectObject, cell, "object to collect");
                break;
            case '@':
                stage.DefendedObject = Only(stage.DefendedObject, cell, "object to defend");
                break;
            case 'S':
                stage.Spawners.Add(cell);
                break;
            case 'C':
                stage.Pads.Add(cell);
                break;
            default:
                // The throw comes before either collection changes, so an unknown symbol adds no
                // enemy and does not count as placed.
                enemies.Add((cell, styles.GetValueOrDefault(symbol) ?? throw new FormatException(Meaningless(symbol, cell))));
                placed.Add(symbol);
                break;
        }
    }

    static string Meaningless(char symbol, Cell cell) => char.IsAsciiDigit(symbol)
        ? $"'{symbol}' at {cell} means nothing: describe it in the header, as \"enemy {symbol}: standard\""
        : $"'{symbol}' at {cell} means nothing: use a tile, start or enemy letter from the map's tables in docs/stages.md, " +
            "or a digit that the header describes";

    /// <summary>
    /// Picks the axis with the larger distance, and north or south on a tie; y grows southwards.
    /// From 8,3 to a start at 2,5 the distances are 6 and 2, so the enemy faces west. Without a
    /// start it faces south.
    /// </summary>
    Facing TowardsStart(Cell from)
    {
        var to = stage.Start ?? from;
        if (Math.Abs(to.X - from.X) > Math.Abs(to.Y - from.Y))
            return to.X > from.X ? Facing.East : Facing.West;

        return to.Y >= from.Y ? Facing.South : Facing.North;
    }

    /// <summary>A cell holds one character, so the ground beneath a tank or a prop is told from the cells beside it.</summary>
    void PaveRoads()
    {
        stage.Pave(stage.CellsOf(Tile.Road));
        // Two road cells at its sides are enough for a cell to count as part of the road; with
        // only one it stays as it is beside the road's edge.
        stage.Pave(stage.Bounds.Cells()
            .Where(cell => occupied.Contains(cell) || stage[cell].IsDestructible)
            .Where(cell => cell.Sides().Count(side => stage[side] == Tile.Road) >= 2));
    }

    /// <summary>A barrel takes with it every mined wall that it touches, and all that hang together with those.</summary>
    void LinkMinedWalls()
    {
        foreach (var barrel in stage.CellsOf(Tile.Barrel))
        {
            // The search adds to the cells that the header linked to this barrel, rather than
            // replacing them.
            var linked = stage.BarrelLinks.GetValueOrDefault(barrel) ?? [];
            var open = new Queue<Cell>([barrel]);
            while (open.TryDequeue(out var cell))
            {
                // Leaving out walls already linked puts each wall in the queue at most once, which
                // is what ends the search when walls form a loop.
                foreach (var wall in cell.Ring().Where(next => stage[next] == Tile.MinedWall && !linked.Contains(next)))
                {
                    linked.Add(wall);
                    open.Enqueue(wall);
                }
            }

            if (linked.Count > 0)
                stage.BarrelLinks[barrel] = linked;
        }
    }

    /// <summary>
    /// The kind comes first and the rest in any order, as "mortar, target, facing west". An empty
    /// value becomes the kind "", which Named refuses with the list of kinds.
    /// </summary>
    static EnemyStyle StyleOf(string text)
    {
        var items = Items(text);
        var style = new EnemyStyle(Named<TankType>(items.FirstOrDefault("")));
        foreach (var item in items.Skip(1))
        {
            style = Words(item) switch
            {
                ["facing", var facing] => style with { Facing = Named<Facing>(facing) },
                ["area", var area] => style with { Area = AreaOf(area) },
                ["target"] => style with { IsTarget = true },
                _ => throw new FormatException($"expected \"facing ...\", \"area ...\" or \"target\", not \"{item}\""),
            };
        }

        return style;
    }

    /// <summary>
    /// Items leaves out empty entries, so there is at least one word here. "time 90" gives the
    /// number 90 and "collect" gives 0, while "time" alone or "collect 3" is refused.
    /// </summary>
    static StageFile.Objective ObjectiveOf(string text)
    {
        var words = Words(text);
        var type = Named<MissionType>(words[0]);
        var hasNumber = type is MissionType.TIME or MissionType.SURVIVE or MissionType.NO_SHOOT or MissionType.DEFEND;
        if (words.Length != (hasNumber ? 2 : 1))
            throw new FormatException($"\"{words[0]}\" takes {(hasNumber ? $"one number, as \"{words[0]} 90\"" : "no number")}");

        return new StageFile.Objective(type, hasNumber ? NumberOf(words[1]) : 0);
    }

    /// <summary>
    /// Checks only the form; that the shares add up to 100 is left to StageReview.
    /// </summary>
    static StageFile.WaveShare WaveShareOf(string text) => Words(text) is [var kind, var percent]
        ? new StageFile.WaveShare(Named<TankType>(kind), NumberOf(percent))
        : throw new FormatException($"expected a kind and its percent, not \"{text}\"");

    static Cell Only(Cell? earlier, Cell cell, string what) =>
        earlier is null ? cell : throw new FormatException($"a second {what} at {cell}; the first is at {earlier}: keep one of them");

    static int AreaOf(string text) => NumberOf(text) is >= 1 and <= LastArea and var area
        ? area
        : throw new FormatException($"areas are numbered 1 to {LastArea}, not \"{text}\": give it a free number from 1 to " +
            $"{LastArea}, or add its rectangles to the line of an area that its enemies may share");

    /// <summary>
    /// A single cell such as "4,12" has no "..", so the first and last corner are the same text and
    /// the rectangle is that one cell.
    /// </summary>
    static CellRect RectOf(string text)
    {
        var corners = text.Split("..", 2);
        return CellRect.Between(CellOf(corners[0]), CellOf(corners[^1]));
    }

    static Cell CellOf(string text) => text.Split(',') is [var x, var y]
        ? new Cell(NumberOf(x), NumberOf(y))
        : throw new FormatException($"expected a cell such as 4,12, not \"{text}\"");

    /// <summary>
    /// Accepts a sign and spaces around the digits, so "origin: -2, 3" can be read. A number too
    /// large for an int gets the same message as a word, and ranges are left to the callers.
    /// </summary>
    static int NumberOf(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"\"{text}\" is not a whole number");

    /// <summary>
    /// Compares without case or underscores, so "no_hit" finds NO_HIT. Only names are matched, so a
    /// bare number, which Enum.Parse alone would accept, is refused.
    /// </summary>
    static T Named<T>(string text) where T : struct, Enum
    {
        static string Plain(string name) => name.Replace("_", "").ToLowerInvariant();

        return Enum.GetNames<T>().FirstOrDefault(name => Plain(name) == Plain(text)) is { } found
            ? Enum.Parse<T>(found)
            : throw new FormatException($"\"{text}\" is none of {string.Join(", ", Enum.GetNames<T>().Select(FileWord))}: write one of them");
    }

    /// <summary>Whether the kind's letter places one of it on a map, and is no tile, start, digit or earlier kind's.</summary>
    public static bool PlacesByLetter(EnemyKind kind) => !char.IsAsciiDigit(kind.Letter)
        && Parse(1, $"map:\n#####\n#>.{kind.Letter}#\n#####").Enemies is [{ } enemy] && enemy.Kind == kind.Type;

    /// <summary>How a stage file writes a name: <c>RocketBuggy</c> is <c>rocket_buggy</c>, <c>NO_HIT</c> is <c>no_hit</c>.</summary>
    public static string FileWord(string name) => name.Any(char.IsLower)
        ? string.Concat(name.Select((letter, at) => at > 0 && char.IsUpper(letter) ? $"_{letter}" : $"{letter}")).ToLowerInvariant()
        : name.ToLowerInvariant();

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Empty entries are dropped, so a trailing comma does no harm.
    /// </summary>
    static string[] Items(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
