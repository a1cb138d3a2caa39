/*
 * Takes the pictures of the battle's HUD, mostly on a small stage of its own. Begin starts a game
 * on that stage, fits the wanted mods and loads the battle; Play, Dialogs and Recruit each begin
 * from there, while Crowded uses a stage from the stage files. Within a method the pictures share
 * one running battle, so each step has to clear away what would cover the next. Some states are
 * reached with keys and clicks, others by calling the controllers directly.
 */
using ModType = Sentrix.LootboxItem.ModType;
using Rarity = Sentrix.LootboxItem.Rarity;

namespace Sentrix.ProvingGround;

/// <summary>The battle's HUD in play, and every dialog and banner of its own.</summary>
sealed class HudShots : IShotSet
{
    /// <summary>
    /// Cells are named elsewhere by column and row, from 0 at the top left. Dialogs puts the player
    /// on C at (2, 9) and on * at (3, 10), so a change to the map must keep those two in place or
    /// change the calls.
    /// </summary>
    const string Field = """
        biome: tundra
        objectives: time 90, no_hit, collect
        map:
        ##########################################
        #T....T...........................d.....T#
        #........................................#
        #..s.....................................#
        #...........%%.......d...................#
        #...................!....xx..............#
        #:::::::::::::::>::::::::::s:::::::::::::#
        #........................................#
        #...........===......%%...............m..#
        #.C......................................#
        #..*.....................................#
        #T......................................T#
        ##########################################
        """;

    static GameplayMenuController Hud => GameplayMenuController.instance;

    public void Take(Studio studio)
    {
        Play(studio);
        Dialogs(studio);
        Recruit(studio, enemyAbove: false);
        Recruit(studio, enemyAbove: true);
        Crowded(studio);
    }

    static TestGame Begin(Studio studio, Profile profile, params ModType[] mods)
    {
        var game = studio.Start(profile.WithStage(StageParser.Parse(Battles.OwnStage, Field)));
        // A mod's position in the arguments is its slot: Play gets the shield in slot 0 and the
        // mine in slot 1. Each item joins the stock before it goes into the slot.
        foreach (var (slot, mod) in mods.Index())
        {
            var item = LootboxController.instance.ItemSOFromMod(mod).CreateItem(Rarity.common, 0);
            LootboxPrefs.AddNewItem(item);
            LootboxPrefs.AddItemToSlot(slot, item);
        }

        // Sturdy enough to show their bars half empty.
        foreach (var enemy in DataEnemys.enemy)
            enemy.lifes = 5000;

        // Comes last, so that the battle is built with the items and lives set above. It does not
        // wait for play to begin, which lets Play picture the intro; the other callers wait for
        // IsPlaying themselves.
        return game.LoadBattle(Battles.OwnStage);
    }

    static void Play(Studio studio)
    {
        var veteran = Profile.MidCampaign with { Tank = 4, Edit = save => (save.homingAmmo, save.emp) = (3, 2) };
        using var game = Begin(studio, veteran, ModType.Shield, ModType.AT_mine).Wait(0.6f);
        studio.Shot("hud-intro");
        game.WaitUntil(() => Gameplay.instance.IsPlaying()).Press(Key.Digit2).Wait(1.2f);
        SupplyGenerator.instance.CreateSupply(0, new Cell(37, 10).World);
        var player = Gameplay.instance.player;
        player.AddDamage(player.maxLifes * 0.5f, EnemyAI.DamageType.TOP, true, true, []);
        // D stays down until the KeyUp after the picture, so the tank is caught driving.
        game.KeyDown(Key.D).Hold(Key.Space, 0.4f);
        studio.Shot("hud-battle");
        game.KeyUp(Key.D).Press(Key.Digit1).Wait(0.3f);
        // Changes the bars alone, not the enemies' armor, and passes over an enemy that has no
        // bar. The tick below comes before the picture so that the bars are drawn anew.
        foreach (var enemy in Gameplay.instance.enemys)
            enemy.lifebar?.SetArmor(150, 100);

        game.Tick();
        studio.Shot("hud-homing");
        game.Press(Key.Digit1);
        Gameplay.instance.KillAllEnemys();
        game.WaitToSee("Victory").Wait(1.6f);
        studio.Shot("hud-victory");
    }

