namespace Sentrix.Engine;

/// <summary>Sizes and places an entity's active children, other than the floating ones.</summary>
public abstract class Layout : UiComponent
{
    public Insets Padding { get; set => Change(ref field, value); }
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where the children go as a whole when there is room to spare.</summary>
    public Align Justify { get; set => Change(ref field, value); }

    internal abstract float MeasureWidth(List<UiRect> children);

    internal abstract float MeasureHeight(List<UiRect> children, float width);

    internal abstract void Arrange(List<UiRect> children);

    private protected static float Share(Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };

    /// <summary>Puts a child at a distance from the top left corner inside the padding.</summary>
    private protected void Put(UiRect child, float left, float top, Vector2 size) =>
        child.Occupy(Rect.Min + new Vector2(Padding.Left + left, Rect.Size.Y - Padding.Top - top - size.Y), size);

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);
}
