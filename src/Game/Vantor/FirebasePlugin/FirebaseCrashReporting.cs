namespace Vantor.FirebasePlugin;

/// <summary>Starts and tries out crash reporting. The game itself leaves it off.</summary>
public static class FirebaseCrashReporting
{
    public static void Init() => Services.CrashReports.Start();

    /// <summary>The service has no way to force a mere exception.</summary>
    public static void DebugForceException()
    {
    }

    public static void DebugForceCrash() => ForceAppCrash.Crash();
}
