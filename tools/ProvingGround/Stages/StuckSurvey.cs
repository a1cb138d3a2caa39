namespace Sentrix.ProvingGround;

/// <summary>
/// Puts the player's tank on every open cell of a stage beside something that it cannot crush, or beside the wreck of an enemy, and
/// holds each of the eight key headings for a moment. A tank that goes nowhere although its hull could have slid on is stuck. One that meets
/// a face dead on, or drives into a corner, has nowhere to slide and is only stopped, as a player expects; but it must then get away
/// again, backing out or turning to either side. One that can do none of these is trapped. Online arenas are tried as well, with
/// the computer players out of the way.
/// </summary>
sealed class StuckSurvey(int stageNumber, float seconds, bool offCentre)
{
    /// <summary>Less than this in the time given is going nowhere.</summary>
    const float LeastTravel = 0.3f;

    /// <summary>How far the hull is tried to either side of its heading when it has stopped: it should slide wherever that takes it on.</summary>
    const float WidestSlide = 60;

    /// <summary>A cell to the side, then on: the way round a post met dead on, which a tank should take by itself.</summary>
    const float RoundAside = 1, RoundAhead = 0.3f;

    const float SlideStep = 15;

    /// <summary>How far a slide is tried, and how close a collider must be to count as what stopped the tank.</summary>
    const float SlideTrial = 0.15f;

    /// <summary>The height of the middle of the hull's collider above the ground.</summary>
    const float HullHeight = 0.4f;

    const float HullRadius = 0.48f;

    /// <summary>A killed enemy's wreck is thrown up and has come to rest after this.</summary>
    const float WreckFallSeconds = 1;

    static readonly (Key[] Keys, Vector3 Way)[] Headings =
    [
        ([Key.W], new(0, 0, 1)), ([Key.W, Key.D], new(1, 0, 1)), ([Key.D], new(1, 0, 0)), ([Key.S, Key.D], new(1, 0, -1)),
        ([Key.S], new(0, 0, -1)), ([Key.S, Key.A], new(-1, 0, -1)), ([Key.A], new(-1, 0, 0)), ([Key.W, Key.A], new(-1, 0, 1)),
    ];

    /// <summary>The kind of a cell that has no room for a tank, though the map leaves it open.</summary>
    public const string Cramped = "no room";

    readonly List<Collider> found = [];

    /// <summary>One heading tried from one cell: what the tank ended against, and whether it went nowhere though it could have.</summary>
    public sealed record Sample(Vector3 Start, Vector3 Way, string Kind, bool Stuck, bool Stopped, bool Trapped = false)
    {
        public string Place => $"{Start.X:0.##},{-Start.Z:0.##}";
    }

    /// <summary>Where on a cell the tank is put: its middle, and with off-centre starts also a quarter of a cell towards each corner.</summary>
    static readonly Vector3[] Spots = [Vector3.Zero, new(0.25f, 0, 0.25f), new(0.25f, 0, -0.25f), new(-0.25f, 0, 0.25f), new(-0.25f, 0, -0.25f)];

    static TankController Player => Gameplay.instance.player;

    /// <summary>
    /// The cells where a tank may stand beside something that stops it, or beside where an enemy starts and so falls. A pocket that the
    /// map walls off from the start is left out: no tank comes there.
    /// </summary>
    public static IEnumerable<Cell> Cells(StageFile stage)
    {
        var wrecks = stage.Enemies.Select(enemy => enemy.Cell).ToHashSet();
        var reachable = Reachable(stage);
        return stage.Bounds.Cells()
            .Where(cell => stage[cell].IsClear && cell != stage.DefendedObject && cell != stage.CollectObject)
            .Where(cell => reachable?.Contains(cell) ?? true)
            .Where(cell => wrecks.Contains(cell) || cell.Ring().Any(next => Stops(stage[next]) || wrecks.Contains(next)));
    }

    /// <summary>The cells that a tank can reach from the start once all that it can shoot or crush is gone, or none for an arena.</summary>
    static HashSet<Cell>? Reachable(StageFile stage)
    {
        if (stage.Start is not { } start) return null;

        var reached = new HashSet<Cell> { start };
        var open = new Queue<Cell>([start]);
        while (open.TryDequeue(out var cell))
        {
            foreach (var next in cell.Sides())
            {
                if (!stage[next].IsSolid && stage[next] is not (Tile.Water or Tile.Outside) && reached.Add(next)) open.Enqueue(next);
            }
        }

        return reached;
    }

