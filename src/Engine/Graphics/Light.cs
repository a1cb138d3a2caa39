namespace Sentrix.Engine;

/// <summary>The kinds of light.</summary>
public enum LightKind
{
    /// <summary>Shines along its entity's forward, and brings the ambient light with it.</summary>
    Sun,

    /// <summary>Shines all round, out to its range, without shadows. A picture takes the four nearest to the camera.</summary>
    Point,
}

/// <summary>
/// A light. The defaults are a warm sun under a cool sky; turned (50, 60, 0) it throws shadows to the right and away. Of the running suns
/// whose mask meets its own, a camera takes the nearest, unless it is given <see cref="Camera.Sun"/>.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind { get; init; }
    public Color Color { get; set; } = new(1, 0.95f, 0.84f, 1);
    public float Intensity { get; set; } = 1;
    public int CullingMask { get; set; } = ~0;

    /// <summary>How far a point light reaches.</summary>
    public float Range { get; set; } = 6;

    /// <summary>The light on upward faces that the sun does not reach, and so the colour of shadows.</summary>
    public Color SkyColor { get; set; } = new(0.52f, 0.6f, 0.78f, 1);

    /// <summary>The light that the ground throws back on downward faces.</summary>
    public Color BounceColor { get; set; } = new(0.42f, 0.4f, 0.44f, 1);

    /// <summary>On: a real shadow map, redrawn every frame. Off: baked shadows and cheap moving ones; see <see cref="Shader"/>.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>How much of the sunlight a shadow takes away, 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1;

    /// <summary>How far from the camera the shadow map reaches. Less is sharper.</summary>
    public float ShadowDistance { get; set; } = 40;

    /// <summary>The height of the plane that baked and moving shadows fall on.</summary>
    public float GroundHeight { get; set; } = -1;

    protected override void OnEnable() => Runtime.System<GraphicsSystem>().Lights.Add(this);

    protected override void OnDisable() => Runtime.System<GraphicsSystem>().Lights.Remove(this);
}
