/*
 * Checks how levels are built from data and exported again, how tree shadow cards are handled, how
 * the battle camera moves, and how the screen's shape is recognised. The building tests give
 * SceneCreator hand-made pieces and compare what appears in the world with the data. The camera
 * tests start a real battle and watch positions as frames pass. Game time and the clock are
 * stepped by the tests, so frame counts and durations are exact.
 */
namespace Sentrix.Tests.Missions;

public sealed class LevelTests
{
    /// <summary>
    /// Name and id are the same, so a link can be checked by the name of the entity it leads to.
    /// </summary>
    static SerializedObjectData Piece(string id, int template, params string[] links) =>
        new() { uniqueID = id, name = id, prefabID = template, barrelsDestroyList = [.. links] };

    [Fact]
    public void A_built_level_keeps_its_colliders_and_links_and_can_be_exported_again()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var wall = Piece("wall", LevelPieces.WallId);
        (wall.collidedAttached, wall.colliders) = (true, [new ColliderData(new Vector3(5, 1, 1), new Vector3(2, 0, 0), "wall")]);
        // The crate comes later in the list than the barrel, so links can be resolved once the
        // pieces exist, not while they are being spawned. An id without a piece leaves a null in
        // its place, which keeps the other links in order.
        var barrel = Piece("barrel", LevelPieces.BarrelId, "wall", "missing", "crate");
        barrel.shootableObjects = [new(0, 2)];
        SceneCreator.instance.SpawnLevel(new SerializedLevelSO
        {
            serializedObjects = [wall, barrel, Piece("unknown", 999), Piece("crate", LevelPieces.CrateId)],
        });
        Assert.Equal(["wall", null, "crate"], World.Find<RedBarrel>()!.destroyObjects.Select(linked => linked?.Name));

