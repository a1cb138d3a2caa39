/*
 * Splits a row's width among its children and places them side by side. UiRect measures the width,
 * then the height that follows from it, and calls Arrange once it has its own size. Both
 * MeasureHeight and Arrange run ShareWidth first, because it refills the widths list that their
 * loops read.
 */
namespace Sentrix.Engine;

/// <summary>
/// Lays children out from left to right. Spare width goes to those that grow; missing width comes off those sized by content.
/// </summary>
public sealed class RowLayout : Layout
{
    readonly List<float> widths = [];

    public Align Align { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>Gives every child the same share of the width.</summary>
    public bool Even { get; set => Change(ref field, value); }

    internal override float MeasureWidth(List<UiRect> children)
    {
        float total = 0;
        float widest = 0;
        foreach (var child in children)
        {
            total += child.PreferredWidth;
            widest = Math.Max(widest, child.PreferredWidth);
        }

        // Equal shares must each fit the widest child: widths of 30 and 50 ask for 100 under Even,
        // otherwise 80.
        return (Even ? widest * children.Count : total) + Gaps(children.Count) + Padding.Horizontal;
    }

    internal override float MeasureHeight(List<UiRect> children, float width)
    {
        ShareWidth(children, width);
        float tallest = 0;
        for (int i = 0; i < children.Count; i++)
            tallest = Math.Max(tallest, children[i].PreferredHeight(widths[i]));

        return tallest + Padding.Vertical;
    }

    internal override void Arrange(List<UiRect> children)
    {
        // When even the minimum widths do not fit, what is left is negative, and a centred row
        // sticks out on both sides.
        float left = ShareWidth(children, Rect.Size.X) * Share(Justify);
        float room = Rect.Size.Y - Padding.Vertical;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            float height = child.PreferredHeight(widths[i]);
            // With 60 preferred, a room of 40 and a minimum of 50, this gives 50. A fixed height
            // stays as it is, and Share centres it under Stretch.
            if (child.AutoHeight) height = Align == Align.Stretch ? room : Math.Min(height, Math.Max(room, child.MinHeight));
            Put(child, left, (room - height) * Share(Align), new Vector2(widths[i], height));
            left += widths[i] + Spacing;
        }
    }

    /// <summary>Works out each child's width and gives what is left over.</summary>
    float ShareWidth(List<UiRect> children, float width)
    {
        float room = width - Padding.Horizontal - Gaps(children.Count);
        float spare = room;
        float growth = 0;
        float give = 0;
        float growersGive = 0;
        foreach (var child in children)
        {
            spare -= child.PreferredWidth;
            growth += child.Grow;
            give += Give(child);
            if (child.Grow > 0) growersGive += Give(child);
        }

        // Those that grow are also the first to shrink.
        bool growersOnly = growersGive >= -spare;
        // With a room of 100 and two children of 70 that can shrink to 40, one of them growing, 40
        // is missing and the grower can give only 30. So both give 40 / 60 of their 30 and end at
        // 50. The cap of 1 keeps the minimum widths; the 1e-3 avoids dividing by zero.
        float squeeze = spare < 0 ? Math.Min(1, -spare / Math.Max(growersOnly ? growersGive : give, 1e-3f)) : 0;
        float left = room;
        widths.Clear();
        foreach (var child in children)
        {
            float own = child.PreferredWidth;
            if (Even) own = room / children.Count;
            else if (spare > 0 && growth > 0) own += spare * child.Grow / growth;
            else if (!growersOnly || child.Grow > 0) own -= Give(child) * squeeze;

            widths.Add(own);
            left -= own;
        }

        return left;
    }

    static float Give(UiRect child) => child.AutoWidth ? Math.Max(0, child.PreferredWidth - child.MinWidth) : 0;
}
