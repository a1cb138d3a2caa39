namespace Sentrix;

/// <summary>Gets a battle scene going that was opened on its own, without start-up and the boost menu.</summary>
public static class DebugStart
{
    static bool initialized;

    public static void Init()
    {
        if (initialized) return;

        PrefsManager.instance = World.Create<PrefsManager>();
        PrefsManager.instance.LoadPrefs();
        initialized = true;
    }

    public static void StartGame()
    {
        GameplayMenuController.instance.ShowInGame();
        SupplyGenerator.instance.LateStart();
        Gameplay.instance.player!.LateStart(setLife: true, aiGetMods: true);
        Gameplay.instance.loadingDone = true;
        Time.Scale = Global.debugTimeScale;
        GameplayMenuController.instance.sinkMenu.Active = false;
    }
}
