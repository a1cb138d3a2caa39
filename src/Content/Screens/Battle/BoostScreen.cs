/*
 * Builds the menu as an inactive dialog, with boost rows on the left, ammunition rows on the right
 * and the video and battle buttons below. Each row carries its own component, which receives the
 * row's labels and handles its buttons, while SinkMenu holds the references that concern the whole
 * menu. The buttons below exist twice, once in each order, and SinkMenu is given both sets.
 */
using AmmoType = Sentrix.SinkMenuAmmo.AmmoType;

namespace Sentrix.Content;

/// <summary>The pre-battle menu: three boosts, three kinds of ammunition and a video that doubles the boosts.</summary>
static class BoostScreen
{
    const int BoostRows = 3;
    const float ColumnWidth = 520;
    /// <summary>
    /// Shared by the boost and ammunition rows, so that the two columns line up.
    /// </summary>
    const float RowHeight = 76;
    const float BuyWidth = 128;
    const float StepperButton = 36;
    const float CountWidth = 32;
    const float PriceWidth = 112;
    const float BattleWidth = 220;

    public static Entity Build(GameButtonEvents buttons)
    {
        // ToArray matters, because the rows are read twice: once for their components and once for
        // the column. A lazy sequence would build them again, and the menu would hold components
        // of rows that are not on the screen.
        var boosts = Enumerable.Range(0, BoostRows).Select(Boost).ToArray();
        // One hidden icon for each sprite in Icons.Boosts, a count that does not come from
        // BoostRows. This too is an array because the bar and the row below must share the same
        // entities.
        var bought = Icons.Boosts.Select(icon => Icon(icon, IconSize.Large).Inactive()).ToArray();
        var bar = new SinkBoostsBar { boostImage = [.. bought.Select(slot => slot.Get<Image>())] };
        // Both footers go into the same row of the dialog. In the menu's arrays index 0 belongs to
        // the usual one and index 1 to the switched one, so ticks and blends must keep that order.
        var (usual, switched) = (new Footer(buttons, battleFirst: false), new Footer(buttons, battleFirst: true));
        var menu = new SinkMenu
        {
            boostImage = [.. Icons.Boosts],
            stageInfoBoosts = [.. boosts.Select(row => row.Get<StageInfoBoost>())],
            videoWatchedTick = [usual.Tick, switched.Tick],
            noVideoBlend = [usual.Blend, switched.Blend],
            tutorialHand = Hand().Anchored(Anchor.BottomRight, 100, 24).Inactive(),
            tutorialBackground = Plate(Skins.Rounded, Theme.Night.WithAlpha(0.6f)).Fill(-Spacing.HalfUnit).Blocking().Inactive(),
            bottomButtons = usual.Root,
            bottomButtonSwitched = switched.Root,
        };
        // Each footer has a video button of its own, so both need the handler; with one left out,
        // that button would not call ShowVideo.
        usual.Video.Clicked += menu.ShowVideo;
        switched.Video.Clicked += menu.ShowVideo;

        return Dialog(Title("sink_title"),
                Row(
                    Column([Heading("sink_boosts").Left(), .. boosts]).Width(ColumnWidth),
                    Column(
                        Heading("sink_ammo").Left(),
                        Ammo(AmmoType.Homing, Icons.Missile, "sink_ammo_homing"),
                        Ammo(AmmoType.Shield, Icons.Shield, "sink_ammo_shield"),
                        Ammo(AmmoType.EMP, Icons.Emp, "sink_ammo_emp")).Width(ColumnWidth),
                    menu.tutorialBackground).Gap(Spacing.ThreeUnits),
                Row(Row(bought).Named("Bought").With(bar), Space(), usual.Root, switched.Root, menu.tutorialHand))
            .Named("BoostMenu").With(menu).Inactive();
    }

    /// <summary>
    /// The index serves only to name the row. Title, description and price are made without text
    /// and handed to StageInfoBoost, and the price starts with the silver icon showing and the gold
    /// one hidden.
    /// </summary>
    static Entity Boost(int index) => ListRow(
            Icon(out var icon, IconSize.Badge),
            Column(Heading(out var title), Label(out var description).FontSize(TextSize.Small)).Gap(Spacing.QuarterUnit).Left().Grow(),
            Button.Of(Skins.Gain, out var buy, Icon(Icons.Silver).Out(out var coin), Icon(Icons.Gold).Inactive().Out(out var gold),
                ButtonText(out var price)).Named("Buy").Small().MinWidth(BuyWidth),
            Dimmer().Out(out var blend))
        .Named($"Boost{index}").Height(RowHeight)
        .With(
            new StageInfoBoost
            {
                title = title,
                description = description,
                priceText = price,
                boostImage = icon,
                blend = blend,
                coin = coin,
                gold = gold,
            },
            row => buy.Clicked += row.BuyBoost);

    /// <summary>
    /// Two numbers are easily confused here: stock, on the icon's badge, becomes amountText, while
    /// count, between minus and plus, becomes buyAmountText.
    /// </summary>
    static Entity Ammo(AmmoType type, Sprite icon, Words name) => ListRow(
            Stack(Icon(icon, IconSize.Badge)).Badged(Badge(out var stock, Theme.Blue)),
            Heading(name).FontSize(TextSize.Label).Left().Grow(),
            Button.Icon(Symbols.Minus, out var less, StepperButton),
            Number(out var count).Width(CountWidth),
            Button.Icon(Symbols.Plus, out var more, StepperButton),
            Button.Price(Currency.Silver, out var buy, out var price).Small().MinWidth(PriceWidth),
            Dimmer().Out(out var blend))
        .Named(type.ToString()).Height(RowHeight)
        .With(new SinkMenuAmmo { ammoType = type, amountText = stock, buyAmountText = count, priceText = price, blend = blend }, row =>
        {
            less.Clicked += row.SubBuyAmount;
            more.Clicked += row.AddBuyAmount;
            buy.Clicked += row.Buy;
        });

    /// <summary>
    /// Makes a new plate on each call, since every row and footer needs its own: three boosts,
    /// three kinds of ammunition and two footers make eight. It starts inactive, so nothing is
    /// dimmed at first.
    /// </summary>
    static Entity Dimmer() => Plate(Skins.Rounded, Theme.Navy.WithAlpha(0.6f)).Named("Blend").Fill().Inactive();

    /// <summary>The video and battle buttons, in either order.</summary>
    sealed class Footer
    {
        public readonly Entity Root;
        public readonly Button Video;
        /// <summary>
        /// Field initialisers run before the constructor's body, so the blend and the tick exist
        /// when the video button takes them in.
        /// </summary>
        public readonly Entity Blend = Dimmer();
        public readonly Entity Tick = Icon(Icons.Tick, IconSize.Standard).Inactive();

        public Footer(GameButtonEvents buttons, bool battleFirst)
        {
            // Two results come from this chain: the field Video is the button whose click the menu
            // listens to, and the local is the finished element that goes into the row.
            var video = Button.Video("sink_double", out Video).Named("DoubleBoosts").With(Blend).Badged(Tick)
                .CountingViews(AdsLimitCounter.AdType.SINK);
            var battle = Button.Primary("sink_battle", out _).Named("Battle").MinWidth(BattleWidth).Silent().OnClick(buttons.BattleButton);
            Root = (battleFirst ? Row(battle, video) : Row(video, battle)).Gap(Spacing.TwoUnits);
        }
    }
}
