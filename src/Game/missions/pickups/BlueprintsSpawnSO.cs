namespace Sentrix;

/// <summary>How often destroyed enemies drop blueprints. Remote tuning sets both values at start-up.</summary>
public sealed class BlueprintsSpawnSO
{
    /// <summary>What each stage adds to the drop chance.</summary>
    public float spawnAdd = 0.1f;

    /// <summary>The factor on the chance in survival missions.</summary>
    public float survivalMod = 0.5f;
}
