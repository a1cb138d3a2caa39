namespace Sentrix.Engine;

/// <summary>Steps through every cell of a unit grid that a ray passes, in order.</summary>
struct CellWalk
{
    readonly int stepX, stepZ;
    readonly float spanX, spanZ;
    float nextX, nextZ;

    public CellWalk(float x, float z, float directionX, float directionZ)
    {
        (X, Z) = ((int)MathF.Floor(x), (int)MathF.Floor(z));
        (stepX, spanX, nextX) = Along(x - X, directionX);
        (stepZ, spanZ, nextZ) = Along(z - Z, directionZ);
    }

    public int X { get; private set; }
    public int Z { get; private set; }

    /// <summary>Where the ray enters the current cell, in lengths of its direction.</summary>
    public float Travelled { get; private set; }

    public void Step()
    {
        if (nextX < nextZ) (Travelled, nextX, X) = (nextX, nextX + spanX, X + stepX);
        else (Travelled, nextZ, Z) = (nextZ, nextZ + spanZ, Z + stepZ);
    }

    static (int Step, float Span, float Next) Along(float within, float direction)
    {
        if (direction == 0) return (0, float.PositiveInfinity, float.PositiveInfinity);

        var span = 1 / MathF.Abs(direction);
        return direction > 0 ? (1, span, (1 - within) * span) : (-1, span, within * span);
    }
}
