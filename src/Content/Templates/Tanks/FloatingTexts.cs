namespace Sentrix.Content;

/// <summary>Words that pop up over a point on the ground, rise and fade.</summary>
public static class FloatingTexts
{
    public static Entity Make(Color color, float size = 0.46f)
    {
        var text = new WorldText { Color = color, CharacterSize = size, FaceCamera = true };
        var words = new Entity("Words").At(0, 1.6f).With(text);
        var pop = new AnimationClip("Pop").Scale(words, Ease.OutBack, (0, 0.4f), (0.18f, 1));
        return new Entity("FloatingText")
            .With(new FloatingText { textMesh = text, speed = 1.6f, timeLife = 0.9f })
            .With(new Stacked())
            .With(new ClearOfOwnTank(text))
            .With(new ClearOfBars(text))
            .With(new KeptInWindow(text))
            .With(new ClearOfPanels(text))
            .With(new ClipPlayer(pop) { PlayOnEnable = true })
            .With(new ShownWhile(words, () => !IsCloseUp(words)))
            .With(words);
    }

    /// <summary>Damage to the player.</summary>
    public static Entity Hurt() => Make(Color.Hex(0xFF6A55));

    /// <summary>Spawned at the shell, and set a little to the side, clear of the hit's own number.</summary>
    public static Entity Critical()
    {
        var text = Make(Fx.Gold, size: 0.56f);
        text.Children[0].At(0, 1.6f, 0.4f);
        return text;
    }

    /// <summary>Words would fill the screen once the closing camera ride has come near.</summary>
    internal static bool IsCloseUp(Entity words) =>
        Gameplay.instance is { } battle && battle.IsEnded() && Vector3.Distance(battle.gameplayCamera.Entity.Position, words.Position) < 12;
}
