namespace Sentrix.Content;

/// <summary>Keeps the words that pop up over one place from covering each other: new words lift those that have not yet
/// risen clear of them, so that quick hits on one tank read as a column of numbers.</summary>
public sealed class Stacked : Component
{
    /// <summary>The height between two lines of words, which at the battle's angle is a little more than a line on screen.</summary>
    const float LineGap = 0.9f;

    /// <summary>Words further apart than this, along the ground, do not cover each other.</summary>
    const float SamePlace = 0.9f;

    static readonly List<Stacked> Rising = [];

    float Height => Entity.Position.Y;

    protected override void OnStart()
    {
        Rising.RemoveAll(static words => !words.IsAlive());
        Rising.Sort(static (lower, higher) => lower.Height.CompareTo(higher.Height));
        var floor = Height + LineGap;
        foreach (var other in Rising)
        {
            var apart = other.Entity.Position - Entity.Position;
            if (other.Height < Height - LineGap || new Vector2(apart.X, apart.Z).Length() > SamePlace) continue;

            if (other.Height < floor) other.Entity.Position = other.Entity.Position with { Y = floor };
            floor = other.Height + LineGap;
        }

        Rising.Add(this);
    }

    protected override void OnDestroy() => Rising.Remove(this);
}
