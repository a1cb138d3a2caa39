namespace Sentrix.Engine;

/// <summary>The cells of the <see cref="ColliderGrid"/> under a world box, both ends included.</summary>
readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public const float CellSize = 2;

    const float WorldLimit = 1e6f;
    const int MostCells = 100;

    public static CellRange Under(Vector3 min, Vector3 max) => new(Cell(min.X), Cell(min.Z), Cell(max.X), Cell(max.Z));

    public static int Cell(float coordinate) => (int)MathF.Floor(Math.Clamp(coordinate, -WorldLimit, WorldLimit) / CellSize);

    /// <summary>Too many cells to be worth visiting one by one, as under the ground.</summary>
    public bool IsVast => (MaxX - MinX + 1L) * (MaxZ - MinZ + 1) > MostCells;
}
