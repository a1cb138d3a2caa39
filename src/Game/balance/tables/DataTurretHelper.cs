/*
 * Loads the "turret_helper" sheet into a table with a line for each sheet row and a column for
 * each of five tanks, once, when Init first runs.
 */
namespace Sentrix;

/// <summary>Side-gun damage, by stage index and by tank model minus 2.</summary>
public static class DataTurretHelper
{
    public const int tanksNum = 5;
    public const int Levels = 4;

    public static bool initialized;
    public static TurretData[,] turretData = new TurretData[0, tanksNum];

    public static void Init()
    {
        if (initialized) return;

        var sheet = Sheet.Load("turret_helper");
        turretData = new TurretData[sheet.Count, tanksNum];
        foreach (var row in sheet)
        {
            // Sheet columns count tanks from 1: index 0 reads "turret_damage_1_0" to
            // "turret_damage_1_3", one for each level.
            for (var tank = 0; tank < tanksNum; tank++) turretData[row.Index, tank] = ReadTurret(row, tank + 1);
        }

        initialized = true;
    }

    static TurretData ReadTurret(SheetRow row, int tank) =>
        new() { damage = [.. Enumerable.Range(0, Levels).Select(level => row.Float($"turret_damage_{tank}_{level}"))] };

    /// <summary>The damage at each side-gun upgrade level.</summary>
    public sealed class TurretData
    {
        public float[] damage = new float[Levels];
    }
}
