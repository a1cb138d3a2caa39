using System.Globalization;

namespace Sentrix.ProvingGround;

/// <summary>
/// Looks at the battle from above once a tick, as the picture shows it, and counts the ticks in which a tank's hull is drawn into
/// something solid: the outline of its hull overlapping the outline of a wall, house, block, tree, rock, barrel, crate or fence, the
/// water beyond a bank, or a wreck, by more than a hair. Outlines are taken from the models between the ground and the top of a hull,
/// so a crown or an eave overhead does not count.
/// </summary>
sealed class OverlapWatch(StageFile stage)
{
    /// <summary>What is still not seen: about three pixels at 1280 by 720.</summary>
    public const float Margin = 0.05f;

    /// <summary>The slice of a model that a hull meets, above its own origin.</summary>
    const float Low = 0.05f, High = 0.6f;

    /// <summary>How far past the waterline a bank's water is reckoned.</summary>
    const float WaterDepth = 0.6f;

    /// <summary>A kind of piece that a tank drives through and so never counts.</summary>
    static readonly string[] passable = [nameof(Tile.Bush)];

    /// <summary>The worst cases kept for pictures.</summary>
    const int WorstKept = 12;

    sealed record Piece(string Kind, Vector2[] Outline, Vector2 Centre, Entity Entity, MeshRenderer? Renderer);

