namespace Sentrix.Content;

/// <summary>The kit's invisible building blocks, which place their children. Each is as large as its content unless given a size.</summary>
public static class Containers
{
    /// <summary>The root of a scene's interface. Higher orders lie on top.</summary>
    public static Entity CanvasRoot(string name, int sortOrder, params Entity?[] children) =>
        Element(name).With(new Canvas { SortOrder = sortOrder }).With(children);

    /// <summary>An empty rectangle.</summary>
    public static Entity Element(string name) => new Entity(name).With(new UiRect());

    /// <summary>A named group that covers its whole parent.</summary>
    public static Entity Sheet(string name, params Entity?[] children) => Element(name).Fill().With(children);

    /// <summary>Children on top of each other, centred unless anchored.</summary>
    public static Entity Stack(params Entity?[] children) => Element(nameof(Stack)).With(children);

    public static Entity Row(params Entity?[] children) =>
        Element(nameof(Row)).With(new RowLayout { Spacing = Theme.Unit, Justify = Align.Center }).With(children);

    /// <summary>Children from top to bottom. Those without a width of their own are as wide as the column.</summary>
    public static Entity Column(params Entity?[] children) =>
        Element(nameof(Column)).With(new ColumnLayout { Spacing = Theme.Unit }).With(children);

    /// <summary>Equal cells that share the width between a number of columns.</summary>
    public static Entity Grid(int columns, params Entity?[] children) =>
        Element(nameof(Grid)).With(new GridLayout { Columns = columns, Spacing = Theme.Unit }).With(children);

    /// <summary>Cells of a size, as many in a row as fit.</summary>
    public static Entity Grid(float cellWidth, float cellHeight, params Entity?[] children) => Element(nameof(Grid))
        .With(new GridLayout { CellSize = new Vector2(cellWidth, cellHeight), Spacing = Theme.Unit, Justify = Align.Center })
        .With(children);

    /// <summary>Takes up whatever room a row or a column has left.</summary>
    public static Entity Space() => Element(nameof(Space)).Grow();

    public static Entity Space(float size) => Element(nameof(Space)).Size(size);

    /// <summary>
    /// A window onto a column or a grid that scrolls up and down. Give it a height, or put it where there is some to spare.
    /// </summary>
    public static Entity ScrollList(out ScrollView scroll, Entity content)
    {
        const float BarRoom = 14;
        var bar = Element("Scrollbar").Dock(Anchor.Right, BarRoom).Blocking()
            .With(Element("Handle").Fill().Out(out var handle).With(Plate(Skins.Capsule, Theme.Slate).Fill(new Insets(7, 0, 1, 0))))
            .With(new Scrollbar { Vertical = true, Handle = handle.Rect }, out var scrollbar);
        content.Dock(Anchor.Top);
        content.Rect.Width = -BarRoom;
        content.Rect.AnchoredPosition = new Vector2(-BarRoom / 2, 0);
        scroll = new ScrollView { Content = content.Rect, Scrollbar = scrollbar };
        return Element("List").Grow().Blocking().Clipped().With(scroll).With(content, bar);
    }
}
