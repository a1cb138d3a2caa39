/*
 * Measures and places children with the same width rule, so the heights that are summed match
 * those handed out. Arrange compares that sum with the real height and gives the difference, which
 * may be negative, to growing children by weight, or else shifts the whole column by it.
 */
namespace Sentrix.Engine;

/// <summary>Lays children out from top to bottom. Those that grow take the spare height, and give way when there is too little.</summary>
public sealed class ColumnLayout : Layout
{
    public Align Align { get; set => Change(ref field, value); } = Align.Stretch;

    internal override float MeasureWidth(List<UiRect> children)
    {
        float widest = 0;
        foreach (var child in children)
            widest = Math.Max(widest, child.PreferredWidth);

        return widest + Padding.Horizontal;
    }

    internal override float MeasureHeight(List<UiRect> children, float width)
    {
        float total = Gaps(children.Count) + Padding.Vertical;
        foreach (var child in children)
            total += child.PreferredHeight(WidthOf(child, width));

        return total;
    }

    internal override void Arrange(List<UiRect> children)
    {
        float spare = Rect.Size.Y - MeasureHeight(children, Rect.Size.X);
        float growth = 0;
        foreach (var child in children)
            growth += child.Grow;

        // Growing children use up the spare height, so only a column without any is shifted.
        float top = growth > 0 ? 0 : spare * Share(Justify);
        foreach (var child in children)
        {
            float width = WidthOf(child, Rect.Size.X);
            float height = child.PreferredHeight(width);
            // With 60 spare, weights 1 and 2 gain 20 and 40; with -30 they lose 10 and 20, but
            // stop at their minimum height, so the column can still overflow.
            if (child.Grow > 0) height = Math.Max(child.MinHeight, height + spare * child.Grow / growth);
            Put(child, (Rect.Size.X - Padding.Horizontal - width) * Share(Align), top, new Vector2(width, height));
            top += height + Spacing;
        }
    }

    float WidthOf(UiRect child, float width)
    {
        // A width that isn't automatic is kept even when it exceeds the room.
        if (!child.AutoWidth) return child.PreferredWidth;

        float room = Math.Max(0, width - Padding.Horizontal);
        return Math.Min(Align == Align.Stretch ? child.MaxWidth : child.PreferredWidth, room);
    }
}
