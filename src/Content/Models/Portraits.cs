namespace Sentrix.Content;

/// <summary>Pictures of models on a clear background, for the interface. A picture costs nothing until it is first shown.</summary>
public static class Portraits
{
    /// <summary>A layer that nothing else uses, so that only the sitter is in the picture.</summary>
    const int StudioLayer = Layers.Count - 1;

    const float FieldOfView = 22;
    const float Margin = 1.05f;

    /// <summary>Far below any scene, out of reach of its lamps.</summary>
    static readonly Vector3 Studio = new(0, -200, 0);

    /// <summary>512 by 384, facing left.</summary>
    public static Texture Tank(int model) => Kept($"Tank{model}", () => Take(TankModels.Showroom(model).Root, 512, 384));

    /// <summary>The same, in the warm paint of an online rival's seat.</summary>
    public static Texture Rival(int model, int seat) => Kept($"Tank{model}/seat{seat}", () =>
    {
        var tank = TankModels.Showroom(model).Root;
        RivalPaint.Paint(tank, seat);
        return Take(tank, 512, 384);
    });

    /// <summary>256 square, facing left.</summary>
    public static Texture Enemy(EnemyAI.TankType kind) => Kept(kind.ToString(), () => Take(TankModels.Enemy(kind).Root, 256, 256));

    /// <summary>384 square.</summary>
    public static Texture Chest(bool premium, bool open = false) => Kept($"Chest/{premium}/{open}", () =>
    {
        var chest = premium ? ChestModels.Premium() : ChestModels.Common();
        if (open) chest.Lid.Turned(ChestModel.OpenPitch, 0, 0);
        return Take(chest.Root, 384, 384, heading: 205);
    });

    /// <summary>Pictures a sleeping model so that it fills the frame, and destroys it. A heading of 180 faces the camera.</summary>
    public static Texture Take(Entity model, int width, int height, float heading = 228, float cameraPitch = 22)
    {
        var picture = new RenderTexture(width, height);
        var sun = new Light { Enabled = false, Intensity = 1.1f, SkyColor = new Color(0.72f, 0.77f, 0.9f), ShadowStrength = 0.75f };
        var camera = new Camera
        {
            Enabled = false,
            Target = picture,
            Sun = sun,
            FieldOfView = FieldOfView,
            Background = Color.Clear,
            CullingMask = 1 << StudioLayer,
        };
        var studio = new Entity("PortraitStudio").At(Studio).With(
            model.Turned(0, heading, 0),
            new Entity("Sun").Turned(42, 10, 0).With(sun),
            new Entity("Camera").Turned(cameraPitch, 0, 0).With(camera));
        foreach (var entity in studio.Tree())
        {
            entity.Layer = StudioLayer;
        }

        World.Spawn(studio);
        Frame(camera, model);
        camera.Render();
        studio.DestroyNow();
        return picture;
    }

    static Texture Kept(string name, Func<Texture> take)
    {
        var album = PerGame<Album>.Value.Pictures;
        if (!album.TryGetValue(name, out var picture)) album[name] = picture = take();
        return picture;
    }

    /// <summary>Moves the camera to where the four sides of its view just clear the model.</summary>
    static void Frame(Camera camera, Entity model)
    {
        var eye = camera.Entity;
        var slope = new Vector2(camera.Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) / Margin;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in model.FindAllInChildren<MeshRenderer>())
        {
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var point = eye.InverseTransformPoint(renderer.Entity.TransformPoint(vertex.Position));
                low = Vector2.Min(low, new Vector2(point.X, point.Y) + slope * point.Z);
                high = Vector2.Max(high, new Vector2(point.X, point.Y) - slope * point.Z);
            }
        }

        var distances = (high - low) / 2 / slope;
        var distance = Math.Max(distances.X, distances.Y);
        eye.Position = eye.TransformPoint(new Vector3((low + high) / 2, -distance));
        camera.Sun!.ShadowDistance = camera.Far = distance * 2;
    }

    sealed class Album
    {
        public Dictionary<string, Texture> Pictures { get; } = [];
    }
}
