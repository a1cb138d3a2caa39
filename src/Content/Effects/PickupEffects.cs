using static Sentrix.Content.Fx;

namespace Sentrix.Content;

/// <summary>What draws the eye to a prize, and what answers when it is taken or when something arrives.</summary>
public static class PickupEffects
{
    /// <summary>A pool of light and a few twinkles round something that waits to be picked up.</summary>
    public static Entity Glimmer(Color color, float radius = 0.45f) => Lasting("Glimmer",
        Twinkles with { Rate = 8 * radius, Scatter = radius, Offset = (0, 0.4f), ColorOverLife = color.Lighter(0.7f) },
        GroundLight with { Rate = 2, Life = 1, Size = radius * 4, ColorOverLife = color, OpacityOverLife = new(0, 0.55f, 0) });

    /// <summary>Something was picked up; removes itself.</summary>
    public static Entity Collected(Color color) => OneOff("Collected",
        Flash with { Size = 1.8f, Life = 0.22f, ColorOverLife = color },
        Shockwave with { Size = 2.2f, ColorOverLife = color.Lighter(0.4f) },
        Twinkles with { Burst = 12, Speed = (2.5f, 5), Spread = (0, 85), ColorOverLife = new(Color.White, color.Lighter(0.3f), color) });

    public static Entity CoinCollected() => Collected(Gold);

    public static Entity SupplyCollected() => Collected(Healing);

    /// <summary>A column of light, for a tank that appears or is revived and for a checkpoint; removes itself.</summary>
    public static Entity Arrival(Color color) => OneOff("Arrival",
        GroundLight with { Size = 3.6f, Life = 0.8f, ColorOverLife = color },
        Shockwave with { Size = 3.2f, Life = 0.5f, ColorOverLife = color.Lighter(0.4f) },
        Sparks with
        {
            Burst = 8,
            Rate = 50,
            Duration = 0.45f,
            Spread = 0,
            Scatter = 0.75f,
            Gravity = 0,
            Stretch = 0.2f,
            ColorOverLife = new(Color.White, color, color),
        });

    /// <summary>The dust of something heavy touching down; removes itself.</summary>
    public static Entity Landing() => OneOff("Landing",
        Smoke with { Burst = 12, Spread = (85, 90), Offset = 0.35f, Speed = (2, 3), Gravity = -0.3f, ColorOverLife = Earth });
}
