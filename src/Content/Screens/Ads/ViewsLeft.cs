namespace Sentrix.Content;

/// <summary>The tag on a video button that counts the views left, or the time until they refill.</summary>
static class ViewsLeft
{
    /// <summary>A tag is smaller than the kit's badge, to sit on a button's corner.</summary>
    const float TagHeight = 22;
    const float TagSign = 14;

    public static Entity CountingViews(this Entity button, AdsLimitCounter.AdType kind)
    {
        Entity views = Tag("ViewsLeft", Symbols.Video, Theme.Slate, out Text count);
        Entity timer = Tag("Refill", Symbols.Clock, Theme.Red, out Text time);
        return button.With(views, timer).With(
            new AdsLimitCounter { adType = kind, limitObj = views, limiText = count, limitTimerObj = timer, limitTimerText = time });
    }

    static Entity Tag(string name, Sprite sign, Color color, out Text text) => Row(Icon(sign, TagSign), Number(out text, TextSize.Smallest))
        .Named(name).Backed(Skins.Capsule, color).Gap(Spacing.HalfUnit).Height(TagHeight).Pad(Spacing.Unit, Spacing.None).ClickThrough()
        .Anchored(Anchor.TopLeft, -6, -11).Inactive();
}
