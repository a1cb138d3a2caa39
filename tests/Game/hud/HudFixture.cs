namespace Sentrix.Tests.Hud;

/// <summary>The map and the short cuts that the HUD's tests share.</summary>
static class HudFixture
{
    /// <summary>One enemy in view, and one far off to the east.</summary>
    public const string Map = """
        ##############################################
        #............................................#
        #..>......i.................................i#
        #............................................#
        ##############################################
        """;

    public static GameplayMenuController Screens => GameplayMenuController.instance;

    public static Gameplay Battle => Gameplay.instance;

    public static TestGame Start(Profile? profile = null, string remote = "", string map = Map) =>
        Battles.On($"biome: tundra\nobjectives: finish\n\nmap:\n{map}", (profile ?? Profile.AfterTutorial) with
        {
            Files = new Dictionary<string, string> { ["remote.json"] = $"{{ {remote} }}" },
        });

    public static TestGame Die(this TestGame game)
    {
        game.WaitUntil(() => !Battle.player.whileRevive);
        Battle.player.AddDamage(1e9f, EnemyAI.DamageType.TOP, false, true, []);
        return game.WaitUntil(() => !Screens.ingamePanel.Active).Tick();
    }

    public static TestGame End(this TestGame game, bool win)
    {
        if (win) Battle.KillAllEnemys();
        else Battle.SetGameOver(false);

        return game.WaitUntil(() => Screens.resultsPanel.Active).Tick(2);
    }

    /// <summary>Clicks, and waits until another battle than the present one is being played.</summary>
    public static TestGame RestartBy(this TestGame game, string button)
    {
        var old = Battle;
        return game.Click(button).WaitUntil(() => Battle != old && Battle?.IsPlaying() == true);
    }
}
