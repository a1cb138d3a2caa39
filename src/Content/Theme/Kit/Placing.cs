namespace Sentrix.Content;

/// <summary>Chainable steps that size and place a widget.</summary>
public static class Placing
{
    public static Entity Size(this Entity entity, float side) => entity.Size(side, side);

    public static Entity Size(this Entity entity, float width, float height) => entity.Width(width).Height(height);

    /// <summary>Makes a widget a point, so that its children are placed around where it is anchored.</summary>
    public static Entity Sizeless(this Entity entity) => entity.Size(0);

    public static Entity Width(this Entity entity, float width) => entity.Shaped(rect => rect.Width = width);

    public static Entity Height(this Entity entity, float height) => entity.Shaped(rect => rect.Height = height);

    public static Entity MinWidth(this Entity entity, float width) => entity.Shaped(rect => rect.MinWidth = width);

    public static Entity MaxWidth(this Entity entity, float width) => entity.Shaped(rect => rect.MaxWidth = width);

    public static Entity MinHeight(this Entity entity, float height) => entity.Shaped(rect => rect.MinHeight = height);

    /// <summary>Takes a share of the room that its row or column has to spare.</summary>
    public static Entity Grow(this Entity entity, float share = 1) => entity.Shaped(rect => rect.Grow = share);

    /// <summary>
    /// Pins a widget to a point of its parent, outside any row or column. From an edge x and y count inwards; from the middle they
    /// count right and up.
    /// </summary>
    public static Entity Anchored(this Entity entity, Anchor anchor, float x = 0, float y = 0)
    {
        var point = anchor.Point();
        return entity.Pinned(point, point, point, new Vector2(point.X == 1 ? -x : x, point.Y == 1 ? -y : y));
    }

    /// <summary>Pins a widget's pivot to a point of its parent given as shares of the parent's width and height, from its lower left.</summary>
    public static Entity PinnedAt(this Entity entity, float across, float up)
    {
        var point = new Vector2(across, up);
        return entity.Pinned(point, point, new Vector2(0.5f), Vector2.Zero);
    }

    /// <summary>Covers the parent, less a margin.</summary>
    public static Entity Fill(this Entity entity, Insets margin = default)
    {
        entity.Pinned(
            Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(margin.Left - margin.Right, margin.Bottom - margin.Top) / 2);
        return entity.Shaped(rect => rect.SizeDelta = -new Vector2(margin.Horizontal, margin.Vertical));
    }

    /// <summary>Runs along a whole edge of the parent, as thick as given or as its content, some way in from that edge.</summary>
    public static Entity Dock(this Entity entity, Anchor edge, float? thickness = null, float inset = 0)
    {
        if (edge is not (Anchor.Top or Anchor.Bottom or Anchor.Left or Anchor.Right)) throw new ArgumentOutOfRangeException(nameof(edge));

        var point = edge.Point();
        bool across = edge is Anchor.Top or Anchor.Bottom;
        var reach = across ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f);
        entity.Pinned(point - reach, point + reach, point, (Vector2.One - 2 * point) * inset);
        return thickness is not { } given ? entity : across ? entity.Height(given) : entity.Width(given);
    }

    /// <summary>The margin inside a row, column, grid, panel or button.</summary>
    public static Entity Pad(this Entity entity, Insets padding) => entity.Arranged(layout => layout.Padding = padding);

    public static Entity Pad(this Entity entity, float sides, float topAndBottom) =>
        entity.Pad(new Insets(sides, topAndBottom, sides, topAndBottom));

    public static Entity Gap(this Entity entity, float spacing) => entity.Arranged(layout => layout.Spacing = spacing);

    /// <summary>Where the children gather along a row or a column.</summary>
    public static Entity Justified(this Entity entity, Align align) => entity.Arranged(layout => layout.Justify = align);

    /// <summary>Where each child sits across a row or a column.</summary>
    public static Entity Aligned(this Entity entity, Align align) => entity.Arranged(layout =>
    {
        (layout as RowLayout)?.Align = align;
        (layout as ColumnLayout)?.Align = align;
    });

    /// <summary>Makes a row's children equally wide.</summary>
    public static Entity Even(this Entity entity)
    {
        entity.Get<RowLayout>().Even = true;
        return entity;
    }

    // Set in place rather than through a change to run, since a banner that keeps off the tanks pins itself anew each tick.
    static Entity Pinned(this Entity entity, Vector2 min, Vector2 max, Vector2 pivot, Vector2 offset)
    {
        var rect = entity.Rect;
        rect.Floating = true;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot;
        rect.AnchoredPosition = offset;
        return entity;
    }

    static Entity Shaped(this Entity entity, Action<UiRect> change)
    {
        change(entity.Rect);
        return entity;
    }

    static Entity Arranged(this Entity entity, Action<Layout> change)
    {
        change(entity.Get<Layout>());
        return entity;
    }
}
