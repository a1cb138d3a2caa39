namespace Sentrix.Content;

/// <summary>Registers the loading screen, the battle scene, every stage and what is put on the field.</summary>
public static class MissionContent
{
    public const string LoadingScene = "GameLoader";
    public const string BattleScene = "Gameplay";

    public static void Register()
    {
        Scenes.Register(LoadingScene, LoadingScreen.Build);
        Scenes.Register(BattleScene, GameplayScene.Build);
        foreach (var number in StageFiles.Numbers)
            RegisterStage(number, () => StageFiles.Get(number));

        NetTemplates.Register("Mine", FieldTemplates.Mine);
        Template[] templates =
        [
            FieldTemplates.Mine, FieldTemplates.CollectObject, FieldTemplates.DefendedObject, FieldTemplates.Airplanes,
            PickupTemplates.Coin, PickupTemplates.Blueprint, PickupTemplates.SupplyBox,
        ];
        foreach (var template in templates)
            Resources.RegisterTemplate($"Field/{template.Method.Name}", template);
    }

    /// <summary>Serves a stage file as the scene and the level description of a number.</summary>
    public static void RegisterStage(int number, Func<StageFile> stage)
    {
        Scenes.Register(StageScene.NameOf(number), () => StageScene.Build(stage()));
        Resources.Register($"Scene/Level_{number}", () => LevelDescriptions.Of(stage()));
    }
}
