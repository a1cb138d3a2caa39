/*
 * Lays models out in a grid on a bare floor and takes one picture of each grid from a tilted
 * orthographic camera. Take names the sheets and gives their columns, spacing and a function that
 * makes the models; Sheet calls that function only once its empty game is running, so the entities
 * are made inside the game that shows them. Spacing, row depth and camera size follow from the
 * column count and pitch.
 */
namespace Sentrix.ProvingGround;

/// <summary>Sheets of every tank, enemy, prop and level piece.</summary>
sealed class ModelShots : IShotSet
{
    public void Take(Studio studio)
    {
        var tanks = Enumerable.Range(0, TankModels.PlayerModelCount).ToArray();
        var enemies = Enum.GetValues<EnemyAI.TankType>();
        Sheet(studio, "models-tanks", 4, 2.1f, () => tanks.Select(model => TankModels.Showroom(model).Root.Turned(0, 140, 0)));
        Sheet(studio, "models-enemies", 5, 2, () => enemies.Select(kind => TankModels.Enemy(kind).Root.Turned(0, 140, 0)));
        Sheet(studio, "models-wrecks", 7, 2, () => tanks.Select(TankModels.PlayerWreck).Concat(enemies.Select(TankModels.EnemyWreck)));
        Sheet(studio, "models-props", 9, 1.9f, Props);
        // Thirteen columns match the thirteen entities from Pieces, so each row holds one biome; a
        // piece added there needs a column here. Reverse puts the last biome in the back row.
        Sheet(studio, "models-pieces", 13, 1.7f, () => Enum.GetValues<Biome>().Reverse().SelectMany(Pieces));
    }

    static IEnumerable<Entity> Props()
    {
        var opened = ChestModels.Premium();
        opened.Lid.Turned(ChestModel.OpenPitch, 0, 0);
        var landed = PickupModels.SupplyBox();
        landed.Parachute.Inactive();
        landed.IconMount.With(PickupModels.SupplyIcon(0).At(0, 0.25f, 0));
        Entity[] standing =
        [
            PickupModels.SupplyBox().Root, PropModels.DefendedObject(), PropModels.DefendedRuin(), PropModels.CheckpointPad(),
            PropModels.Spawner(), PropModels.AimRing(), ChestModels.Common().Root.Turned(0, 160, 0),
            ChestModels.Premium().Root.Turned(0, 160, 0), opened.Root.Turned(0, 160, 0), landed.Root, PropModels.Barrel(),
            PropModels.Mine().Root, PropModels.CollectObject(),
        ];
        Entity[] floating =
        [
            PropModels.TargetMarker(), PropModels.Plane().Scaled(0.55f), PickupModels.Coin(), PickupModels.Coin(gold: true),
            PickupModels.Blueprint(), .. Enumerable.Range(0, PickupModels.SupplyIconCount).Select(PickupModels.SupplyIcon),
        ];
        Entity[] shells =
        [
            ShellModels.Shell(hostile: false), ShellModels.Shell(hostile: true), ShellModels.Bullet(), ShellModels.BounceBall(),
            ShellModels.MortarBomb(), ShellModels.Missile(hostile: false), ShellModels.Missile(hostile: true), TankModels.RocketPack().Root,
        ];
        // Standing props stay on the ground, while the floating ones and the shells are raised by
        // half a unit; the shells are also turned by 70 degrees, to be seen from the side.
        return standing.Concat(floating.Concat(shells.Select(shell => shell.Turned(0, 70, 0))).Select(model => model.At(0, 0.5f, 0)));
    }

    static IEnumerable<Entity> Pieces(Biome biome) =>
    [
        LevelModels.Building(biome, 1, 1), LevelModels.Tree(biome), LevelModels.Tree(biome, 4), LevelModels.Rock(biome),
        LevelModels.Wall(biome), LevelModels.BrickWall(biome), LevelModels.MinedWall(biome), LevelModels.Sandbags(biome),
        LevelModels.TankTrap(biome), LevelModels.Crate(biome), LevelModels.Fence(biome), LevelModels.Bush(biome), LevelModels.Rubble(biome),
    ];

    static void Sheet(Studio studio, string name, int columns, float pitch, Func<IEnumerable<Entity>> models)
    {
        const float cameraPitch = 38;
        using var game = TestGame.Empty(Profile.New with { Window = (1920, 1080) });
        // ToArray runs the lazy query once, so each model is made a single time although the rows
        // are read repeatedly below.
        var rows = models().Chunk(columns).ToArray();
        // The rows share half the grid's width as height on the picture, and dividing by the sine
        // of the camera's pitch undoes the foreshortening of the ground. With 13 columns at 1.7
        // that height is 11.05; four rows would get 2.76 each, which is about 4.49 on the ground.
        var rowPitch = columns * pitch * 0.5f / rows.Length / MathF.Sin(float.DegreesToRadians(cameraPitch));
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
            {
                // Centres the grid on the origin: four columns at 2.1 run from -3.15 to 3.15. A
                // short last row keeps to the left, as the full column count is used.
                var place = new Vector3((column - (columns - 1) / 2f) * pitch, 0, ((rows.Length - 1) / 2f - row) * rowPitch);
                // The place goes on a parent stand, which leaves the model its own turn and lift.
                World.Spawn(new Entity("Stand").At(place).With(rows[row][column]));
            }
        }

        World.Spawn(Model.Part("SheetFloor", kit => kit.Patch(0x93A0B2, default, 80, 80)));
        World.Spawn(BiomeLight.Of(Biome.Tundra).Sun());
        var camera = World.Spawn(new Entity("Camera").Turned(cameraPitch, 0, 0)
            .With(new Camera { Orthographic = true, OrthographicSize = columns * pitch * 0.3f }));
        camera.Position = new Vector3(0, 0.4f, 0) - camera.Forward * 20;
        game.Tick();
        studio.Shot(name);
    }
}
