/*
 * Gives the game one shared instance behind each service interface, held in a PerGame slot. A
 * getter passes a factory to Get, which runs it only while the slot is empty; a setter overwrites
 * the slot through Set. A replacement set before the first read means the local service is never
 * made, while code that already holds the earlier instance keeps it.
 */
namespace Sentrix.Platform;

/// <summary>The outside services. Each is the local implementation, made on first use, unless a test has put another in its place.</summary>
public static class Services
{
    /// <summary>
    /// The interface is named as type argument because inference would pick LocalNetworkState, and
    /// the getter would then use another slot than the setter.
    /// </summary>
    public static INetworkState Network { get => Get<INetworkState>(static () => new LocalNetworkState()); set => Set(value); }

    public static IRemoteTuning RemoteTuning { get => Get<IRemoteTuning>(static () => new LocalRemoteTuning()); set => Set(value); }

    public static IStore Store { get => Get<IStore>(static () => new LocalStore()); set => Set(value); }

    public static IMultiplayer Multiplayer { get => Get<IMultiplayer>(Runtime.System<RelayMultiplayer>); set => Set(value); }
    public static IAnalytics Analytics { get => Get<IAnalytics>(static () => new LocalAnalytics()); set => Set(value); }
    public static ICustomEvents CustomEvents { get => Get<ICustomEvents>(static () => new LocalCustomEvents()); set => Set(value); }
    public static IAttribution Attribution { get => Get<IAttribution>(static () => new LocalAttribution()); set => Set(value); }
    public static IGameServices Account { get => Get<IGameServices>(static () => new LocalGameServices()); set => Set(value); }
    public static ISocialLogin Social { get => Get<ISocialLogin>(static () => new LocalSocialLogin()); set => Set(value); }
    /// <summary>
    /// Comes from Runtime rather than from new, because its file is written in the engine's EndTick
    /// and Shutdown calls.
    /// </summary>
    public static INotificationPlugin Notifications { get => Get<INotificationPlugin>(Runtime.System<NotificationScheduleFile>); set => Set(value); }
    public static ICrashReports CrashReports { get => Get<ICrashReports>(Runtime.System<LocalCrashReports>); set => Set(value); }
    public static ISharing Sharing { get => Get<ISharing>(static () => new OutboxSharing()); set => Set(value); }
    public static IUnitAdNetwork UnitAds { get => Get<IUnitAdNetwork>(static () => new LocalUnitAdNetwork()); set => Set(value); }
    public static IAgentAdNetwork AgentAds { get => Get<IAgentAdNetwork>(static () => new LocalAgentAdNetwork()); set => Set(value); }
    public static IConsentForm ConsentForm { get => Get<IConsentForm>(static () => new LocalConsentForm()); set => Set(value); }

    internal static T Get<T>(Func<T> makeLocal) where T : class => PerGame<Slot<T>>.Value.Service ??= makeLocal();

    /// <summary>
    /// Storing null would empty the slot, so the next Get would make a local service again.
    /// </summary>
    internal static void Set<T>(T service) where T : class => PerGame<Slot<T>>.Value.Service = service;

    sealed class Slot<T> where T : class
    {
        public T? Service { get; set; }
    }
}
