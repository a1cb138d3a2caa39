namespace Sentrix.Engine;

/// <summary>The pictures that particles can have.</summary>
public enum ParticleShape
{
    /// <summary>A soft round glow.</summary>
    Glow,

    /// <summary>A billowing, shaded cloud.</summary>
    Puff,

    /// <summary>A dot with a firm edge; stretched, a spark.</summary>
    Dot,

    /// <summary>A thin ring.</summary>
    Ring,

    /// <summary>A ring with a sharp front that fades inwards.</summary>
    Wave,

    /// <summary>A four-pointed twinkle.</summary>
    Star,

    /// <summary>A jagged, many-pointed flash.</summary>
    Burst,

    /// <summary>A tongue of flame that points up.</summary>
    Flame,

    /// <summary>A ragged blot.</summary>
    Blot,

    Snowflake,
    Plus,

    /// <summary>A jagged spark of lightning.</summary>
    Bolt,
}

/// <summary>Paints every particle shape, in white, into one texture.</summary>
public static class ParticleAtlas
{
    const int Columns = 4;
    const int CellPixels = 128;

    static readonly Vector3[] Billows =
    [
        new(0.02f, 0.04f, 0.68f), new(-0.36f, 0.2f, 0.5f), new(0.5f, 0.26f, 0.34f), new(0.14f, 0.56f, 0.28f),
        new(-0.46f, -0.36f, 0.29f), new(0.24f, -0.36f, 0.48f), new(-0.16f, -0.6f, 0.22f),
    ];

    static readonly Lazy<Material> Shared = new(() =>
        new Material(Shader.Unlit) { Blend = BlendMode.Alpha, Texture = Paint() }.Freeze());

    internal static Material Material => Shared.Value;

    /// <summary>The top left and bottom right uv of a shape.</summary>
    internal static (Vector2 Min, Vector2 Max) CellOf(ParticleShape shape)
    {
        var corner = new Vector2((int)shape % Columns, (int)shape / Columns);
        return (corner / Columns, (corner + Vector2.One) / Columns);
    }

    static Texture Paint() => Texture.Paint(Columns * CellPixels, Columns * CellPixels, uv =>
    {
        var place = uv * Columns;
        var shape = (ParticleShape)((int)place.Y * Columns + (int)place.X);
        var point = new Vector2(place.X % 1 * 2 - 1, 1 - place.Y % 1 * 2);
        return shape == ParticleShape.Puff ? Puff(point) : new Color(1, 1, 1, Coverage(shape, point) * Fade(0.99f, 0.95f, point.Length()));
    });

    static float Coverage(ParticleShape shape, Vector2 point)
    {
        float radius = point.Length(), angle = MathF.Atan2(point.Y, point.X);
        float x = Math.Abs(point.X), y = Math.Abs(point.Y);
        return shape switch
        {
            ParticleShape.Glow => MathF.Pow(Fade(1, 0, radius), 1.5f),
            ParticleShape.Dot => Fade(0.95f, 0.45f, radius),
            ParticleShape.Ring => Fade(0.055f, 0.02f, Math.Abs(radius - 0.89f)),
            ParticleShape.Wave => MathF.Pow(Fade(0.35f, 0.93f, radius), 3) * Fade(0.96f, 0.91f, radius),
            ParticleShape.Star => Fade(1.02f, 0.72f, MathF.Sqrt(x) + MathF.Sqrt(y)) + 0.5f * Fade(0.5f, 0, radius),
            ParticleShape.Burst => Fade(1, 0.7f, radius / Spikes(angle)),
            ParticleShape.Flame => Fade(1, 0.55f, new Vector2(x / (0.5f - 0.3f * point.Y), point.Y / 0.95f).Length()),
            ParticleShape.Blot => Fade(1, 0.25f, radius / Ragged(angle)),
            ParticleShape.Snowflake => Snowflake(radius, angle),
            ParticleShape.Plus => Fade(0.27f, 0.2f, Math.Min(x, y)) * Fade(0.8f, 0.73f, Math.Max(x, y)),
            ParticleShape.Bolt => Fade(0.22f * (1.1f - y) + 0.03f, 0.1f * (1 - y), Math.Abs(point.X - Jagged(point.Y))),
            _ => 0,
        };
    }

    // Overlapping balls, each bright where it bulges, so that a cloud has body whichever way it is turned.
    static Color Puff(Vector2 point)
    {
        float height = 0, inside = float.MinValue;
        foreach (var ball in Billows)
        {
            float distance = Vector2.Distance(point, new Vector2(ball.X, ball.Y));
            inside = Math.Max(inside, ball.Z - distance);
            height = Math.Max(height, MathF.Sqrt(Math.Max(ball.Z * ball.Z - distance * distance, 0)));
        }

        float shade = 0.76f + 0.24f * Fade(0.15f, 0.66f, height);
        return new Color(shade, shade, shade, Fade(-0.07f, 0.2f, inside));
    }

    static float Snowflake(float radius, float angle)
    {
        var (sin, cos) = MathF.SinCos(Math.Abs(MathF.IEEERemainder(angle, MathF.Tau / 6)));
        float along = cos * radius, across = sin * radius;
        float twig = across < 0.24f ? Math.Abs(along - 0.48f - across * 0.8f) : 1;
        return Fade(0.1f, 0.05f, Math.Min(across, twig));
    }

    static float Spikes(float angle) =>
        0.42f + (0.42f + 0.12f * MathF.Sin(angle * 3)) * MathF.Pow(0.5f + Zigzag(angle * 8 / MathF.Tau) / 2, 2);

    static float Ragged(float angle) =>
        0.84f + 0.05f * MathF.Sin(angle * 3) + 0.04f * MathF.Sin(angle * 7 + 1) + 0.025f * MathF.Sin(angle * 17) * MathF.Sin(angle * 2);

    static float Jagged(float along) => Zigzag(along * 0.9f) * 0.2f + Zigzag(along * 2.1f + 0.3f) * 0.07f;

    static float Zigzag(float value) => Math.Abs(value - MathF.Round(value)) * 4 - 1;

    /// <summary>Eases from 0 at <paramref name="clear"/> to 1 at <paramref name="full"/>.</summary>
    static float Fade(float clear, float full, float value)
    {
        float share = Math.Clamp((value - clear) / (full - clear), 0, 1);
        return share * share * (3 - 2 * share);
    }
}
