/*
 * Draws small scenes off screen and judges them by the colours of single pixels. The constructor
 * opens an empty 320 by 240 game and spawns a camera, a sun and the ground, which the tests reach
 * through fields and then add to. ColorAt captures a new picture on each call, so a change made
 * between two calls shows in the second. World, Graphics and Rng are static and belong to
 * whichever game is open, so Dispose must close the game after each test.
 */
using Sentrix.Content;
using Sentrix.Desktop;

namespace Sentrix.Tests.Desktop;

public sealed class PictureTests : IDisposable
{
    // The sun slants at 45 degrees along +x, so a slab 2 above the ground at x = -2 shades the origin.
    static readonly Vector3 Shaded = new(0, -1, 0);
    /// <summary>
    /// Three units along z from Shaded, past the edge of the slab's shadow, which ends at z = 0.75.
    /// </summary>
    static readonly Vector3 Sunny = new(0, -1, 3);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game is open by the time the
    /// constructor spawns into its world.
    /// </summary>
    readonly TestGame game = TestGame.Empty(Profile.New with { Window = (320, 240) });
    readonly Camera camera;
    readonly Light sun;
    readonly Entity ground;

    public PictureTests()
    {
        // Looks straight down from 15 above the ground. The slab, from x = -2.75 to -1.25, does
        // not hide the origin from here, so the pixel there shows ground.
        camera = World.Spawn(new Entity("Camera").At(0, 14, 0).Turned(90, 0, 0)).Add<Camera>();
        sun = World.Spawn(new Entity("Sun").Turned(45, 90, 0)).Add<Light>();
        ground = World.Spawn(new Entity("Ground").At(0, -1, 0).Scaled(30).With(new MeshRenderer(Primitives.Plane, new Material(Shader.Ground))));
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moving_thing_throws_a_cool_shadow_with_or_without_a_shadow_map(bool shadowMap)
    {
        sun.Shadows = shadowMap;
        var slab = Slab(Material.Lit);
        AssertShaded();

        // With the slab gone the two points must match to within 0.12, which shows that the slab
        // made the difference and not the ground itself.
        slab.Active = false;
        Assert.Equal(ColorAt(Sunny).R, ColorAt(Shaded).R, 0.12f);
    }

    [Fact]
    public void A_moving_shadow_darkens_a_strip_of_ground_apart_from_the_one_under_what_casts_it()
    {
        // Strips two units wide along x, each drawn apart: the slab stands over the one from -3 to -1 and its shadow falls on the next.
        sun.Shadows = false;
        // The plain ground lies at the same height as the strips and would be drawn along with
        // them.
        ground.Active = false;
        // The quarter turn lays the mesh's rows, which step along z, across x, the way the shadow
        // falls.
        World.Spawn(new Entity("Strips").At(0, -1, 0).Turned(0, 90, 0).With(new MeshRenderer(Strips(), new Material(Shader.Ground))));
        Slab(Material.Lit);

        AssertShaded();
    }

    /// <param name="inSquares">
    /// Whether the ground is cut into squares, as a level's is, whose triangles in open sun are drawn without reading the bake.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bake_shows_the_level_as_it_was_however_late_the_first_picture_comes(bool inSquares)
    {
        // Without a shadow map, and with the slab destroyed before the check, the shade can come
        // only from the bake.
        sun.Shadows = false;
        if (inSquares)
        {
            ground.Active = false;
            World.Spawn(new Entity("Squares").At(0, -1, 0).With(new MeshRenderer(Strips(), new Material(Shader.Ground))));
        }

        // Taken before there is a bake, to show at the end that open ground kept its colour to
        // within 0.01.
        var sunny = ColorAt(Sunny);
        var slab = Slab(Material.Level);
        RenderTexture baked = new(512, 512), scratch = RenderTexture.Temporary(512, 512);
        var baker = new Camera { Orthographic = true, OrthographicSize = 12, ReplacementShader = Shader.ShadowBake, Target = baked };
        World.Spawn(new Entity("Baker").At(4, 20, -5).Turned(90, 0, 0).With(baker).Inactive());
        baker.Render();
        // The blur goes through a second texture and is copied back, so no blit reads the texture
        // that it writes.
        Graphics.Blit(baked, scratch, new Material(Shader.Blur), pass: 1);
        Graphics.Blit(scratch, baked);
        scratch.Release();
        Graphics.Globals.SetTexture("_GLOBAL_LM", baked);
        // No picture has been captured since the slab was spawned, so the bake must hold the slab
        // even if its drawing is put off until after this.
        slab.Destroy();

        game.Tick(3000);

        AssertShaded();
        Assert.Equal(sunny.R, ColorAt(Sunny).R, 0.01f);
    }

    /// <param name="top">How high the box stands above the ground.</param>
    /// <param name="gap">How far above the box the board stands; null for no board.</param>
    [Theory]
    [InlineData(1, 2f, true)]
    [InlineData(1, 0.2f, true)]
    [InlineData(0.2f, 0.2f, false)]
    [InlineData(1, null, false)]
    public void A_mesh_shows_through_what_stands_before_it_but_not_through_what_grows_at_its_foot(float top, float? gap, bool shows)
    {
        // The centre is raised by half the height so that the box rests on the ground: with a top
        // of 0.2 it spans y from -1 to -0.8.
        var box = World.Spawn(new Entity("Box").At(0, -1 + top / 2, 0).Scaled(1, top, 1))
            .Add(new MeshRenderer(Primitives.Cube) { ShowThrough = new Color(1, 0, 1) });
        // The added 0.05 is half the board's thickness, so the gap is measured to its underside.
        // With top 1 and gap 2 the box ends at y = 0 and the board starts at 2.
        if (gap is { } height)
            World.Spawn(new Entity("Board").At(0, -1 + top + height + 0.05f, 0).Scaled(2, 0.1f, 2)).Add(new MeshRenderer(Primitives.Cube, Material.Level));

        var seen = ColorAt(Vector3.Zero);
        // The show-through colour has no green, so green well below red means that it is seen.
        // Comparing with shows makes the same line check that it is absent.
        Assert.True(seen.G < seen.R * 0.7f == shows, $"{seen} over a box that {(shows ? "should" : "should not")} show through.");

        // Without the colour, green must come back near red, so the tint was not the box's or the
        // board's own.
        box.ShowThrough = default;
        var plain = ColorAt(Vector3.Zero);
        Assert.True(plain.G > plain.R * 0.8f, $"{plain} is not the plain box or board.");
    }

    [Fact]
    public void A_rendered_texture_is_shown_upright_and_the_interface_is_clipped()
    {
        var red = new Material(Shader.Unlit) { Color = Color.Red };
        // Spans y from 0 to 10 before the portrait camera at y = 0, so it fills only the upper
        // half of that view. Standing at x = 100 keeps it out of the main camera's sight.
        World.Spawn(new Entity("Top half").At(100, 5, 5).Scaled(10)).Add(new MeshRenderer(Primitives.Quad, red));
        var portrait = new RenderTexture(32, 32);
        World.Spawn(new Entity("Portrait").At(100, 0, 0)).Add(new Camera { Target = portrait, Background = Color.Blue });
        Graphics.AddOverlay(new LeftHalfOverlay(portrait));

        // Heights count from the bottom of a window 240 high, so 200 is in the upper half and must
        // be red, and 40 in the lower and must be blue.
        Assert.Equal(Color.Red, ColorAt(80, 200));
        Assert.Equal(Color.Blue, ColorAt(80, 40));
        // The overlay's quad would cover this point too if it were not clipped at x = 160. Green
        // shows that the ground is seen instead, as neither red nor blue has any.
        Assert.True(ColorAt(240, 200).G > 0.5f);
    }

    [Fact]
    public void The_interface_gives_way_inside_a_spot_as_the_game_reckons_it()
    {
        var spots = World.Spawn(new Entity("Spots")).Add(new SeeThroughSpots { Kept = 0.25f, Soft = 8 });
        spots.Spots.Add(new Rect(0, 0, 100, 240));
        Graphics.AddOverlay(new WhiteOverlay(spots));

        // White laid over black with a share of its alpha shows that share of white.
        Assert.Equal(0.25f, ColorAt(40, 120).R, 0.03);
        // Pixel 104 has its centre at 104.5, within the soft edge 8 wide that begins at 100. The
        // drawn share must agree with what AlphaAt computes there.
        Assert.Equal(spots.AlphaAt(new Vector2(104.5f, 120.5f)), ColorAt(104, 120).R, 0.03);
        Assert.Equal(1, ColorAt(240, 120).R, 0.02);
    }

    [Fact]
    public void Drawing_does_not_change_the_game()
    {
        // Returns the next value of both random streams. They agree between the runs only if
        // drawing takes no numbers from either.
        static (float, float) Play(bool draw)
        {
            using var run = TestGame.Empty(Profile.New with { Window = (200, 200) });
            World.Spawn(new Entity("Camera").At(0, 0, -8)).Add<Camera>();
            for (int i = 0; i < 10; i++)
            {
                World.Spawn(BlastEffects.Tank().At(Rng.InsideUnitSphere).With(TankEffects.Shield()));
                run.Tick(20);
                if (draw) OffscreenRenderer.DrawFrame();
            }

            return (Rng.Value, Rng.Effects.Value);
        }

        // Play opens games of its own on the same static World, so the shared one has to close
        // first.
        game.Close();
        Assert.Equal(Play(draw: false), Play(draw: true));
    }

    static Entity Slab(Material material) =>
        World.Spawn(new Entity("Slab").At(-2, 1, 0).Scaled(1.5f, 0.1f, 1.5f).With(new MeshRenderer(Primitives.Cube, material)));

    /// <summary>Twelve rows of squares, from z = 5 down to z = -7, laid out row after row as a level's ground is.</summary>
    static Mesh Strips()
    {
        const int Side = 12;
        var mesh = new Mesh();
        for (int row = 0; row <= Side; row++)
        {
            for (int column = 0; column <= Side; column++)
            {
                // Thirteen corners to a row, with x from -6 to 6.
                int corner = mesh.AddVertex(new Vertex(new Vector3(column - Side / 2, 0, 5 - row), Vector3.UnitY, Color.White, Vector2.Zero));
                // The first row and column only supply corners; each later corner closes the
                // square before it.
                if (row == 0 || column == 0) continue;

                // The corner in the same column one row back. For row 1, column 1, corner is 14
                // and above is 1, giving triangles 0, 1, 14 and 0, 14, 13.
                int above = corner - Side - 1;
                mesh.AddTriangle(above - 1, above, corner);
                mesh.AddTriangle(above - 1, corner, corner - 1);
            }
        }

        return mesh;
    }

    static Color ColorAt(int x, int y)
    {
        using var picture = OffscreenRenderer.Capture();
        // The picture counts its rows from the top while callers count from the bottom: at a
        // height of 240, y = 200 reads row 39.
        var pixel = picture.GetPixel(x, picture.Height - 1 - y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue);
    }

    Color ColorAt(Vector3 point) => ColorAt((int)camera.WorldToScreen(point).X, (int)camera.WorldToScreen(point).Y);

    void AssertShaded()
    {
        var shadow = ColorAt(Shaded);
        // Shade must be at least 30 percent darker than open ground, and bluer than it is red.
        Assert.True(shadow.R < ColorAt(Sunny).R * 0.7f, $"{shadow} is not in shadow.");
        Assert.True(shadow.B > shadow.R);
    }

    sealed class WhiteOverlay(SeeThroughSpots spots) : IOverlay
    {
        public int SortOrder => 0;

        public void Draw(UiBatch batch)
        {
            static UiVertex Corner(float u, float v) => new(new Vector2(u, v) * Screen.Size, Vector2.Zero, Color.White);

            static UiVertex Black(float u, float v) => new(new Vector2(u, v) * Screen.Size, Vector2.Zero, Color.Black);

            batch.AddQuad(null, Black(0, 0), Black(1, 0), Black(1, 1), Black(0, 1));
            // Set after the black quad is added and before the white one, so that only the white
            // is thinned inside the spots.
            batch.Spots = spots;
            batch.AddQuad(null, Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
        }
    }

    sealed class LeftHalfOverlay(Texture texture) : IOverlay
    {
        public int SortOrder => 0;

        public void Draw(UiBatch batch)
        {
            // The texture's v runs against the position's y, so v = 0 lands at y = Screen.Height.
            static UiVertex Corner(float u, float v) => new(new Vector2(u, 1 - v) * Screen.Size, new Vector2(u, v), Color.White);

            batch.Clip = new Rect(0, 0, Screen.Width / 2, Screen.Height);
            batch.AddQuad(texture, Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
        }
    }
}
