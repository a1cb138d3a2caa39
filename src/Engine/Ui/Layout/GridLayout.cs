namespace Sentrix.Engine;

/// <summary>Lays children out in equal cells, row after row.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>
    /// The size of a cell. A width of 0 shares the grid's width between the columns; a height of 0 is the tallest child's.
    /// </summary>
    public Vector2 CellSize { get; set => Change(ref field, value); }

    /// <summary>The number of columns, or 0 for as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    internal override float MeasureWidth(List<UiRect> children)
    {
        float cell = CellSize.X;
        for (int i = 0; CellSize.X <= 0 && i < children.Count; i++)
            cell = Math.Max(cell, children[i].PreferredWidth);

        int columns = Columns > 0 ? Columns : children.Count;
        return columns * cell + Gaps(columns) + Padding.Horizontal;
    }

    internal override float MeasureHeight(List<UiRect> children, float width)
    {
        var (columns, cell) = Cells(children, width);
        int rows = (children.Count + columns - 1) / columns;
        return rows * cell.Y + Gaps(rows) + Padding.Vertical;
    }

    internal override void Arrange(List<UiRect> children)
    {
        var (columns, cell) = Cells(children, Rect.Size.X);
        float left = (Rect.Size.X - Padding.Horizontal - columns * cell.X - Gaps(columns)) * Share(Justify);
        for (int i = 0; i < children.Count; i++)
            Put(children[i], left + i % columns * (cell.X + Spacing), i / columns * (cell.Y + Spacing), cell);
    }

    (int Columns, Vector2 Cell) Cells(List<UiRect> children, float width)
    {
        float room = width - Padding.Horizontal;
        var cell = CellSize;
        int columns = Math.Max(1, Columns > 0 || cell.X <= 0 ? Columns : (int)((room + Spacing + 0.5f) / (cell.X + Spacing)));
        if (cell.X <= 0) cell.X = (room - Gaps(columns)) / columns;
        for (int i = 0; CellSize.Y <= 0 && i < children.Count; i++)
            cell.Y = Math.Max(cell.Y, children[i].PreferredHeight(cell.X));

        return (columns, cell);
    }
}
