/*
 * Turns the stage into a number of blueprints to expect, and from that into a chance per kill and
 * a cap. StartGame must set both before TrySpawn rolls for a drop; pickups are counted apart,
 * through AddCollected.
 */
using System.Globalization;

namespace Sentrix;

/// <summary>Shares a mission's blueprints out over its kills.</summary>
public sealed class BlueprintsSpawn : Component
{
    public required BlueprintsSpawnSO blueprintsSpawnSO;
    public required Template blueprintPrefab;
    public int currentSpawned;
    public int maxSpawn;

    /// <summary>Percent per kill.</summary>
    public float spawnChance;

    /// <summary>Blueprints picked up in this mission, by kind.</summary>
    public int[] collectedBP = new int[BlueprintItem.Kinds];

    public static BlueprintsSpawn instance { get => field.OrNull()!; set; }

    public void StartGame(int stage, int enemies, bool isSurvival)
    {
        // With spawnAdd 0.1, stage 10 gives 2 blueprints; over 40 enemies that is a 5 percent
        // chance per kill and a cap of 2.
        var blueprints = (blueprintsSpawnSO.spawnAdd * stage + 1) * (isSurvival ? blueprintsSpawnSO.survivalMod : 1);
        currentSpawned = 0;
        spawnChance = 100 * blueprints / (isSurvival ? ExpectedSpawns() : enemies);
        maxSpawn = (int)MathF.Round(blueprints);
    }

    public void TrySpawn(Vector3 pos)
    {
        if (Global.currentStage == Global.TutorialStage || currentSpawned >= maxSpawn || Rng.Range(0f, 100f) > spawnChance) return;

        World.Spawn(blueprintPrefab, pos, Quaternion.Identity);
        currentSpawned++;
    }

    public void AddCollected(int type) => collectedBP[type]++;

    protected override void OnWake() => instance = this;

    /// <summary>
    /// Survival has no fixed enemy count, so it is estimated: parameter 60, frequency 5 and 4
    /// spawners give 48.
    /// </summary>
    static float ExpectedSpawns()
    {
        var stage = DataStages.stage[Global.currentStage];
        return float.Parse(stage.mission[0].parameter, CultureInfo.InvariantCulture) / stage.surviveFrequency * stage.enemySpawners;
    }
}
