namespace Sentrix.Content;

/// <summary>
/// The pieces that stand on a map. Each is one mesh on its root, with its origin on the ground in the middle of its footprint, which is
/// one cell unless said otherwise. Any number will do as a variant: give neighbours different ones. Pieces that last the whole battle
/// have baked shadows; those that break cast their own.
/// </summary>
public static class LevelModels
{
    /// <summary>How many looks each piece has.</summary>
    public const int Variants = 6;

    delegate void Drawing(MeshKit kit, Biome biome, int variant);

    /// <summary>A well-mixed variant for a cell.</summary>
    public static int VariantAt(int x, int y) => (int)(Noise.Hash(x, y, 5) * Variants);

    public static Entity Wall(Biome biome, int variant = 0) => Lasting(nameof(Wall), biome, variant, WallDesigns.Stone);

    public static Entity BrickWall(Biome biome, int variant = 0) => Lasting(nameof(BrickWall), biome, variant, WallDesigns.Brick);

    public static Entity Sandbags(Biome biome, int variant = 0) => Lasting(nameof(Sandbags), biome, variant, WallDesigns.Sandbags);

    public static Entity TankTrap(Biome biome, int variant = 0) => Lasting(nameof(TankTrap), biome, variant, WallDesigns.TankTrap);

    /// <summary>About 2 tall; the crown hangs a little over its cell.</summary>
    public static Entity Tree(Biome biome, int variant = 0) => Lasting(nameof(Tree), biome, variant, NatureDesigns.Tree);

    public static Entity Rock(Biome biome, int variant = 0) => Lasting(nameof(Rock), biome, variant, NatureDesigns.Rock);

    /// <summary>Covers width by depth cells, 1 to 3 each way. Its door faces the camera, so leave it unturned.</summary>
    public static Entity Building(Biome biome, int width, int depth, int variant = 0) =>
        Lasting($"Building{width}x{depth}", biome, variant, (kit, _, look) => BuildingDesigns.Draw(kit, biome, width, depth, look));

    /// <summary>A cracked wall with charges strapped to it.</summary>
    public static Entity MinedWall(Biome biome, int variant = 0) => Breakable(nameof(MinedWall), biome, variant, WallDesigns.Mined);

    public static Entity Crate(Biome biome, int variant = 0) => Breakable(nameof(Crate), biome, variant, WallDesigns.Crate);

    /// <summary>Runs along x, and is about 0.2 thick.</summary>
    public static Entity Fence(Biome biome, int variant = 0) => Breakable(nameof(Fence), biome, variant, WallDesigns.Fence);

    public static Entity Bush(Biome biome, int variant = 0) => Breakable(nameof(Bush), biome, variant, NatureDesigns.Bush);

    /// <summary>Flat splinters to leave where a crate or a fence stood.</summary>
    public static Entity Splinters(Biome biome, int variant = 0) => Breakable(nameof(Splinters), biome, variant, WallDesigns.Splinters);

    /// <summary>Flat stones to leave where a wall stood.</summary>
    public static Entity Rubble(Biome biome, int variant = 0) => Breakable(nameof(Rubble), biome, variant, WallDesigns.Rubble);

    static Entity Lasting(string name, Biome biome, int variant, Drawing draw) => Piece(name, biome, variant, draw, Material.Level);

    static Entity Breakable(string name, Biome biome, int variant, Drawing draw) => Piece(name, biome, variant, draw, Material.Lit);

    static Entity Piece(string name, Biome biome, int variant, Drawing draw, Material material)
    {
        var look = Math.Abs(variant % Variants);
        return Model.Show(name, Model.Mesh($"{biome}/{name}/{look}", kit => draw(kit, biome, look)), material);
    }
}
