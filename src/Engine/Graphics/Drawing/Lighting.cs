namespace Sentrix.Engine;

/// <summary>A point light as a picture needs it; the colour includes the intensity.</summary>
public readonly record struct PointLight(Vector3 Position, float Range, Vector3 Color);

/// <summary>The lights and global shader values of one camera's picture, as they were when it was asked for.</summary>
public sealed class Lighting
{
    public const int MaxPointLights = 4;

    // A face square to the sun is lit beyond white, so that level ground shows its own colour under a slanting one.
    const float SunGain = 1.2f;

    static readonly Light DefaultSun = new();
    static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.55f, -0.77f, 0.32f));

    /// <summary>The way the sunlight travels.</summary>
    public Vector3 SunDirection { get; private set; }

    public Vector3 SunColor { get; private set; }
    public Vector3 SkyColor { get; private set; }
    public Vector3 BounceColor { get; private set; }

    /// <summary>Whether shadows come from a real shadow map, and not from the bake and the moving shadows.</summary>
    public bool UsesShadowMap { get; private set; }

    public float ShadowStrength { get; private set; }
    public float ShadowDistance { get; private set; }
    public float GroundHeight { get; private set; }
    public List<PointLight> Points { get; } = [];

    public RenderTexture? BakedShadows { get; private set; }

    /// <summary>Takes a ground point to the baked picture's uv: (x, z) times xy, plus zw.</summary>
    public Vector4 BakedPlacement { get; private set; }

    public Vector2 ContactOffset { get; private set; }
    public Vector3 ContactInSun { get; private set; }
    public Vector3 ContactInShadow { get; private set; }
    public Texture? GroundTexture { get; private set; }
    public float GroundRepeatsPerUnit { get; private set; }
    public Vector3 Reflection { get; private set; }

    internal void Gather(Camera camera, List<Light> lights, ShaderValues globals)
    {
        var eye = camera.Entity.Position;
        var sun = camera.Sun.OrNull();
        Points.Clear();
        foreach (var light in lights)
        {
            if ((light.CullingMask & camera.CullingMask) == 0) continue;

            var position = light.Entity.Position;
            if (light.Kind == LightKind.Point)
                AddPoint(new PointLight(position, light.Range, Rgb(light.Color) * light.Intensity), eye, camera.Far);
            else if (!camera.Sun.IsAlive() && (sun == null || Vector3.Distance(position, eye) < Vector3.Distance(sun.Entity.Position, eye)))
                sun = light;
        }

        SunDirection = sun?.Entity.Forward ?? DefaultDirection;
        ReadSun(sun ?? DefaultSun);
        ReadGlobals(globals, readBake: !UsesShadowMap && camera.ReplacementShader == null);
    }

    static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    void AddPoint(PointLight light, Vector3 eye, float far)
    {
        float distance = Vector3.Distance(light.Position, eye);
        if (distance - light.Range > far) return;

        int place = 0;
        while (place < Points.Count && Vector3.Distance(Points[place].Position, eye) <= distance)
            place++;

        Points.Insert(place, light);
        if (Points.Count > MaxPointLights) Points.RemoveAt(MaxPointLights);
    }

    void ReadSun(Light sun)
    {
        SunColor = Rgb(sun.Color) * sun.Intensity * SunGain;
        SkyColor = Rgb(sun.SkyColor);
        BounceColor = Rgb(sun.BounceColor);
        UsesShadowMap = sun.Shadows;
        ShadowStrength = sun.ShadowStrength;
        ShadowDistance = sun.ShadowDistance;
        GroundHeight = sun.GroundHeight;
    }

    void ReadGlobals(ShaderValues globals, bool readBake)
    {
        GroundTexture = globals.GetTexture("_GroundTex");
        GroundRepeatsPerUnit = globals.GetFloat("_STfromScript", 1) / 16;
        Reflection = globals.GetTexture("_Cube") is { } sky and not RenderTexture ? MiddlePixel(sky) : SkyColor;

        BakedShadows = null;
        if (!readBake || globals.GetTexture("_GLOBAL_LM") is not RenderTexture { Recipe.Origin: { } bake } baked) return;

        // The bake looks straight down, so x alone decides u and z alone decides v.
        var view = bake.ViewProjection;
        var slide = globals.GetVector("_LMParam");
        BakedShadows = baked;
        BakedPlacement = new Vector4(view.M11 / 2, -view.M32 / 2, 0.5f + view.M41 / 2 + slide.Z, 0.5f - view.M42 / 2 + slide.W);
        ShadowStrength = 1 - globals.GetFloat("globalShadowPower", 1 - ShadowStrength);
        ContactOffset = new Vector2(globals.GetFloat("worldOffsetX"), globals.GetFloat("worldOffsetY"));
        ContactInSun = Rgb(globals.GetColor("_aoColor", new Color(0.62f, 0.64f, 0.7f, 1)));
        ContactInShadow = Rgb(globals.GetColor("_aoColor2", new Color(0.66f, 0.7f, 0.8f, 1)));
    }

    static Vector3 MiddlePixel(Texture texture)
    {
        var pixel = texture.Pixels.AsSpan((texture.Height / 2 * texture.Width + texture.Width / 2) * 4);
        return new Vector3(pixel[0], pixel[1], pixel[2]) / 255;
    }
}
