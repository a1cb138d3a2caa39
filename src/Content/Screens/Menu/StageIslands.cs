/*
 * Draws and keeps the island pictures that the map's markers and the home screen's card show. Of
 * reduces a stage to a look made of biome, layout and foe, returns the album's picture if that
 * look was drawn before, and otherwise models the ground, scenery and tank and takes a portrait of
 * them. Stages with the same look share a picture, so whatever changes the drawing must be part of
 * that key. The stage must be a valid index into DataStages.stage.
 */
using TankType = Sentrix.EnemyAI.TankType;

namespace Sentrix.Content;

/// <summary>
/// The little islands that stand for stages on the campaign's map, in each stage's landscape, each with a tank of a kind that the
/// stage sends.
/// </summary>
static class StageIslands
{
    /// <summary>
    /// Goes with the length of LayoutFoes and the cases of Scenery: with 9, layout 8 would overrun
    /// the array.
    /// </summary>
    const int Layouts = 8;
    const double Radius = 2.7;

    /// <summary>
    /// A biomeType below 0 counts as 0, and one above Desert as Desert.
    /// </summary>
    public static Biome BiomeOf(int stage) => (Biome)Math.Clamp(DataStages.stage[stage].biomeType, 0, (int)Biome.Desert);

    /// <summary>448 by 352.</summary>
    public static Texture Of(int stage)
    {
        // Layouts repeat every eight stages: 3 and 11 both get layout 3, and share a picture if
        // their biome and foe agree too.
        var layout = stage % Layouts;
        var (album, look) = (PerGame<Album>.Value.Pictures, (Biome: BiomeOf(stage), Layout: layout, Foe: FoeOf(stage, layout)));
        if (album.TryGetValue(look, out var picture)) return picture;

        var island = new Entity("Island").With(Ground(look.Biome, layout)).With(Scenery(look.Biome, layout)).With(Foe(look.Foe));
        // Follows the attaching of ground, scenery and foe, since a piece added later would keep
        // its own material in the portrait.
        foreach (var renderer in island.FindAllInChildren<MeshRenderer>()) renderer.Material = Material.Lit;
        return album[look] = Portraits.Take(island, 448, 352, heading: 24, cameraPitch: 30);
    }

    static Entity Ground(Biome biome, int layout) => Model.Part($"Island/{biome}/{layout}", kit =>
    {
        var (palette, dice) = (BiomePalette.Of(biome), new Dice(layout));
        // The profile starts at -1.15 and is 1.15 high, so the island's top lies at height 0,
        // where scenery and foe stand. Height 0.9 comes twice with a growing radius, which makes
        // the rim jut out.
        kit.Lathe((0, -1.15, 0), (0, 1, 0), 11,
            (0, Radius * 0.62, palette.Rock.Darker(0.3)), (0.45, Radius * 0.9, palette.Bank), (0.9, Radius * 0.97, palette.Patch),
            (0.9, Radius + 0.06, palette.Patch), (1.07, Radius + 0.06, palette.Ground), (1.15, Radius - 0.06, palette.Ground));
        // Raised by 0.012 so that the disc does not coincide with the ground at height 0.
        kit.Disc(palette.Road, (0.1, 0.012, -0.5), (0, 1, 0), 1.3, 9);
        // The nine lumps lie at random angles on a ring 2.3 from the centre, inside the radius of
        // 2.7. Numbers 0, 3 and 6 are rock, the rest grass.
        for (var tuft = 0; tuft < 9; tuft++)
        {
            var (sin, cos) = Math.SinCos(dice.Range(0, Math.Tau));
            kit.Lump(tuft % 3 == 0 ? palette.Rock : palette.Grass, (sin * 2.3, 0, cos * 2.3), (0.26, 0.18, 0.26), dice);
        }
    });

