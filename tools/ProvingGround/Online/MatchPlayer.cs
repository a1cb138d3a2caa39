/*
 * Runs one game client through a whole online match and returns what it recorded. The static Play
 * starts the game with a profile, relay port and loadout picked by the player's number. The
 * instance Play connects, keeps in step with the parent process over standard input and output,
 * and notes the seats before the fight. Fight then loops: Decide sets the keys every few ticks,
 * the game ticks, and Watch measures the other tanks, while NoteHit adds hits as the game raises
 * them. The verdict is read only after Fight returns.
 */
using System.Diagnostics;
using static Sentrix.LootboxItem;

namespace Sentrix.ProvingGround;

/// <summary>One client of a proving match. It plays the real game by its keys, at the pace of the wall clock, and keeps a diary.</summary>
sealed class MatchPlayer(TestGame game, string name)
{
    // The lines by which a player and its parent process keep in step.
    public const string Ready = "ready";
    public const string Go = "go";
    /// <summary>
    /// The parent looks only at how a line begins and skips the others. Its countdown to the mishap
    /// starts once every player has said this.
    /// </summary>
    public const string Playing = "playing";

    const int TicksPerDecision = 6;
    const float FiringDistance = 4;
    const float LongestMatch = 200;
    const int RoomWaitSeconds = 15;

    /// <summary>
    /// Indexed by the player's number, so there must be a row for each of up to four clients.
    /// </summary>
    static readonly ModType[][] Loadouts =
    [
        [ModType.Shield, ModType.Cryo_rounds, ModType.Double_tap, ModType.Nanobots],
        [ModType.AT_mine, ModType.Incendiary_ammo, ModType.Critical_hit],
        [ModType.Ramming_speed, ModType.High_caliber, ModType.Gunpowder_mix, ModType.Heavy_armor],
        [ModType.Camo, ModType.Cryo_rounds, ModType.Hardened_armor],
    ];

    readonly MatchDiary diary = new() { Name = name };
    readonly HashSet<TankController> driving = [];
    readonly HashSet<TankController> aiming = [];
    readonly Dictionary<TankController, Vector3> lastPlaces = [];
    readonly List<Vector3> route = [];

    static List<TankController> Tanks => MultiplayerGameplay.instance.tanksList;

    static TankController Own => Gameplay.instance.player;

    /// <summary>Player 0 opens the room, and the others search until they find it.</summary>
    public static MatchDiary Play(int number, int port, int seed)
    {
        var name = $"Player {number + 1}";
        // Tank and seed differ between the players of a match: with seed 4, players 0 to 3 get
        // seeds 40 to 43 and tanks 2 to 5.
        var profile = Profile.MidCampaign with
        {
            Tank = 2 + number,
            Seed = seed * 10 + number,
            Files = new Dictionary<string, string>
            {
                ["remote.json"] = $$"""{ "RoomSearchTimer": "{{(number == 0 ? 1 : 30)}}" }""",
                [PlatformSettings.FileName] = $$"""{ "profile_name": "{{name}}" }""",
            },
        };
        // A full room starts at once; the long wait is for a player whose process a busy machine holds back.
        var online = profile.WithRelay(port).WithOnlineSwitch(mode: 2, timeout: RoomWaitSeconds);
        using var game = TestGame.Start(online).Equip(Loadouts[number]);
        return new MatchPlayer(game, name).Play();
    }

    /// <summary>
    /// Null means that the life is unknown, and the comparison of diaries counts an unknown life as
    /// agreeing with any other.
    /// </summary>
    static float? SettledLife(TankController tank) => tank.HasOnlineLife && tank.pv!.OwnerId != NetView.NoOwner ? tank.lifes : null;

    static string DescribeBar(int bar)
    {
        var window = MultiUpgradeInfo.instance;
        var items = window.slotsList[bar].Get<LootboxSlotsBar>().itemSlot.Select(slot => slot.currentItem)
            .Select(item => item == null ? "-" : $"{item.ItemModType} {item.ItemRarity} {item.Level}");
        return $"{window.playerNames[bar].Value}, model {window.tanksImages.IndexOf(window.playerTanksImages[bar].Texture!)}: "
            + string.Join(", ", items);
    }

    static void Steer(Vector3 heading)
    {
        // About the sine of 22.5 degrees, which splits a unit heading into eight equal directions:
        // (0.3, 0.95) presses W alone, (0.5, 0.87) presses W and D. A zero heading releases all
        // four keys.
        const float Slack = 0.38f;
        Input.FeedKey(Key.W, heading.Z > Slack);
        Input.FeedKey(Key.S, heading.Z < -Slack);
        Input.FeedKey(Key.D, heading.X > Slack);
        Input.FeedKey(Key.A, heading.X < -Slack);
    }

