namespace Sentrix.Engine;

/// <summary>Words in a rectangle. They may wrap, and shrink when they do not fit. Understands color, size and b tags.</summary>
public class Text : Graphic, IFontText
{
    const float ShrinkStep = 0.5f;

    readonly TextBlock block = new();
    bool parsed;
    Vector2? fittedTo;

    public string Value { get; set => Restyle(ref field, value ?? ""); } = "";
    public Font Font { get; set; } = Font.Default;
    public int FontSize { get; set => Restyle(ref field, value); } = 18;

    /// <summary>The size that the text may shrink to in order to fit.</summary>
    public int MinFontSize { get; set => Restyle(ref field, value); } = 14;
    public bool Bold { get; set => Restyle(ref field, value); }
    public bool Uppercase { get; set => Restyle(ref field, value); }
    public bool Wrap { get; set => Restyle(ref field, value); }

    /// <summary>Turn this off for what a player has typed.</summary>
    public bool Tags { get; set => Restyle(ref field, value); } = true;
    public float LineSpacing { get; set => Restyle(ref field, value); } = 1;
    public Anchor Align { get; set => Restyle(ref field, value); } = Anchor.Center;

    /// <summary>The width of a rim around the letters, for text over a busy picture.</summary>
    public float Outline { get; set; }

    /// <summary>How far below the letters their shadow lies.</summary>
    public float Shadow { get; set; }

    /// <summary>The colour of the rim and of the shadow.</summary>
    public Color ShadowColor { get; set; } = new(0.04f, 0.06f, 0.1f, 0.85f);

    /// <summary>Whether the text is too large for its rectangle even at its smallest size.</summary>
    public bool Overflows => !Fits(Fitted(), Rect.Size);

    /// <summary>The area that the letters cover, around the entity's position.</summary>
    public Rect LocalBounds
    {
        get
        {
            var size = Fitted().Size;
            var corner = Rect.Min + (Rect.Size - size) * Alignment;
            return new Rect(corner.X, corner.Y, size.X, size.Y);
        }
    }

    Vector2 Alignment => Align.Point();

    internal override float MeasureWidth() => MathF.Ceiling(Measure(float.PositiveInfinity).X);

    internal override float MeasureHeight(float width) => MathF.Ceiling(Measure(Wrap ? width : float.PositiveInfinity).Y);

    internal override void Draw(UiPainter painter)
    {
        if (Value.Length == 0) return;

        var bounds = LocalBounds;
        var origin = new Vector2(bounds.X + bounds.Width * Alignment.X, bounds.Y + bounds.Height);
        var shade = new Color(ShadowColor.R, ShadowColor.G, ShadowColor.B, ShadowColor.A * Color.A);
        if (Shadow > 0 || Outline > 0) painter.Letters(block, origin - new Vector2(0, Shadow), shade, Outline, plain: true);
        painter.Letters(block, origin, Color);
    }

    static bool Fits(TextBlock text, Vector2 room) => text.Size.X <= room.X + 1 && text.Size.Y <= room.Y + 2 && !text.SplitsWord;

    Vector2 Measure(float width)
    {
        fittedTo = null;
        return Parsed().Set(width, lineSpacing: LineSpacing);
    }

    TextBlock Parsed()
    {
        if (!parsed) block.Parse(Value, new TextStyle(FontSize, Bold, Uppercase, Tags));
        parsed = true;
        return block;
    }

    TextBlock Fitted()
    {
        var room = Rect.Size;
        if (fittedTo == room) return block;

        fittedTo = room;
        float full = Math.Max(FontSize, 1);
        for (float size = full; ; size -= ShrinkStep)
        {
            Parsed().Set(Wrap ? room.X : float.PositiveInfinity, Alignment.X, size / full, LineSpacing);
            if (Fits(block, room) || size <= Math.Max(MinFontSize, 1)) return block;
        }
    }

    void Restyle<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        parsed = false;
        fittedTo = null;
        InvalidateLayout();
    }
}
