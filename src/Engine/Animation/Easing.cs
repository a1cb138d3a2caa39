/*
 * Turns linear progress into eased progress; each curve gives 0 at 0 and 1 at 1, though OutBack
 * passes 1 on the way.
 */
namespace Sentrix.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>Eases a fraction, which is clamped to 0..1 first.</summary>
    public static float Apply(this Ease ease, float fraction)
    {
        var t = Math.Clamp(fraction, 0, 1);
        var left = 1 - t;
        return ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - left * left,
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.OutBack => 1 - left * left * ((Overshoot + 1) * left - Overshoot),
            Ease.OutBounce => Bounce(t),
            Ease.Step => t < 1 ? 0 : 1,
            _ => t,
        };
    }

    static float Bounce(float t)
    {
        // Each arc is the same parabola, moved to its centre and lifted to low, so that neighbours
        // meet at 1: at t = 8/11, 121/16 * (2/11)^2 + 0.75 = 1.
        var (centre, low) = t switch
        {
            < 4 / 11f => (0, 0),
            < 8 / 11f => (6 / 11f, 0.75f),
            < 10 / 11f => (9 / 11f, 0.9375f),
            _ => (21 / 22f, 0.984375f),
        };
        return t >= 1 ? 1 : 121 / 16f * (t - centre) * (t - centre) + low;
    }
}
