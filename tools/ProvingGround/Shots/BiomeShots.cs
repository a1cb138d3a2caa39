namespace Sentrix.ProvingGround;

/// <summary>A battle staged from models alone in each biome, with every enemy at the distance from which a player sees it.</summary>
sealed class BiomeShots : IShotSet
{
    /// <summary>The enemies' letters, in the order of <see cref="EnemyKind"/>.</summary>
    const string Enemies = "sdtbmnahrlcki";

    static readonly string[] Map =
    [
        "###################~~~######",
        "#T..H....::...%%%%.~~~..T.T#",
        "#........::.m.%.n..~~~.r...#",
        "#.....xx.::...%...~~~~.....#",
        "#.----...::.s...!.~~~..c.O.#",
        "#T.......::::::...~~~......#",
        "#::::::::::::::::::__:::t::#",
        "#:::::^::::..d.::::__::::::#",
        "#..*............k..~~..i...#",
        "#.B..===..b..l.....~~~.....#",
        "#O....X......##++#..~~.h...#",
        "#.T.BB..@..a....!#x.~~~..T.#",
        "####################~~~#####",
    ];

    public void Take(Studio studio)
    {
        foreach (var biome in Enum.GetValues<Biome>())
        {
            using var game = studio.Empty();
            var camera = Stage(biome);
            var name = $"biomes-{biome}".ToLowerInvariant();
            Look(camera, new Vector3(14, -1, -6));
            game.Tick();
            studio.Shot(name);
            Look(camera, new Vector3(2, -1, -1));
            game.Tick();
            studio.Shot($"{name}-corner");
        }
    }

    public static void Look(Entity camera, Vector3 point) => camera.Position = point - camera.Forward * 20.5f;

    /// <summary>Builds the battle in the running game and gives its camera.</summary>
    public static Entity Stage(Biome biome)
    {
        World.Spawn(Landscape.Build(biome, 0, 0, Map[0].Length - 1, Map.Length - 1, TerrainAt, seed: 3));
        for (var y = 0; y < Map.Length; y++)
        {
            for (var x = 0; x < Map[y].Length; x++)
            {
                if (Piece(biome, x, y) is { } piece) World.Spawn(new Entity("Cell").At(x, Landscape.GroundHeight, -y).With(piece));
            }
        }

        var light = BiomeLight.Of(biome);
        World.Spawn(light.Sun()).Get<Light>().Shadows = false;
        BakeShadows(light);
        return World.Spawn(new Entity("Camera").Turned(55, 0, 0).With(new Camera { FieldOfView = 36 }).With(light.Grading()));
    }

    static Terrain TerrainAt(int x, int y) => Map[y][x] switch
    {
        ':' or '^' or 't' => Terrain.Road,
        '~' => Terrain.Water,
        '_' => Terrain.Bridge,
        '#' or '%' => Terrain.Covered,
        _ => Terrain.Ground,
    };

    static Entity? Piece(Biome biome, int x, int y)
    {
        var variant = LevelModels.VariantAt(x, y);
        return Map[y][x] switch
        {
            '#' => LevelModels.Wall(biome, variant),
            '%' => LevelModels.BrickWall(biome, variant),
            '+' => LevelModels.MinedWall(biome, variant),
            '=' => LevelModels.Sandbags(biome, variant),
            'H' => LevelModels.Building(biome, 3, 2).At(0, 0, -0.5f),
            'T' => LevelModels.Tree(biome, variant),
            'O' => LevelModels.Rock(biome, variant),
            'X' => LevelModels.TankTrap(biome, variant),
            'x' => LevelModels.Crate(biome, variant),
            '-' => LevelModels.Fence(biome, variant),
            'B' => LevelModels.Bush(biome, variant),
            '!' => PropModels.Barrel(),
            '*' => PropModels.CollectObject(),
            '@' => PropModels.DefendedObject(),
            '^' => TankModels.Showroom(2 * (int)biome).Root.Turned(0, 80, 0),
            var letter when Enemies.Contains(letter) =>
                TankModels.Enemy((EnemyKind)Enemies.IndexOf(letter)).Root.Turned(0, 210 + variant * 20, 0),
            _ => null,
        };
    }

    static void BakeShadows(BiomeLight light)
    {
        const int size = 2048;
        var (baked, scratch) = (new RenderTexture(size, size), new RenderTexture(size, size));
        var camera = new Camera
        {
            Enabled = false,
            Orthographic = true,
            OrthographicSize = 34,
            ReplacementShader = Shader.ShadowBake,
            Target = baked,
        };
        World.Spawn(new Entity("Bake").At(14, 30, -6).Turned(90, 0, 0).With(camera));
        camera.Render();

        var blur = new Material(Shader.Blur);
        blur.SetFloat("radius", 1);
        blur.SetFloat("resolution", size);
        blur.SetFloat("hstep", 1);
        blur.SetFloat("vstep", 1);
        Graphics.Blit(baked, scratch, blur, 1);
        Graphics.Blit(scratch, baked, blur);
        Graphics.Globals.SetTexture("_GLOBAL_LM", baked);
        Graphics.Globals.SetColor("_aoColor", light.ContactInSun);
        Graphics.Globals.SetColor("_aoColor2", light.ContactInShadow);
    }
}
