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
}
