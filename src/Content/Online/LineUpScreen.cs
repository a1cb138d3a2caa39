/*
 * Builds the window as a tree of widgets and hands the parts that change to a MultiUpgradeInfo
 * rule on the outer sheet. Seat makes a row for each of the four fighters, the player's own first,
 * and Countdown makes the timer that shares a stack with the waiting spinner. The rule gets the
 * names, pictures and slot bars as arrays in seat order, so one index must mean the same seat in
 * all three.
 */
namespace Sentrix.Content;

/// <summary>The window before an online match: who fights in which tank and with which items, and the countdown.</summary>
static class LineUpScreen
{
    const int Seats = 4;
    const float CountdownSeconds = 5;
    const float Width = 1040;
    const float CountdownHeight = 88;
    const float TeamStripWidth = 6;
    const float TeamStripHeight = 72;
    const float PictureWidth = 128;
    const float PictureHeight = 96;
    const float DialSide = 76;
    const float RingSide = 72;

    /// <summary>The same on every client, as the scene holds this view.</summary>
    const int ViewId = 1;

    /// <summary>The rule sits above <paramref name="window"/>, so that it goes on running while the HUD hides that.</summary>
    public static Entity Build(out Entity window)
    {
        var (names, pictures, bars) = (new Text[Seats], new Image[Seats], new LootboxSlotsBar[Seats]);
        // Select is lazy: Seat runs only when the column below spreads the seats, and fills the
        // arrays then. Read them after that, and spread the seats once, as a second pass would
        // build other widgets and overwrite the entries.
        var seats = Enumerable.Range(0, Seats).Select(seat => Seat(seat, out names[seat], out pictures[seat], out bars[seat]));
        var waiting = Row(Spinner(IconSize.Large), Heading("online_lineup_waiting").Tinted(Theme.Dim))
            .Named("Waiting").Gap(Spacing.TwoUnits);
        var countdown = Countdown();

        window = Sheet("Window",
            Backdrop(),
            Column([
                    Column(
                            Headline("online_lineup").FontSize(TextSize.Grand),
                            Label("online_lineup_rule").Tinted(Theme.Dim),
                            Caption("online_lineup_items").Tinted(Theme.Dim))
                        .Gap(Spacing.None).Pad(Spacing.None, Spacing.Unit),
                    .. seats,
                    Stack(waiting, countdown).Height(CountdownHeight),
                ])
                .Width(Width).Anchored(Anchor.Center).Appears(Motion.Rise));
        // The arrays are full by now. They go by seat, whereas tanksImages goes by model number.
        return Sheet("LineUp", window).With(new NetView { ViewId = ViewId }).With(new MultiUpgradeInfo
        {
            loadingText = waiting,
            loadingTimer = countdown,
            timerCountdown = CountdownSeconds,
            slotsList = [.. bars.Select(bar => bar.Entity)],
            playerNames = [.. names],
            playerTanksImages = [.. pictures],
            tanksImages = [.. Enumerable.Range(0, DataTank.GarageModels).Select(Portraits.Tank)],
        });
    }

    static Entity Seat(int seat, out Text name, out Image picture, out LootboxSlotsBar bar)
    {
        var isOwn = seat == 0;
        var slots = ItemWidgets.SlotsBar(LootboxSlotsBar.SlotType.SLOT_INFO, out bar);
        foreach (var slot in bar.itemSlot) slot.lockedImage.Active = true;

        // The tank's picture stays clear until the rule knows the model.
        var strip = Plate(Skins.Capsule, isOwn ? Theme.Blue : Theme.Red).Size(TeamStripWidth, TeamStripHeight);
        var row = ListRow(
                strip,
                Picture(out picture, PictureWidth, PictureHeight).Tinted(Color.White.WithAlpha(0)),
                Column(Number(out name, TextSize.Large).Left(), isOwn ? Caption("online_you").Tinted(Theme.PaleBlue).Left() : null)
                    .Gap(Spacing.None).Grow(),
                slots.With(Blocker()))
            .Named($"Seat{seat}").Pad(Spacing.TwoUnits, Spacing.HalfUnit);
        name.Tags = false;
        name.Value = "...";
        // Picture and name are set only while the row is being built, so the strip gets its
        // SeatStrip after that.
        strip.Add(new SeatStrip(strip.Get<Image>(), picture, name));
        return isOwn ? row.Backed(Skins.CardSelected) : row;
    }

    static Entity Countdown()
    {
        var dial = Stack(
                Plate(Skins.Dial).Size(DialSide), Ring(out var ring, RingSide, Theme.Amber), Number(out var seconds, TextSize.Featured))
            .Named("Seconds");
        // Starts disabled, and holds the same seconds text as the LoadingTimer below.
        ring.Entity.Add(new ProgressBarMultiInfo { countdownTimerText = seconds, Enabled = false });

        // Starts hidden, as the spinner lies in the same stack; the stack's fixed height keeps the
        // window from changing size when one gives way to the other.
        return Row(Heading("online_lineup_starts").FontSize(TextSize.Large), dial).Named("Countdown").Gap(Spacing.TwoUnits).Inactive()
            .With(new LoadingTimer { progressBar = ring, countdownText = seconds });
    }
}
