namespace Sentrix.TestHost;

/// <summary>
/// Reads and works the interface as a person would. A target is named by a path such as "Health/Buy": the last name is the entity's
/// own, and the others are among its ancestors, in order. Only what is on the screen counts.
/// </summary>
public static class Clicking
{
    /// <summary>Long enough for a screen to slide in.</summary>
    const float PatienceSeconds = 3;

    const float SettleSeconds = 0.35f;

    /// <summary>How many names on the screen a target that is not there is compared with.</summary>
    const int NearNames = 3;

    /// <summary>Waits until the target is on top, clicks it, and lets screens finish sliding. Fails when something else stays in the way.</summary>
    public static TestGame Click(this TestGame game, string path) => game.Click(() => Visible(path), () => NotOnScreen(path));

    public static TestGame Click(this TestGame game, Entity target) =>
        game.Click(() => Ui.IsVisible(target) ? [target] : [], () => $"{target.Path} is not on the screen in \"{Scenes.Active.Name}\".");

    public static bool CanClick(this TestGame game, string path) => Visible(path).Exists(target => ClickablePoint(target) is not null);

    public static bool Sees(this TestGame game, string path) => Visible(path).Count > 0;

    public static bool SeesText(this TestGame game, string part) => Ui.VisibleTexts().Exists(text => text.Value.Contains(part));

    public static TestGame WaitToSee(this TestGame game, string path, float seconds = 20) =>
        game.WaitUntil(() => game.Sees(path), seconds, $"\"{path}\" is on the screen");

    /// <summary>The visible entity at a path.</summary>
    public static Entity Widget(this TestGame game, string path) =>
        Visible(path).FirstOrDefault() ?? throw new GameFailure(NotOnScreen(path));

    /// <summary>The first text on or below the visible entity at a path.</summary>
    public static string TextOf(this TestGame game, string path) => game.Widget(path).FindInChildren<Text>()?.Value ?? "";

    /// <summary>A point at which a press would reach the target; null when it is covered.</summary>
    public static Vector2? ClickablePoint(Entity target)
    {
        Rect area = Ui.VisibleRect(target);
        foreach (Vector2 spot in (ReadOnlySpan<Vector2>)[new(0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f)])
        {
            Vector2 point = area.Min + area.Size * spot;
            if (Ui.HitTest(point) is { } top && top.IsWithin(target)) return point;
        }

        return null;
    }

    static TestGame Click(this TestGame game, Func<List<Entity>> candidates, Func<string> notOnScreen)
    {
        Vector2? point = null;
        bool IsAtRest()
        {
            Vector2? before = point;
            point = candidates().Select(ClickablePoint).FirstOrDefault(found => found is not null);
            return point is not null && before is not null && Vector2.Distance(point.Value, before.Value) < 2;
        }

        if (game.TryWaitUntil(IsAtRest, PatienceSeconds)) return game.ClickAt(point!.Value).Wait(SettleSeconds);
        if (candidates() is not [var target, ..]) throw new GameFailure(notOnScreen());

        if (Ui.HitTest(Ui.VisibleRect(target).Center) is not { } cover)
            throw new GameFailure($"A click on {target.Path} lands on nothing: it is shown but takes no clicks there.");

        throw new GameFailure($"A click on {target.Path} lands on {cover.Path}, which lies over it: close that first, by its own " +
            "button or with game.Press(Key.Escape), or click what lies on top.");
    }

    static List<Entity> Visible(string path)
    {
        string[] names = path.Split('/');
        return World.FindAllByName(names[^1]).FindAll(entity => LiesUnder(entity, names) && Ui.IsVisible(entity));
    }

    static bool LiesUnder(Entity entity, string[] names)
    {
        int next = names.Length - 2;
        for (Entity? above = entity.Parent; above is not null && next >= 0; above = above.Parent)
        {
            if (above.Name == names[next]) next--;
        }

        return next < 0;
    }

    /// <summary>Says that nothing on the screen answers to a path, and which names there come nearest it, so that a slip shows.</summary>
    static string NotOnScreen(string path)
    {
        var near = NearestPaths(path.Split('/'));
        var offered = near.Count == 0 ? "." : $"; the nearest names on it: {string.Join(", ", near.Select(other => $"\"{other}\""))}";
        return $"\"{path}\" is not on the screen in \"{Scenes.Active.Name}\"{offered}{AskedAt()}";
    }

    /// <summary>
    /// Where the test or tool that asked for the path stands, so that the mend is found without reading the stack: the first line of
    /// the stack outside this library.
    /// </summary>
    static string AskedAt()
    {
        var here = Path.GetDirectoryName(new System.Diagnostics.StackFrame(0, true).GetFileName());
        foreach (var frame in new System.Diagnostics.StackTrace(1, true).GetFrames())
        {
            if (frame.GetFileName() is not { Length: > 0 } file || here is null || file.StartsWith(here, StringComparison.Ordinal)) continue;

            var root = Path.GetDirectoryName(Path.GetDirectoryName(here));
            var shown = root is null ? file : Path.GetRelativePath(root, file).Replace('\\', '/');
            return $" (asked for at {shown}, line {frame.GetFileLineNumber()})";
        }

        return "";
    }

    /// <summary>
    /// The paths that come nearest to one that finds nothing, among the controls on the screen and whatever else there bears its last
    /// name. Each is written as the path was: an ancestor of the nearest name in place of each that the path gives, then its own.
    /// </summary>
    static List<string> NearestPaths(string[] names)
    {
        var onScreen = World.FindAll<Selectable>().Select(control => control.Entity).Concat(World.FindAllByName(names[^1]))
            .Where(Ui.IsVisible)
            .Distinct();
        return [.. onScreen.Select(entity => Nearest(entity, names))
            .OrderBy(near => near.Distance)
            .ThenBy(near => near.Path, StringComparer.Ordinal)
            .Select(near => near.Path)
            .Distinct()
            .Take(NearNames)];
    }

    /// <summary>The path that names an entity most like the given one, and how many letters the two differ by.</summary>
    static (string Path, int Distance) Nearest(Entity entity, string[] names)
    {
        var ancestors = new List<string>();
        for (var above = entity.Parent; above is not null; above = above.Parent) ancestors.Insert(0, above.Name);

        // The ancestors are matched in the path's order, each below the last, so that the path offered finds the entity.
        var distance = Distance(names[^1], entity.Name);
        var parts = new List<string>();
        var from = 0;
        foreach (var name in names[..^1])
        {
            if (from == ancestors.Count)
            {
                distance += name.Length;
                continue;
            }

            var best = Enumerable.Range(from, ancestors.Count - from).MinBy(at => Distance(name, ancestors[at]));
            distance += Distance(name, ancestors[best]);
            parts.Add(ancestors[best]);
            from = best + 1;
        }

        parts.Add(entity.Name);
        return (string.Join('/', parts), distance);
    }

    /// <summary>How many letters must be put in, taken out or changed to make one name the other; a change of case costs none.</summary>
    static int Distance(string from, string to)
    {
        var previous = Enumerable.Range(0, to.Length + 1).ToArray();
        for (var i = 1; i <= from.Length; i++)
        {
            var current = new int[to.Length + 1];
            current[0] = i;
            for (var j = 1; j <= to.Length; j++)
            {
                var change = char.ToLowerInvariant(from[i - 1]) == char.ToLowerInvariant(to[j - 1]) ? 0 : 1;
                current[j] = Math.Min(Math.Min(previous[j] + 1, current[j - 1] + 1), previous[j - 1] + change);
            }

            previous = current;
        }

        return previous[to.Length];
    }
}
