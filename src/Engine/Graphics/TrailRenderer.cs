namespace Sentrix.Engine;

/// <summary>A ribbon along the way that its entity has just come. It starts at the entity.</summary>
public sealed class TrailRenderer() : Renderer(Material.Transparent)
{
    // Both newest first.
    PooledList<Vector3> points;
    PooledList<float> times;

    /// <summary>How long a point of the trail lasts.</summary>
    public float Seconds { get; set; } = 0.2f;

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(1, 1, 1, 0);

    public override Bounds Bounds => points.Count == 0
        ? Bounds.Around(Entity.Position, Vector3.Zero)
        : Ribbon.Around(points.Items, Math.Max(StartWidth, EndWidth), Matrix4x4.Identity);

    /// <summary>Forgets the way so far, as after a jump.</summary>
    public void Clear()
    {
        points.Truncate(0);
        times.Truncate(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        if (points.Count == 0 || points.Items[0] != Entity.Position)
        {
            points.AddFirst(Entity.Position);
            times.AddFirst(Time.Now);
        }

        int kept = times.Count;
        while (kept > 1 && Time.Now - times.Items[kept - 1] > Seconds) kept--;
        points.Truncate(kept);
        times.Truncate(kept);
    }

    protected internal override void Draw(CameraPass pass) =>
        new Ribbon(StartWidth, EndWidth, StartColor, EndColor, Flat: false)
            .Draw(pass, points.Items, Matrix4x4.Identity, Material);
}
