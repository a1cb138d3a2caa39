namespace Sentrix.Content;

/// <summary>
/// The edge of a stage's water as the ground draws it: straight along a bank, rounded at its corners, and cut across the steps of a
/// river that runs aslant. Tanks that meet it slide along it as they would along the water that they see.
/// </summary>
public static class Shoreline
{
    /// <summary>Where the ground sinks under the water.</summary>
    const float Waterline = 0.5f;

    const float Step = 0.25f;

    /// <summary>How far a straightened line may stray from the traced one.</summary>
    const float Tolerance = 0.04f;

    /// <summary>The pieces of the shore, as lines between world points on the ground.</summary>
    public static List<(Vector3 From, Vector3 To)> Trace(StageFile stage)
    {
        var lines = new List<(Vector3, Vector3)>();
        if (!stage.Bounds.Cells().Any(cell => stage[cell] == Tile.Water)) return lines;

        foreach (var line in Join(Cross(stage)))
        {
            var kept = Straighten(line);
            for (var i = 1; i < kept.Count; i++)
                lines.Add((World(kept[i - 1]), World(kept[i])));
        }

        return lines;
    }

    /// <summary>How much of a point's surroundings is water, weighted as the ground's drawing weighs it. Cell (x, y) lies at (x, y).</summary>
    public static float WaterShare(StageFile stage, float x, float y)
    {
        var (column, row) = ((int)MathF.Round(x), (int)MathF.Round(y));
        var share = 0f;
        for (var i = column - 1; i <= column + 1; i++)
        {
            for (var j = row - 1; j <= row + 1; j++)
            {
                if (IsWater(stage, i, j)) share += TerrainMap.Spline(i - x) * TerrainMap.Spline(j - y);
            }
        }

        return share;
    }

    /// <summary>A river that reaches the edge of the map flows on beyond it.</summary>
    static bool IsWater(StageFile stage, int x, int y)
    {
        var bounds = stage.Bounds;
        return stage[new Cell(Math.Clamp(x, bounds.Min.X, bounds.Max.X), Math.Clamp(y, bounds.Min.Y, bounds.Max.Y))] == Tile.Water;
    }

    static Vector3 World(Vector2 point) => new(point.X, Cell.GroundHeight, -point.Y);

    /// <summary>
    /// Marching squares over the map: the short lines where the share crosses the waterline, each between two edges of the grid, which
    /// are named by their first corner and their direction.
    /// </summary>
    static List<((long From, long To) Edges, (Vector2 From, Vector2 To) Points)> Cross(StageFile stage)
    {
        var (minX, minY) = (stage.Bounds.Min.X - 1, stage.Bounds.Min.Y - 1);
        var columns = (int)((stage.Bounds.Width + 2) / Step) + 1;
        var rows = (int)((stage.Bounds.Height + 2) / Step) + 1;
        var shares = new float[columns, rows];
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
                shares[i, j] = WaterShare(stage, minX + i * Step, minY + j * Step);
        }

        Vector2 Corner(int i, int j) => new(minX + i * Step, minY + j * Step);
        long Edge(int i, int j, bool across) => ((long)i * rows + j) * 2 + (across ? 1 : 0);

        // The point where an edge crosses the waterline, found between its two corners.
        (long Edge, Vector2 Point) Crossing(int i, int j, bool across)
        {
            var (i2, j2) = across ? (i + 1, j) : (i, j + 1);
            var (a, b) = (shares[i, j], shares[i2, j2]);
            var along = Math.Clamp((Waterline - a) / (b - a), 0, 1);
            return (Edge(i, j, across), Vector2.Lerp(Corner(i, j), Corner(i2, j2), along));
        }

        var crossings = new List<((long, long), (Vector2, Vector2))>();
        void Link((long Edge, Vector2 Point) a, (long Edge, Vector2 Point) b) => crossings.Add(((a.Edge, b.Edge), (a.Point, b.Point)));

