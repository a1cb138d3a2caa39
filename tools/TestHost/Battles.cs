namespace Sentrix.TestHost;

/// <summary>Takes a test game straight into a battle, by the same road as the briefing's battle button.</summary>
public static class Battles
{
    /// <summary>The number under which <see cref="On"/> plays a stage of a test's own.</summary>
    public const int OwnStage = 4;

    /// <summary>A game in play on a stage given as the text of a stage file; only its objectives and its map need be there.</summary>
    public static TestGame On(string stageText, Profile? profile = null) =>
        TestGame.Start((profile ?? Profile.AfterTutorial).WithStage(StageParser.Parse(OwnStage, stageText))).StartBattle(OwnStage);

    /// <summary>The profile with a stage in place of the shipped one of its number, in the stages sheet too.</summary>
    public static Profile WithStage(this Profile profile, StageFile stage) => profile with
    {
        BeforeBoot = profile.BeforeBoot + (() =>
        {
            var sheet = StageSheet.Rewrite(Resources.Text(StageSheet.Resource)!, [stage]);
            Resources.Register(StageSheet.Resource, () => sheet);
            MissionContent.RegisterStage(stage.Number, () => stage);
        }),
    };

    /// <summary>Puts the player's tank on a cell of the map, and lets physics notice.</summary>
    public static TestGame PlacePlayer(this TestGame game, int x, int y)
    {
        var tank = Gameplay.instance.player.Entity;
        tank.Position = new Cell(x, y).World with { Y = tank.Position.Y };
        return game.Tick(3);
    }

    /// <summary>Puts a tank where the middle of its hull shows at a point of the battle camera's view, and lets physics notice.</summary>
    public static TestGame PlaceInView(this TestGame game, Entity tank, Vector2 viewport)
    {
        const float Middle = 0.5f;

        var camera = Gameplay.instance.gameplayCamera;
        var (near, far) = (camera.ViewportToWorld(new Vector3(viewport, 1)), camera.ViewportToWorld(new Vector3(viewport, 30)));
        var height = Cell.GroundHeight + Middle;
        var spot = Vector3.Lerp(near, far, (near.Y - height) / (near.Y - far.Y));
        tank.Position = spot with { Y = tank.Position.Y };
        return game.Tick(3);
    }

    /// <summary>The same, under the middle of a piece of the HUD.</summary>
    public static TestGame PlaceUnder(this TestGame game, Entity tank, Entity panel)
    {
        var centre = Ui.ScreenRect(panel).Center;
        return game.PlaceInView(tank, Gameplay.instance.gameplayCamera.ScreenToViewport(new Vector3(centre, 0)).AsVector2());
    }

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
