namespace Sentrix.TestHost;

/// <summary>
/// The open walled field that the HUD's tests and pictures play on: room in view all round the player's start, and whatever marks a
/// test puts on it, so that each does not write the same map out again.
/// </summary>
public static class OpenField
{
    public const int Width = 30;
    public const int Height = 24;

    /// <summary>The player's start, in the field's cells.</summary>
    public static readonly (int X, int Y) Start = (14, 10);

    /// <summary>The field's rows, walled all round, with the player's start and the marks placed at their cells.</summary>
    public static string Map(params (int X, int Y, char Mark)[] marks)
    {
        var rows = new char[Height][];
        for (int y = 0; y < Height; y++)
        {
            bool border = y == 0 || y == Height - 1;
            rows[y] = Enumerable.Range(0, Width).Select(x => border || x == 0 || x == Width - 1 ? '#' : '.').ToArray();
        }

        rows[Start.Y][Start.X] = '^';
        foreach (var (x, y, mark) in marks) rows[y][x] = mark;

        return string.Join("\n", rows.Select(row => new string(row)));
    }
}