    static void Dialogs(Studio studio)
    {
        using var game = Begin(studio, Profile.AfterTutorial).WaitUntil(() => Gameplay.instance.IsPlaying());
        game.PlacePlayer(2, 9).Wait(0.3f);
        studio.Shot("hud-checkpoint");
        game.Click("Free").PlacePlayer(3, 10).Press(Key.Escape).Wait(0.3f);
        studio.Shot("hud-pause");
        game.Click("Settings").Wait(0.4f);
        studio.Shot("hud-settings");
        game.Press(Key.Escape).Click("Resume").Wait(1.8f);
        var player = Gameplay.instance.player;
        Gameplay.instance.checkpointOnStage = false;
        // One more than health and armor together, so the blow kills even if the armor takes its
        // full share: 100 lives and 50 armor make 151.
        player.AddDamage(player.lifes + player.armor + 1, EnemyAI.DamageType.FRONT, true, true, []);
        game.WaitUntil(() => Hud.revivePopupObj.Active).Wait(0.5f);
        studio.Shot("hud-revive-offer");
        Gameplay.instance.Revive();
        game.Wait(0.3f);
        studio.Shot("hud-revived");
        game.Click("Continue");
        // Ends the battle in defeat straight away, with no second death to play out.
        Gameplay.instance.SetGameOver(false);
        game.WaitToSee("Defeat").Wait(1.6f);
        studio.Shot("hud-defeat");
        game.WaitUntil(() => Hud.resultsPanel.Active).Wait(1);
        // Opened by a direct call, so no level has to be earned first. It is switched off again
        // below, before the next question is shown.
        Hud.lvlUpPopupController.ShowPopup();
        game.Wait(1);
        studio.Shot("hud-level-up");
        Hud.lvlUpPopupController.popup.Active = false;
        Hud.ShowTutorialExit();
        game.Wait(0.5f);
        studio.Shot("hud-quit-question");
        game.Click("Popup/Left").Wait(0.3f);
        game.Save.SubscriptionActive = true;
        Hud.ShowNoFuel();
        game.Wait(0.3f);
        studio.Shot("hud-no-fuel");
        game.Press(Key.Escape);
        game.Save.currentFreeGold = 10;
        Hud.TryShowFreeGold();
        game.Wait(0.3f);
        studio.Shot("hud-free-gold");
    }

    /// <summary>The shield's lesson, alone or with an enemy where its bubble would stand above the button, so that it stands beside it.</summary>
    static void Recruit(Studio studio, bool enemyAbove)
    {
        using var game = Begin(studio, Profile.AfterTutorial, ModType.Shield).WaitUntil(() => Gameplay.instance.IsPlaying());
        if (enemyAbove)
        {
            var button = Ui.ScreenRect(Gameplay.instance.shieldBtn);
            // Two button widths to the left and 1.6 heights up from the centre: a button of 100 by
            // 100 centred on (1000, 100) gives (800, 260). PlaceInView takes viewport coordinates,
            // hence the conversion in the next line.
            var above = new Vector2(button.Center.X - 2 * button.Width, button.Center.Y + 1.6f * button.Height);
            game.PlaceInView(Gameplay.instance.enemys[0].Entity, Gameplay.instance.gameplayCamera.ScreenToViewport(new Vector3(above, 0)).AsVector2());
        }

        // Set only once play has begun and the enemy, if wanted, is in place, since the bubble
        // picks its side by what stands there. The refresh then lets the buttons take up the flag.
        Global.tutorial = true;
        Gameplay.instance.RefreshGameButtons();
        game.Wait(0.4f);
        studio.Shot(enemyAbove ? "hud-shield-hint-enemy-above" : "hud-shield-hint");
    }

    /// <summary>The stage with the most enemies, where the arrows of those out of view crowd the edges.</summary>
    static void Crowded(Studio studio)
    {
        // On a tie the first of the stages wins.
        var stage = StageFiles.Numbers.Select(StageFiles.Get).MaxBy(stage => stage.Enemies.Count)!;
        using var game = studio.Start(Profile.MidCampaign).StartBattle(stage.Number);
        Gameplay.instance.checkpointEnabled = false;
        game.WaitUntil(Gameplay.instance.IsPlaying).Wait(0.5f);
        studio.Shot("hud-crowded");
    }
}
