/*
 * Carries a single load from the loader scene's wake to the removal of its own entity. OnWake
 * starts Load only when a scene has been named. For the menu, Load destroys the screen itself; for
 * a battle, the screen stays until Gameplay.lvlLoaded leads through LevelLoaded to DestroyLevel.
 */
namespace Sentrix;

/// <summary>The loading screen between menu and battle. Name a scene in <see cref="sceneName"/>, then load "GameLoader".</summary>
public sealed class SceneLoader : Component
{
    public const string LoadingScene = "GameLoader";
    public const string MenuScene = "Menu";
    const string BattleScene = "Gameplay";

    public static string sceneName = "";

    public required Entity normalLoader;
    public required Entity multiLoader;
    public required LoadingWheel wheel;
    public required Text[] task;
    public required Entity loadingText;
    public Entity? continueText;

    public static event Action? SceneLoaderDone;

    public static SceneLoader instance { get => field.OrNull()!; set; }

    static bool ToMenu => sceneName == MenuScene;

    public void StartLoading() => StartSequence(Load(), nameof(Load));

    public void LevelLoaded() => After(0.1f, DestroyLevel);

    public void DestroyLevel()
    {
        // The event is static and would otherwise go on holding this component once its entity is
        // gone. OnDestroy removes the handler again, which does nothing the second time.
        Gameplay.lvlLoaded -= LevelLoaded;
        Destroy();
        if (!ToMenu && !Global.multiplayer)
            GameplayMenuController.instance.ShowSinkMenu();

        GameplayMenuController.instance.SetCavasActive(true);
    }

    public void Destroy() => Entity.Destroy();

    protected override void OnWake()
    {
        instance = this;
        // Load runs on this entity and has to outlive the scene change that it makes.
        Entity.KeepAcrossLoads();
        if (sceneName != "")
            StartLoading();

        multiLoader.Active = Global.multiplayer && !ToMenu;
        normalLoader.Active = !multiLoader.Active;
    }

    protected override void OnStart()
    {
        // Slots count from 0 but are shown from 1, so slot 0 reads "1. " and its objective.
        for (var slot = 0; slot < task.Length; slot++)
            task[slot].Value = ToMenu ? "" : $"{slot + 1}. {ObjectiveWords.Of(slot)}";
    }

    // Online play can remove the screen before any level is built.
    protected override void OnDestroy() => Gameplay.lvlLoaded -= LevelLoaded;

    IEnumerable<Wait> Load()
    {
        while (!Global.loaderDone)
            yield return Wait.Frame;

        yield return Wait.For(Scenes.Load(sceneName));
        if (!ToMenu)
        {
            // Subscribed before the battle scene loads, so that a level announced during the load
            // is not missed.
            Gameplay.lvlLoaded += LevelLoaded;
            yield return Wait.For(Scenes.Load(BattleScene, additive: true));
            Scenes.SetActive(BattleScene);
        }

        SceneLoaderDone?.Invoke();
        if (!Global.checkpoint)
            Boosts.ResetBoosts();

        loadingText.Active = false;
        continueText?.Active = true;
        wheel.LoadingFinished();
        if (ToMenu)
            Destroy();

        // Cleared last because ToMenu reads it above.
        sceneName = "";
    }
}
