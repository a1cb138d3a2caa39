namespace Sentrix.Content;

/// <summary>The templates from which the level builder makes walls, trees and props. Colliders reach at least 1 above the ground.</summary>
public static class LevelPieces
{
    public const int WallId = SerializedObjectData.WALL_ID;
    public const int BrickWallId = 15;
    public const int SandbagsId = 16;
    public const int MinedWallId = 17;
    public const int TankTrapId = 18;
    public const int CrateId = 30;
    public const int FenceId = 31;
    public const int BushId = 32;
    public const int BarrelId = 33;
    public const int RockId = 54;
    public const int TreeId = SceneObject.TREE_ID;
    public const int LargestBuilding = 3;
    public const float Height = 1.2f;

    /// <summary>So that no tank slips between two trees that stand corner to corner.</summary>
    const float TreeLeastRadius = 0.3f;

    /// <summary>A fir's lowest boughs reach further, and brush the hull: a tank still fits between two trees two cells apart.</summary>
    const float TreeMostRadius = 0.5f;

    /// <summary>
    /// A tank trap's girders splay out like a star and reach a hair less than this from its middle. A square box's corners would catch
    /// a hull where nothing is drawn, and a round one lets a tank that meets the trap off its middle slide round it.
    /// </summary>
    const float TankTrapRadius = 0.5f;

    /// <summary>The explosive barrel is 0.7 across.</summary>
    const float BarrelRadius = 0.35f;

    const int FirstBuildingId = 60;

    public static int BuildingId(int width, int depth) => FirstBuildingId + (width - 1) * LargestBuilding + depth - 1;

    /// <summary>The level builder with every template; it keeps itself across loads.</summary>
    public static Entity Builder()
    {
        var templates = new DictionaryIntGameObject
        {
            // The level description gives a whole run of wall one collider.
            { WallId, () => Solid(WallId, LevelModels.Wall) },
            { BrickWallId, () => Solid(BrickWallId, LevelModels.BrickWall) },
            { SandbagsId, () => Solid(SandbagsId, LevelModels.Sandbags) },
            { MinedWallId, () => Solid(MinedWallId, LevelModels.MinedWall, LevelModels.Rubble).With(Box(1, 1)) },
            { TankTrapId, () => Solid(TankTrapId, LevelModels.TankTrap).With(Upright(TankTrapRadius)) },
            { RockId, () => Rounded(Solid(RockId, LevelModels.Rock), least: 0.3f, most: 0.6f) },
            { TreeId, Tree },
            { CrateId, Crate },
            { FenceId, () => Crushable(Piece(FenceId, LevelModels.Fence, LevelModels.Splinters).With(Box(1, 0.25f)), BlastEffects.Splinters) },
            { BushId, () => Crushable(Rounded(Piece(BushId, LevelModels.Bush, null), least: 0.2f, most: 0.5f), BlastEffects.Leaves) },
            { BarrelId, Barrel },
        };
        foreach (var (width, depth) in new CellRect(new Cell(1, 1), new Cell(LargestBuilding, LargestBuilding)).Cells())
            templates.Add(BuildingId(width, depth), () => Building(width, depth));

        return new Entity(nameof(SceneCreator)).With(new SceneCreator { scenePrefabs = templates });
    }

    static Entity Piece(int id, BiomeLook.Drawing look, BiomeLook.Drawing? remains) => new Entity("Piece")
        .With(new SceneObject { id = id })
        .With(new MeshRenderer())
        .With(new BiomeLook { look = look, remains = remains });

    static Entity Solid(int id, BiomeLook.Drawing look, BiomeLook.Drawing? remains = null) => Piece(id, look, remains).Tagged(Tags.Bound);

    static BoxCollider Box(float width, float depth) => new() { Size = new(width, Height, depth), Center = new(0, Height / 2, 0) };

    /// <summary>
    /// An upright round collider, as wide as the piece's model is where a hull or a shell would meet it, within these radii. A round
    /// piece lets a tank that runs into it off its middle slide round it, where a square one would hold it fast.
    /// </summary>
    public static Entity Rounded(Entity piece, float least, float most)
    {
        var round = new CapsuleCollider();
        var look = piece.Get<BiomeLook>();
        (look.fitted, look.leastRadius, look.mostRadius) = (round, least, most);
        return piece.With(round);
    }

    /// <summary>Gives a round collider its radius, and stands it as high as the other pieces, its rounded ends under the ground and above.</summary>
    public static CapsuleCollider Upright(CapsuleCollider round, float radius)
    {
        round.Radius = radius;
        round.Height = Height + 2 * radius;
        round.Center = new Vector3(0, Height / 2, 0);
        return round;
    }

    static CapsuleCollider Upright(float radius) => Upright(new CapsuleCollider(), radius);

    static Entity Building(int width, int depth) =>
        Solid(BuildingId(width, depth), (biome, variant) => LevelModels.Building(biome, width, depth, variant)).With(Box(width, depth));

    static Entity Tree()
    {
        // The card softens the crown's shadow. Its height sets how far that is thrown: the higher, the shorter.
        var card = new Entity("ShadowCard").With(new MeshRenderer(Primitives.Plane, new Material(Shader.ShadowCard))).At(0, 4.4f).Scaled(3);
        var tree = Rounded(Solid(TreeId, LevelModels.Tree), least: TreeLeastRadius, most: TreeMostRadius).With(card);
        tree.Get<SceneObject>().shadows = [card];
        return tree;
    }

    static Entity Crate() => Piece(CrateId, LevelModels.Crate, LevelModels.Splinters)
        .Tagged(Tags.Breakable)
        .With(Box(0.9f, 0.9f))
        .With(new BreakableObject { explosionPrefab = BlastEffects.Splinters, rotateExplosion = true })
        .Shootable();

    static Entity Crushable(Entity prop, Template effect)
    {
        prop.Tagged(Tags.Breakable)
            .With(new BreakableObject { explosionPrefab = effect, rotateExplosion = true })
            .With(new DestroyOnCollision { explosionPrefab = effect }, out var crush);
        prop.Get<SceneObject>().destroyOnCollision = [crush];
        return prop;
    }

    static Entity Barrel()
    {
        var barrel = PropModels.Barrel().Tagged(Tags.RedBarrel).With(Upright(BarrelRadius), out var box).With(
            new Entity("Blast").Tagged(Tags.RedBarrel).OnLayer(GameLayers.Hazard).At(0, 0.4f).Inactive()
                .With(new SphereCollider { IsTrigger = true }, out var blast),
            new Entity("Sound").With(new AudioSource(), out var sound));
        var charge = new RedBarrel { explosionPrefab = BlastEffects.Barrel, aoeCollider = blast, explosionAudio = sound };
        charge.Exploded += () => box.Enabled = barrel.Get<MeshRenderer>().Enabled = false;
        return barrel.With(charge).With(new SceneObject { id = BarrelId, redBarrel = charge }).Shootable();
    }

    /// <summary>Lets the turret turn to the piece by itself while it is on screen.</summary>
    static Entity Shootable(this Entity piece)
    {
        piece.With(new ObjOnScreen()).With(new ShootableObj(), out var target);
        piece.Get<SceneObject>().shootableObjects = [target];
        return piece;
    }
}
