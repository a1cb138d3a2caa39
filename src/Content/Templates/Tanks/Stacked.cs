namespace Sentrix.Content;

/// <summary>Keeps the words that pop up over one place from covering each other: new words lift those that have not yet
/// risen clear of them, so that quick hits on one tank read as a column of numbers. The same word again over the same place, such as a
/// shield blocking shot after shot, takes the place of the one before instead of piling up a column of copies.</summary>
public sealed class Stacked : Component
{
    /// <summary>The height between two lines of words, which at the battle's angle is a little more than a line on screen.</summary>
    const float LineGap = 0.9f;

    /// <summary>Words further apart than this, along the ground, do not cover each other.</summary>
    const float SamePlace = 0.9f;

    static readonly List<Stacked> Rising = [];

    float Height => Entity.Position.Y;

    string Words => Entity.Find<FloatingText>()?.textMesh.Value ?? "";

    protected override void OnStart()
    {
        Rising.RemoveAll(static words => !words.IsAlive());
        var words = Words;
        var joins = words.Length > 0 && !IsNumber(words);
        foreach (var copy in Rising.FindAll(other => joins && other.Words == words && Apart(other) <= SamePlace))
        {
            Rising.Remove(copy);
            copy.Entity.Destroy();
        }

        Rising.Sort(static (lower, higher) => lower.Height.CompareTo(higher.Height));
        var floor = Height + LineGap;
        foreach (var other in Rising)
        {
            if (other.Height < Height - LineGap || Apart(other) > SamePlace) continue;

            if (other.Height < floor) other.Entity.Position = other.Entity.Position with { Y = floor };
            floor = other.Height + LineGap;
        }

        Rising.Add(this);
    }

    protected override void OnDestroy() => Rising.Remove(this);

    /// <summary>How far apart along the ground the two places are.</summary>
    float Apart(Stacked other)
    {
        var apart = other.Entity.Position - Entity.Position;
        return new Vector2(apart.X, apart.Z).Length();
    }

    /// <summary>Numbers are each a hit's own, and are all kept; only the same words are joined.</summary>
    static bool IsNumber(string words) => words.Any(char.IsDigit);
}
