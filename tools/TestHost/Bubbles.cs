namespace Sentrix.TestHost;

/// <summary>Finds the speech bubbles of the lessons that lie over words or over a button, which they should sit beside.</summary>
public static class Bubbles
{
    /// <summary>One line for each bubble and what it covers.</summary>
    public static List<string> Covering()
    {
        List<string> found = [];
        // A padlock's answer to a tap is asked for, and lies over the locked part of the screen for a moment only.
        foreach (var bubble in World.FindAllByName("Hint").Where(hint => hint.Find<Image>()?.Sprite == Skins.Bubble && Ui.IsVisible(hint)
            && hint.FindInParents<TellsWhenTapped>() == null))
        {
            var words = bubble.FindInChildren<Text>()?.Value ?? "";
            foreach (var covered in Ui.CoveredBy(Ui.VisibleRect(bubble), bubble))
            {
                found.Add(covered.Find<Text>() is { } text
                    ? $"\"{text.Value}\" at {covered.Path} lies under the bubble \"{words}\""
                    : $"the button {covered.Path} lies under the bubble \"{words}\"");
            }
        }

        return found;
    }
}
