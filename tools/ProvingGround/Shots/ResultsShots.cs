/*
 * Fights one small stage of its own twice, once to a win and once to a loss, and pictures the
 * results and the offers on the way. Begin gives both runs the same profile and field, but a
 * separate game, so the loss starts without the win's rewards.
 */
namespace Sentrix.ProvingGround;

/// <summary>The results of a win and of a loss, and the battle's offers: revive, no cash, boosts, and advice on restarting.</summary>
sealed class ResultsShots : IShotSet
{
    const string Field = """
        biome: tundra
        objectives: finish, time 90, collect
        map:
        ########################
        #T....T..........i....T#
        #...........%%.........#
        #::::>:::::::::::::i:::#
        #...........===........#
        #T*..............i....T#
        ########################
        """;

    static GameplayMenuController Hud => GameplayMenuController.instance;

    public void Take(Studio studio)
    {
        Victory(studio);
        Defeat(studio);
    }

    static TestGame Begin(Studio studio)
    {
        // Three gold is too little for the revive, so that pressing ReviveGold in Defeat leads to
        // the no-cash popup.
        var player = Profile.AfterTutorial with { Gold = 3, Edit = save => (save.playerExp, save.lastLevel) = (1150, 4) };
        return studio.Start(player.WithStage(StageParser.Parse(Battles.OwnStage, Field))).StartBattle(Battles.OwnStage);
    }

    static void Victory(Studio studio)
    {
        using var game = Begin(studio).Hold(Key.Space, 2);
        VipController.instance.ActivateVip(12);
        foreach (var kind in (int[])[0, 2, 2]) BlueprintsSpawn.instance.AddCollected(kind);

        Gameplay.instance.KillAllEnemys();
        // The picture at 1.7 seconds catches the figures still counting; five more seconds let
        // them finish.
        game.WaitUntil(() => Hud.resultsPanel.Active).Wait(1.7f);
        studio.Shot("results-counting");
        game.Wait(5);
        studio.Shot("results-victory");
        Results.instance.VideoWatched();
        game.Wait(2);
        studio.Shot("results-doubled");
    }

    static void Defeat(Studio studio)
    {
        using var game = Begin(studio);
        game.Wait(8);
        Hud.ShowSinkMenu();
        game.Wait(0.4f);
        studio.Shot("results-boosts");
        // The boosts menu is hidden by hand before the player is destroyed, to keep it out of the
        // revive picture.
        Hud.sinkMenu.Active = false;
        Gameplay.instance.player.AddDamage(1e9f, EnemyAI.DamageType.TOP, false, true, []);
        game.WaitToSee("ReviveGold").Wait(0.4f);
        studio.Shot("results-revive");
        game.Click("ReviveGold").Wait(0.3f);
        studio.Shot("results-no-gold");
        game.Click("NoCashPopup/Close").Click("GiveUp").WaitUntil(() => Hud.resultsPanel.Active).Wait(6);
        studio.Shot("results-defeat");

        // After the third loss in a row with too weak a tank, Restart gives advice first.
        Global.restartCounter = 2;
        // An overall of zero makes the current tank too weak, whichever tank the profile chose.
        game.Save.overall[game.Save.currentTank] = 0;
        game.Click("Restart").Wait(0.3f);
        studio.Shot("results-advice");
    }
}
