namespace Sentrix.Engine;

/// <summary>
/// Lets places on the screen show through an entity and everything below it: inside each spot what is drawn keeps only a share of its
/// alpha, and the share comes back over a soft edge round the spot, so that what lies beneath reads whole while the rest stays.
/// </summary>
public sealed class SeeThroughSpots : UiComponent
{
    /// <summary>The most spots that are drawn at once; any beyond them are left out.</summary>
    public const int Most = 6;

    /// <summary>The spots, in screen pixels from the bottom left. Whoever owns them refills the list as things move.</summary>
    public List<Rect> Spots { get; } = [];

    /// <summary>The share of its alpha that what is drawn keeps inside a spot.</summary>
    public float Kept { get; set => field = Maths.Clamp01(value); } = 0.25f;

    /// <summary>Pixels outside a spot over which the alpha comes back in full.</summary>
    public float Soft { get; set => field = MathF.Max(0, value); } = 8;

    public bool Any => Enabled && Spots.Count > 0;

    /// <summary>The share of its alpha that what is drawn at the point keeps, the same as the screen draws it.</summary>
    public float AlphaAt(Vector2 point)
    {
        if (!Enabled) return 1;

        float alpha = 1;
        for (int i = 0; i < Math.Min(Spots.Count, Most); i++)
        {
            var spot = Spots[i];
            var outside = Vector2.Max(spot.Min - point, point - spot.Max);
            var reach = MathF.Max(outside.X, outside.Y);
            var inside = 1 - SmoothStep(0, Soft, reach);
            alpha = MathF.Min(alpha, 1 + (Kept - 1) * inside);
        }

        return alpha;
    }

    static float SmoothStep(float from, float to, float value)
    {
        if (to <= from) return value < from ? 0 : 1;

        var t = Maths.Clamp01((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }
}
