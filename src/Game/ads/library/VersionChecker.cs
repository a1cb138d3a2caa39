namespace Vantor.Ads;

/// <summary>The running version as one number, which the ad rules can list to switch ads off.</summary>
public static class VersionChecker
{
    /// <summary>Version 1.2.3 is 10203.</summary>
    public static int GetBundleVersionCode()
    {
        var version = Version.Parse(App.Version);
        return Math.Max(1, version.Major * 10_000 + version.Minor * 100 + version.Build);
    }
}
