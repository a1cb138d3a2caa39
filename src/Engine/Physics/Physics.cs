namespace Sentrix.Engine;

/// <summary>Questions about what is where, and the settings that all bodies share.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>The nearest collider along a ray. One that holds the ray's origin is passed over.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.All,
        bool hitTriggers = true)
    {
        hit = default;
        if (!(direction.LengthSquared() > 1e-10f)) return false;

        direction = Vector3.Normalize(direction);
        if (PhysicsWorld.Current.FreshGrid().Cast(origin, direction, ref maxDistance, layerMask, hitTriggers) is not { } collider)
        {
            return false;
        }

        var point = origin + direction * maxDistance;
        hit = new RayHit(collider, point, collider.Shape.NormalAt(point), maxDistance);
        return true;
    }

    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider that reaches into a sphere, triggers too, oldest first.</summary>
    public static List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, layerMask, found);
        return found;
    }

    /// <summary>The same into a list that the caller keeps, for use on every tick. Gives the count.</summary>
    public static int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> found)
    {
        PhysicsWorld.Current.FreshGrid().Gather(center - new Vector3(radius), center + new Vector3(radius), layerMask, found);
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (found[i].Shape.DistanceTo(center) > radius) found.RemoveAt(i);
        }

        found.Sort(static (a, b) => a.Id - b.Id);
        return found.Count;
    }

    /// <summary>
    /// Every other collider that a collider would reach into, or come within a margin of, were it moved by an offset: what would stand
    /// in its way there, or touch it. Triggers count too; colliders of its own body do not. Gives the count.
    /// </summary>
    public static int OverlapCollider(Collider collider, Vector3 offset, float margin, int layerMask, List<Collider> found)
    {
        var grid = PhysicsWorld.Current.FreshGrid();
        collider.Remeasure();
        var shape = collider.Shape;
        shape.Center += offset;
        var reach = shape.Extents + new Vector3(margin);
        grid.Gather(shape.Center - reach, shape.Center + reach, layerMask, found);
        for (var i = found.Count - 1; i >= 0; i--)
        {
            var other = found[i];
            var own = other == collider || (collider.Body is not null && other.Body == collider.Body);
            if (own || Gap.Between(shape, other.Shape).Distance >= margin) found.RemoveAt(i);
        }

        found.Sort(static (a, b) => a.Id - b.Id);
        return found.Count;
    }

    /// <summary>Lets two layers pass through each other, or meet again. At first all layers meet.</summary>
    public static void IgnoreLayers(int a, int b, bool ignore = true) => PhysicsWorld.Current.SetLayersMeet(a, b, !ignore);

    public static void IgnoreLayers(string a, string b, bool ignore = true) => IgnoreLayers(Layers.Index(a), Layers.Index(b), ignore);

    /// <summary>Makes a layer meet the named ones and no other.</summary>
    public static void MeetOnly(string layer, params ReadOnlySpan<string> others)
    {
        for (var other = 0; other < Layers.Count; other++) IgnoreLayers(Layers.Index(layer), other);
        foreach (var other in others) IgnoreLayers(layer, other, ignore: false);
    }

    public static bool LayersMeet(int a, int b) => (PhysicsWorld.Current.LayersMetBy(a) & (1 << b)) != 0;
}
