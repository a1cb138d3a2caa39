namespace Sentrix.Engine;

/// <summary>Which way an image grows as its fill amount goes from 0 to 1. The round ones start at twelve o'clock.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite or a texture, or with neither a plain colour.</summary>
public class Image : Graphic
{
    public Image() => RaycastTarget = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field?.Size != value?.Size) InvalidateLayout();
            field = value;
        }
    }

    /// <summary>A texture shown in place of the sprite, such as one that a camera draws into.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Whether a picture without borders keeps its proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    public FillMethod FillMethod { get; set; }
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>Shows the sprite without its colours, as something locked or not yet earned.</summary>
    public bool Greyed { get; set; }

    internal override float MeasureWidth() => Sprite is { Border: null } ? Sprite.Size.X : 0;

    internal override float MeasureHeight(float width) => Sprite is { Border: null } ? width * Sprite.Size.Y / Sprite.Size.X : 0;

    internal override void Draw(UiPainter painter)
    {
        var size = Rect.Size;
        if (FillAmount <= 0 || size.X <= 0 || size.Y <= 0) return;

        if (Greyed) painter.Shading = Shading.Grey;
        var tint = painter.Tint(Color);
        var min = Rect.Min;
        var filled = FillMethod == FillMethod.Vertical ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1);
        if (Texture == null && Sprite?.Border is { } border)
        {
            painter.Sliced(Sprite, border, min, min + size * filled, tint);
            return;
        }

        var natural = Texture != null ? new Vector2(Texture.Width, Texture.Height) : Sprite?.Size;
        if (PreserveAspect && natural is { } shape)
        {
            var fitted = shape * Math.Min(size.X / shape.X, size.Y / shape.Y);
            min += (size - fitted) / 2;
            size = fitted;
        }

        var max = painter.Snap(min + size);
        min = painter.Snap(min);
        var region = Texture != null ? new AtlasRegion(Texture, 0, 0, Texture.Width, Texture.Height)
            : Sprite != null ? UiAtlas.Picture(Sprite, (max - min) * painter.Density, painter.Shading)
            : default;

        if (FillMethod == FillMethod.Clockwise) painter.Pie(region, min, max, FillAmount, tint);
        else if (FillMethod == FillMethod.Anticlockwise) painter.Pie(region, min, max, -FillAmount, tint);
        else painter.Quad(region, min, min + (max - min) * filled, Vector2.Zero, filled, tint);
    }
}