        var exported = new SerializedLevelSO();
        var pieces = World.FindAll<SceneObject>();
        // Goes the other way, from the world to data. The piece with the unknown template was not
        // built and so is not exported, and the null link is left out of the barrel's list.
        exported.CollectData(pieces.Select(piece => new SceneObject.SceneObjectData(piece.Entity, null, piece, true)), "");
        Assert.Equal(["wall", "barrel", "crate"], exported.serializedObjects.Select(data => data.uniqueID));
        Assert.Equal(wall.colliders, exported.serializedObjects[0].colliders);
        Assert.Equal(["wall", "crate"], exported.serializedObjects[1].barrelsDestroyList);
        Assert.Equal(barrel.shootableObjects, exported.serializedObjects[1].shootableObjects);
    }

    [Fact]
    public void A_slow_level_is_built_in_file_order_a_slice_a_frame_so_that_the_loading_screen_moves()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var builtIn = new List<int>();
        const int SlowPiece = 998;
        // Registers a piece that takes 0.125 s of the game's clock to build, without any real
        // delay, and notes the frame it was built in. Two pieces take 0.25 s, a third makes 0.375
        // s and ends the slice.
        SceneCreator.instance.scenePrefabs.Add(SlowPiece, () =>
        {
            game.Clock.Advance(TimeSpan.FromSeconds(0.125));
            builtIn.Add(Time.Frame);
            return new Entity().With(new SceneObject { id = SlowPiece });
        });
        var level = new SerializedLevelSO { serializedObjects = [.. Enumerable.Range(0, 8).Select(index => Piece($"piece{index}", SlowPiece))] };

        var build = SceneCreator.instance.StartSequence(SceneCreator.instance.SpawnLevelC(level));
        // Eight pieces need three slices, so five ticks are enough for the build to finish.
        game.Tick(5);

        // A slice ends with the first piece that takes it past 0.3 s: three pieces to a frame.
        Assert.Equal([0, 0, 0, 1, 1, 1, 2, 2], builtIn.Select(built => built - builtIn[0]));
        var pieces = World.FindAll<SceneObject>().Where(piece => piece.id == SlowPiece);
        // The sliced build must keep the order of the file across frames.
        Assert.Equal(level.serializedObjects.Select(data => data.name), pieces.Select(piece => piece.Entity.Name));
        Assert.True(build.IsDone);
    }

    [Fact]
    public void A_tree_card_is_laid_on_the_ground_for_the_bake_and_gone_after_it()
    {
        using var game = TestGame.Empty();
        var card = new Entity("Card").At(0, 3).Turned(40, 30, 0).With(new MeshRenderer());
        var tree = World.Spawn(new Entity("Tree").With(card)).Add(new SceneObject { id = SceneObject.TREE_ID, shadows = [card] });
        tree.SetupShadows();
        Assert.Equal(-1, card.Position.Y);
        Assert.Equal(0.512, card.LocalScale.X, 0.001);
        Assert.Equal(2.82, card.Get<MeshRenderer>().Material.GetFloat("_strenght"), 0.01);

        tree.DestroyShadows();
        // Destruction takes effect with the next tick, so the card is checked after it.
        game.Tick();
        Assert.False(card.IsAlive());
    }

    [Fact]
    public void The_camera_hands_over_without_a_jump_keeps_up_with_the_tank_and_rides_back_once()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).LoadBattle(1).Tick();
        var (camera, ride) = (CameraFollow.instance.cam, Gameplay.instance.tankCameraEntry);
        var (last, longestStep, arrivals) = (camera.Entity.Position, 0f, 0);
        // Measures the camera's movement per frame from the hand-over on. The upper limit catches
        // a jump; the lower one proves that the camera moved at all.
        game.Ticked += () =>
        {
            longestStep = MathF.Max(longestStep, Vector3.Distance(last, camera.Entity.Position));
            last = camera.Entity.Position;
        };
        game.Wait(2.5f).Hold(Key.D, 2);
        Assert.InRange(longestStep, 0.01f, 0.4f);
        // 0.5 is the middle of the view from left to right, so the camera has kept up with the
        // tank after two seconds of driving.
        Assert.Equal(0.5, camera.WorldToViewport(Gameplay.instance.player.Entity.Position).X, 0.02);

        // One counter tells both events apart: an arrival adds 1, a ride out adds 100. Two calls
        // of ZoomIn must leave 1, so the second neither rides again nor reports again.
        ride.OnZoomInFinished += () => arrivals++;
        ride.OnZoomOutFinished += () => arrivals += 100;
        for (var step = 0; step < 2; step++)
        {
            ride.ZoomIn();
            game.Wait(2.5f);
        }

        Assert.Equal(1, arrivals);
    }

    /// <summary>A house of baked scenery before the middle of the tank, or a crate, drawn as what breaks, before one track alone.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("house")]
    [InlineData("crate")]
    public void The_ride_back_ends_where_nothing_hides_any_part_of_the_tank(string? inTheWay)
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartBattle(1);
        var (camera, ride) = (CameraFollow.instance.cam, Gameplay.instance.tankCameraEntry);
        var tank = Gameplay.instance.player.Entity;
        // Two points of the tank: its middle, and a spot on one track that is turned with the tank
        // so it stays on the same side.
        var (middle, track) = (tank.Position + Vector3.UnitY * 0.5f, tank.Position + tank.Rotation.Rotate(new Vector3(0.55f, 0.35f, -0.6f)));
        // Where the ride would end if it did not turn: the path's end point, shifted by the
        // distance from the path's centre to the tank.
        var end = ride.dollyCart.Path.PointAt(DollyPath.MinPosition) + tank.Position - ride.centerPosition.Position;
        // The line of sight stops half a unit before the point, and the tank itself is left out,
        // so neither its own body nor what touches the point counts as hiding it.
        bool Hides(Vector3 eye, Vector3 point) =>
            Graphics.StandsBetween(eye, point + (eye - point).Normalized() * 0.5f, camera.CullingMask, besides: tank);
        if (inTheWay == "house")
            World.Spawn(new Entity("House").At(Maths.Lerp(end, middle, 0.5f)).Scaled(2, 3, 2).With(new MeshRenderer(Primitives.Cube, Material.Level)));
        if (inTheWay == "crate")
            World.Spawn(new Entity("Crate").At(Maths.Lerp(end, track, 0.7f)).Scaled(0.3f).With(new MeshRenderer(Primitives.Cube, Material.Lit)));

        game.Tick();
        // Checks the setup before the ride: the house must hide the middle, the crate the track
        // but not the middle. Without this the test could pass with nothing in the way.
        Assert.Equal(inTheWay != null, Hides(end, middle) || Hides(end, track));
        Assert.Equal(inTheWay == "house", Hides(end, middle));

        ride.ZoomIn();
        game.Wait(2.5f);

        Assert.False(Hides(camera.Entity.Position, middle));
        Assert.False(Hides(camera.Entity.Position, track));
        var seen = camera.WorldToViewport(middle);
        Assert.InRange(seen.X, 0.1f, 0.9f);
        Assert.InRange(seen.Y, 0.1f, 0.9f);
        // The ride turns aside when something hides the tank, and keeps its usual direction,
        // within one degree, when nothing does.
        Assert.Equal(inTheWay != null, MathF.Abs(ride.Entity.Euler.Y) > 1);
    }

    [Fact]
    public void The_screen_effects_come_and_go()
    {
        using var game = TestGame.Start(Profile.AfterTutorial).StartBattle(1);
        var follow = CameraFollow.instance;
        // The second round proves that both effects can be shown again after they have ended. The
        // flash goes out by itself, the low-life picture after the call to hide it.
        for (var round = 0; round < 2; round++)
        {
            follow.ShowLowHp();
            follow.ShowExplosionFlash();
            game.Tick(2);
            Assert.True(follow.lowHp.Get<Image>().Enabled && follow.explosionFlash.Active);

            follow.HideLowHp();
            game.Wait(0.4f);
            Assert.False(follow.lowHp.Get<Image>().Enabled || follow.explosionFlash.Active);
        }
    }

    /// <summary>
    /// The longer side is compared with the shorter, so 1600 by 2560 counts as 16:10. A square
    /// matches none of the shapes and falls to 4:3. UIRange does keep the orientation: 1600 / 2560
    /// gives 0.625.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, ScreenRatio.Ratio43)]
    [InlineData(800, 800, ScreenRatio.Ratio43)]
    [InlineData(960, 640, ScreenRatio.Ratio32)]
    [InlineData(1600, 2560, ScreenRatio.Ratio1610)]
    [InlineData(1920, 1080, ScreenRatio.Ratio169)]
    public void A_screen_is_known_by_its_shape_either_way_up(int width, int height, ScreenRatio ratio)
    {
        using var game = TestGame.Empty(Profile.New with { Window = (width, height) });
        Assert.Equal(ratio, Device.ScreenAspect);
        Assert.Equal((float)width / height, Device.UIRange, 0.001);
    }
}