    static bool Stops(Tile tile) => tile is not (Tile.Ground or Tile.Road or Tile.Bridge or Tile.Bush or Tile.Fence or Tile.Outside);

    public List<Sample> Run()
    {
        var stage = StageFiles.Get(stageNumber);
        var samples = new List<Sample>();
        using var game = Begin();
        var starts = Cells(stage).SelectMany(cell => Spots.Take(offCentre ? Spots.Length : 1)
            .Select(spot => cell.World with { Y = Player.Entity.Position.Y } + spot));
        foreach (var start in starts)
        {
            if (Blockers(start, HullRadius - 0.02f).Count > 0)
            {
                if (start == Cell.At(start).World with { Y = start.Y }) samples.Add(new Sample(start, Vector3.Zero, Cramped, true, true));
                continue;
            }

            foreach (var (keys, way) in Headings)
            {
                if (!Gameplay.instance.IsPlaying() || !Player.isAlive) throw new GameFailure($"the battle of stage {stageNumber} ended");
                samples.Add(Try(game, start, keys, way));
            }
        }

        return samples;
    }

    TestGame Begin()
    {
        if (MultiplayerStage.IsArena(stageNumber))
        {
            var match = TestGame.Start(Profile.MidCampaign).StartLocalMatch(stageNumber);
            Clear();
            return match;
        }

        var game = TestGame.Start(Profile.AfterTutorial with { Stage = stageNumber });
        game.WaitUntil(() => !Scenes.IsLoading);
        Loadout.Install(DataStages.stage[stageNumber - 1].overall);
        game.StartBattle(stageNumber);
        LeaveWrecks(game);
        Clear();
        return game;
    }

    /// <summary>Kills every enemy where it stands but one, which keeps the battle going, and lets the wrecks come to rest.</summary>
    static void LeaveWrecks(TestGame game)
    {
        foreach (var enemy in Gameplay.instance.enemys.SkipLast(1)) enemy.Kill();
        game.Wait(WreckFallSeconds);
    }

    /// <summary>Takes the living enemies out of the way, and keeps the clock, the tank's life and the pads from ending the battle.</summary>
    static void Clear()
    {
        foreach (var enemy in World.FindAll<EnemyAI>()) enemy.Entity.Active = !enemy.isAlive;
        foreach (var generator in World.FindAll<EnemyGenerator>()) generator.Entity.Active = false;
        foreach (var rival in MultiplayerGameplay.instance.OrNull()?.tanksList ?? []) rival.Entity.Active = !rival.ai;

        var battle = Gameplay.instance;
        battle.stageTime = MathF.Max(battle.stageTime, 600);

        // A tank that backs away from a wall may roll onto a checkpoint pad, whose offer would stop the battle.
        battle.checkpointEnabled = false;
        Player.lifes = Player.maxLifes;
    }

    Sample Try(TestGame game, Vector3 place, Key[] keys, Vector3 way)
    {
        var start = Place(game, place, way);
        foreach (var key in keys) game.KeyDown(key);
        game.Wait(seconds);
        foreach (var key in keys) game.KeyUp(key);

        var end = Player.Entity.Position;
        var kind = Against(end) ?? "free";
        var stopped = (end - start).Flat().Length() < LeastTravel;
        var ahead = way.Normalized();

        var stuck = stopped && (CouldSlide(end, ahead) || (MetOnlyPosts(end) && (CouldGoRound(start, ahead) || CouldGoRound(end, ahead))));
        var trapped = stopped && !GetsAway(game, end, ahead);
        Clear();
        return new Sample(place, way, kind, stuck, stopped, trapped);
    }

