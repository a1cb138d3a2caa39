namespace Sentrix.Engine;

/// <summary>What all cameras and shaders share.</summary>
public static class Graphics
{
    /// <summary>Raised for each camera before it decides what it sees: every tick, and again for every picture.</summary>
    public static event Action<Camera>? BeforeCulling
    {
        add => State.BeforeCulling += value;
        remove => State.BeforeCulling -= value;
    }

    /// <summary>Follows every <see cref="BeforeCulling"/>; the camera is drawn as this leaves it.</summary>
    public static event Action<Camera>? BeforeDrawing
    {
        add => State.BeforeDrawing += value;
        remove => State.BeforeDrawing -= value;
    }

    /// <summary>The global shader values; <see cref="Shader"/> says which are read.</summary>
    public static ShaderValues Globals => State.Globals;

    /// <summary>The global shader keywords that are switched on.</summary>
    public static ISet<string> Keywords => State.Keywords;

    static GraphicsSystem State => Runtime.System<GraphicsSystem>();

    /// <summary>Whether a mesh drawn with this material stands across the straight line between two points, so that it hides one from the other.</summary>
    public static bool StandsBetween(Vector3 from, Vector3 to, Material material) => State.StandsBetween(from, to, material);

    /// <summary>
    /// Whether any solid mesh on one of the layers stands across the straight line between two points, whatever it is drawn with.
    /// The meshes of <paramref name="besides"/> and of what is under it do not count, so that a thing does not hide itself.
    /// </summary>
    public static bool StandsBetween(Vector3 from, Vector3 to, int layers, Entity? besides = null) =>
        State.StandsBetween(from, to, layers, besides);

    /// <summary>
    /// Adds to the list the solid meshes on the layers whose boxes come within a distance of the straight line between two points:
    /// what might stand between the one and things round the other. Meshes that show through are left out, since an outline is
    /// drawn over the rest only, and so are those of <paramref name="besides"/> and of what is under it.
    /// </summary>
    public static void FindSolids(Vector3 from, Vector3 to, float reach, int layers, List<MeshRenderer> into, Entity? besides = null) =>
        State.FindSolids(from, to, reach, layers, into, besides);

    /// <summary>
    /// The share, 0 to 1, of the points that one of the meshes hides from the eye; meshes gone or switched off do not count. Given
    /// <paramref name="enough"/>, it stops counting once the share is sure to reach that or sure not to, and is then only as exact
    /// as it takes to tell which.
    /// </summary>
    public static float HiddenShare(Vector3 eye, ReadOnlySpan<Vector3> points, IReadOnlyList<MeshRenderer> among, float? enough = null)
    {
        if (points.IsEmpty) return 0;

        var needed = enough is { } share ? MathF.Ceiling(share * points.Length - 1e-4f) : float.NaN;
        int hidden = 0;
        for (int i = 0; i < points.Length; i++)
        {
            // By index: a loop over the list as an interface would allocate for each point.
            for (int m = 0; m < among.Count; m++)
            {
                var mesh = among[m];
                if (mesh.IsRunning && mesh.IsCrossedBy(eye, points[i]))
                {
                    hidden++;
                    break;
                }
            }

            int left = points.Length - i - 1;
            if (hidden >= needed || hidden + left < needed) break;
        }

        return hidden / (float)points.Length;
    }

    /// <summary>The place that particles fade from while they lie in front of it, or null for none.</summary>
    public static ClearSpot? ParticlesClearOf
    {
        get => State.ParticlesClearOf;
        set => State.ParticlesClearOf = value;
    }

    /// <summary>
    /// How opaque the particles that lie between the eye and a point are there, 0 to 1, as they are drawn: faded where they lie in front
    /// of <see cref="ParticlesClearOf"/>. Particles drawn as small meshes, such as debris, do not count.
    /// </summary>
    public static float ParticleOpacityOver(Vector3 eye, Vector3 point, int layers) => State.ParticleOpacityOver(eye, point, layers);

    public static void AddOverlay(IOverlay overlay) => State.Overlays.Add(overlay);

    /// <summary>Draws one texture over the whole of another: a plain copy, or through a pass of a blur material.</summary>
    public static void Blit(Texture source, RenderTexture destination, Material? material = null, int pass = 0) =>
        destination.Recipe = new BlitRecipe(source, material?.Clone(), pass);
}
