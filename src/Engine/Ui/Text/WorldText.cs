namespace Sentrix.Engine;

/// <summary>Words in the world, in the entity's xy plane and read from its back. Its material's colour tints and fades them.</summary>
public class WorldText : MeshRenderer, IFontText
{
    /// <summary>The font size at which <see cref="CharacterSize"/> holds.</summary>
    public const int StandardFontSize = 48;

    static readonly Color RimColor = Color.Hex(0x0B101A);

    // The letters are drawn in its place.
    static readonly Mesh NoMesh = new();

    readonly TextBlock block = new();
    readonly Mesh letters = new();
    (string?, int, float, Anchor, bool, bool, Color) built;

    public WorldText()
        : base(
            NoMesh, new Material(Shader.Unlit) { Blend = BlendMode.Alpha, DepthTest = false, Order = 100, Texture = WorldGlyphs.Sheet })
    {
        ClaimMaterial();
        CastShadows = false;
    }

    public string Value { get; set => field = value ?? ""; } = "";
    public Font Font { get; set; } = Font.Default;
    public int FontSize { get; set; } = StandardFontSize;

    /// <summary>The size of the letters in world units, at the standard font size.</summary>
    public float CharacterSize { get; set; } = 0.5f;

    /// <summary>Which point of the text lies on the entity.</summary>
    public Anchor Align { get; set; } = Anchor.Center;
    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; } = true;
    public bool Outline { get; set; } = true;

    /// <summary>Turns the text to whichever camera draws it, whatever the entity's rotation.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>A generous box that needs no letters painted.</summary>
    public override Bounds Bounds =>
        new(Entity.Position, new Vector3(2 * (Value.Length + 1) * FontSize * Unit * Math.Abs(Entity.WorldScale.X)));

    float Unit => CharacterSize / StandardFontSize;

    /// <summary>
    /// Where the words lie on the screen as the camera draws them, turned to it; empty when they are behind it. It measures the words as
    /// set, not the generous box that culling uses.
    /// </summary>
    public Rect ScreenRect(Camera camera)
    {
        var wanted = (Value, FontSize, CharacterSize, Align, Bold, Outline, Color);
        if (built != wanted) Build();
        built = wanted;

        var scale = Entity.WorldScale;
        var size = block.Size * Unit * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y));
        var point = Align.Point();
        var (right, up) = FaceCamera ? (camera.Entity.Right, camera.Entity.Up) : (Entity.Right, Entity.Up);
        var centre = Entity.Position + right * (size.X * (0.5f - point.X)) + up * (size.Y * (0.5f - point.Y));
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int corner = 0; corner < 4; corner++)
        {
            var across = (corner & 1) == 0 ? -0.5f : 0.5f;
            var along = (corner & 2) == 0 ? -0.5f : 0.5f;
            var seen = camera.WorldToScreen(centre + right * (size.X * across) + up * (size.Y * along));
            if (seen.Z <= 0) return default;

            low = Vector2.Min(low, seen.AsVector2());
            high = Vector2.Max(high, seen.AsVector2());
        }

        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    protected internal override void Draw(CameraPass pass)
    {
        var wanted = (Value, FontSize, CharacterSize, Align, Bold, Outline, Color);
        if (built != wanted) Build();
        built = wanted;
        if (letters.VertexCount == 0) return;

        var pose = Entity.WorldMatrix;
        if (FaceCamera)
        {
            pose = Matrix4x4.CreateScale(Entity.WorldScale) * Matrix4x4.CreateFromQuaternion(Maths.LookRotation(pass.Forward, pass.Up));
            pose.Translation = Entity.Position;
        }

        pass.Add(new DrawItem(letters, Material, pose, Bounds, false), false);
    }

    void Build()
    {
        block.Parse(Value, new TextStyle(FontSize, Bold));
        var point = Align.Point();
        float top = block.Set(float.PositiveInfinity, point.X).Y * (1 - point.Y);
        letters.Clear();
        if (Outline) AddLetters(top, outline: true);
        AddLetters(top, outline: false);
    }

    void AddLetters(float top, bool outline)
    {
        foreach (var letter in block.Letters)
        {
            var glyph = letter.Character == '\n' ? default : WorldGlyphs.Get(letter.Face, letter.Character, outline);
            if (glyph.IsBlank) continue;

            var color = outline ? RimColor.WithAlpha(Color.A) : letter.Color ?? Color;
            letters.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));

            Vertex Corner(float x, float y)
            {
                var fraction = new Vector2(x, y);
                var point =
                    letter.Pen + new Vector2(0, top) + (glyph.Offset + glyph.Region.Size * fraction) * letter.Size / WorldGlyphs.Size;
                return new Vertex(new Vector3(point * Unit, 0), -Vector3.UnitZ, color, glyph.Region.Uv(fraction));
            }
        }
    }
}
