namespace Sentrix.Content;

/// <summary>One stage as its designer wrote it in Resources/Stages. The format is told in docs/stages.md.</summary>
public sealed class StageFile
{
    public const int LastOfCampaign = 120;
    public const int Tutorial = 121;
    public const int FirstArena = 1001;

    /// <summary>A tank on the map. <paramref name="Area"/> is the navigation area it keeps to, 0 for the whole map.</summary>
    public sealed record Enemy(EnemyAI.TankType Kind, Cell Cell, Facing Facing, int Area, bool IsTarget);

    /// <summary>An objective with its seconds, or the hits that the defended object takes; 0 where it has no number.</summary>
    public sealed record Objective(DataStages.MissionType Type, int Amount);

    /// <summary>One kind's part of a survival stage's waves, in percent.</summary>
    public sealed record WaveShare(EnemyAI.TankType Kind, int Percent);

    /// <summary>One rectangle of a navigation area; an area may have several.</summary>
    public sealed record AreaPatch(int Area, CellRect Cells);

    readonly Dictionary<Cell, Tile> tiles = [];
    readonly HashSet<Cell> roads = [];

    public required int Number { get; init; }

    public bool IsArena => Number >= FirstArena;

    /// <summary>The campaign's stages, the tutorial and the arenas: the sheets, the saves and the menus know no others.</summary>
    public bool HasKnownNumber => Number is >= 1 and <= Tutorial || Number - FirstArena is >= 0 and < MultiplayerStage.ArenaCount;

    /// <summary>The line of the file, counted from 1, of each header, by its key: "objectives", "enemy 1", "barrel 12,3"...</summary>
    public Dictionary<string, int> HeaderLines { get; } = [];

    /// <summary>The header line that first names each kind, as "enemy 1: laser"; a kind placed by its letter alone has none.</summary>
    public Dictionary<EnemyAI.TankType, int> KindLines { get; } = [];

    /// <summary>The line of the file that holds the map's first row.</summary>
    public int MapLine { get; internal set; }

    public string Title { get; internal set; } = "";

    public ShaderGlobalVariable.BiomType Biome { get; internal set; }

    /// <summary>The cells that the map's text covers.</summary>
    public CellRect Bounds { get; internal set; }

    public List<Objective> Objectives { get; } = [];

    public Cell? Start { get; internal set; }

    public Facing StartFacing { get; internal set; }

    /// <summary>In reading order, which is also the order of their ids in battle.</summary>
    public List<Enemy> Enemies { get; } = [];

    public Cell? CollectObject { get; internal set; }

    public Cell? DefendedObject { get; internal set; }

    public List<Cell> Spawners { get; } = [];

    public List<Cell> Pads { get; } = [];

    /// <summary>Seconds between two tanks of one spawner.</summary>
    public int WaveSeconds { get; internal set; }

    public List<WaveShare> Waves { get; } = [];

    public List<AreaPatch> Areas { get; } = [];

    /// <summary>For each barrel, the cells whose pieces go up with it.</summary>
    public Dictionary<Cell, List<Cell>> BarrelLinks { get; } = [];

    /// <summary>The letters and digits that the header describes and the map never uses, with the line of each.</summary>
    public List<(char Symbol, int Line)> UnplacedEnemies { get; } = [];

    /// <summary>Named cells for scripted stages, such as the tutorial's gates and route.</summary>
    public Dictionary<string, Cell[]> Marks { get; } = [];

    public Tile this[Cell cell]
    {
        get => tiles.GetValueOrDefault(cell, Tile.Outside);
        internal set => tiles[cell] = value;
    }

    /// <summary>The line of the file that holds a cell of the map.</summary>
    public int LineOf(Cell cell) => MapLine + cell.Y - Bounds.Min.Y;

    /// <summary>The line of a header, or of the line "map:" when there is none.</summary>
    public int LineOf(string header) => HeaderLines.GetValueOrDefault(header, MapLine - 1);

    /// <summary>True for road cells, and for cells where the road runs on beneath a tank or a prop.</summary>
    public bool HasRoad(Cell cell) => roads.Contains(cell);

    public IEnumerable<Cell> CellsOf(Tile tile) => Bounds.Cells().Where(cell => this[cell] == tile);

    /// <summary>The cells that pass <paramref name="test"/>, covered by few rectangles: widest first, then as deep as they go.</summary>
    public List<CellRect> Rectangles(Func<Cell, bool> test, int longestSide = int.MaxValue)
    {
        var left = Bounds.Cells().Where(test).ToHashSet();
        var found = new List<CellRect>();
        foreach (var corner in Bounds.Cells().Where(left.Contains))
        {
            var rect = new CellRect(corner, corner);
            while (rect.Width < longestSide && left.Contains(rect.Max.Moved(1, 0)))
                rect = rect with { Max = rect.Max.Moved(1, 0) };
            while (rect.Height < longestSide && new CellRect(corner.Moved(0, rect.Height), rect.Max.Moved(0, 1)).Cells().All(left.Contains))
                rect = rect with { Max = rect.Max.Moved(0, 1) };

            left.ExceptWith(rect.Cells());
            found.Add(rect);
        }

        return found;
    }

    internal void Pave(IEnumerable<Cell> cells) => roads.UnionWith(cells);
}
