namespace Sentrix.Content;

/// <summary>The painted materials of lines and of marks on the ground. They are shared: clone one to change it.</summary>
public static class EffectMaterials
{
    const int UnderParticles = -5;

    /// <summary>A white line with soft sides, for lines and trails.</summary>
    public static Material Streak => field ??= Painted(4, 32, 1, uv => White(Edge(1, 0.35f, Across(uv.Y))));

    /// <summary>A white-hot core in a red glow.</summary>
    public static Material Beam => field ??= Painted(4, 64, 1, uv =>
        Color.Lerp(Fx.Danger, Color.White, Edge(0.3f, 0.1f, Across(uv.Y))).WithAlpha(Edge(1, 0.2f, Across(uv.Y))));

    /// <summary>For track marks: u runs across the strip and v along one section of it.</summary>
    public static Material Tracks => field ??= Painted(32, 64, UnderParticles - 1, uv =>
    {
        float tread = Edge(0.75f, 0.45f, Across((uv.Y * 3 + Across(uv.X) * 0.2f) % 1));
        return White(Edge(1, 0.7f, Across(uv.X)) * (0.07f + 0.17f * tread));
    });

    /// <summary>White arrowheads that point along u, one for each repeat: for the path of a charge.</summary>
    public static Material Chevrons => field ??= Painted(64, 64, UnderParticles, repeat: true, colorAt: uv => Arrowhead(uv.X, uv.Y));

    /// <summary>The same arrowheads turned round to point against u, for lines drawn from their far end back to their start.</summary>
    public static Material ChevronsBack => field ??= Painted(64, 64, UnderParticles, repeat: true, colorAt: uv => Arrowhead(1 - uv.X, uv.Y));

    /// <summary>A white rim with a faint fill that deepens towards it.</summary>
    public static Material Disc => field ??= Painted(256, 256, UnderParticles, uv =>
        White(Edge(1, 0.985f, Radius(uv)) * (0.08f + 0.3f * MathF.Pow(Radius(uv), 5) + 0.62f * Edge(0.945f, 0.96f, Radius(uv)))));

    /// <summary>A white ring of dashes.</summary>
    public static Material Dashes => field ??= Painted(256, 256, UnderParticles, uv =>
        White(Edge(0.03f, 0.018f, Math.Abs(Radius(uv) - 0.86f)) * Edge(-0.1f, 0.1f, MathF.Sin(Angle(uv) * 12))));

    /// <summary>White cross hairs round a dot.</summary>
    public static Material Sight => field ??= Painted(256, 256, UnderParticles, uv =>
    {
        float radius = Radius(uv), toAxis = Math.Min(Across(uv.X), Across(uv.Y));
        float hairs = Edge(0.055f, 0.04f, toAxis) * Edge(0.27f, 0.25f, Math.Abs(radius - 0.6f));
        float ring = Edge(0.04f, 0.025f, Math.Abs(radius - 0.58f));
        return White(Math.Max(Math.Max(hairs, ring), Edge(0.13f, 0.11f, radius)));
    });

    static Material Painted(int width, int height, int order, Func<Vector2, Color> colorAt, bool repeat = false) =>
        new Material(Shader.Unlit) { Blend = BlendMode.Alpha, Order = order, Texture = Texture.Paint(width, height, colorAt, repeat) }
            .Freeze();

    static Color White(float alpha) => Color.White.WithAlpha(alpha);

    static Color Arrowhead(float along, float across)
    {
        float arrow = Edge(0.42f, 0.34f, Across((along + Across(across) * 0.35f) % 1));
        return White(Edge(1, 0.92f, Across(across)) * (0.25f + 0.75f * arrow));
    }

    static float Across(float coordinate) => Math.Abs(coordinate * 2 - 1);

    static float Radius(Vector2 uv) => (uv * 2 - Vector2.One).Length();

    static float Angle(Vector2 uv) => MathF.Atan2(uv.Y - 0.5f, uv.X - 0.5f);

    static float Edge(float clear, float full, float value) => Maths.SmoothStep(0, 1, Maths.InverseLerp(clear, full, value));
}
