using System.Runtime.InteropServices;

namespace Sentrix.Engine;

/// <summary>A ribbon through a list of points. Its texture's u runs from the first point to the last.</summary>
public sealed class LineRenderer() : Renderer(Material.Transparent)
{
    readonly List<Vector3> points = [default, default];

    /// <summary>The number of points, two at first.</summary>
    public int Count
    {
        get => points.Count;
        set => CollectionsMarshal.SetCount(points, value);
    }

    /// <summary>Whether the points are in the world; otherwise they move with the entity.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Lies flat like paint on the ground; otherwise it turns to the camera.</summary>
    public bool Flat { get; set; }

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The width at both ends.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    /// <summary>The colour at both ends.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public override Bounds Bounds => Ribbon.Around(CollectionsMarshal.AsSpan(points), Math.Max(StartWidth, EndWidth), Placement);

    Matrix4x4 Placement => WorldSpace ? Matrix4x4.Identity : Entity.WorldMatrix;

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    protected internal override void Draw(CameraPass pass) =>
        new Ribbon(StartWidth, EndWidth, StartColor, EndColor, Flat).Draw(pass, CollectionsMarshal.AsSpan(points), Placement, Material);
}
