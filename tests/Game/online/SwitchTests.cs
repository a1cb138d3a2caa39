/*
 * Boots the game with different online-switch settings and network states and checks what the
 * multiplayer side makes of them. The first test waits until PhotonRemote is initialized, then
 * reads the mode, the wait and whether a match may start. The other two press the menu's online
 * button, once with no network and once in a mode that needs a relay when there is none.
 */
namespace Sentrix.Tests.OnlineBattle;

public sealed class SwitchTests
{
    /// <summary>
    /// A mode of 5, a missing photon_default or text that is not JSON gives mode 4 with a wait of
    /// 30, and the file's own timeout of 9 is dropped with it. A valid mode without a timeout keeps
    /// the mode and gets a wait of 0.
    /// </summary>
    [Theory]
    [InlineData("""{ "photon_default": 4, "matching_timeout": 20 }""", 4, 20, true)]
    [InlineData("""{ "photon_default": 2 }""", 2, 0, false)]
    [InlineData("""{ "photon_default": 1, "matching_timeout": 9 }""", 1, 9, false)]
    [InlineData("""{ "photon_default": 5, "matching_timeout": 9 }""", 4, 30, true)]
    [InlineData("""{ "photon_country_false": -1, "matching_timeout": 9 }""", 4, 30, true)]
    [InlineData("<html>", 4, 30, true)]
    public void A_valid_file_sets_the_mode_and_the_wait(string file, int mode, float wait, bool startsWithoutRelay)
    {
        using var game = TestGame.Start(Profile.AfterTutorial.WithOnlineSwitch(file)).WaitUntil(() => PhotonRemote.instance.initialized);
        var controller = MultiplayerController.instance;

        Assert.Equal((mode, wait, startsWithoutRelay),
            (PhotonRemote.instance.CurrentParameter(), controller.waitTime, controller.CanStartMultiplayer()));
    }

    [Fact]
    public void Offline_the_button_explains_and_the_switch_is_fetched_once_the_network_is_back()
    {
        using var game = TestGame.Start(Profile.AfterTutorial with { Offline = true }).Wait(2).Click("OnlineBattle");
        Assert.True(game.SeesText(Translations.Get("info_reconnect")));
        Assert.False(MultiplayerController.instance.CanStartMultiplayer());

        ((LocalNetworkState)Services.Network).SetConnected(true);
        // The permission to start is polled because the switch arrives some time after the
        // connection does; the wait is read only then.
        game.WaitUntil(MultiplayerController.instance.CanStartMultiplayer, seconds: 3);
        Assert.Equal(8, MultiplayerController.instance.waitTime);
    }

    [Fact]
    public void A_mode_that_needs_the_relay_returns_to_the_menu_when_there_is_none()
    {
        using var game = TestGame.Start(Profile.AfterTutorial.WithOnlineSwitch(mode: 2, timeout: 5)).Wait(2).Click("OnlineBattle");

        // The message alone is not enough: while the loader is alive, the list of open scenes may
        // still be changing.
        game.WaitUntil(() => game.SeesText(Translations.Get("online_unreachable")) && !SceneLoader.instance.IsAlive());
        Assert.Equal([SceneLoader.MenuScene], Scenes.Open.Select(scene => scene.Name));
    }
}
