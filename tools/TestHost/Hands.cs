namespace Sentrix.TestHost;

/// <summary>Finds the tutorial's hands whose glove lies over words or over a button other than the one that the hand taps.</summary>
public static class Hands
{
    /// <summary>One line for each hand and what its glove covers.</summary>
    public static List<string> Covering()
    {
        List<string> found = [];
        foreach (var hand in World.FindAll<TutHandScript>().Select(script => script.Entity))
        {
            var glove = hand.Tree().FirstOrDefault(entity => entity.Name == "Glove");
            if (glove == null || !Ui.IsVisible(glove)) continue;

            var target = TargetOf(hand);
            var coverable = Coverable.Around(hand, ClearPointing.IsMark);
            HashSet<Entity> covered = [];
            foreach (var part in hand.Tree().Where(entity => entity.Name is "Tip" or "Finger" or "Palm"))
            {
                // The ripple at the tip may lie over the rim of a button beside the target, but not over words or badges.
                bool ripple = part.Name == "Tip";
                covered.UnionWith(coverable.Under(Ui.ScreenRect(part)).Where(entity => ClearPointing.Hides(ripple, entity, target)));
            }

            string tapped = target?.Path ?? "nothing";
            foreach (var entity in covered)
            {
                // What is covered comes first, so that it shows even where a test's report cuts the line short.
                found.Add(entity.Find<Text>() is { } text
                    ? $"\"{text.Value}\" at {entity.Path} lies under the hand on {tapped}"
                    : ClearPointing.IsMark(entity)
                        ? $"the mark {entity.Path} lies under the hand on {tapped}"
                        : $"the button {entity.Path} lies under the hand on {tapped}");
            }
        }

        return found;
    }

    /// <summary>What the fingertip taps, judged as the hand itself judges it; it lies beneath the glove by right, its words do not.</summary>
    static Entity? TargetOf(Entity hand) => ClearPointing.TargetAt(hand, Ui.ScreenRect(hand.Tree().First(entity => entity.Name == "Pose")).Center);

}
