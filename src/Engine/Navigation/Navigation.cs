namespace Sentrix.Engine;

/// <summary>Builds the ground that agents drive on, and answers questions about it.</summary>
public static class Navigation
{
    public const int AllAreas = ~0;

    /// <summary>The mask of the ground that lies in no named area.</summary>
    public const int DefaultArea = 1;

    public static NavGrid? Grid => NavSystem.Current.Grid;

    /// <summary>Replaces the grid. From then on it follows static colliders as they come and go.</summary>
    /// <param name="min">One corner of the level; its height is the ground's.</param>
    /// <param name="max">The opposite corner.</param>
    /// <param name="areas">The named areas.</param>
    /// <param name="obstacleLayers">The layers whose solid, static colliders are in the way.</param>
    /// <param name="clearance">How far an agent's middle keeps from them.</param>
    public static NavGrid Build(
        Vector3 min, Vector3 max, IEnumerable<NavArea>? areas = null, int obstacleLayers = Layers.All, float clearance = 0.6f)
    {
        var grid = new NavGrid(min, max, obstacleLayers, clearance);
        foreach (var area in areas ?? []) grid.Paint(area, AreaMask(area.Name));
        foreach (var collider in PhysicsWorld.Current.AllColliders()) grid.Follow(collider);
        NavSystem.Current.Grid = grid;
        return grid;
    }

    public static void Clear() => NavSystem.Current.Grid = null;

    public static int AreaMask(string name) => NavSystem.Current.AreaMask(name);

    /// <summary>The nearest drivable point. Without one in reach the answer is false and the point +infinity.</summary>
    public static bool SamplePosition(Vector3 near, out Vector3 point, float maxDistance, int areaMask = AllAreas)
    {
        point = Grid?.Nearest(near, maxDistance, areaMask) ?? new Vector3(float.PositiveInfinity);
        return float.IsFinite(point.X);
    }

    /// <summary>Whether a complete path leads to the drivable point nearest to <paramref name="to"/>.</summary>
    public static bool CanReach(Vector3 from, Vector3 to, int areaMask = AllAreas) => Grid?.Plan(from, to, areaMask)?.Complete ?? false;

    /// <summary>Fills in the corners of the way, or of the way to the nearest point that can be reached. True when complete.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, int areaMask = AllAreas)
    {
        corners.Clear();
        if (Grid is not { } grid || grid.Plan(from, to, areaMask) is not { } route) return false;

        grid.Finder.Find(route, corners);
        return route.Complete;
    }
}