    /// <summary>One tank drawn into one piece, at its deepest while it lasted.</summary>
    public sealed record Case(string Who, string Kind, Vector2 Tank, float Heading, Vector2 Piece, float Depth, int Tick)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Who} {Depth:0.00} into {Kind} at {Piece.X:0.#},{-Piece.Y:0.#}: tank at {Tank.X:0.##},{-Tank.Y:0.##} heading {Heading:0}, tick {Tick}");
    }

    readonly Dictionary<(int, int), List<Piece>> pieces = [];
    readonly SortedDictionary<string, int> ticks = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, float> deepest = new(StringComparer.Ordinal);
    readonly Dictionary<(Entity Tank, Entity Piece), Case> open = [];
    readonly List<Case> worst = [];
    readonly HashSet<string> seenThisTick = [];
    bool surveyed;
    int tick;

    public int Ticks { get; private set; }

    /// <summary>Tank-ticks looked at: one for each tank alive in each tick.</summary>
    public int TankTicks { get; private set; }

    public IReadOnlyList<Case> Worst => worst;

    public void Look()
    {
        tick++;
        if (Gameplay.instance is not { } battle || !battle.IsAlive() || !battle.IsPlaying() || Time.Scale == 0) return;

        if (!surveyed) Survey();
        Ticks++;
        seenThisTick.Clear();
        var touching = new HashSet<(Entity, Entity)>();
        if (battle.player is { isAlive: true } player && HullOf(player.body.FindChild("Chassis/Suspension/Model")) is { } own)
            Try("player", player.body, own, touching);

        foreach (var enemy in battle.enemys)
        {
            if (!enemy.isAlive || EnemyKinds.Of(enemy.tankType).Flies || HullOf(enemy.bot) is not { } hull) continue;

            Try("enemy", enemy.Entity, hull, touching);
        }

        foreach (var key in open.Keys.Where(key => !touching.Contains(key)).ToList())
        {
            Keep(open[key]);
            open.Remove(key);
        }

        foreach (var name in seenThisTick) ticks[name] = ticks.GetValueOrDefault(name) + 1;
    }

    /// <summary>The figures, as "who_kind count" words, then the deepest overlap of each.</summary>
    public string Summary()
    {
        foreach (var entry in open.Values) Keep(entry);
        open.Clear();
        var counts = ticks.Select(entry => $"{entry.Key} {entry.Value}");
        var depths = deepest.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key} {entry.Value:0.00}"));
        return $"ticks {Ticks}, tank_ticks {TankTicks}; {string.Join(", ", counts)}; deepest {string.Join(", ", depths)}";
    }

    void Keep(Case entry)
    {
        worst.Add(entry);
        worst.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        if (worst.Count > WorstKept) worst.RemoveAt(worst.Count - 1);
    }

    static Vector2[]? HullOf(Entity? model) =>
        model?.Find<MeshRenderer>() is { Mesh: { } mesh } renderer && renderer.Entity.ActiveInHierarchy ? Placed(model, Footprint.Outline(mesh, Low, High)) : null;

    void Try(string who, Entity tank, Vector2[] hull, HashSet<(Entity, Entity)> touching)
    {
        TankTicks++;
        var middle = Flat(tank.Position);
        var (column, row) = CellOf(middle);
        for (var z = row - 3; z <= row + 3; z++)
        {
            for (var x = column - 3; x <= column + 3; x++)
            {
                if (!pieces.TryGetValue((x, z), out var near)) continue;

                foreach (var piece in near)
                {
                    if (!Stands(piece)) continue;

                    Measure(who, tank, hull, piece.Kind, piece.Outline, piece.Entity, touching);
                }
            }
        }

        foreach (var enemy in Gameplay.instance.enemys)
        {
            if (enemy.isAlive || enemy.Entity == tank || !enemy.destroyedFX.ActiveInHierarchy) continue;
            if (Vector2.Distance(Flat(enemy.Entity.Position), middle) > 3) continue;
            if (HullOf(enemy.destroyedFX.FindInChildren<MeshRenderer>()?.Entity) is { } wreck) Measure(who, tank, hull, "Wreck", wreck, enemy.Entity, touching);
        }
    }

    void Measure(string who, Entity tank, Vector2[] hull, string kind, Vector2[] outline, Entity piece, HashSet<(Entity, Entity)> touching)
    {
        var depth = Depth(hull, outline);
        if (depth <= Margin) return;

        var name = $"{who}_{kind}";
        seenThisTick.Add(name);
        deepest[name] = MathF.Max(deepest.GetValueOrDefault(name), depth);
        touching.Add((tank, piece));
        var heading = tank.FindChild("Hull") is { } turned ? turned.Euler.Y : tank.Euler.Y;
        var found = new Case(who, kind, Flat(tank.Position), heading, Centre(outline), depth, tick);
        if (!open.TryGetValue((tank, piece), out var before) || before.Depth < depth) open[(tank, piece)] = found;
    }

    static bool Stands(Piece piece) =>
        piece.Entity.IsAlive() && piece.Entity.ActiveInHierarchy && (piece.Renderer is null || piece.Renderer.Enabled);

    /// <summary>Finds the level's pieces and banks once the level stands.</summary>
    void Survey()
    {
        surveyed = true;
        foreach (var scenery in World.FindAll<SceneObject>())
        {
            var entity = scenery.Entity;
            if (passable.Contains(entity.Name)) continue;

            var renderer = entity.Find<MeshRenderer>() ?? entity.FindInChildren<MeshRenderer>();
            if (renderer?.Mesh is not { } mesh || Footprint.Outline(mesh, Low, High) is not { Length: > 2 } outline) continue;

            Add(new Piece(entity.Name, Placed(renderer.Entity, outline), Flat(entity.Position), entity, renderer));
        }

        foreach (var bank in World.FindAll<CapsuleCollider>().Where(collider => collider.Entity.Name == "Bank"))
            Add(new Piece("Bank", Water(bank), Flat(bank.Entity.Position), bank.Entity, null));
    }

    void Add(Piece piece)
    {
        var cell = CellOf(piece.Centre);
        if (!pieces.TryGetValue(cell, out var list)) pieces[cell] = list = [];
        list.Add(piece);
    }

    /// <summary>The strip of water that a bank's rail holds a tank out of: from the dry face of the rail out into the water.</summary>
    Vector2[] Water(CapsuleCollider rail)
    {
        var entity = rail.Entity;
        var along = Flat(entity.Forward) * (rail.Height / 2 - rail.Radius);
        var across = new Vector2(-along.Y, along.X);
        across = across == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(across);
        var middle = Flat(entity.Position);
        var probe = middle + across * 0.3f;
        var back = middle - across * 0.3f;
        if (Shoreline.WaterShare(stage, probe.X, -probe.Y) < Shoreline.WaterShare(stage, back.X, -back.Y)) across = -across;

        var dry = middle - across * rail.Radius;
        var wet = dry + across * WaterDepth;
        return [dry - along, dry + along, wet + along, wet - along];
    }

    static Vector2[] Placed(Entity entity, Vector2[] outline)
    {
        var matrix = entity.WorldMatrix;
        var placed = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
            placed[i] = Flat(Vector3.Transform(new Vector3(outline[i].X, (Low + High) / 2, outline[i].Y), matrix));

        return placed;
    }

    /// <summary>How far one outline would have to move to leave the other: 0 when they are apart.</summary>
    public static float Depth(Vector2[] a, Vector2[] b)
    {
        var least = float.PositiveInfinity;
        foreach (var outline in (ReadOnlySpan<Vector2[]>)[a, b])
        {
            for (var i = 0; i < outline.Length; i++)
            {
                var edge = outline[(i + 1) % outline.Length] - outline[i];
                if (edge.LengthSquared() < 1e-10f) continue;

                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (aLow, aHigh) = Span(a, axis);
                var (bLow, bHigh) = Span(b, axis);
                var overlap = MathF.Min(aHigh, bHigh) - MathF.Max(aLow, bLow);
                if (overlap <= 0) return 0;

                least = MathF.Min(least, overlap);
            }
        }

        return float.IsFinite(least) ? least : 0;
    }

    static (float Low, float High) Span(Vector2[] outline, Vector2 axis)
    {
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var point in outline)
        {
            var along = Vector2.Dot(point, axis);
            (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
        }

        return (low, high);
    }

    static Vector2 Centre(Vector2[] outline) => outline.Aggregate(Vector2.Zero, (sum, point) => sum + point) / outline.Length;

    static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    static (int, int) CellOf(Vector2 point) => ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
}
