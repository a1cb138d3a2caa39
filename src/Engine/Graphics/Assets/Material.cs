namespace Sentrix.Engine;

/// <summary>How a surface mixes with what lies behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A shader with its values. Blended materials show both sides, cast no shadow and are drawn last, far to near.</summary>
public sealed class Material : ShaderValues
{
    public Material(Shader shader)
    {
        Shader = shader;
        Blend = shader == Shader.Bubble ? BlendMode.Alpha : BlendMode.Opaque;
    }

    Material(Material original) : base(original)
    {
        Shader = original.Shader;
        Blend = original.Blend;
        DepthTest = original.DepthTest;
        Order = original.Order;
    }

    /// <summary>The shared material of models that move or break.</summary>
    public static Material Lit { get; } = new Material(Shader.Lit).Freeze();

    /// <summary>The shared material of scenery whose shadow is baked.</summary>
    public static Material Level { get; } = new Material(Shader.Level).Freeze();

    /// <summary>The shared material that shows vertex colours as they are, with their alpha.</summary>
    public static Material Transparent { get; } = new Material(Shader.Unlit) { Blend = BlendMode.Alpha }.Freeze();

    public Shader Shader { get; }
    public BlendMode Blend { get; init; }

    /// <summary>Off draws the surface through whatever stands in front of it.</summary>
    public bool DepthTest { get; init; } = true;

    /// <summary>Blended surfaces with a lower order are drawn first. Particles are 0; marks on the ground should be below that.</summary>
    public int Order { get; init; }

    public Color Color
    {
        get => GetColor("_Color", Color.White);
        set => SetColor("_Color", value);
    }

    public Texture? Texture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>Whether a lit surface is partly dissolved, and so has to be drawn among the blended ones.</summary>
    public bool IsDissolving => Shader == Shader.Lit && this != Lit && GetFloat("_DissolvePower", 1) < 1;

    /// <summary>A copy that can be changed, also of a frozen material.</summary>
    public Material Clone() => new(this);

    /// <summary>
    /// A blended copy that lets so much of the surface show, 0 to 1, for a solid that stands aside while something that must be seen is
    /// behind it.
    /// </summary>
    public Material SeeThrough(float alpha) => new(this) { Blend = BlendMode.Alpha, Color = Color.WithAlpha(Color.A * alpha) };

    /// <summary>Forbids further changes; do so to a material that is kept in a static.</summary>
    public Material Freeze()
    {
        IsFrozen = true;
        return this;
    }
}
