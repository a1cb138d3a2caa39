/*
 * Loads the ad pacing numbers from the "ads" sheet into static fields, which stay 0 until Init has
 * run.
 */
namespace Sentrix;

/// <summary>The pacing of ads.</summary>
public static class DataAds
{
    public static bool initialized;
    public static int entrySessionCounter;
    public static int ingameSessionCounter;
    public static int ingameRotationStart;
    public static int ingameRotationCounter;
    public static int ingameMoveForward; // how far a revive puts off the next interstitial

    public static void Init()
    {
        if (initialized) return;

        // Each row overwrites the same fields, so the last one counts.
        foreach (var row in Sheet.Load("ads"))
        {
            entrySessionCounter = row.Int("entry_session_counter");
            ingameSessionCounter = row.Int("ingame_session_counter");
            ingameRotationStart = row.Int("ingame_rotation_start");
            ingameRotationCounter = row.Int("ingame_rotation_counter");
            ingameMoveForward = row.Int("ingame_move_forward_1");
        }

        // Set only after a complete read, so a call after a SheetException loads the sheet again.
        initialized = true;
    }
}
