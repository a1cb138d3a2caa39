using static Sentrix.LootboxItem;

namespace Sentrix.ProvingGround;

/// <summary>An online battle against computer players, from the menu's button to the ranking.</summary>
sealed class OnlineShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.Start(Profile.MidCampaign.WithOnlineSwitch(mode: 4, timeout: 30));
        game.Equip(ModType.Shield, ModType.Cryo_rounds, ModType.Hardened_armor).Wait(2);
        studio.Shot("online-menu");
        game.SearchForMatch().Wait(0.5f);
        studio.Shot("online-search");

        // The arena is on its way: the seats that nobody took are the computer players'.
        game.WaitUntil(() => World.FindByName("Status")?.Get<Text>().Value == Translations.Get("online_entering"), seconds: 30);
        studio.Shot("online-entering");
        game.WaitForLineUp().Wait(1.5f);
        studio.Shot("online-lineup");

        var (battle, tanks) = (Gameplay.instance, MultiplayerGameplay.instance.tanksList);
        game.WaitUntil(battle.IsPlaying);
        game.Wait(1);
        var player = battle.player.Entity.Position;
        var inwards = (tanks[2].Entity.Position - player).Normalized();

        // The three rivals stand side by side before the player, each in its seat's paint.
        foreach (var (side, rival) in new[] { -1, 0, 1 }.Zip(tanks.Skip(1)))
        {
            rival.tankAi!.StopSequences();
            rival.Entity.Position = player + Vector3.Transform(inwards, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.4f)) * 4.5f;
        }

        game.Hold(Key.Space, 1.5f);
        studio.Shot("online-battle");

        foreach (var tank in tanks.Skip(2).Append(battle.player)) MultiplayerGameplay.instance.HitConfirm(tank.multiId, 1e5f, default, []);
        game.WaitToSee("Ranking", seconds: 200).Wait(5);
        studio.Shot("online-results");

        // The next battle lasts until the clock runs out, with the player and two rivals still standing.
        game.Click("NewMatch").WaitForLineUp().WaitUntil(Gameplay.instance.IsPlaying);
        var match = MultiplayerGameplay.instance;
        foreach (var tank in match.tanksList.Where(tank => tank.ai)) tank.tankAi!.StopSequences();
        match.HitConfirm(match.tanksList.First(tank => tank.ai).multiId, 1e5f, default, []);
        Gameplay.instance.stageTime = 1;
        game.WaitToSee("Ranking", seconds: 20).Wait(5);
        studio.Shot("online-time-up");
    }
}
