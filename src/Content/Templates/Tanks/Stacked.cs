namespace Sentrix.Content;

/// <summary>Keeps the words that pop up over one place from covering each other: new words lift those that have not yet
/// risen clear of them, so that quick hits on one tank read as a column of numbers. The same words again over the same place, such as a
/// shield blocking shot after shot, are drawn exactly over the copies before them, which keep their whole time and fade beneath the new
/// one, so that the repeats read as one word instead of piling up a column of copies.</summary>
public sealed class Stacked : Component
{
    /// <summary>The height between two lines of words, which at the battle's angle is a little more than a line on screen.</summary>
    const float LineGap = 0.9f;

    /// <summary>Pixels between two lines of words that lie apart on the field but one above the other on the screen.</summary>
    const float ScreenGap = 6;

    /// <summary>Words further apart than this, along the ground, do not cover each other.</summary>
    const float SamePlace = 0.9f;

    static readonly List<Stacked> Rising = [];
    static readonly List<Stacked> placed = [];
    static int begun;
    static int spreadIn = -1;

    /// <summary>When the words began, counted over all words, so that the older of two keeps above the newer.</summary>
    int serial;

    /// <summary>The newer copy of the same words that this one lies beneath, or null while it is the newest.</summary>
    Stacked? beneath;

    /// <summary>After the words have been moved clear of the tank, the bars and the window's edge, so that a copy lies where its newer one ends.</summary>
    protected override int UpdateOrder => 106;

    /// <summary>The height of the words themselves, which may stand above the place they rise from.</summary>
    float Height => (lettering ??= Entity.Find<FloatingText>()?.textMesh.Entity ?? Entity).Position.Y;

    Entity? lettering;

    string Words => Text?.Value ?? "";

    WorldText? Text => Entity.Find<FloatingText>()?.textMesh;

    /// <summary>Whether a newer copy of the same words is drawn over this one, which then goes where it goes.</summary>
    bool Covered => beneath != null && beneath.IsAlive();

    protected override void OnStart()
    {
        Rising.RemoveAll(static words => !words.IsAlive());
        serial = ++begun;
        var words = Words;
        var joins = words.Length > 0 && !IsNumber(words);
        foreach (var copy in Rising)
        {
            if (!joins || copy.Words != words || Apart(copy) > SamePlace) continue;

            copy.beneath = this;
            copy.Entity.Position = Entity.Position;
        }

        Rising.Sort(static (lower, higher) => lower.Height.CompareTo(higher.Height));
        var floor = Height + LineGap;
        foreach (var other in Rising)
        {
            if (other.Covered || other.Height < Height - LineGap || Apart(other) > SamePlace) continue;

            if (other.Height < floor) other.Lift(floor - other.Height);
            floor = other.Height + LineGap;
        }

        Rising.Add(this);
    }

    protected override void OnLateUpdate()
    {
        if (Covered)
        {
            Entity.Position = beneath!.Entity.Position;
            return;
        }

        // Newer words lifted since they began, clear of the player's tank or a bar, can come up to the line of older words over the
        // same place, such as a coin's reward taken right after the hit that left it: the older keep a line above them.
        foreach (var other in Rising)
        {
            if (other.serial <= serial || !other.IsAlive() || other.Covered || Apart(other) > SamePlace) continue;

            if (MathF.Abs(Height - other.Height) < LineGap) Lift(other.Height + LineGap - Height);
        }

    }

    /// <summary>
    /// Words over two tanks side by side, the player's and an enemy's, lie on one another on the screen though their places are apart:
    /// here too the older keep above the newer, by as much as the screen shows them overlapping. It runs once a frame for all the words,
    /// the newest first, so that each is lifted clear of words that have already found their place.
    /// </summary>
    public static void SpreadOnScreen(Camera camera)
    {
        if (spreadIn == Time.Frame) return;

        spreadIn = Time.Frame;
        Rising.RemoveAll(static words => !words.IsAlive());
        placed.Clear();
        for (int i = Rising.Count - 1; i >= 0; i--) placed.Add(Rising[i]);
        placed.Sort(static (newer, older) => older.serial.CompareTo(newer.serial));
        for (int i = 0; i < placed.Count; i++)
        {
            var words = placed[i];
            if (words.Covered || words.Text is not { Entity.ActiveInHierarchy: true } text) continue;

            for (int j = 0; j < i; j++)
            {
                var newer = placed[j];
                if (newer.Covered || newer.Text is not { Entity.ActiveInHierarchy: true } theirs || theirs.Value == text.Value) continue;

                var mine = text.ScreenRect(camera);
                var below = theirs.ScreenRect(camera);
                if (mine.IsEmpty || below.IsEmpty || !below.Overlaps(mine)) continue;

                var here = camera.WorldToScreen(text.Entity.Position);
                var perUnit = camera.WorldToScreen(text.Entity.Position + Vector3.UnitY).Y - here.Y;
                var rise = below.YMax + ScreenGap - mine.Y;
                if (perUnit > 0 && rise > 0) words.Lift(rise / perUnit);
            }
        }
    }

    /// <summary>Adds where the other words that rise now lie on the screen, leaving out those of the given entity and copies of its words.</summary>
    public static void OtherWords(Entity besides, string value, Camera camera, List<Rect> into)
    {
        for (int i = 0; i < Rising.Count; i++)
        {
            var other = Rising[i];
            if (!other.IsAlive() || other.Entity == besides || other.Text is not { Entity.ActiveInHierarchy: true } text || text.Value == value) continue;

            var rect = text.ScreenRect(camera);
            if (!rect.IsEmpty) into.Add(rect);
        }
    }

    protected override void OnDestroy() => Rising.Remove(this);

    void Lift(float by) => Entity.Position += Vector3.UnitY * by;

    /// <summary>How far apart along the ground the two places are.</summary>
    float Apart(Stacked other)
    {
        var apart = other.Entity.Position - Entity.Position;
        return new Vector2(apart.X, apart.Z).Length();
    }

    /// <summary>Numbers are each a hit's own, and each takes a line of its own; only the same words are drawn as one.</summary>
    static bool IsNumber(string words) => words.Any(char.IsDigit);
}
