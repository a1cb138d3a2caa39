/*
 * Draws the backgrounds, button faces, rings and glows of the widgets with Skia. Each property
 * holds sprites made once, when the class is initialised, so its callers share the same instances.
 * Plate, Raised and Round work out a sprite's size and borders and pass it a drawing callback,
 * while the one-off shapes construct their sprite directly. The callbacks paint boxes through
 * Fill, which shades from top to bottom, and Outline, which strokes an edge. The three makers name
 * a sprite after the property that calls them, so renaming such a property renames its sprite too.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Sentrix.Content;

/// <summary>The backgrounds and frames that widgets are made of. The white ones are meant to be tinted.</summary>
public static class Skins
{
    /// <summary>
    /// A constant because it serves as the default of a parameter of Raised, which must be known at
    /// compile time.
    /// </summary>
    const float Lip = 4;

    public static Sprite Panel { get; } =
        Plate(Theme.Radius.Panel, Color.Hex(0x172133, 0.95f), Theme.Navy.WithAlpha(0.95f), Color.Hex(0x2C3A52), shadow: 10);
    public static Sprite Window { get; } =
        Plate(Theme.Radius.Window, Color.Hex(0x1B263A), Theme.Navy, Color.Hex(0x3A4C6B), shadow: 24);
    public static Sprite Card { get; } = Plate(Theme.Radius.Card, Color.Hex(0x2A3852), Color.Hex(0x1F2B40), Color.Hex(0x394A67));
    /// <summary>
    /// Has Card's radius and no shadow, as the other coloured cards do, so they come out at 32 by
    /// 56 with a border of 12, and exchanging one for another changes only the colours.
    /// </summary>
    public static Sprite CardSelected { get; } = Plate(Theme.Radius.Card, Color.Hex(0x27619B), Color.Hex(0x1D4270), Theme.Blue);
    public static Sprite CardGold { get; } = Plate(Theme.Radius.Card, Color.Hex(0x70501F), Color.Hex(0x3A2F26), Theme.Amber);
    public static Sprite CardGreen { get; } = Plate(Theme.Radius.Card, Color.Hex(0x275C3C), Color.Hex(0x1C3A33), Color.Hex(0x3F9A50));
    public static Sprite CardPurple { get; } = Plate(Theme.Radius.Card, Color.Hex(0x523388), Color.Hex(0x2C2552), Theme.Purple);
    public static Sprite Well { get; } =
        Plate(Theme.Radius.Well, Color.Hex(0x080C14, 0.85f), Color.Hex(0x0C121D, 0.85f), Color.Hex(0x222E42));
    public static Sprite Pill { get; } =
        Plate(Theme.Radius.Capsule, Theme.Night.WithAlpha(0.8f), Theme.Night.WithAlpha(0.8f), Color.Hex(0x2C3A52));
    public static Sprite Track { get; } = Plate(Theme.Radius.Track, Color.Hex(0x070A11), Color.Hex(0x0C121D), Color.Hex(0x27344A));
    public static Sprite Bubble { get; } = Plate(Theme.Radius.Bubble, Color.White, Color.Hex(0xE3E9F3), Color.White, shadow: 12);

    public static Sprite Primary { get; } = Raised(Color.Hex(0xFFC03A), Color.Hex(0xF79A12));
    public static Sprite Plain { get; } = Raised(Color.Hex(0x435676), Color.Hex(0x31405A));
    public static Sprite Danger { get; } = Raised(Color.Hex(0xF4624F), Color.Hex(0xD93D2D));
    public static Sprite Gain { get; } = Raised(Color.Hex(0x5FCF62), Color.Hex(0x37A545));
    public static Sprite Selected { get; } = Raised(Color.Hex(0x4BADF7), Color.Hex(0x2A82D8));
    public static Sprite Video { get; } = Raised(Color.Hex(0xAE6CF2), Color.Hex(0x8646D6));
    public static Sprite Keycap { get; } = Raised(Color.White, Color.Hex(0xDCE3EE), radius: Theme.Radius.Key, lip: 2.5f);

    public static Sprite Rounded { get; } = Plate(Theme.Radius.Track, Color.White, Color.White, Color.White);
    public static Sprite Capsule { get; } = Plate(Theme.Radius.Capsule, Color.White, Color.White, Color.White);

    /// <summary>The filled part of a bar: white with a gloss.</summary>
    public static Sprite Gloss { get; } = new(nameof(Gloss), 16, 24, canvas =>
        Fill(canvas, new SKRect(0, 0, 16, 24), 6, Color.White, Color.White, Color.White * 0.86f, Color.White * 0.78f))
    {
        // Matches the corner radius of 6, which leaves a middle of 4 by 12 between the borders.
        Border = 6,
    };

    /// <summary>A glowing outline for what is selected.</summary>
    public static Sprite Frame { get; } = new(nameof(Frame), 64, 64, canvas =>
    {
        // Stands 11 in from the sprite's edge to leave room for the glow, which spreads outside
        // the line.
        var box = new SKRect(11, 11, 53, 53);
        Outline(canvas, box, Theme.Radius.Card, Color.White.WithAlpha(0.7f), 4, blur: 3.5f);
        // Drawn after the blurred stroke so that the crisp line lies on top of its own glow.
        Outline(canvas, box, Theme.Radius.Card, Color.White, 3);
    })
    {
        // Takes in the margin of 11 and the corner of 12, 23 in all, with some room for the blur
        // inside them.
        Border = 28,
        Bleed = 10,
    };

    public static Sprite Disc { get; } = Round(0, (canvas, paint) => canvas.DrawCircle(32, 32, 31.5f, paint));
    /// <summary>
    /// A stroke straddles its path, so radius 29 and width 5 reach 31.5, just inside the half side
    /// of 32. A wider stroke needs a smaller radius or it is cut off at the edge.
    /// </summary>
    public static Sprite Ring { get; } = Round(5, (canvas, paint) => canvas.DrawCircle(32, 32, 29, Stroked(paint)));
    public static Sprite ThinRing { get; } = Round(1.4f, (canvas, paint) => canvas.DrawCircle(32, 32, 31, Stroked(paint)));

    /// <summary>A ring that fades along its length, for spinners.</summary>
    public static Sprite Comet { get; } = Round(8, (canvas, paint) =>
    {
        // The sweep runs from clear to white over the full circle and jumps back to clear at 0
        // degrees.
        using var fade = SKShader.CreateSweepGradient(new SKPoint(32, 32), [SKColors.White.WithAlpha(0), SKColors.White]);
        paint.Shader = fade;
        // Starts at 20 degrees and ends at 348, because the round caps add about 8.5 degrees at
        // each end (4 over a radius of 27). The stroke thus stays clear of the jump in the
        // gradient.
        canvas.DrawArc(new SKRect(5, 5, 59, 59), 20, 328, false, Stroked(paint));
    });

    /// <summary>The face of a round button in battle.</summary>
    public static Sprite Dial { get; } = Round(2, (canvas, _) =>
    {
        // The radius of 32 is more than half the side of 63, and Skia scales such radii down to
        // fit, so the box becomes a circle. The paint that Round offers is not used.
        Fill(canvas, new SKRect(0.5f, 0.5f, 63.5f, 63.5f), 32, Color.Hex(0x2A3852, 0.92f), Theme.Night.WithAlpha(0.92f));
        Outline(canvas, new SKRect(1, 1, 63, 63), 32, Theme.Night, 1.2f);
    });

    public static Sprite Knob { get; } = Round(2, (canvas, _) =>
    {
        // A dark disc 62 wide under a face 58 wide. Both start at a height of 2, so the dark one
        // shows by 2 at the sides and by 4 at the bottom, like a shadow.
        Fill(canvas, new SKRect(1, 2, 63, 64), 32, Theme.Night.WithAlpha(0.55f), Theme.Night.WithAlpha(0.55f));
        Fill(canvas, new SKRect(3, 2, 61, 60), 32, Color.White, Color.Hex(0xC5D0DF));
    });

    public static Sprite Glow { get; } = Round(0, (canvas, paint) =>
    {
        // Ends at zero on the rim, so the circle drawn with it shows no edge.
        using var fade = Radial(1, 0.55f, 0.18f, 0);
        paint.Shader = fade;
        canvas.DrawCircle(32, 32, 32, paint);
    });

    public static Sprite Rays { get; } = Round(0, (canvas, paint) =>
    {
        using var fade = Radial(1, 0.7f, 0.3f, 0);
        paint.Shader = fade;
        // Twelve wedges, one every 30 degrees and each 14 wide, leave gaps of 16. Passing true
        // joins each arc to the centre, which makes it a wedge and not a sliver along the rim.
        for (int ray = 0; ray < 12; ray++) canvas.DrawArc(new SKRect(0, 0, 64, 64), ray * 30, 14, true, paint);
    });

    /// <summary>The point of a speech bubble, pointing down.</summary>
    public static Sprite Tail { get; } =
        new(nameof(Tail), 64, 32, canvas => Pen.Paint(canvas, pen => pen.Flat("M2 0H62L36 29Q32 33 28 29Z", Ink.White)));

    /// <summary>White at the top, clear at the bottom.</summary>
    public static Sprite Fade { get; } = new(nameof(Fade), 8, 128, canvas =>
        Fill(canvas, new SKRect(0, 0, 8, 128), 0, Color.White, Color.White.WithAlpha(0)))
    {
        Border = 0,
    };

    /// <summary>A band that is solid in the middle and clear at both ends, for banners.</summary>
    public static Sprite Band { get; } = new(nameof(Band), 256, 8, canvas =>
    {
        // White with no alpha, not transparent black, so that the ends fade without turning grey
        // on the way.
        var clear = SKColors.White.WithAlpha(0);
        // Five evenly spread stops fall at 0, 64, 128, 192 and 256, so the band is solid from 64
        // to 192.
        using var fade = SKShader.CreateLinearGradient(
            default, new SKPoint(256, 0), [clear, SKColors.White, SKColors.White, SKColors.White, clear], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawPaint(paint);
    })
    {
        Border = 0,
    };

    /// <summary>The background of a screen that hides the garage.</summary>
    public static Sprite Backdrop { get; } = new(nameof(Backdrop), 320, 180, canvas =>
    {
        // The lower corners lie about 206 from the light's centre, so a radius of 210 brings them
        // almost to the darkest colour without a visible rim.
        using var light = SKShader.CreateRadialGradient(
            new SKPoint(160, 50), 210, [new SKColor(0xFF273A5A), new SKColor(0xFF17233A), new SKColor(0xFF0C121E)], SKShaderTileMode.Clamp);
        // Dithering hides the steps that such close, dark shades would show.
        using var paint = new SKPaint { Shader = light, IsDither = true };
        canvas.DrawPaint(paint);
    })
    {
        Border = 0,
    };

    /// <summary>The tile behind a mod's icon: common, uncommon, rare, epic.</summary>
    public static IReadOnlyList<Sprite> RarityFrames { get; } = [.. Theme.Rarities.Select(RarityFrame)];

    /// <summary>
    /// The index that Select passes along makes each name distinct, from RarityFrame0 up, in the
    /// order of Theme.Rarities.
    /// </summary>
    static Sprite RarityFrame(Color color, int rarity) => new($"RarityFrame{rarity}", 96, 96, canvas =>
    {
        // Inset by half of the 3-wide outline, whose outer edge therefore meets the sprite's edge
        // exactly.
        var box = new SKRect(1.5f, 1.5f, 94.5f, 94.5f);
        Fill(canvas, box, Theme.Radius.Card, Color.Lerp(Theme.Navy, color, 0.16f), Color.Lerp(Theme.Navy, color, 0.55f));
        Outline(canvas, box, Theme.Radius.Card, color, 3);
        // A faint inner rim. It lies 2.5 further in than the coloured line, and its radius is 2.5
        // less than the card's 12, so the two corners run parallel.
        Outline(canvas, new SKRect(4, 4, 92, 92), 9.5f, Color.White.WithAlpha(0.12f), 1.5f);
    })
    {
        Border = 16,
    };

    /// <summary>A flat rounded surface with a fine edge.</summary>
    static Sprite Plate(float radius, Color top, Color bottom, Color edge, float shadow = 0, [CallerMemberName] string name = "")
    {
        // The border covers the shadow's margin and the rounded corner, and the size below leaves
        // 8 by 32 between the borders. Panel, with radius 14 and shadow 10, gets a corner of 29, a
        // sprite of 66 by 90 and a box from 10 to 56 across.
        float corner = radius + shadow * 1.5f;
        var box = new SKRect(shadow, shadow, 2 * corner + 8 - shadow, 2 * corner + 32 - shadow);
        return new Sprite(name, box.Right + shadow, box.Bottom + shadow, canvas =>
        {
            if (shadow > 0)
            {
                // Must come before the face, which covers all of the shadow but its spill. The
                // shadow's top is lowered more than its bottom, so it falls downwards.
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow * 0.3f);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(110), MaskFilter = blur };
                canvas.DrawRoundRect(
                    box with { Top = box.Top + shadow * 0.3f, Bottom = box.Bottom + shadow * 0.2f }, radius, radius, paint);
            }

            Fill(canvas, box, radius, top, bottom);
            // Pulled in by half the stroke's width so that the edge stays within the box, with the
            // radius reduced to match.
            Outline(canvas, SKRect.Inflate(box, -0.5f, -0.5f), radius - 0.5f, edge, 1);
        })
        {
            Border = corner,
            Bleed = shadow,
        };
    }

    /// <summary>A button's face, with a lit top edge, standing on a darker lip.</summary>
    static Sprite Raised(
        Color top, Color bottom, float radius = Theme.Radius.Button, float lip = Lip, [CallerMemberName] string name = "") =>
        new(name, 40, 56, canvas =>
        {
            // The lip: a darker box down to the full height, which the faces above it leave bare
            // at the bottom.
            Fill(canvas, new SKRect(0, 1, 40, 56), radius, bottom * 0.62f, bottom * 0.62f);
            // Light at its very top. The next fill covers all but a rim of 1 at the sides and 1.5
            // above, which remains as the lit edge.
            Fill(canvas, new SKRect(0, 0, 40, 56 - lip), radius, top.Lighter(0.4f), top, bottom, bottom);
            Fill(canvas, new SKRect(1, 1.5f, 39, 56 - lip), radius - 1, top, bottom);
        })
        {
            // The last inset is deeper because the lip lies below the corner. For the default
            // button it is 15, against 12 for the others.
            Border = new Insets(radius + 1, radius + 1, radius + 1, radius + lip),
        };

    /// <summary>
    /// Hands the drawing a fresh white paint that fills by default; strokeWidth matters only once
    /// the drawing passes that paint through Stroked.
    /// </summary>
    static Sprite Round(float strokeWidth, Action<SKCanvas, SKPaint> drawing, [CallerMemberName] string name = "") =>
        new(name, 64, 64, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = strokeWidth };
            paint.StrokeCap = SKStrokeCap.Round;
            drawing(canvas, paint);
        });

    /// <summary>
    /// Changes the paint it is given and returns the same one, so whatever is drawn with it
    /// afterwards is stroked too.
    /// </summary>
    static SKPaint Stroked(SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        return paint;
    }

    /// <summary>
    /// Spreads the alphas evenly from the centre to the rim: four of them fall at 0, a third, two
    /// thirds and the whole of the radius.
    /// </summary>
    static SKShader Radial(params float[] alphas) => SKShader.CreateRadialGradient(
        new SKPoint(32, 32), 32, [.. alphas.Select(alpha => ToSkia(Color.White.WithAlpha(alpha)))], SKShaderTileMode.Clamp);

    /// <summary>
    /// The colours are spread evenly over the height of the box, not of the canvas. The same colour
    /// given twice makes a flat fill.
    /// </summary>
    static void Fill(SKCanvas canvas, SKRect box, float radius, params Color[] fromTop)
    {
        using var shades = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [.. fromTop.Select(ToSkia)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shades };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>
    /// The stroke is centred on the box's edge and reaches half its width beyond, so callers inset
    /// the box. Without blur the mask filter is null and the line stays sharp.
    /// </summary>
    static void Outline(SKCanvas canvas, SKRect box, float radius, Color color, float width, float blur = 0)
    {
        using var soft = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { IsAntialias = true, Color = ToSkia(color), StrokeWidth = width, MaskFilter = soft };
        canvas.DrawRoundRect(box, radius, radius, Stroked(paint));
    }

    /// <summary>
    /// Goes through PackedColor to get the separate channel values that SKColor is built from.
    /// </summary>
    static SKColor ToSkia(Color color)
    {
        var (red, green, blue, alpha) = new PackedColor(color);
        return new SKColor(red, green, blue, alpha);
    }
}
