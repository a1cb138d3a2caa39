namespace Sentrix.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Fills its viewport with the background colour.</summary>
    Color,

    /// <summary>Keeps the earlier cameras' picture and draws over it.</summary>
    Depth,
}

/// <summary>
/// Draws the world along its entity's forward, onto the screen or into a texture. Screen and viewport points count from the bottom left;
/// their z is the distance in front of the camera, negative behind it.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first running camera that is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Runtime.System<GraphicsSystem>().Cameras.Find(camera => camera.Entity.Tag == MainTag);

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 45;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 200;

    /// <summary>Cameras with a higher order draw later. Those with a target come before all others.</summary>
    public int Order { get; set; }

    public int CullingMask { get; set; } = ~0;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = new(0.07f, 0.098f, 0.149f, 1);

    /// <summary>The part of the screen or target that is drawn, in fractions of it.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Where the picture goes; null is the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Null, or <see cref="Shader.ShadowBake"/> to draw the level's shadows in place of its looks.</summary>
    public Shader? ReplacementShader { get; set; }

    /// <summary>The sun of this camera's picture. It need not be running, so a portrait's sun can stay out of the scene.</summary>
    public Light? Sun { get; set; }

    /// <summary>The grading to use in place of one on the camera's own entity.</summary>
    public ColorGrading? Grading { get; set; }

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            float width = Target?.Width ?? Screen.Width, height = Target?.Height ?? Screen.Height;
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    public float Aspect => Math.Max(PixelRect.Width, 1) / Math.Max(PixelRect.Height, 1);

    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Entity.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Entity.Rotation));

    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2 * Aspect, OrthographicSize * 2, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179)), Aspect, Near, Far);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point, ViewMatrix);
        var half = HalfViewAt(local.Z == 0 ? 1e-6f : local.Z);
        return new Vector3(local.X / half.X / 2 + 0.5f, local.Y / half.Y / 2 + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var across = new Vector2(point.X * 2 - 1, point.Y * 2 - 1) * HalfViewAt(point.Z);
        return Entity.Position + Vector3.Transform(new Vector3(across, point.Z), Entity.Rotation);
    }

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ViewportToScreen(Vector3 point)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + point.X * pixels.Width, pixels.Y + point.Y * pixels.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        var pixels = PixelRect;
        return new Vector3((point.X - pixels.X) / pixels.Width, (point.Y - pixels.Y) / pixels.Height, point.Z);
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, Near));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(point, Near + 10)) - origin));
    }

    /// <summary>
    /// Draws the world as it is now into <see cref="Target"/>, once, also while the camera is not running. The world may change
    /// straight afterwards: the picture is recorded, and is carried out when something first shows the texture.
    /// </summary>
    public void Render()
    {
        if (Target == null) throw new InvalidOperationException("Only a camera with a target can render on demand.");

        var pass = new CameraPass();
        Runtime.System<GraphicsSystem>().Fill(pass, this);
        pass.DetachMaterials();
        Target.Recipe = new CameraRecipe(pass);
    }

    protected override void OnEnable() => Runtime.System<GraphicsSystem>().Cameras.Add(this);

    protected override void OnDisable() => Runtime.System<GraphicsSystem>().Cameras.Remove(this);

    Vector2 HalfViewAt(float depth) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
