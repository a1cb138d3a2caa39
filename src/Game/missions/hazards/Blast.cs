namespace Sentrix;

/// <summary>Shows the effect of something that is blown up or broken, and clears it away again.</summary>
static class Blast
{
    public const float EffectSeconds = 3;

    public static void Show(Template effect, Vector3 position) => World.Spawn(effect, position, Quaternion.Identity).Destroy(EffectSeconds);

    /// <summary>The same, turned so that the pieces fly away from <paramref name="source"/>.</summary>
    public static void Show(Template effect, Vector3 position, Vector3 source) =>
        World.Spawn(effect, position, Maths.LookRotation((position - source) with { Y = 0 })).Destroy(EffectSeconds);
}
