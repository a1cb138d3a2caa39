namespace Sentrix.TestHost;

/// <summary>Takes a test game straight into a battle, by the same road as the briefing's battle button.</summary>
public static class Battles
{
    /// <summary>Loads the stage with this number, counted from 1, and waits until the intro is over and play has begun.</summary>
    public static TestGame StartBattle(this TestGame game, int stage, bool fromCheckpoint = false) =>
        game.LoadBattle(stage, fromCheckpoint).WaitUntil(() => Gameplay.instance.currentGameState != Gameplay.GameState.None);

    /// <summary>The same, but only until the loading screen has gone.</summary>
    public static TestGame LoadBattle(this TestGame game, int stage, bool fromCheckpoint = false) =>
        game.OpenLoadingScreen(stage, fromCheckpoint).WaitUntil(() => !SceneLoader.instance.IsAlive());

    /// <summary>The same, but only until the loading screen is up.</summary>
    public static TestGame OpenLoadingScreen(this TestGame game, int stage, bool fromCheckpoint = false)
    {
        game.WaitUntil(() => Global.loaderDone && !Scenes.IsLoading && !SceneLoader.instance.IsAlive());
        Global.RefreshGameplay();
        Global.currentStage = Global.selectedStage = stage - 1;
        Global.checkpoint = fromCheckpoint;
        Time.Scale = 1;
        SceneLoader.sceneName = StageScene.NameOf(stage);
        Scenes.Load(MissionContent.LoadingScene);
        return game.WaitUntil(() => SceneLoader.instance.IsAlive()).Tick();
    }
}
