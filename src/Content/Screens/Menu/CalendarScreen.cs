/*
 * Builds the page of daily rewards and hands its widgets to DailyRewardController, which decides
 * what can be claimed. Tile makes one card for each day together with its DailyRewardDay, and
 * Build gathers these in day order for the controller. The claim button calls the controller's
 * Claim, and the countdown row shows only while canClaim is false.
 */
namespace Sentrix.Content;

/// <summary>The login calendar: a week of tiles, today's lit.</summary>
static class CalendarScreen
{
    const float TileWidth = 136;
    const float TileHeight = 192;
    const float Picture = 80;
    const float TodayShine = 150;

    public static Entity Build(out DailyRewardController calendar)
    {
        // Tile receives the zero-based position, and this order is kept in dailyRewardDay, so
        // index 0 is the card that reads day 1.
        var tiles = Enumerable.Range(0, DailyRewardController.Days).Select(Tile).ToArray();
        var page = Page("Calendar", out var parts,
            Scrim(0.8f).Named(nameof(Backdrop)),
            Window(Row(Icon(Icons.Calendar, IconSize.Emblem), Title("calendar_title")).Gap(Spacing.UnitAndHalf),
                    Paragraph("calendar_hint"),
                    Row(tiles).Gap(Spacing.UnitAndHalf).Pad(Spacing.None, Spacing.Unit),
                    Row(ClaimButton(out var claim)),
                    Row(Icon(Icons.Clock, IconSize.Small), Caption("calendar_next_in"), NextIn(out var time)).Out(out var next))
                .Anchored(Anchor.Center));
        var rule = new DailyRewardController
        {
            groupObject = parts.Group,
            raycaster = parts.Raycaster,
            animationController = page.Add(new AnimationController { anim = parts.Animator, raycastBlock = parts.Blocker }),
            dailyRewardDay = [.. tiles.Select(tile => tile.Get<DailyRewardDay>())],
            timeToNext = time,
        };
        // The button goes through the controller, which is told by back: true that this claim
        // should also lead back.
        claim.Clicked += () => rule.Claim(back: true);

        // While today's reward waits, the time to the next one is beside the point.
        return page.With(new ShownWhile(next, () => !rule.canClaim)).With(rule, out calendar);
    }

    static Entity ClaimButton(out Button claim) => Button.Primary("daily_claim", out claim).Named("Claim")
        .Height(Theme.TallButtonHeight).MinWidth(Theme.WidestButtonWidth).FontSize(TextSize.Prominent);

    static Entity NextIn(out Text time) => Number(out time, TextSize.Label).Named("NextIn");

    static Entity Tile(int day)
    {
        // This order becomes the order of DailyRewardDay.images, so moving an entry changes which
        // icon an index selects. Blueprints is spread into its separate sprites, and the place of
        // Key therefore depends on how many there are.
        Sprite[] byType = [Icons.Silver, Icons.Gold, Icons.Xp, Icons.Vip, .. Icons.Blueprints, Icons.Key];
        // The icons share one spot in the card, and the day's DailyRewardDay gets them all to
        // choose from.
        var pictures = byType.Select(icon => Icon(icon, Picture)).ToArray();
        var today = Plate(Skins.CardGold).Named("Today").Fill().Inactive().With(Shine(TodayShine), Highlight(Theme.Amber));
        var claimed = Plate(Skins.Card, Theme.Claimed).Named("Claimed").Fill().Inactive()
            .With(Icon(Icons.Tick, IconSize.Bigger).Anchored(Anchor.Center));
        // The gold plate comes first and so lies behind the words, while the claimed plate comes
        // last and covers the whole card with its tick. Both start inactive and are switched
        // through DailyRewardDay.
        return Card(
                today,
                Row(Heading("calendar_day").FontSize(TextSize.Label), Number(Verbatim($"{day + 1}"), TextSize.Label))
                    .Gap(Spacing.ThreeQuarterUnit),
                Stack(pictures).Grow(),
                Number(out var amount, TextSize.Prominent).Outlined().Named("Amount"),
                claimed)
            .Named($"Day{day + 1}").Size(TileWidth, TileHeight)
            .With(new DailyRewardDay
            {
                images = [.. pictures.Select(picture => picture.Get<Image>())],
                reward = amount,
                currentSelect = today,
                claimed = claimed,
            });
    }
}
