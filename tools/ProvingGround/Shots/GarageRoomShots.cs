/*
 * Builds the garage without the menu around it and takes its picture, then shows the portraits
 * side by side. Room opens a new game for each picture, puts a tank on the mount, sets lift and
 * camera, and only then spawns the whole garage. Gallery needs no garage: it hangs the portraits
 * on a grid before a flat camera.
 */
namespace Sentrix.ProvingGround;

/// <summary>The bare garage from the menu's two camera poses, and the portraits that the interface shows.</summary>
sealed class GarageRoomShots : IShotSet
{
    static readonly (Vector3 Position, Vector3 Angles) Home = (new(-7.85f, 1.84f, 0.13f), new(4.67f, 90, 0));
    static readonly (Vector3 Position, Vector3 Angles) Upgrades = (new(-9.54f, 3.47f, 1.63f), new(11.818f, 101.52f, 359.46f));

    public void Take(Studio studio)
    {
        Room(studio, "garage-room-home", 0, Home, (1280, 720));
        Room(studio, "garage-room-flagship", 6, Home, (1280, 720));
        Room(studio, "garage-room-upgrades", 3, Upgrades, (1280, 720));
        // A wide window with the rig at its greatest yaw looks furthest to the side, where the end
        // of the room would come into view first. The lift is set 1.2 down as well.
        Room(studio, "garage-room-wide-lifting", 5, Upgrades, (1680, 720), GarageModel.MaxCameraYaw, liftHeight: -1.2f);
        Gallery(studio);
    }

    static void Room(
        Studio studio, string name, int tank, (Vector3 Position, Vector3 Angles) pose, (int, int) window, float yaw = 0, float liftHeight = 0)
    {
        using var game = TestGame.Empty(Profile.New with { Window = window });
        var garage = GarageModels.Build();
        garage.TankMount.With(TankModels.Showroom(tank).Root);
        garage.Lift.At(0, liftHeight, 0);
        garage.CameraRig.Turned(0, yaw, 0);
        garage.CameraMount.With(new Entity("Camera").At(pose.Position).Turned(pose.Angles.X, pose.Angles.Y, pose.Angles.Z)
            .With(new Camera { FieldOfView = GarageModel.FieldOfView })
            .With(GarageModels.Grading()));
        World.Spawn(garage.Root);
        game.Tick();
        studio.Shot(name);
    }

    static void Gallery(Studio studio)
    {
        using var game = studio.Empty();
        Texture[] pictures =
        [
            .. Enumerable.Range(0, TankModels.PlayerModelCount).Select(Portraits.Tank),
            Portraits.Chest(premium: false), Portraits.Chest(premium: true), Portraits.Chest(premium: true, open: true),
            Portraits.Enemy(EnemyAI.TankType.Barrage),
        ];
        for (var i = 0; i < pictures.Length; i++)
        {
            var material = new Material(Shader.Unlit) { Blend = BlendMode.Alpha, Texture = pictures[i] };
            // Four to a row, centred, by whole division: picture 5 lands at x -0.7, y 0. Twelve
            // fill the rows at 1.05, 0 and -1.05, and a thirteenth would go to -2.1, beyond the
            // camera's 1.65. The width follows the texture's proportions, so a 4 to 3 picture is
            // 1.33 wide.
            World.Spawn(Model.Show("Portrait", Primitives.Quad, material)
                .At((i % 4 - 1.5f) * 1.4f, (1 - i / 4) * 1.05f, 5)
                .Scaled((float)pictures[i].Width / pictures[i].Height, 1, 1));
        }

        World.Spawn(new Entity("Camera").With(new Camera { Orthographic = true, OrthographicSize = 1.65f }));
        game.Tick();
        studio.Shot("garage-room-portraits");
    }
}
