/*
 * Crash fetches the crash service through Init on first use, then calls its Crash; later calls
 * reuse the stored service.
 */
namespace Vantor.FirebasePlugin;

/// <summary>Crashes the game on purpose.</summary>
public static class ForceAppCrash
{
    static ICrashReports? javaClass;
    static bool initialized;

    public static void Init()
    {
        javaClass = Services.CrashReports;
        initialized = true;
    }

    public static void Crash()
    {
        if (!initialized) Init();
        javaClass!.Crash();
    }
}