    /// <summary>The layout's own kind where the stage sends it, or else the stage's commonest kind.</summary>
    public static TankType FoeOf(int stage, int layout)
    {
        var kinds = StageEnemies.Of(DataStages.stage[stage]).Select(kind => kind.Key).ToList();
        var own = LayoutFoes[layout];
        // For layout 3, whose own kind is Bounce, a stage that sends mostly Standard and some
        // Double gets Standard. A stage with no recognised kind falls back to Bounce.
        return kinds.Contains(own) || kinds.Count == 0 ? own : kinds[0];
    }

    /// <summary>
    /// Indexed by layout, so the order decides which kind belongs to which scenery.
    /// </summary>
    static readonly TankType[] LayoutFoes =
    [
        TankType.Standard, TankType.Double, TankType.Mortar, TankType.Bounce,
        TankType.Triple, TankType.Homing, TankType.Barrage, TankType.Cannon,
    ];

    static Entity Foe(TankType kind) => TankModels.Enemy(kind).Root.At(0.1f, 0, -0.7f).Turned(0, 205, 0).Scaled(1.35f);

    static Entity[] Scenery(Biome biome, int layout)
    {
        // Pieces with a negative z stand at least 1.6 to the side, which leaves the middle front
        // free for the foe at (0.1, -0.7). The last case serves layout 7.
        return layout switch
        {
            0 => [Tree(-1.5f, 0.9f), Tree(-0.3f, 1.8f), Rock(1.6f, 0.9f), Put(LevelModels.Bush, -1.8f, -0.6f)],
            1 => [House(2, 2, -0.6f, 1.1f), Tree(1.5f, 1.1f), Put(LevelModels.Crate, -1.7f, -0.6f)],
            2 => [.. Line(LevelModels.Sandbags, 1), Tree(-0.9f, 1.9f), Put(LevelModels.TankTrap, -1.6f, -0.8f)],
            3 => [Rock(-1.4f, 0.9f), Rock(-0.4f, 1.6f), Tree(1.1f, 1.5f), Tree(1.9f, 0.3f)],
            4 => [.. Line(LevelModels.BrickWall, 1.2f), Tree(-1.9f, 0.1f), Put(LevelModels.Crate, 1.9f, 0)],
            5 => [House(1, 2, 1.2f, 1.1f), Tree(-1.6f, 0.6f), Tree(-0.5f, 1.6f)],
            6 => [Tree(0.2f, 1.8f), Put(LevelModels.TankTrap, -1.6f, 0.4f), Put(LevelModels.TankTrap, 1.7f, 0.6f)],
            _ => [House(3, 1, 0, 1.4f), Put(LevelModels.Wall, -1.8f, 0), Put(LevelModels.Wall, 1.9f, 0.1f)],
        };

        // The drawing's number mixes the layout with the place, so equal pieces on one island can
        // differ: layout 3's rocks at x -1.4 and -0.4 get 1 and 3. The cast cuts towards zero, and
        // the result can be negative, as for the tree at -1.5 in layout 0, which gets -3.
        Entity Put(BiomeLook.Drawing piece, float x, float z) => piece(biome, layout + (int)(x * 2)).At(x, 0, z);
        Entity Tree(float x, float z) => Put(LevelModels.Tree, x, z);
        Entity Rock(float x, float z) => Put(LevelModels.Rock, x, z);
        Entity House(int width, int depth, float x, float z) => LevelModels.Building(biome, width, depth, layout).At(x, 0, z);
        // Range starts at -1 and counts three, so the pieces stand at x -1, 0 and 1.
        IEnumerable<Entity> Line(BiomeLook.Drawing piece, float z) => Enumerable.Range(-1, 3).Select(x => Put(piece, x, z));
    }

    sealed class Album
    {
        /// <summary>
        /// Filled by Of alone, which adds a look the first time it is asked for and removes none.
        /// </summary>
        public Dictionary<(Biome, int, TankType), Texture> Pictures { get; } = [];
    }
}
