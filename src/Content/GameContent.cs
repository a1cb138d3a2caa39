namespace Sentrix.Content;

/// <summary>Where a host begins: hands the engine and the platform everything that the game is played with.</summary>
public static class GameContent
{
    public const string FirstScene = "Boot";

    /// <summary>Registers scenes, templates, resources and dialogs with a game that has just been started.</summary>
    public static void Register()
    {
        Resources.RegisterEmbedded(typeof(GameContent).Assembly, "Resources");
        Languages.Register();
        ServicesContent.Register();
        TankContent.Register();
        MissionContent.Register();
        EnemyTemplates.Register();
        OnlineContent.Register();
        EconomyContent.Register();
        CommonPopups.Register();
        MenuScene.Register();
        AdsContent.Register();
        BootScene.Register();
    }

    /// <summary>Loads the first scene, from which start-up takes over.</summary>
    public static void Boot() => Scenes.Load(FirstScene);
}
