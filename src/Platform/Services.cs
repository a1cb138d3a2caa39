namespace Sentrix.Platform;

/// <summary>The outside services. Each is the local implementation, made on first use, unless a test has put another in its place.</summary>
public static class Services
{
    // One property for each service, in this form:
    // public static IStore Store { get => Get<IStore>(static () => new LocalStore()); set => Set(value); }

    public static INetworkState Network { get => Get<INetworkState>(static () => new LocalNetworkState()); set => Set(value); }

    public static IRemoteTuning RemoteTuning { get => Get<IRemoteTuning>(static () => new LocalRemoteTuning()); set => Set(value); }

    public static IStore Store { get => Get<IStore>(static () => new LocalStore()); set => Set(value); }

    public static IMultiplayer Multiplayer { get => Get<IMultiplayer>(static () => new NoServerMultiplayer()); set => Set(value); }

    internal static T Get<T>(Func<T> makeLocal) where T : class => PerGame<Slot<T>>.Value.Service ??= makeLocal();

    internal static void Set<T>(T service) where T : class => PerGame<Slot<T>>.Value.Service = service;

    sealed class Slot<T> where T : class
    {
        public T? Service { get; set; }
    }
}
