namespace Sentrix;

/// <summary>What shells, rockets and rams need to know about the thing they hit or chase.</summary>
public static class Targets
{
    /// <summary>The enemy that a hit volume belongs to. Its volumes sit two levels below its root.</summary>
    public static EnemyAI? EnemyOf(Entity hitVolume) => hitVolume.Parent?.Parent?.Find<EnemyAI>();

    /// <summary>
    /// Whether there is still something to hit. A wreck stays on the field, and a barrel that has gone off stands for a moment
    /// longer, but nothing can touch either.
    /// </summary>
    public static bool IsThere([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Entity? target) =>
        target.IsAlive() && target.Find<EnemyAI>() is not { isAlive: false } && target.Find<RedBarrel>() is not { IsSpent: true };
}