        for (var i = 0; i < columns - 1; i++)
        {
            for (var j = 0; j < rows - 1; j++)
            {
                bool Wet(int di, int dj) => shares[i + di, j + dj] >= Waterline;

                var (top, right, bottom, left) = (Crossing(i, j, true), Crossing(i + 1, j, false), Crossing(i, j + 1, true), Crossing(i, j, false));
                var shape = (Wet(0, 0) ? 1 : 0) | (Wet(1, 0) ? 2 : 0) | (Wet(1, 1) ? 4 : 0) | (Wet(0, 1) ? 8 : 0);
                switch (shape)
                {
                    case 1 or 14: Link(left, top); break;
                    case 2 or 13: Link(top, right); break;
                    case 4 or 11: Link(right, bottom); break;
                    case 8 or 7: Link(bottom, left); break;
                    case 3 or 12: Link(left, right); break;
                    case 6 or 9: Link(top, bottom); break;
                    case 5 or 10:
                        // Two corners of each kind: the middle decides which pair is joined.
                        var middleWet = (shares[i, j] + shares[i + 1, j] + shares[i, j + 1] + shares[i + 1, j + 1]) / 4 >= Waterline;
                        if (middleWet == (shape == 5))
                        {
                            Link(left, bottom);
                            Link(top, right);
                        }
                        else
                        {
                            Link(left, top);
                            Link(right, bottom);
                        }

                        break;
                }
            }
        }

        return crossings;
    }

    /// <summary>Strings the short lines together where they share an edge of the grid.</summary>
    static List<List<Vector2>> Join(List<((long From, long To) Edges, (Vector2 From, Vector2 To) Points)> crossings)
    {
        var atEdge = new Dictionary<long, List<int>>();
        foreach (var (index, ((from, to), _)) in crossings.Index())
        {
            foreach (var edge in (long[])[from, to])
            {
                if (!atEdge.TryGetValue(edge, out var list)) atEdge[edge] = list = [];
                list.Add(index);
            }
        }

        var used = new bool[crossings.Count];
        var lines = new List<List<Vector2>>();
        for (var first = 0; first < crossings.Count; first++)
        {
            if (used[first]) continue;

            used[first] = true;
            var ((start, end), (a, b)) = crossings[first];
            var line = new LinkedList<Vector2>([a, b]);
            Extend(end, point => line.AddLast(point));
            Extend(start, point => line.AddFirst(point));
            lines.Add([.. line]);
        }

        return lines;

        void Extend(long edge, Action<Vector2> add)
        {
            while (atEdge[edge].FirstOrDefault(index => !used[index], -1) is var next and >= 0)
            {
                used[next] = true;
                var ((from, to), (a, b)) = crossings[next];
                (edge, var point) = from == edge ? (to, b) : (from, a);
                add(point);
            }
        }
    }

    /// <summary>Keeps only the points that the line needs to stay within the tolerance of its course.</summary>
    static List<Vector2> Straighten(List<Vector2> line)
    {
        var keep = new bool[line.Count];
        keep[0] = keep[^1] = true;
        var spans = new Stack<(int First, int Last)>([(0, line.Count - 1)]);
        while (spans.TryPop(out var span))
        {
            var (farthest, distance) = (-1, Tolerance);
            for (var i = span.First + 1; i < span.Last; i++)
            {
                var off = DistanceToLine(line[i], line[span.First], line[span.Last]);
                if (off > distance) (farthest, distance) = (i, off);
            }

            if (farthest < 0) continue;

            keep[farthest] = true;
            spans.Push((span.First, farthest));
            spans.Push((farthest, span.Last));
        }

        return [.. line.Where((_, i) => keep[i])];
    }

    static float DistanceToLine(Vector2 point, Vector2 a, Vector2 b)
    {
        var way = b - a;
        var along = way.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(point - a, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + way * along);
    }
}
