namespace Sentrix.ProvingGround;

/// <summary>A battle staged from models alone in each biome, with every enemy at the distance from which a player sees it.</summary>
sealed class BiomeShots : IShotSet
{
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
            Fight(game);
            studio.Shot(name);
            Look(camera, new Vector3(2, -1, -1));
            game.Tick();
            studio.Shot($"{name}-corner");
        }

        foreach (var biome in Enum.GetValues<Biome>())
        {
            using var game = studio.Empty();
            Parade(biome);
            game.Tick();
            studio.Shot($"biomes-{biome}-line-up".ToLowerInvariant());
        }
    }

    /// <summary>The player's tank and every kind of enemy side by side, named, from as far as the battle's camera stands at
    /// first: each must be known by its outline and colours alone.</summary>
    static void Parade(Biome biome)
    {
        const float Spacing = 2.3f;
        const float BattleDistance = 18.5f;
        var tanks = new List<(string Name, Entity Model)> { ("Player", TankModels.Showroom(2 * (int)biome).Root) };
        tanks.AddRange(Enum.GetValues<EnemyAI.TankType>().Select(kind => (kind.ToString(), TankModels.Enemy(kind).Root)));
        var perRow = (tanks.Count + 1) / 2;
        var middle = 1.1f + (perRow - 1) * Spacing / 2;
        var width = Math.Max(16, (int)MathF.Ceiling(2 * middle));
        World.Spawn(Landscape.Build(biome, 0, 0, width, 8, (_, y) => y == 4 ? Terrain.Road : Terrain.Ground, seed: 5));
        foreach (var (i, (name, model)) in tanks.Index())
        {
            var place = new Vector3(1.1f + i % perRow * Spacing, Landscape.GroundHeight, i < perRow ? -2.6f : -6);
            World.Spawn(model.At(place).Turned(0, 200, 0));
            var label = new WorldText { Value = name, Color = Color.White, CharacterSize = 0.32f, FaceCamera = true };
            World.Spawn(new Entity("Name").At(place + new Vector3(0, 0.1f, -1.05f)).With(label));
        }

        var light = BiomeLight.Of(biome);
        World.Spawn(light.Sun()).Get<Light>().Shadows = false;
        BakeShadows(light);
        var camera = World.Spawn(new Entity("Camera").Turned(55, 0, 0).With(new Camera { FieldOfView = 36 }).With(light.Grading()));
        camera.Position = new Vector3(middle, Landscape.GroundHeight, -4.6f) - camera.Forward * BattleDistance;
    }

    /// <summary>A moment of the battle: the player fires, a shot lands, a tank has just blown up, a bomb falls and a charge
    /// is coming. The blast is a few ticks older than the shot, so that both are at their fullest.</summary>
    static void Fight(TestGame game)
    {
        const int Ticks = 12;
        const int ShotAt = 9;
        var gun = new Vector3(0, 0.4f, 0);
        World.Spawn(TankModels.EnemyWreck(EnemyAI.TankType.Standard).At(Cell(15, 5)).Turned(0, 40, 0).With(TankEffects.Smouldering()));
        World.Spawn(BlastEffects.Tank().At(Cell(15, 5)));
        World.Spawn(MarkEffects.MortarMark(1.2f).At(Cell(4, 9)));
        World.Spawn(MarkEffects.ChargePath(4.5f).At(Cell(16, 8) - Vector3.UnitX * 0.6f).Turned(0, -90, 0));
        var shell = World.Spawn(ShellModels.Shell(false).With(ShotEffects.Tracer(false), ShotEffects.SmokeTrail())
            .At(Cell(7, 7) + gun).Turned(0, 63, 0));
        var bomb = World.Spawn(ShellModels.MortarBomb().With(ShotEffects.MortarTrail()).At(Cell(10, 5) + Vector3.UnitY * 2.5f).Turned(0, -120, 0));
        var hitText = new WorldText { Value = "-40", Color = Color.White, CharacterSize = 0.46f, FaceCamera = true };
        for (var tick = 0; tick < Ticks; tick++)
        {
            if (tick == ShotAt)
            {
                World.Spawn(ShotEffects.MuzzleFlash().At(Cell(6, 7) + gun + new Vector3(0.9f, 0, 0.15f)).Turned(0, 80, 0));
                World.Spawn(ShotEffects.Hit().At(Cell(12, 4) + gun).Turned(0, -90, 0));
                World.Spawn(new Entity("Damage").At(Cell(12, 4) + Vector3.UnitY * 1.8f).With(hitText));
            }

            shell.Translate(Vector3.UnitZ * 0.16f);
            bomb.Translate(Vector3.UnitZ * 0.05f - Vector3.UnitY * 0.02f);
            game.Tick();
        }
    }

    static Vector3 Cell(int x, int y) => new(x, Landscape.GroundHeight, -y);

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
            var letter when EnemyKinds.WithLetter(letter) is { } enemy =>
                TankModels.Enemy(enemy.Type).Root.Turned(0, 210 + variant * 20, 0),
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
