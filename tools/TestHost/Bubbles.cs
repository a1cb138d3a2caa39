namespace Sentrix.TestHost;

/// <summary>Finds the speech bubbles of the lessons that lie over words or over a button, which they should sit beside.</summary>
public static class Bubbles
{
    /// <summary>What mends a control that a lesson's bubble or hand covers, ending each line that tells of one.</summary>
    public const string Fix = ": move it clear of the lessons' bubbles and hands, or hide it while the lessons play, in the screen " +
        "that builds it, as page.With(new ShownWhile(button, () => !Global.tutorial))";

    /// <summary>One line for each bubble and what it covers.</summary>
    public static List<string> Covering()
    {
        List<string> found = [];
        foreach (var bubble in World.FindAllByName("Hint").Where(hint => hint.Find<Image>()?.Sprite == Skins.Bubble && Ui.IsVisible(hint)))
        {
            var words = bubble.FindInChildren<Text>()?.Value ?? "";
            // A lock's answer to a tap may lie over what that lock covers, which cannot be used yet; nothing beyond it.
            foreach (var covered in Ui.CoveredBy(Ui.VisibleRect(bubble), bubble).Where(covered => !TellsWhenTapped.IsBeneathItsLock(bubble, covered)))
            {
                found.Add(covered.Find<Text>() is { } text
                    ? $"\"{text.Value}\" at {covered.Path} lies under the bubble \"{words}\"{Fix}"
                    : $"the button {covered.Path} lies under the bubble \"{words}\"{Fix}");
            }
        }

        return found;
    }

    /// <summary>How far beyond its tail a bubble may stand from what its hand taps: the hand lies between them.</summary>
    const float Reach = 120;

    /// <summary>
    /// One line for each bubble of the lessons that lies over the lesson's hand or whose tail points elsewhere than at what the hand
    /// taps, while one hand shows; a lock's answer to a tap, which points at the lock, is none of them.
    /// </summary>
    public static List<string> Astray()
    {
        List<string> found = [];
        var hands = World.FindAll<TutHandScript>().Select(script => script.Entity)
            .Where(hand => hand.Tree().FirstOrDefault(entity => entity.Name == "Glove") is { } glove && Ui.IsVisible(glove)).ToList();
        if (hands.Count != 1) return found;

        var hand = hands[0];
        var pose = hand.Tree().First(entity => entity.Name == "Pose");
        var target = ClearPointing.TargetAt(hand, Ui.ScreenRect(pose).Center);
        // The bubble speaks of the one thing under the hand, or of the glove on it, not of the row or strip that holds it.
        var glove = hand.Tree().Where(part => part.Name is "Finger" or "Palm").Select(Ui.ScreenRect);
        var aimedAt = new[] { target }.OfType<Entity>().Select(Ui.VisibleRect)
            .Where(rect => rect.Width * rect.Height < Screen.Width * Screen.Height / 4f).Concat(glove).ToList();
        foreach (var bubble in World.FindAllByName("Hint").Where(hint => hint.Find<Image>()?.Sprite == Skins.Bubble && Ui.IsVisible(hint)))
        {
            if (bubble.FindInParents<TellsWhenTapped>() != null) continue;
            if (bubble.Children.FirstOrDefault(child => child.Name == "Tail") is not { } tail) continue;

            var body = Ui.ScreenRect(bubble);
            if (hand.Tree().Where(part => part.Name is "Finger" or "Palm").Any(part => Ui.ScreenRect(part).Overlaps(body)))
            {
                found.Add($"the bubble \"{bubble.FindInChildren<Text>()?.Value}\" lies over the hand on {target?.Path ?? "nothing"}: stand it beside the hand");
            }

            var tip = Ui.ScreenRect(tail).Center;
            var away = Away(body, tip);
            bool meets = Enumerable.Range(0, (int)(Reach * Canvas.Scale / 4))
                .Select(step => tip + away * step * 4)
                .Any(point => aimedAt.Any(rect => rect.Grown(8 * Canvas.Scale).Contains(point)));
            if (!meets)
            {
                found.Add($"the bubble \"{bubble.FindInChildren<Text>()?.Value}\" points away from {target?.Path ?? "nothing"}, which the hand taps: " +
                    "stand it beside that, or point its tail there with TailPointsAt");
            }
        }

        return found;
    }

    /// <summary>The way out of the bubble through the edge that its tail stands on.</summary>
    static Vector2 Away(Rect body, Vector2 tip)
    {
        var (left, right, below, above) = (tip.X - body.X, body.XMax - tip.X, tip.Y - body.Y, body.YMax - tip.Y);
        float nearest = new[] { left, right, below, above }.Min();
        return nearest == left ? -Vector2.UnitX : nearest == right ? Vector2.UnitX : nearest == below ? -Vector2.UnitY : Vector2.UnitY;
    }
}
