/*
 * Follows start-up from launch to the first scene: where a new or returning player lands, which
 * managers exist, what can hold the loader back, and how network changes and shipped parameters
 * are served. Tests that watch the loader at work use Launch and wait for Global.loaderDone
 * themselves, while those that need only the outcome use Start. Much of the result is read from
 * static flags in Global, which the scenes that open afterwards may use up.
 */
using Vantor.Connectivity.Internal;
using Vantor.ProjectPluginParameters;

namespace Sentrix.Tests.Foundation;

public class StartupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_is_sent_to_the_tutorial_stage(bool offline)
    {
        using var game = TestGame.Launch(Profile.Newcomer with { Offline = offline, Locale = "es-ES" });
        var started = TimeManager.Now;
        game.WaitUntil(() => Scenes.IsOpen("GameLoader")).WaitUntil(() => Global.loaderDone).Tick();

        // The tutorial is played on stage 120, while the selected stage stays 0.
        Assert.Equal((true, 120, 0), (Global.tutorial, Global.currentStage, Global.selectedStage));
        Assert.Equal(("es", "es", 1), (game.Save.firstLang, game.Save.currentLang, game.Save.session));
        // The date is stored as text, which may lack fractions of a second, so the lower bound is
        // set one second back.
        Assert.InRange(DateTime.Parse(game.Save.firstStartDate), started.AddSeconds(-1), TimeManager.Now);
        Assert.Equal(!offline, Connectivity.instance.CheckConnection());
        Assert.Null(World.Find<Loader>());
    }

    /// <summary>
    /// Each row gives the stored step, the scene that opens, the flags left set and the step
    /// afterwards. Among these rows only step 3 skips the menu, only step 4 is moved on, to 5, and
    /// from 12 no flag is set.
    /// </summary>
    [Theory]
    [InlineData(1, "Menu", "tutorial", 1)]
    [InlineData(2, "Menu", "tutorial missions", 2)]
    [InlineData(3, "GameLoader", "tutorial", 3)]
    [InlineData(4, "Menu", "tutorial missions", 5)]
    [InlineData(6, "Menu", "tutorial upgrades", 6)]
    [InlineData(7, "Menu", "tutorial upgrades lift", 7)]
    [InlineData(10, "Menu", "tutorial upgrades lift", 10)]
    [InlineData(11, "Menu", "tutorial missions lift", 11)]
    [InlineData(12, "Menu", "", 12)]
    [InlineData(1008, "Menu", "", 1008)]
    public void The_tutorial_goes_on_where_it_was_left(int step, string scene, string notes, int stepAfter)
    {
        // Empty scenes, because the real ones use the notes up.
        using var game = TestGame.Start(Profile.Newcomer with { Tutorial = step, BeforeBoot = EmptyScenes });
        (string Name, bool IsSet)[] flags =
        [
            ("tutorial", Global.tutorial), ("missions", Global.backToMissions),
            ("upgrades", Global.backToUpgrades), ("lift", Global.elevatorUsed),
        ];

        Assert.Equal(scene, Scenes.Active.Name);
        Assert.Equal(notes, string.Join(' ', flags.Where(flag => flag.IsSet).Select(flag => flag.Name)));
        Assert.Equal(stepAfter, game.Save.tutorial);
    }

    [Fact]
    public void A_scene_opened_without_the_loader_still_gets_its_managers_and_the_save()
    {
        using var game = TestGame.Empty(Profile.AfterTutorial);
        // Spawns the items directly, with no loader in the world; the managers have to be there
        // once initLoaderReady is set.
        World.Spawn(EconomyContent.Items());
        game.WaitUntil(() => Initializer.initLoaderReady);

        Component[] managers = [PrefsManager.instance, Connectivity.instance, ShopController.instance, VipController.instance,
            FuelController.instance, Purchaser.instance];
        Assert.All(managers, manager => Assert.Equal(manager.GetType().Name, manager.Entity.Name));
        Assert.Equal((1, 300, 3), (game.Save.session, game.Save.cash, Global.selectedStage));
    }

    [Fact]
    public void An_instance_id_loader_holds_the_loader_until_it_is_released()
    {
        using var game = TestGame.Launch(Profile.AfterTutorial);
        var holder = World.Create<InstanceIdLoader>();
        // Lets the holder outlive a change of scene, so that the hold ends by ContinueLoader and
        // not by the holder's removal.
        holder.Entity.KeepAcrossLoads();
        game.Wait(1);
        Assert.Equal(GameContent.FirstScene, Scenes.Active.Name);

        holder.ContinueLoader();
        game.WaitUntil(() => Global.loaderDone);
    }

    [Fact]
    public void Network_changes_are_announced_except_during_a_pause()
    {
        using var game = TestGame.Start(Profile.AfterTutorial);
        var network = (LocalNetworkState)Services.Network;
        List<bool> heard = [];
        ConnectivityBase.onNetworkStateChangeEvent += heard.Add;

        // The first loss is heard. The return that comes while the focus is away is not. The loss
        // and return after it are both heard, though no tick lies between them, which gives false,
        // false, true.
        network.SetConnected(false);
        game.Tick().SetFocus(false);
        network.SetConnected(true);
        game.Tick().SetFocus(true);
        network.SetConnected(false);
        network.SetConnected(true);
        game.Tick();

        Assert.Equal([false, false, true], heard);
    }

    [Fact]
    public void The_shipped_parameters_are_served_and_a_missing_one_is_reported()
    {
        using var game = TestGame.Empty();
        var parameters = ParameterManager.Instance;

        Assert.Equal(7, parameters.GetAll(key => key.StartsWith("ads_admob_fs_video_")).Values.Distinct().Count());
        // A null filter gives an empty result, not the whole set.
        Assert.Empty(parameters.GetAll(null));
        // A missing key both throws and logs an error, so the two are checked separately.
        Assert.Throws<KeyNotFoundException>(() => parameters.Get("nonsense"));
        Assert.Equal(["No key configured: nonsense"], game.TakeErrors());
    }

    /// <summary>
    /// Has to run before boot, which is why it is handed over as BeforeBoot. It covers both scenes
    /// that the tutorial steps can lead to.
    /// </summary>
    static void EmptyScenes()
    {
        Scenes.Register("Menu", () => []);
        Scenes.Register("GameLoader", () => []);
    }
}
