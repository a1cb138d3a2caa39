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

    /// <summary>Waits until the target is on top, clicks it, and lets screens finish sliding. Fails when something else stays in the way.</summary>
    public static TestGame Click(this TestGame game, string path) => game.Click(() => Visible(path), $"\"{path}\"");

    public static TestGame Click(this TestGame game, Entity target) => game.Click(() => Ui.IsVisible(target) ? [target] : [], target.Path);

    public static bool CanClick(this TestGame game, string path) => Visible(path).Exists(target => ClickablePoint(target) is not null);

    public static bool Sees(this TestGame game, string path) => Visible(path).Count > 0;

    public static bool SeesText(this TestGame game, string part) => Ui.VisibleTexts().Exists(text => text.Value.Contains(part));

    public static TestGame WaitToSee(this TestGame game, string path, float seconds = 20) =>
        game.WaitUntil(() => game.Sees(path), seconds, $"\"{path}\" is on the screen");

    /// <summary>The visible entity at a path.</summary>
    public static Entity Widget(this TestGame game, string path) =>
        Visible(path).FirstOrDefault() ?? throw new GameFailure($"\"{path}\" is not on the screen.");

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

    static TestGame Click(this TestGame game, Func<List<Entity>> candidates, string description)
    {
        Vector2? point = null;
        bool IsAtRest()
        {
            Vector2? before = point;
            point = candidates().Select(ClickablePoint).FirstOrDefault(found => found is not null);
            return point is not null && before is not null && Vector2.Distance(point.Value, before.Value) < 2;
        }

        if (game.TryWaitUntil(IsAtRest, PatienceSeconds)) return game.ClickAt(point!.Value).Wait(SettleSeconds);
        if (candidates() is not [var target, ..]) throw new GameFailure($"{description} is not on the screen in \"{Scenes.Active.Name}\".");

        throw new GameFailure($"A click on {target.Path} lands on {Ui.HitTest(Ui.VisibleRect(target).Center)?.Path ?? "nothing"}.");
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
}