    MatchDiary Play()
    {
        KeepToWallClock(game);
        game.WaitUntil(() => Services.Multiplayer.IsConnected);
        Console.WriteLine(Ready);
        // Reading blocks, so it runs on another thread while this one waits inside the game. The
        // end of the input completes it too.
        var go = Task.Run(Console.ReadLine);
        game.WaitUntil(() => go.IsCompleted, seconds: 120).SearchForMatch().WaitForLineUp();

        // Subscribed before the wait for loading, so that a hit which arrives early is still
        // noted.
        MultiplayerGameplay.instance.HitReceived += NoteHit;
        game.WaitUntil(() => Gameplay.instance.loadingDone);
        diary.Arena = Global.multiplayerStage;
        diary.Seats = [.. Tanks.Select(tank => $"{tank.multiId} of team {tank.multiTeam}, {tank.Entity.Name}, {tank.GetPlayerName()}")];
        // Diaries are compared entry by entry, so the bars are sorted by a rule that does not
        // depend on the order in which this client shows them.
        diary.LineUp = [.. Enumerable.Range(0, Tanks.Count).Select(DescribeBar).Order(StringComparer.Ordinal)];
        Console.WriteLine(Playing);

        Fight();
        diary.SawResults = game.TryWaitUntil(() => game.Sees("Ranking"));
        diary.Won = Gameplay.instance.isWin;
        diary.Destroyed = !Own.isAlive;
        diary.OpponentsLeft = MultiplayerGameplay.instance.endPosition;
        diary.SeenDriving = driving.Count;
        diary.SeenAiming = aiming.Count;
        return diary;
    }

    /// <summary>A match is played against the other processes' clocks, so no tick may run ahead of the wall clock.</summary>
    internal static void KeepToWallClock(TestGame game)
    {
        var clock = Stopwatch.StartNew();
        var firstTick = Time.Frame;
        game.Ticked += () =>
        {
            // Game time less real time: after 100 ticks of 0.02 s with 1.99 s on the clock, it
            // sleeps 10 ms. A game that is behind does not sleep, and so catches up.
            var ahead = TimeSpan.FromSeconds((Time.Frame - firstTick) * Time.UnscaledDelta) - clock.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        };
    }

    void Fight()
    {
        var firstMaster = Services.Multiplayer.Master;
        // Taken before the first tick, because ownership changes when the master leaves. It holds
        // whatever the first master owned, its own tank included.
        var inherited = Tanks.FindAll(tank => tank.pv!.Owner == firstMaster);
        Input.FeedKey(Key.Space, true);
        for (var tick = 0; !Gameplay.instance.IsEnded() && tick < LongestMatch * Time.TicksPerSecond; tick++)
        {
            if (tick % TicksPerDecision == 0) Decide(tick);
            game.Tick();
            // The master is compared only while in a room, so that losing the relay does not pass
            // for a hand-over.
            Watch(Online.InRoom && Services.Multiplayer.Master != firstMaster ? inherited : null);
        }

        Input.FeedKey(Key.Space, false);
        Steer(Vector3.Zero);
    }

    void Decide(int tick)
    {
        var place = Own.Entity.Position;
        var foe = Tanks.Where(tank => tank != Own && tank.isAlive).MinBy(tank => Vector3.Distance(tank.Entity.Position, place));
        if (foe == null) return;

        var inRange = Own.autoTargeting?.nearestObj != null && Vector3.Distance(foe.Entity.Position, place) < FiringDistance;
        Navigation.FindPath(place, foe.Entity.Position, route);
        // Points within half a unit are as good as reached and would give a useless heading. When
        // no point is farther off, it drives straight at the foe.
        var corner = route.FirstOrDefault(point => (point - place).Flat().Length() > 0.5f, foe.Entity.Position);
        // It stands still to shoot, but keeps driving while ramming speed is active, since that
        // needs contact.
        Steer(inRange && !Own.rammingSpeed.active ? Vector3.Zero : (corner - place).Flat().Normalized());

        // Held for one decision only: at 60 ticks a second, the keys go down on tick 60 and up on
        // tick 66, so each press is a fresh one.
        var pressed = inRange && tick % Time.TicksPerSecond == 0;
        foreach (var button in World.FindAll<AbilityButton>()) Input.FeedKey(button.slot.FindInChildren<ButtonKey>(true)!.key, pressed);
    }

    void Watch(List<TankController>? inherited)
    {
        // Turns null into zero at the hand-over. Without it the sums below would stay null, as
        // adding to null gives null.
        if (inherited != null) diary.DrivenAfterHandOver ??= 0;
        foreach (var (seat, tank) in Tanks.Index())
        {
            if (tank == Own) continue;

            // A tank seen for the first time is measured against its own place, which gives a step
            // of zero.
            var step = Vector3.Distance(tank.Entity.Position, lastPlaces.GetValueOrDefault(tank, tank.Entity.Position));
            lastPlaces[tank] = tank.Entity.Position;
            if (step > 0.02f) driving.Add(tank);
            if (Maths.Angle(tank.body.Forward, tank.cannon.tr.Forward) > 10) aiming.Add(tank);
            if (inherited?.Contains(tank) == true) diary.DrivenAfterHandOver += step;
        }
    }

    void NoteHit(int shooter, int target, float power)
    {
        // Once the match is over here, the last shells are this client's own affair.
        if (!Online.InRoom) return;

        diary.Hits.Add(new MatchDiary.Hit($"{power} from {shooter} on {target}", [.. Tanks.Select(SettledLife)]));
        // The position in the list, not the id, because lives are stored and compared by position.
        // The target must be a listed tank.
        var seat = Tanks.FindIndex(tank => tank.multiId == target);
        if (Tanks[seat].tankShield.shieldActive) diary.Shielded.Add(seat);
    }
}
