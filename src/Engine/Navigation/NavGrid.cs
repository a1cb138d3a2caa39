namespace Sentrix.Engine;

/// <summary>The level seen from above in small square cells, each open or blocked, and each in one area.</summary>
public sealed class NavGrid
{
    public const float CellSize = 0.25f;

    /// <summary>How far from open ground the end of a journey may lie.</summary>
    const float SnapDistance = 4;

    /// <summary>A goal counts as reached from a side that is at most this much further off than the nearest one.</summary>
    const float SnapSlack = 0.5f;

    // What lies lower than a kerb or higher than an agent is not in the way.
    const float StepHeight = 0.1f;
    const float AgentHeight = 1.05f;

    const int AnyRegion = 0;

    /// <summary>A cell is touched by an obstacle that comes nearer its middle than this: half a cell, less a hair for a face on its edge.</summary>
    const float TouchReach = CellSize / 2 - 0.01f;

    readonly Vector3 origin;
    readonly int obstacleLayers;
    readonly float clearance;
    readonly ushort[] blockers;
    readonly ushort[] touched;
    readonly int[] areas;
    readonly Dictionary<Collider, Shape> obstacles = [];
    readonly NavRegions regions;
    int paintedAreas = Navigation.DefaultArea;

    internal NavGrid(Vector3 min, Vector3 max, int obstacleLayers, float clearance)
    {
        // A blocked rim spares the searches from testing the edges.
        origin = min - new Vector3(CellSize, 0, CellSize);
        Width = (int)MathF.Ceiling((max.X - min.X) / CellSize) + 2;
        Depth = (int)MathF.Ceiling((max.Z - min.Z) / CellSize) + 2;
        this.obstacleLayers = obstacleLayers;
        this.clearance = clearance;
        blockers = new ushort[Width * Depth];
        touched = new ushort[Width * Depth];
        areas = new int[Width * Depth];
        for (var z = 1; z < Depth - 1; z++) areas.AsSpan(z * Width + 1, Width - 2).Fill(Navigation.DefaultArea);
        regions = new NavRegions(this);
        Finder = new PathFinder(this);
    }

    public int Width { get; }
    public int Depth { get; }

    /// <summary>Changes whenever an obstacle comes, goes or moves.</summary>
    public int Version { get; private set; }

    internal PathFinder Finder { get; }

    public bool IsOpen(Vector3 point, int areaMask = Navigation.AllAreas) => IsOpen(CellAt(point), areaMask);

    /// <summary>Whether the straight line between two points stays on open ground.</summary>
    public bool IsClear(Vector3 from, Vector3 to, int areaMask = Navigation.AllAreas)
    {
        if (!IsOpen(from, areaMask)) return false;

        var (start, way) = ((from - origin) / CellSize, (to - from) / CellSize);
        for (var walk = new CellWalk(start.X, start.Z, way.X, way.Z); walk.Travelled < 1; walk.Step())
        {
            if (!IsOpen(walk.Z * Width + walk.X, areaMask)) return false;
        }

        return true;
    }

    internal bool IsOpen(int cell, int areaMask) => blockers[cell] == 0 && (areas[cell] & areaMask) != 0;

    /// <summary>
    /// How many points round the edge of a footprint, set down at a place and facing a way, lie on cells that an obstacle reaches into:
    /// 0 when what is drawn there stays off every wall. The points are less than a cell apart, so nothing slips between them.
    /// </summary>
    /// <param name="half">Half the footprint's width and half its length.</param>
    public int Overlap(Vector3 position, Vector3 forward, Vector2 half) => Overlap(position, forward, half, out _);

    /// <summary>The same, with the way from the points that lie on a wall towards the middle: the way off it.</summary>
    public int Overlap(Vector3 position, Vector3 forward, Vector2 half, out Vector3 away)
    {
        var ahead = Vector3.Normalize(forward with { Y = 0 });
        var right = new Vector3(ahead.Z, 0, -ahead.X);
        var (across, along) = (Math.Max((int)MathF.Ceiling(2 * half.X / CellSize), 1), Math.Max((int)MathF.Ceiling(2 * half.Y / CellSize), 1));
        var (count, sum) = (0, Vector3.Zero);
        void Try(float x, float z)
        {
            var offset = right * x + ahead * z;
            if (touched[CellAt(position + offset)] == 0) return;

            count++;
            sum -= offset;
        }

        for (var i = 0; i <= across; i++)
        {
            var x = -half.X + 2 * half.X * i / across;
            Try(x, half.Y);
            Try(x, -half.Y);
        }

        for (var j = 1; j < along; j++)
        {
            var z = -half.Y + 2 * half.Y * j / along;
            Try(half.X, z);
            Try(-half.X, z);
        }

        away = sum.LengthSquared() > 1e-8f ? Vector3.Normalize(sum) : Vector3.Zero;
        return count;
    }

    /// <summary>Points beyond the grid fall on its blocked rim.</summary>
    internal int CellAt(Vector3 point) => Row(point.Z) * Width + Column(point.X);

    internal Vector3 CenterOf(int cell) => origin + new Vector3(cell % Width + 0.5f, 0, cell / Width + 0.5f) * CellSize;

