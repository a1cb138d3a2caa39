/*
 * Takes the mission pictures from three separate games, run one after another. Opening follows a
 * real stage from loading to battle, Things fills the map in Field with extra pieces, and Take
 * itself plays Survival to its end. Within a game the shots share one running battle, so the order
 * and length of the waits decide what each shows.
 */
namespace Sentrix.ProvingGround;

/// <summary>A mission from its loading screen on, and everything that can lie on the field.</summary>
sealed class MissionShots : IShotSet
{
    /// <summary>
    /// Things places supplies, pickups and a mine at fixed positions on this map, so a change to
    /// its layout has to be checked against them.
    /// </summary>
    const string Field = """
        biome: desert
        objectives: defend 10, target, collect
        enemy 1: idler, target
        map:
        ########################
        #T..........HH.......O.#
        #...C...*...HH...%.....#
        #...............!+..1..#
        #.......@........+.....#
        #:::::::::::>::::+:::::#
        #::::::::::::::::%:::::#
        #..."..---.......%..i..#
        #.............xx.%.....#
        #TT...X...===....%....T#
        ########################
        """;

    /// <summary>
    /// Take gives no input and waits for this battle to end, so it has to end by itself.
    /// </summary>
    const string Survival = """
        biome: winter
        objectives: survive 6, collect
        waves every 2: idler 100
        map:
        ####################
        #T.S...........S..T#
        #..................#
        #.....##....x......#
        #........^.......*.#
        #..O...............#
        ####################
        """;

    public void Take(Studio studio)
    {
        Opening(studio);
        Things(studio);
        using var game = Battles.On(Survival, studio.Dress(Profile.AfterTutorial));
        game.WaitUntil(() => Gameplay.instance.IsEnded()).Wait(1.12f);
        studio.Shot("mission-air-strike");
    }

    static void Opening(Studio studio)
    {
        using var game = studio.Start(Profile.AfterTutorial).OpenLoadingScreen(3);
        studio.Shot("mission-loading");
        game.WaitUntil(() => !SceneLoader.instance.IsAlive()).Wait(0.3f);
        studio.Shot("mission-intro");
        // The intro shot falls between the end of loading and the start of play, so keys are held
        // only after that.
        game.WaitUntil(() => Gameplay.instance.IsPlaying()).Hold(Key.D, 1.6f).Hold(Key.Space, 1.3f);
        studio.Shot("mission-battle");
    }

    static void Things(Studio studio)
    {
        using var game = Battles.On(Field, studio.Dress(Profile.AfterTutorial));
        World.Spawn(PickupTemplates.Coin().At(10, -0.5f, -7));
        World.Spawn(PickupTemplates.Blueprint().At(11.5f, -0.5f, -7));
        World.Spawn(FieldTemplates.Mine().At(new Cell(14, 4).World)).Get<Mine>().Spawn(Gameplay.instance.player.multiId, 0, 1, 1, 0.5f, 2);
        SupplyGenerator.instance.CreateSupply(0, new Cell(5, 5).World);
        game.Wait(1.9f);
        // Created 1.9 after the first supply, so the field shot catches the two at different ages,
        // 2.55 and 0.65.
        SupplyGenerator.instance.CreateSupply(3, new Cell(10, 4).World);
        game.Wait(0.65f);
        studio.Shot("mission-field");
        // Field has to supply this barrel, as none is spawned above.
        World.Find<RedBarrel>()!.Explode();
        game.Wait(0.4f);
        studio.Shot("mission-barrel");
        game.Wait(3);
        // Called directly, so the effect shows without the player having to lose health.
        CameraFollow.instance.ShowLowHp();
        game.Wait(0.2f);
        studio.Shot("mission-breach-low-health");
    }
}
