/*
 * Turns column and row numbers, counted from 0, into pixel rectangles for the developer GUI's
 * controls. Each control passes through one conversion, which keeps the first measured cell size
 * for the rest of the run, even if the screen's size changes.
 */
namespace Sentrix;

/// <summary>Places quick test controls on a grid over the screen, which is measured when the first one is drawn.</summary>
public static class GUIGrid
{
    public const int Columns = 9;
    public const int Rows = 10;

    static int? cellWidth;
    static int? cellHeight;

    public static bool Button(int column, int row, string label) => Button(column, row, 1, 1, label);

    public static bool Button(int column, int row, int width, int height, string label) =>
        DevGui.Button(Cells(column, row, width, height), label);

    public static bool RepeatButton(int column, int row, string label) => DevGui.RepeatButton(Cells(column, row, 1, 1), label);

    public static void Box(int column, int row, string label) => Box(column, row, 1, 1, label);

    public static void Box(int column, int row, int width, int height, string label) =>
        DevGui.Box(Cells(column, row, width, height), label);

    public static string TextField(int column, int row, string label) => DevGui.TextField(Cells(column, row, 1, 1), label);

    static Rect Cells(int column, int row, int width, int height)
    {
        // Whole-number division drops the remainder: a screen 1920 wide gives cells of 213, so
        // column 2 starts at 426 and 3 pixels stay free at the right.
        var across = cellWidth ??= Screen.Width / Columns;
        var down = cellHeight ??= Screen.Height / Rows;
        return new Rect(column * across, row * down, width * across, height * down);
    }
}
