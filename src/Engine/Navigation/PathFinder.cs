namespace Sentrix.Engine;

/// <summary>A* over the grid, with the result pulled straight. A search can be spread over several ticks.</summary>
sealed class PathFinder(NavGrid grid)
{
    const int Straight = 10;
    const int Diagonal = 14;

    /// <summary>Overrating the way left, in tenths, finds a nearly shortest path in a fraction of the time.</summary>
    const int Haste = 13;

    readonly int[] cost = new int[grid.Width * grid.Depth];
    readonly int[] cameFrom = new int[grid.Width * grid.Depth];

    // Equal to `search` for a cell that has been reached, and one more for a cell that is done.
    readonly int[] marks = new int[grid.Width * grid.Depth];
    readonly PriorityQueue<int, int> open = new(4096);
    readonly List<int> trail = new(1024);
    Route route;
    int search, goal, goalX, goalZ;

    /// <summary>Changes with every search, so that a caller can tell whether its own is still the current one.</summary>
    public int Search => search;

    public void Find(Route whole, List<Vector3> corners)
    {
        var budget = int.MaxValue;
        Begin(whole);
        Continue(ref budget, corners);
    }

    public void Begin(Route next)
    {
        route = next;
        search += 2;
        goal = grid.CellAt(route.Goal);
        (goalZ, goalX) = Math.DivRem(goal, grid.Width);
        open.Clear();
        if (!grid.IsClear(route.Start, route.Goal, route.AreaMask)) Reach(grid.CellAt(route.Start), from: -1, 0);
    }

    /// <summary>Looks at no more cells than the budget allows. True once the corners are filled in.</summary>
    public bool Continue(ref int budget, List<Vector3> corners)
    {
        while (marks[goal] < search && open.Count > 0)
        {
            if (budget-- <= 0) return false;

            Expand(open.Dequeue());
        }

        corners.Clear();
        if (marks[goal] >= search) Straighten(corners);
        corners.Add(route.Goal);
        return true;
    }

    void Expand(int cell)
    {
        if (marks[cell] > search) return;

        marks[cell] = search + 1;
        var row = grid.Width;
        var (east, west) = (Visit(cell, 1, Straight), Visit(cell, -1, Straight));
        var (north, south) = (Visit(cell, row, Straight), Visit(cell, -row, Straight));
        if (north && east) Visit(cell, row + 1, Diagonal);
        if (north && west) Visit(cell, row - 1, Diagonal);
        if (south && east) Visit(cell, -row + 1, Diagonal);
        if (south && west) Visit(cell, -row - 1, Diagonal);
    }

    bool Visit(int from, int offset, int length)
    {
        var cell = from + offset;
        if (!grid.IsOpen(cell, route.AreaMask)) return false;

        if (marks[cell] < search || (marks[cell] == search && cost[from] + length < cost[cell])) Reach(cell, from, cost[from] + length);
        return true;
    }

    void Reach(int cell, int from, int costSoFar)
    {
        (marks[cell], cameFrom[cell], cost[cell]) = (search, from, costSoFar);
        var (z, x) = Math.DivRem(cell, grid.Width);
        var (across, along) = (Math.Abs(x - goalX), Math.Abs(z - goalZ));
        var left = Straight * Math.Max(across, along) + (Diagonal - Straight) * Math.Min(across, along);
        open.Enqueue(cell, costSoFar + left * Haste / 10);
    }

    void Straighten(List<Vector3> corners)
    {
        trail.Clear();
        for (var cell = goal; cell >= 0; cell = cameFrom[cell]) trail.Add(cell);

        var anchor = route.Start;
        for (var i = trail.Count - 2; i >= 0; i--)
        {
            if (grid.IsClear(anchor, i == 0 ? route.Goal : grid.CenterOf(trail[i]), route.AreaMask)) continue;

            anchor = grid.CenterOf(trail[i + 1]);
            corners.Add(anchor);
        }
    }
}
