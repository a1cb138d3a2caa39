/*
 * Runs one house ad as a card over the whole window. Show builds the card and spawns it so that it
 * outlives scene loads; from then on Refresh reads the HouseAd on each tick and brings the bar,
 * the status line and the buttons up to date. The ad keeps the time and decides when it is over,
 * while the card passes presses on to it through Close. A curtain holds back keys and play while
 * the card is active.
 */
namespace Sentrix.Content;

/// <summary>What the local ad networks show: a tank on a turntable and a tip, over the whole window, marked as simulated.</summary>
public sealed class HouseCard : Component
{
    const int SortOrder = 1000;
    const int Tips = 8;
    const float LogoWidth = 116;
    const float ShowcaseShine = 760;
    const float PictureWidth = 680;
    const float PictureHeight = 510;
    const float TipWidth = 456;

    public required HouseAd ad;
    public required Image progress;
    public required Text status;

    /// <summary>Ends a video early. An interstitial has none.</summary>
    public required Entity? quit;
    public required Button close;

    /// <summary>
    /// No count from 0 up equals -1, so the first Refresh gets past the early return.
    /// </summary>
    int secondsShown = -1;

    public static void Show(HouseAd ad) => World.Spawn(Build(ad)).KeepAcrossLoads();

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    static Entity Build(HouseAd ad)
    {
        // Counting on from the date varies the cards between runs without a draw, which would change play.
        int turn = TimeManager.Now.DayOfYear + HouseAds.Current.ShowCount;
        // Model 0 is never picked, as the result runs from 1 to GarageModels - 1. Tips run from 1
        // to 8: on day 100 with a ShowCount of 3, turn is 103 and the tip is 1 + 7 = 8.
        int model = 1 + turn % (DataTank.GarageModels - 1);
        Entity? quit = ad.IsVideo ? Button.Plain("house_quit", out _).Named("Quit").Width(Theme.WidestButtonWidth) : null;
        Entity card = CanvasRoot(nameof(HouseCard), SortOrder,
            Backdrop(),
            Row(Showcase(model), Tip(1 + turn % Tips)).Gap(Spacing.ThreeUnits).Anchored(Anchor.Center, 0, 16),
            EdgeBar(Anchor.Top,
                Badge("house_badge", Theme.Blue), Caption("house_simulated"), Space(), Logo(LogoWidth))
                    .Pad(Spacing.ThreeUnits, Spacing.None),
            EdgeBar(Anchor.Bottom,
                Icon(ad.IsVideo ? Icons.Gift : Icons.Clock, IconSize.Larger),
                Column(Heading(out var status).Left(), FillBar(out var progress, ad.IsVideo ? Theme.Green : Theme.Blue)).Grow(),
                quit,
                Button.Primary(ad.IsVideo ? "house_collect" : "house_continue", out var close).Named("Close")
                    .Width(Theme.WidestButtonWidth))
                .Gap(Spacing.ThreeUnits).Pad(Spacing.ThreeUnits, Spacing.None)).With(new Curtain());
        return card.With(new HouseCard { ad = ad, progress = progress, status = status, quit = quit, close = close }, shown =>
        {
            quit?.OnClick(shown.Close);
            close.Clicked += shown.Close;
        });
    }

    static Entity Showcase(int model) => Stack(
        Shine(ShowcaseShine, Theme.Blue),
        Picture(out var picture, PictureWidth, PictureHeight).With(new Turntable { model = model, picture = picture }))
        .Size(PictureWidth, PictureHeight);

    static Entity Tip(int number) => Panel(
        Row(Icon(Symbols.Info, IconSize.Small).Tinted(Theme.Amber), Heading("house_tip").Tinted(Theme.Amber)).Justified(Align.Start),
        Title("house_tip_title_" + number).Wrapping(),
        Paragraph("house_tip_text_" + number).FontSize(TextSize.Heading)).Left().Gap(Spacing.TwoUnits).Pad(Spacing.FourUnits)
            .Width(TipWidth);

    void Refresh()
    {
        progress.FillAmount = 1 - ad.SecondsLeft / ad.Length;
        // Rounded up, so 2.1 seconds left reads as 3. The text and buttons below change only with
        // this number, while the bar moves on each tick.
        int seconds = Maths.CeilToInt(ad.SecondsLeft);
        if (seconds == secondsShown) return;

        secondsShown = seconds;
        status.Value = !ad.IsVideo ? Translations.Get("house_break")
            : ad.HasRunOut ? Translations.Get("house_reward_earned")
            : Translations.Get("house_reward_in", seconds);
        // A video swaps Quit for Close when it runs out; an interstitial shows Close from the
        // start, but it cannot be pressed until then.
        quit?.Active = !ad.HasRunOut;
        close.Entity.Active = ad.HasRunOut || quit is null;
        close.Interactable = ad.HasRunOut;
    }

    void Close()
    {
        ad.Close();
        // If the ad is not over after Close, the card stays up.
        if (ad.IsOver) Entity.Destroy();
    }
}
