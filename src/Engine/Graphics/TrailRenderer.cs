using System.Runtime.InteropServices;

namespace Sentrix.Engine;

/// <summary>A ribbon along the way that its entity has just come. It starts at the entity.</summary>
public sealed class TrailRenderer() : Renderer(Material.Transparent)
{
    // Both newest first.
    const int UsualPoints = 16;

    readonly List<Vector3> points = new(UsualPoints);
    readonly List<float> times = new(UsualPoints);

    /// <summary>How long a point of the trail lasts.</summary>
    public float Seconds { get; set; } = 0.2f;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(1, 1, 1, 0);

    public override Bounds Bounds => points.Count == 0
        ? Bounds.Around(Entity.Position, Vector3.Zero)
        : Ribbon.Around(CollectionsMarshal.AsSpan(points), Math.Max(StartWidth, EndWidth), Matrix4x4.Identity);

    /// <summary>Forgets the way so far, as after a jump.</summary>
    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (points.Count == 0 || points[0] != Entity.Position)
        {
            points.Insert(0, Entity.Position);
            times.Insert(0, Time.Now);
        }

        while (times.Count > 1 && Time.Now - times[^1] > Seconds)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
    }

    protected internal override void Draw(CameraPass pass) =>
        new Ribbon(StartWidth, EndWidth, StartColor, EndColor, Flat: false)
            .Draw(pass, CollectionsMarshal.AsSpan(points), Matrix4x4.Identity, Material);
}
