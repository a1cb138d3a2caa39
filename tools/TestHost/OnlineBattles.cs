namespace Sentrix.TestHost;

/// <summary>Takes a test game into an online battle, by the menu's button.</summary>
public static class OnlineBattles
{
    /// <summary>The profile with an online switch of its own.</summary>
    public static Profile WithOnlineSwitch(this Profile profile, string fileText) => profile with
    {
        BeforeBoot = profile.BeforeBoot + (() => Resources.Register("Web/online-switch", () => fileText)),
    };

    public static Profile WithOnlineSwitch(this Profile profile, int mode, int timeout) =>
        profile.WithOnlineSwitch($$"""{ "photon_default": {{mode}}, "matching_timeout": {{timeout}} }""");

    /// <summary>The profile with a relay on this machine.</summary>
    public static Profile WithRelay(this Profile profile, int port) => profile with
    {
        BeforeBoot = profile.BeforeBoot + (() => PlatformSettings.Server = $"127.0.0.1:{port}"),
    };

    /// <summary>Puts an item of each mod into the next slot of the current tank.</summary>
    public static TestGame Equip(this TestGame game, params LootboxItem.ModType[] mods)
    {
        foreach (var (slot, mod) in mods.Index())
        {
            var item = TankItemsStats.BuildItem(rarity: 1, (int)mod, level: 1)!;
            LootboxPrefs.AddNewItem(item);
            LootboxPrefs.AddItemToSlot(slot, item);
        }

        return game;
    }

    /// <summary>Closes whatever the menu greets the player with, presses the online button and waits for the loading screen.</summary>
    public static TestGame SearchForMatch(this TestGame game)
    {
        game.WaitUntil(() => PhotonRemote.instance.initialized && MenuController.instance.IsAlive() && !SceneLoader.instance.IsAlive())
            .Wait(1);
        for (var tries = 0; tries < 3 && !game.CanClick("OnlineBattle"); tries++) game.Press(Key.Escape).Wait(0.5f);
        return game.Click("OnlineBattle").WaitUntil(() => Global.multiplayer);
    }

    public static TestGame WaitForLineUp(this TestGame game) =>
        game.WaitUntil(() => Gameplay.instance?.player != null && !SceneLoader.instance.IsAlive(), seconds: 60).Tick(3);

    /// <summary>Against computer players alone; returns when play has begun.</summary>
    public static TestGame StartLocalMatch(this TestGame game) =>
        game.SearchForMatch().WaitForLineUp().WaitUntil(Gameplay.instance.IsPlaying);

    /// <summary>The same, in an arena of the caller's choice.</summary>
    public static TestGame StartLocalMatch(this TestGame game, int arena)
    {
        game.WaitUntil(MultiplayerController.instance.CanStartMultiplayer);
        MultiplayerController.instance.StartMultiplayer();
        Global.multiplayerStage = arena;
        MultiplayerController.instance.LoadStage(StageScene.NameOf(arena));
        return game.WaitForLineUp().WaitUntil(Gameplay.instance.IsPlaying);
    }
}
