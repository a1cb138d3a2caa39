namespace Sentrix.Content;

/// <summary>The first scene: the managers that last the whole run, and the loader with its screen.</summary>
static class BootScene
{
    public static void Register()
    {
        Scenes.Register(GameContent.FirstScene, Build);
        Prefs.WriteFailed += DiskTroubleNotice.Show;
    }

    /// <summary>In the order in which they wake; a later one may rely on an earlier one.</summary>
    static IEnumerable<Entity> Build()
    {
        yield return Manager<PrefsManager>();
        yield return EconomyContent.RemoteTuning();
        yield return SoundContent.Manager();
        yield return ServicesContent.Analytics();
        yield return RaterScreens.Windows();
        yield return Manager<NotificationsController>();
        yield return Manager<VipController>();
        yield return Manager<Purchaser>();
        yield return EconomyContent.SpecialOffers();
        yield return Persistent<AdsLimitController>();
        yield return LevelPieces.Builder();
        yield return OnlineContent.Managers();
        yield return StartupScreens.Loader();
        yield return ConsentScreens.AtStart();
        yield return EconomyContent.Items().WithDeveloperPanels();
    }

    /// <summary>For a component that keeps itself across loads.</summary>
    static Entity Manager<T>() where T : Component, new() => new Entity(typeof(T).Name).With(new T());

    /// <summary>For a component that would otherwise go with this scene.</summary>
    internal static Entity Persistent<T>() where T : Component, new() => Manager<T>().With(new Persistent());
}
