namespace Sentrix.Content;

/// <summary>The login calendar: a week of tiles, today's lit.</summary>
static class CalendarScreen
{
    public static Entity Build(out DailyRewardController calendar)
    {
        var tiles = Enumerable.Range(0, DailyRewardController.Days).Select(Tile).ToArray();
        var page = Page("Calendar", out var parts,
            Scrim(0.8f).Named(nameof(Backdrop)),
            Window(Row(Icon(Icons.Calendar, 44), Title("calendar_title")).Gap(Spacing.UnitAndHalf),
                    Paragraph("calendar_hint"),
                    Row(tiles).Gap(Spacing.UnitAndHalf).Pad(Spacing.None, Spacing.Unit),
                    Row(Button.Primary("daily_claim", out var claim).Named("Claim").Height(64).MinWidth(280).FontSize(TextSize.Prominent)),
                    Row(Icon(Icons.Clock, IconSize.Small), Caption("calendar_next_in"), Number(out var time, TextSize.Label)
                        .Named("NextIn")))
                .Anchored(Anchor.Center));
        var rule = new DailyRewardController
        {
            groupObject = parts.Group,
            raycaster = parts.Raycaster,
            animationController = page.Add(new AnimationController { anim = parts.Animator, raycastBlock = parts.Blocker }),
            dailyRewardDay = [.. tiles.Select(tile => tile.Get<DailyRewardDay>())],
            timeToNext = time,
        };
        claim.Clicked += () => rule.Claim(back: true);
        return page.With(rule, out calendar);
    }

    static Entity Tile(int day)
    {
        Sprite[] byType = [Icons.Silver, Icons.Gold, Icons.Xp, Icons.Vip, .. Icons.Blueprints, Icons.Key];
        var pictures = byType.Select(icon => Icon(icon, 80)).ToArray();
        var today = Plate(Skins.CardGold).Named("Today").Fill().Inactive().With(Shine(150), Highlight(Theme.Amber));
        var claimed = Plate(Skins.Card, Theme.Claimed).Named("Claimed").Fill().Inactive()
            .With(Icon(Icons.Tick, IconSize.Bigger).Anchored(Anchor.Center));
        return Card(
                today,
                Row(Heading("calendar_day").FontSize(TextSize.Label), Number(Verbatim($"{day + 1}"), TextSize.Label))
                    .Gap(Spacing.ThreeQuarterUnit),
                Stack(pictures).Grow(),
                Number(out var amount, TextSize.Prominent).Outlined().Named("Amount"),
                claimed)
            .Named($"Day{day + 1}").Size(136, 192)
            .With(new DailyRewardDay
            {
                images = [.. pictures.Select(picture => picture.Get<Image>())],
                reward = amount,
                currentSelect = today,
                claimed = claimed,
            });
    }
}
