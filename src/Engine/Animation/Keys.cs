namespace Sentrix.Engine;

/// <summary>Looks up keyframes for curves and clips.</summary>
static class Keys
{
    public static void Check<T>(ReadOnlySpan<(float Time, T Value)> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException("At least one key is needed.", nameof(keys));

        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Keys must be in order of time.", nameof(keys));
        }
    }

    /// <summary>The values on either side of a time, and how far the time lies between them.</summary>
    public static (T From, T To, float Fraction) Around<T>(ReadOnlySpan<(float Time, T Value)> keys, float time)
    {
        if (!(time > keys[0].Time)) return (keys[0].Value, keys[0].Value, 0);

        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;

            var from = keys[i - 1];
            return (from.Value, keys[i].Value, (time - from.Time) / (keys[i].Time - from.Time));
        }

        return (keys[^1].Value, keys[^1].Value, 0);
    }
}
