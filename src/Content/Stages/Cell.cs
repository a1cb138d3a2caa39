namespace Sentrix.Content;

/// <summary>A square of a stage map: x counts to the east, y to the south. Its centre lies at world (x, ground, -y).</summary>
public readonly record struct Cell(int X, int Y)
{
    public const float GroundHeight = -1;

    public Vector3 World => new(X, GroundHeight, -Y);

    public static Cell At(Vector3 world) => new((int)MathF.Round(world.X), (int)MathF.Round(-world.Z));

    public Cell Moved(int east, int south) => new(X + east, Y + south);

    /// <summary>The four cells that share a side with this one.</summary>
    public Cell[] Sides() => [Moved(0, -1), Moved(1, 0), Moved(0, 1), Moved(-1, 0)];

    /// <summary>The eight cells that share a side or a corner with this one.</summary>
    public Cell[] Ring() => [.. Sides(), Moved(-1, -1), Moved(1, -1), Moved(1, 1), Moved(-1, 1)];

    public override string ToString() => $"{X},{Y}";
}
