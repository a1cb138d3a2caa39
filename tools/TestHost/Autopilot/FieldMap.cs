namespace Sentrix.TestHost;

/// <summary>The battlefield as the player's tank can drive it: points half a cell apart, each with a price for passing.</summary>
sealed class FieldMap
{
    public const float Spacing = 0.5f;

    const float HullRadius = 0.47f;
    const float ElbowRoom = 0.8f;
    const float ScrapingPrice = 2;
    const float BreakingPrice = 5;
    const float GunHeight = 0.4f;
    const float ShellMargin = 0.18f;

    readonly int obstacleLayers = Layers.Mask(GameLayers.Default, GameLayers.Water);
    readonly int sightLayers = Layers.Mask(GameLayers.Default);
    readonly List<Collider> found = [];
    readonly PriorityQueue<int, float> frontier = new();
    readonly Vector3 origin;
    readonly int width;
    readonly float[] prices;

    /// <summary>The prices as someone who knows only part of the ground takes them.</summary>
    readonly float[] guessed;
    readonly (int Offset, float Length)[] steps;
    int surveyedVersion = -1;

    public FieldMap()
    {
        var pieces = World.FindAllByTag(Tags.Bound).ConvertAll(piece => Cell.At(piece.Position));
        var cells = new CellRect(
            new Cell(pieces.Min(cell => cell.X), pieces.Min(cell => cell.Y)),
            new Cell(pieces.Max(cell => cell.X), pieces.Max(cell => cell.Y)));
        origin = new Cell(cells.Min.X, cells.Max.Y).World;
        width = cells.Width * 2 - 1;
        prices = new float[width * (cells.Height * 2 - 1)];
        guessed = new float[prices.Length];

        var diagonal = Spacing * MathF.Sqrt(2);
        steps =
        [
            (1, Spacing), (-1, Spacing), (width, Spacing), (-width, Spacing),
            (width + 1, diagonal), (width - 1, diagonal), (1 - width, diagonal), (-1 - width, diagonal),
        ];
        Survey();
    }

    public int Count => prices.Length;

    public Vector3 PlaceOf(int point) => origin + new Vector3(point % width, 0, point / width) * Spacing;

    public int PointAt(Vector3 place)
    {
        var column = Math.Clamp(Maths.RoundToInt((place.X - origin.X) / Spacing), 0, width - 1);
        var row = Math.Clamp(Maths.RoundToInt((place.Z - origin.Z) / Spacing), 0, Count / width - 1);
        return row * width + column;
    }

    public bool IsOpen(int point) => float.IsFinite(prices[point]);

    public bool NeedsBreaking(int point) => prices[point] == BreakingPrice;

    /// <summary>The open points within a distance of a place.</summary>
    public IEnumerable<int> Around(Vector3 place, float radius)
    {
        var (first, last) = (PointAt(place - new Vector3(radius)), PointAt(place + new Vector3(radius)));
        for (var row = first / width; row <= last / width; row++)
        {
            for (var point = row * width + first % width; point <= row * width + last % width; point++)
            {
                if (IsOpen(point) && (PlaceOf(point) - place).Flat().Length() <= radius) yield return point;
            }
        }
    }

    /// <summary>Takes note of what has been broken or blown up since the last look.</summary>
    public void Survey()
    {
        var version = Navigation.Grid?.Version ?? 0;
        if (version == surveyedVersion) return;

        surveyedVersion = version;
        for (var point = 0; point < Count; point++)
        {
            // Obstacles only ever go, so clear ground needs no second look.
            if (prices[point] != 1) prices[point] = IsOnRim(point) ? float.PositiveInfinity : PriceAt(PlaceOf(point));
        }
    }

    /// <summary>Fills in, for every point, the price of the way from the nearest source; infinity where there is none.</summary>
    /// <param name="known">Where the ground is known; elsewhere it is taken for open. Null: everywhere.</param>
    public void Flood(IEnumerable<int> sources, float[] distances, Func<Vector3, bool>? known = null)
    {
        var priced = prices;
        if (known is not null)
        {
            priced = guessed;
            for (var point = 0; point < Count; point++) priced[point] = IsOnRim(point) || known(PlaceOf(point)) ? prices[point] : 1;
        }

        Array.Fill(distances, float.PositiveInfinity);
        foreach (var source in sources)
        {
            distances[source] = 0;
            frontier.Enqueue(source, 0);
        }

        while (frontier.TryDequeue(out var point, out var distance))
        {
            if (distance > distances[point]) continue;

            foreach (var (offset, length) in steps)
            {
                var further = distance + length * priced[point + offset];
                if (further >= distances[point + offset]) continue;

                distances[point + offset] = further;
                frontier.Enqueue(point + offset, further);
            }
        }
    }

    /// <summary>The neighbour of an open point that lies nearest to a flood's sources, or the point itself.</summary>
    public int Downhill(int point, float[] distances)
    {
        var best = point;
        foreach (var (offset, _) in steps)
        {
            if (distances[point + offset] < distances[best]) best = point + offset;
        }

        return best;
    }

    /// <summary>Whether shells get from one place to the other, once they have broken the props between.</summary>
    public bool HasLineOfFire(Vector3 from, Vector3 to)
    {
        var aside = Vector3.Cross((to - from).Flat().Normalized(), Vector3.UnitY) * ShellMargin;
        return IsClear(from + aside, to + aside) && IsClear(from - aside, to - aside);
    }

    static bool CanBeShotAway(Collider obstacle) => obstacle.Tag is Tags.Breakable or Tags.RedBarrel;

    static Vector3 AtGunHeight(Vector3 place) => place with { Y = Cell.GroundHeight + GunHeight };

    bool IsClear(Vector3 from, Vector3 to)
    {
        (from, to) = (AtGunHeight(from), AtGunHeight(to));
        var direction = (to - from).Normalized();
        while (Physics.Raycast(from, direction, out var hit, Vector3.Dot(to - from, direction), sightLayers, hitTriggers: false))
        {
            if (!CanBeShotAway(hit.Collider)) return false;

            from = hit.Point + direction * 0.05f;
        }

        return true;
    }

    bool IsOnRim(int point) => point < width || point >= Count - width || point % width == 0 || point % width == width - 1;

    float PriceAt(Vector3 place)
    {
        if (!Touches(place, ElbowRoom)) return 1;
        if (!Touches(place, HullRadius)) return ScrapingPrice;

        return found.TrueForAll(CanBeShotAway) ? BreakingPrice : float.PositiveInfinity;
    }

    bool Touches(Vector3 place, float radius)
    {
        Physics.OverlapSphere(AtGunHeight(place), radius, obstacleLayers, found);
        found.RemoveAll(static collider => collider.IsTrigger);
        return found.Count > 0;
    }
}
