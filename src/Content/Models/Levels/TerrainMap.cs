namespace Sentrix.Content;

/// <summary>A map's terrain with a margin of country all round. Cell (x, y) lies at world (x, -y).</summary>
sealed class TerrainMap
{
    /// <summary>Wide enough for a 21:9 window with the tank against a wall; the camera sees least to the south.</summary>
    const int SideMargin = 22, NorthMargin = 16, SouthMargin = 10;

    readonly Terrain[,] cells;
    readonly float[,] remoteness;

    public TerrainMap(int minX, int minY, int maxX, int maxY, Func<int, int, Terrain> terrainAt)
    {
        (Left, Top) = (minX - SideMargin, minY - NorthMargin);
        (Width, Height) = (maxX + SideMargin - Left + 1, maxY + SouthMargin - Top + 1);
        cells = new Terrain[Width, Height];
        remoteness = new float[Width, Height];
        for (var column = 0; column < Width; column++)
        {
            for (var row = 0; row < Height; row++)
            {
                var (x, y) = (Left + column, Top + row);
                var nearest = (X: Math.Clamp(x, minX, maxX), Y: Math.Clamp(y, minY, maxY));
                var terrain = terrainAt(nearest.X, nearest.Y);
                var inside = nearest == (x, y) && terrain != Terrain.Outside;

                // A river that reaches the edge of the map flows on.
                cells[column, row] = inside || terrain == Terrain.Water ? terrain : Terrain.Outside;
                remoteness[column, row] = inside ? 0 : float.MaxValue / 2;
            }
        }

        Spread(1);
        Spread(-1);
    }

    public int Left { get; }
    public int Top { get; }
    public int Width { get; }
    public int Height { get; }

    public Terrain this[int x, int y] => cells[Column(x), Row(y)];

    public static bool IsWet(Terrain terrain) => terrain is Terrain.Water or Terrain.Bridge;

    /// <summary>How far a cell is from the map, 0 on it.</summary>
    public float Remoteness(int x, int y) => remoteness[Column(x), Row(y)];

    /// <summary>The shares of road and water round a point. One half falls on their edge, with its corners rounded.</summary>
    public (float Road, float Water, float Remoteness) Blend(float x, float y)
    {
        var (column, row) = ((int)MathF.Round(x), (int)MathF.Round(y));
        var (road, water, remote) = (0f, 0f, 0f);
        for (var i = column - 1; i <= column + 1; i++)
        {
            for (var j = row - 1; j <= row + 1; j++)
            {
                var weight = Spline(i - x) * Spline(j - y);
                var terrain = this[i, j];
                if (terrain is Terrain.Road or Terrain.Bridge) road += weight;
                if (IsWet(terrain)) water += weight;
                remote += Remoteness(i, j) * weight;
            }
        }

        return (road, water, remote);
    }

    /// <summary>The weight that a cell's terrain has at a point so far from its centre along one axis.</summary>
    public static float Spline(float offset)
    {
        var distance = Math.Abs(offset);
        return distance < .5f ? .75f - distance * distance : .5f * (1.5f - distance) * (1.5f - distance);
    }

    int Column(int x) => Math.Clamp(x - Left, 0, Width - 1);

    int Row(int y) => Math.Clamp(y - Top, 0, Height - 1);

    /// <summary>One sweep of the distance transform, forwards or backwards.</summary>
    void Spread(int step)
    {
        for (var n = 0; n < Width * Height; n++)
        {
            var (row, column) = Math.DivRem(step > 0 ? n : Width * Height - 1 - n, Width);
            var (x, y) = (Left + column, Top + row);
            var straight = Math.Min(Remoteness(x - step, y), Remoteness(x, y - step)) + 1;
            var diagonal = Math.Min(Remoteness(x - 1, y - step), Remoteness(x + 1, y - step)) + 1.41f;
            remoteness[column, row] = Math.Min(remoteness[column, row], Math.Min(straight, diagonal));
        }
    }
}
