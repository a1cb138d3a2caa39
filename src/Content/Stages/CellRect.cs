namespace Sentrix.Content;

/// <summary>A rectangle of map cells, both corners included.</summary>
public readonly record struct CellRect(Cell Min, Cell Max)
{
    public int Width => Max.X - Min.X + 1;

    public int Height => Max.Y - Min.Y + 1;

    /// <summary>The middle of the rectangle, on the ground.</summary>
    public Vector3 Centre => (Min.World + Max.World) / 2;

    public static CellRect Between(Cell a, Cell b) =>
        new(new Cell(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Cell(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));

    public bool Contains(Cell cell) => cell.X >= Min.X && cell.X <= Max.X && cell.Y >= Min.Y && cell.Y <= Max.Y;

    /// <summary>Every cell, in reading order.</summary>
    public IEnumerable<Cell> Cells()
    {
        for (var y = Min.Y; y <= Max.Y; y++)
        {
            for (var x = Min.X; x <= Max.X; x++)
                yield return new Cell(x, y);
        }
    }
}
