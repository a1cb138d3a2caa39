namespace Sentrix.Engine;

/// <summary>What an entity of the interface shows in its rectangle. An entity has at most one.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = new Color(Color.R, Color.G, Color.B, value);
    }

    /// <summary>Whether pointers stop here, even where nothing is seen. On for images and off for texts, unless set.</summary>
    public bool RaycastTarget { get; set; }

    internal abstract float MeasureWidth();

    internal abstract float MeasureHeight(float width);

    internal abstract void Draw(UiPainter painter);
}
