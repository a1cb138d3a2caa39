namespace Sentrix.ProvingGround;

/// <summary>What one client saw of a match, for comparing with what the others saw.</summary>
sealed class MatchDiary
{
    public string Name { get; set; } = "";
    public int Arena { get; set; }

    /// <summary>Each seat's id, team, model and name.</summary>
    public List<string> Seats { get; set; } = [];

    /// <summary>Each bar of the line-up, in the order of the names.</summary>
    public List<string> LineUp { get; set; } = [];

    public List<Hit> Hits { get; set; } = [];

    /// <summary>The seats whose shield stood while a hit arrived. Their life may differ between clients.</summary>
    public HashSet<int> Shielded { get; set; } = [];

    /// <summary>How many of the other tanks were seen to drive, and to turn their turret away from their hull.</summary>
    public int SeenDriving { get; set; }

    public int SeenAiming { get; set; }

    /// <summary>How far the tanks that passed to a new master drove under it; null when the master never changed.</summary>
    public float? DrivenAfterHandOver { get; set; }

    public bool Won { get; set; }
    public bool Destroyed { get; set; }
    public int OpponentsLeft { get; set; }
    public bool SawResults { get; set; }

    /// <summary>Where two clients differ. Each stops hearing of hits when its own match ends, so only the common stretch counts.</summary>
    public IEnumerable<string> Disagreements(MatchDiary other, IReadOnlySet<int> shielded)
    {
        if (Arena != other.Arena) yield return $"the arena is {Arena} or {other.Arena}";
        foreach (var (mine, theirs) in Seats.Concat(LineUp).Zip(other.Seats.Concat(other.LineUp)))
        {
            if (mine != theirs) yield return $"\"{mine}\" or \"{theirs}\"";
        }

        if (Seats.Count != other.Seats.Count) yield return "the number of seats";
        foreach (var (number, (mine, theirs)) in Hits.Zip(other.Hits).Index())
        {
            if (mine.What != theirs.What) yield return $"hit {number} is {mine.What} or {theirs.What}";
            foreach (var (seat, (here, there)) in mine.Lives.Zip(theirs.Lives).Index())
            {
                if (Math.Abs(here - there ?? 0) > 0.5f && !shielded.Contains(seat))
                    yield return $"before hit {number}, seat {seat} has a life of {here} or {there}";
            }
        }
    }

    /// <summary>A hit, and each seat's life just before it. A life is null until its owner has told it, and once its owner has left.</summary>
    public sealed record Hit(string What, float?[] Lives);
}
