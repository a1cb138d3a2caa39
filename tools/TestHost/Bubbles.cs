namespace Sentrix.TestHost;

/// <summary>Finds the speech bubbles of the lessons that lie over words or over a button, which they should sit beside.</summary>
public static class Bubbles
{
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
                    ? $"\"{text.Value}\" at {covered.Path} lies under the bubble \"{words}\""
                    : $"the button {covered.Path} lies under the bubble \"{words}\"");
            }
        }

        return found;
    }
}