    /// <summary>Whether a stopped tank gets away from where it stopped: backing out, or turning to either side.</summary>
    bool GetsAway(TestGame game, Vector3 stop, Vector3 ahead)
    {
        foreach (var turn in (ReadOnlySpan<int>)[4, 2, -2])
        {
            var (keys, way) = Headings[(Array.FindIndex(Headings, heading => heading.Way.Normalized() == ahead) + turn + Headings.Length) % Headings.Length];
            Clear();
            var player = Player;
            player.Entity.Position = stop;
            player.body.Euler = new Vector3(0, float.RadiansToDegrees(MathF.Atan2(ahead.X, ahead.Z)), 0);
            player.rigid.Velocity = Vector3.Zero;
            game.Tick(2);
            var from = player.Entity.Position;
            foreach (var key in keys) game.KeyDown(key);
            game.Wait(seconds);
            foreach (var key in keys) game.KeyUp(key);

            if ((player.Entity.Position - from).Flat().Length() >= LeastTravel) return true;
        }

        return false;
    }

    /// <summary>Stands the tank at rest on the place, facing the way.</summary>
    static Vector3 Place(TestGame game, Vector3 place, Vector3 way)
    {
        var tank = Player;
        tank.Entity.Position = place;
        tank.body.Euler = new Vector3(0, float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)), 0);
        tank.rigid.Velocity = Vector3.Zero;
        tank.accTime = 0;
        tank.brakeTime = tank.brakeTimeToMax;
        game.Tick(2);
        tank.rigid.Velocity = Vector3.Zero;
        return tank.Entity.Position;
    }

    /// <summary>Whether the hull has room to move a little on to one side of its heading or the other.</summary>
    bool CouldSlide(Vector3 place, Vector3 way)
    {
        for (var angle = SlideStep; angle <= WidestSlide; angle += SlideStep)
        {
            foreach (var side in (ReadOnlySpan<float>)[angle, -angle])
            {
                var turned = Vector3.Transform(way, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(side)));
                if (Blocking(place + turned * SlideTrial, 0).Count == 0) return true;
            }
        }

        return false;
    }

    /// <summary>Whether all that the hull touches is round and upright: a trunk, a rock, a barrel. A face dead ahead stops a tank.</summary>
    bool MetOnlyPosts(Vector3 place) =>
        Blocking(place, SlideTrial).TrueForAll(static collider => collider is SphereCollider or CapsuleCollider { Axis: CapsuleAxis.Y });

    /// <summary>Whether there is a way round what stands ahead: a clear stretch to one side, and room to go on from its end.</summary>
    bool CouldGoRound(Vector3 place, Vector3 way)
    {
        var across = Vector3.Cross(Vector3.UnitY, way);
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            var aside = across * side;
            var isClear = true;
            for (var step = 0.25f; step <= RoundAside && isClear; step += 0.25f)
                isClear = Blocking(place + aside * step, 0).Count == 0;

            if (isClear && Blocking(place + aside * RoundAside + way * RoundAhead, 0).Count == 0) return true;
        }

        return false;
    }

    /// <summary>What the hull stands against, by the name of its piece.</summary>
    string? Against(Vector3 place) => Blocking(place, SlideTrial).Select(KindOf).FirstOrDefault();

    static string KindOf(Collider collider) => collider.Entity.Find<SceneObject>() is not null || collider.Entity.Name == "Bank"
        ? collider.Entity.Name
        : collider.Entity.FindInParents<SceneObject>()?.Entity.Name ?? collider.Entity.Name;

    /// <summary>The solids that the hull's own box, as it is turned now, would overlap here, or come within the margin of.</summary>
    List<Collider> Blocking(Vector3 place, float margin)
    {
        var hull = Player.body.Child("HullBox").Get<Collider>();
        var own = hull.Entity.Layer;
        Physics.OverlapCollider(hull, (place - Player.Entity.Position) with { Y = 0 }, margin, Layers.All, found);
        found.RemoveAll(collider => collider.IsTrigger || !collider.Enabled
            || collider.Entity.Layer == Layers.Index(GameLayers.Ground) || !Physics.LayersMeet(own, collider.Entity.Layer));
        return found;
    }

    /// <summary>The solids that a round hull of this radius would overlap here, whichever way it faced.</summary>
    List<Collider> Blockers(Vector3 place, float radius)
    {
        var own = Player.Entity.Layer;
        Physics.OverlapSphere(place + Vector3.UnitY * HullHeight, radius, Layers.All, found);
        found.RemoveAll(collider => collider.IsTrigger || !collider.Enabled || collider.Body == Player.rigid
            || collider.Entity.Layer == Layers.Index(GameLayers.Ground) || !Physics.LayersMeet(own, collider.Entity.Layer));
        return found;
    }
}
