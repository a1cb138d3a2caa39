using static Sentrix.LootboxItem;

namespace Sentrix.ProvingGround;

/// <summary>
/// One client of the siege's match, in a process of its own. The host opens the room and plays on; the flooder asks the master for
/// shells far faster than a gun can fire, all of them upward; the honest guest counts the master's objects that it had to refuse.
/// </summary>
sealed class SiegePlayer(TestGame game)
{
    public const string Ready = "ready";
    public const string Go = "go";
    public const string Refused = "spawns_refused ";

    const int ShotsPerSecond = 400;
    const float FloodSeconds = 6;
    const float WatchedSeconds = 20;

    public enum Role
    {
        Host,
        Flooder,
        Honest,
    }

    static TankController Own => Gameplay.instance.player;

    public static int Play(Role role, int port)
    {
        var name = $"{role}";
        var profile = Profile.MidCampaign with
        {
            Tank = 2 + (int)role,
            Seed = 100 + (int)role,
            Files = new Dictionary<string, string>
            {
                ["remote.json"] = $$"""{ "RoomSearchTimer": "{{(role == Role.Host ? 1 : 30)}}" }""",
                [PlatformSettings.FileName] = $$"""{ "profile_name": "{{name}}" }""",
            },
        };
        using var game = TestGame.Start(profile.WithRelay(port).WithOnlineSwitch(mode: 2, timeout: 6)).Equip(ModType.Heavy_armor);
        return new SiegePlayer(game).Play(role);
    }

    int Play(Role role)
    {
        MatchPlayer.KeepToWallClock(game);
        game.WaitUntil(() => Services.Multiplayer.IsConnected);
        Console.WriteLine(Ready);
        var go = Task.Run(Console.ReadLine);
        game.WaitUntil(() => go.IsCompleted, seconds: 120).SearchForMatch().WaitForLineUp();
        game.WaitUntil(Gameplay.instance.IsPlaying, seconds: 60);

        var shots = 0;
        for (var tick = 0; tick < WatchedSeconds * Time.TicksPerSecond && Online.InRoom && !Gameplay.instance.IsEnded(); tick++)
        {
            var due = (int)(Math.Min(tick / (float)Time.TicksPerSecond, FloodSeconds) * ShotsPerSecond);
            for (; role == Role.Flooder && shots < due && Own.isAlive; shots++) FireUpward();
            game.Tick();
        }

        var refused = ((RelayMultiplayer)Services.Multiplayer).SpawnsRefused;
        Console.WriteLine($"{Refused}{refused}");
        return 0;
    }

    /// <summary>A shot as the gun would ask for it, but straight up, where it meets nothing.</summary>
    static void FireUpward()
    {
        var gun = Own.cannon;
        MultiplayerGameplay.instance.SendFire(gun.multiId, gun.multiTeamId, gun.bulletStartPoints[0].Position, Maths.Euler(-89, 0, 0),
            gun.standardDamage, gun.standardSpeed, gun.special, 0, false, false, 0, 0, BaseBullet.AmmoType.NORMAL, []);
    }
}
