namespace Sentrix.Content;

/// <summary>The kit's buttons. One with words is named after its key ("buy_now" gives "BuyNow"), one with a sign after the sign.</summary>
public static class Buttons
{
    extension(Button)
    {
        /// <summary>Amber: the one main action of a screen.</summary>
        public static Entity Primary(Words words, out Button button, Sprite? icon = null) => Worded(Skins.Primary, words, icon, out button);

        public static Entity Plain(Words words, out Button button, Sprite? icon = null) => Worded(Skins.Plain, words, icon, out button);

        public static Entity Danger(Words words, out Button button, Sprite? icon = null) => Worded(Skins.Danger, words, icon, out button);

        /// <summary>Green: claims or collects something.</summary>
        public static Entity Gain(Words words, out Button button, Sprite? icon = null) => Worded(Skins.Gain, words, icon, out button);

        /// <summary>Blue: picks or equips something.</summary>
        public static Entity Select(Words words, out Button button, Sprite? icon = null) => Worded(Skins.Selected, words, icon, out button);

        /// <summary>Purple, with a film sign: paid for by watching a video.</summary>
        public static Entity Video(Words words, out Button button) => Worded(Skins.Video, words, Symbols.Video, out button);

        /// <summary>Green, with a currency and an amount. Named "Buy".</summary>
        public static Entity Price(Currency currency, out Button button, out Text amount) =>
            Button.Of(Skins.Gain, out button, Displays.Icon(IconOf(currency), IconSize.Currency), ButtonText(out amount)).Named("Buy");

        /// <summary>A square button with a sign.</summary>
        public static Entity Icon(Sprite sign, out Button button, float size = Theme.IconButtonSide, Sprite? skin = null) =>
            Button.Of(skin ?? Skins.Plain, out button, Displays.Icon(sign, MathF.Round(size * 0.28f) * 2))
                .Named(sign.Name).Size(size).Pad(new Insets(Spacing.None, Spacing.None, Spacing.None, Spacing.HalfUnit));

        public static Entity Close(out Button button) => Button.Icon(Symbols.Close, out button, Theme.SmallIconButtonSide);

        public static Entity Back(out Button button) => Button.Icon(Symbols.Back, out button);

        /// <summary>Blue words with no face.</summary>
        public static Entity Link(Words words, out Button button) =>
            Row(Label(words).Bold().Tinted(Theme.Blue)).Named(words.Name).Pad(Spacing.Unit).Clickable(out button);

        /// <summary>A round button for battle. The ring around it is a clockwise fill, for a cooldown.</summary>
        public static Entity Round(Entity face, out Button button, out Image ring, float size = 80, Color? color = null) =>
            Stack(Ring(out ring, size - 4, color), face).Named(face.Name).Backed(Skins.Dial).Size(size).With(NewButton(), out button);

        /// <summary>
        /// A button in one of the raised skins around a row of anything; <see cref="Controls.ButtonText(Words)"/> suits it.
        /// </summary>
        public static Entity Of(Sprite skin, out Button button, params Entity?[] content) => Row(content)
            .Named(nameof(Button)).Backed(skin).Height(Theme.ButtonHeight).MinWidth(136)
            .Pad(new Insets(Spacing.TwoAndHalfUnits, Spacing.None, Spacing.TwoAndHalfUnits, Spacing.HalfUnit))
            .With(NewButton(), out button);
    }

    /// <summary>A lower button, for lists and cards.</summary>
    public static Entity Small(this Entity button) =>
        button.Resized(Theme.SmallButtonHeight, 96, Spacing.UnitAndHalf, TextSize.Small, IconSize.Sign);

    /// <summary>A button that dominates its screen.</summary>
    public static Entity Large(this Entity button) =>
        button.Resized(Theme.LargeButtonHeight, 264, Spacing.FourUnits, TextSize.Count, IconSize.Emblem);

    static Button NewButton() => new() { Sound = Theme.PlayClick };

    static Entity Worded(Sprite skin, Words words, Sprite? icon, out Button button) =>
        Button.Of(skin, out button, icon == null ? null : Displays.Icon(icon, IconSize.Inline), ButtonText(words))
            .Named(words.Name is "" ? nameof(Button) : words.Name);

    static Entity Resized(this Entity button, float height, float minWidth, float sides, int fontSize, float iconSize)
    {
        foreach (var part in button.Children.Where(child => !child.Rect.Floating))
        {
            if (part.Find<Text>() != null) part.FontSize(fontSize);
            else if (part.Find<Image>() != null) part.Size(iconSize);
        }

        return button.Height(height).MinWidth(minWidth).Pad(new Insets(sides, 0, sides, 4));
    }
}