    internal Vector3? Nearest(Vector3 point, float maxDistance, int areaMask) =>
        Nearest(point, maxDistance, Usable(areaMask), [], AnyRegion);

    /// <summary>Works out the regions within a mask now, while a stage loads, rather than at the first journey in mid-battle.</summary>
    internal void Prepare(int areaMask) => regions.Labels(Usable(areaMask));

    internal Route? Plan(Vector3 from, Vector3 to, int areaMask)
    {
        areaMask = Usable(areaMask);
        if (Nearest(from, SnapDistance, Navigation.AllAreas) is not { } start) return null;

        // Whoever has strayed out of its areas may cross any ground to get back.
        var travelMask = IsOpen(start, areaMask) ? areaMask : Navigation.AllAreas;
        var labels = regions.Labels(travelMask);
        var region = labels[CellAt(start)];
        if (Nearest(to, SnapDistance, areaMask) is { } snapped)
        {
            var slack = Vector3.Distance(snapped, to with { Y = origin.Y }) + SnapSlack;
            if (Nearest(to, slack, areaMask, labels, region) is { } goal) return new Route(start, goal, travelMask, Complete: true);
        }

        return new Route(start, Nearest(to, SnapDistance * 2, areaMask, labels, region) ?? start, travelMask, Complete: false);
    }

    internal void Paint(NavArea area, int mask)
    {
        var inset = CellSize / 2;
        for (var z = Math.Max(Row(area.MinZ + inset), 1); z <= Math.Min(Row(area.MaxZ - inset), Depth - 2); z++)
        {
            for (var x = Math.Max(Column(area.MinX + inset), 1); x <= Math.Min(Column(area.MaxX - inset), Width - 2); x++)
            {
                areas[z * Width + x] = mask;
                paintedAreas |= mask;
            }
        }
    }

    /// <summary>Takes note of a collider that has come, gone or moved.</summary>
    internal void Follow(Collider collider)
    {
        if (obstacles.Remove(collider, out var old)) Stamp(old, -1);
        if (!IsObstacle(collider)) return;

        obstacles.Add(collider, collider.Shape);
        Stamp(collider.Shape, 1);
    }

    bool IsObstacle(Collider collider) => collider.Id != 0 && (IsWall(collider) || collider.Find<NavObstacle>() is { IsRunning: true });

    // A kinematic body on the default layer is a prop that wants contacts, such as a barrel.
    bool IsWall(Collider collider) =>
        !collider.IsTrigger
        && (collider.Body is null || (collider.Body is { Kinematic: true, Planar: false } && collider.Entity.Layer == 0))
        && (obstacleLayers & (1 << collider.Entity.Layer)) != 0
        && collider.Max.Y > origin.Y + StepHeight
        && collider.Min.Y < origin.Y + AgentHeight;

    void Stamp(in Shape shape, int change)
    {
        Version++;
        var reach = shape.Extents + new Vector3(MathF.Max(clearance, TouchReach));
        for (var z = Row(shape.Center.Z - reach.Z); z <= Row(shape.Center.Z + reach.Z); z++)
        {
            for (var x = Column(shape.Center.X - reach.X); x <= Column(shape.Center.X + reach.X); x++)
            {
                var cell = z * Width + x;
                var distance = shape.DistanceTo(CenterOf(cell) with { Y = shape.Center.Y });
                if (distance < clearance) blockers[cell] += (ushort)change;
                if (distance < TouchReach) touched[cell] += (ushort)change;
            }
        }
    }

    /// <summary>An agent kept to an area that this level lacks may go anywhere.</summary>
    int Usable(int areaMask) => (areaMask & paintedAreas) == 0 ? Navigation.AllAreas : areaMask;

    /// <summary>Searches in growing square rings. Distances are measured along the ground.</summary>
    Vector3? Nearest(Vector3 point, float maxDistance, int areaMask, ReadOnlySpan<int> labels, int region)
    {
        if (!float.IsFinite(point.X + point.Z)) return null;

        point.Y = origin.Y;
        var (column, row) = (Column(point.X), Row(point.Z));
        var best = maxDistance;
        Vector3? nearest = null;
        for (var ring = 0; ring < Math.Max(Width, Depth) && (ring - 1) * CellSize <= best; ring++)
        {
            for (var z = Math.Max(row - ring, 0); z <= Math.Min(row + ring, Depth - 1); z++)
            {
                var stride = Math.Abs(z - row) == ring ? 1 : ring * 2;
                for (var x = column - ring; x <= column + ring; x += stride)
                {
                    var cell = z * Width + x;
                    if (x < 0 || x >= Width || !IsOpen(cell, areaMask) || (region != AnyRegion && labels[cell] != region)) continue;
                    if (ring == 0) return point;

                    var distance = Vector3.Distance(CenterOf(cell), point);
                    if (distance <= best) (best, nearest) = (distance, CenterOf(cell));
                }
            }
        }

        return nearest;
    }

    int Column(float x) => Math.Clamp((int)MathF.Floor((x - origin.X) / CellSize), 0, Width - 1);

    int Row(float z) => Math.Clamp((int)MathF.Floor((z - origin.Z) / CellSize), 0, Depth - 1);
}
