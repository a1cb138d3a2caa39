/*
 * Builds the wallet bar and ties it to an UpperBelt, which receives the widgets to drive. ForMenu
 * and ForBattle both go through the private Build and differ in what stands left and right of the
 * wallet. ForMenu then adds the level badge, settings, titles, offers and tutorial lock, and sets
 * rules for when these are seen. Counter makes each currency's pill, and Fuel extends it with a
 * gauge and a note for fuel spent.
 */
using static Sentrix.Content.MenuParts;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Content;

/// <summary>The bar with the wallet, along the top of the menu and of the battle's store.</summary>
public static class TopBar
{
    const float CounterHeight = 44;
    const float CounterWidth = 148;
    const float MoreSide = 34;
    const float FuelWidth = 136;
    const float FuelBarHeight = 7;
    const float LevelShine = 96;
    const float LevelBarWidth = 120;

    public static Entity ForMenu(MenuController menu)
    {
        var level = Level(menu);
        var settings = Button.Icon(Symbols.Settings, out _).Silent().OnClick(menu.ShowSettings);
        // Both titles share the left slot with the level badge, and the ShownWhile rules at the
        // end decide when each is seen.
        var titles = new[] { Title("menu_campaign"), Title("main_panel_shop") }.Select(title => title.Anchored(Anchor.Left, 4)).ToArray();
        // The shop actions are lambdas so that MenuDownBelt.instance is read on the tap; that belt
        // need not exist while this bar is built.
        var root = Build(
            out var belt, Stack([level, .. titles]), settings, menu.Back, () => MenuDownBelt.instance.Shop(),
            () => MenuDownBelt.instance.ShopFuel(), menu.CashVideo);
        menu.upperBelt = belt;
        (belt.playerLevel, belt.buttonSettings, belt.selectMissionTitle, belt.storeTitle) = (level, settings, titles[0], titles[1]);
        belt.lootboxSO = ItemCatalogue.Chests();
        // The lock is laid over the bar as its child and starts inactive; the belt gets it as its
        // tutorial entity.
        belt.belt.With(Blocker().Named("TutorialLock").Backed(null, Theme.Night.WithAlpha(0.45f)).TellsWhyWhereTapped("lesson_locked")
            .Inactive().Out(out belt.tutorial));

        // Each offer starts inactive, and the rule below governs only the row around them. An
        // offer is therefore seen when it has been switched on itself and the main menu is
        // current.
        var offers = Row(
                Offer("menu_time_offer", Icons.Clock, out belt.timeOfferTimer).OnClick(menu.ShowTimeOfferBtn).Out(out belt.timeOfferBtn),
                Offer("menu_special_offer", Icons.Gift, out belt.specialOfferTimer).Out(out belt.PSObutton))
            .Anchored(Anchor.Top, 0, UnderTopBar);
        belt.PSObutton.OnClick(() => PopupSpecialOffer.instance.ShowOfferMenu());
        // The rule for going back hides the button's parent, the stack made in Build, and so
        // leaves the button's own active flag alone. The store title asks whether the store is
        // anywhere in the stack, so it stays up under a further item.
        return root.With(offers)
            .With(new ShownWhile(offers, () => menu.CurrentMenuItem == MenuItem.Main))
            .With(new ShownWhile(belt.buttonBack.Parent!, () => menu.itemsStack.Count > 0))
            .With(new ShownWhile(titles[0], () => menu.missionSelectPanel.showInvoked))
            .With(new ShownWhile(titles[1], () => menu.menuItemsStack.Contains(MenuItem.Store)));
    }

    /// <summary>Hidden until the battle opens its store.</summary>
    public static Entity ForBattle(out UpperBelt belt, Action back, Action shop, Action fuelShop, Action video)
    {
        var root = Build(out belt, Title("main_panel_shop"), null, back, shop, fuelShop, video);
        // Only the bar is switched off; the root that carries the UpperBelt stays active.
        belt.belt.Active = false;
        return root;
    }

    static Entity Build(out UpperBelt belt, Entity left, Entity? right, Action back, Action shop, Action fuelShop, Action video)
    {
        var wallet = Row(
            Fuel(fuelShop, out var spentFuel).Out(out var fuelPill),
            Counter(Currency.Silver, Number(out var silver, TextSize.Heading), shop).Out(out var silverPill),
            Counter(Currency.Gold, Number(out var gold, TextSize.Heading), shop).Out(out var goldPill)).Gap(Spacing.UnitAndHalf);

        // The first menu of a run can be up before the remote values are.
        wallet.Add(new ShownWhile(fuelPill, () => FirebaseRemote.instance.EnergyMechanicEnabled()));
        // Without a ShopController the counter is given null rather than a number, so the bar can
        // be built before the shop exists.
        wallet.Add(new CountsUp(silver, () => ShopController.instance?.cash));
        wallet.Add(new CountsUp(gold, () => ShopController.instance?.premium));
        var bar = EdgeBar(Anchor.Top,
            Stack(Button.Back(out _).Silent().OnClick(back).Out(out var backButton)),
            left,
            Space(),
            Row(Icon(Icons.Vip, IconSize.Medium), Caption(out var vipTime).Tinted(Theme.White)).Named("Vip").Gap(Spacing.HalfUnit)
                .Out(out var vip),
            Button.Of(Skins.Video, out _,
                    Icon(Symbols.Video), Icon(Icons.Silver).Out(out var paysSilver), Icon(Icons.Gold).Out(out var paysGold),
                    ButtonText(out var reward))
                .Named("Video").Small().Gap(Spacing.HalfUnit).OnClick(video).Inactive().Out(out var videoButton),
            wallet,
            right);
        // The first child of a pill is its currency icon, as Counter lays it out, and that is what
        // Gains scales.
        belt = new UpperBelt
        {
            belt = bar,
            buttonBack = backButton,
            shop = wallet,
            cash = silver,
            premium = gold,
            shopAnim = wallet.Add(Gains(silverPill.Children[0], goldPill.Children[0])),
            fuelPartile = spentFuel,
            vipBtn = vip,
            vipTimer = vipTime,
            videoButton = videoButton,
            videoRewardText = reward,
            coinImage = paysSilver,
            goldImage = paysGold,
        };
        return Sheet("TopBar", bar).With(belt);
    }

    /// <summary>
    /// The icon has to stay first, since Build picks it by index for the beat.
    /// </summary>
    static Entity Counter(Currency currency, Entity amount, Action more) =>
        Pill(
                Icon(IconOf(currency), IconSize.Medium),
                amount.Right().Grow(),
                Button.Icon(Symbols.Plus, out _, MoreSide, Skins.Gain).Silent().OnClick(more))
            .Named(currency.ToString()).Pad(Spacing.HalfUnit, Spacing.None).Height(CounterHeight).MinWidth(CounterWidth);

    static Entity Fuel(Action more, out Entity spent)
    {
        var gauge = Column(Number(out var stock, TextSize.Label), Bar(out var bar, Theme.Green, FuelBarHeight)).Gap(Spacing.None);
        // The second name is needed because a lambda cannot capture an out parameter, and the clip
        // below moves this entity.
        var note = spent = Row(Number(Verbatim("-1"), TextSize.Large).Outlined(), Icon(Icons.Fuel)).Anchored(Anchor.Bottom).Inactive();
        // The note moves from 0 to -72 along y, and switching the entity on is enough to play it,
        // because the player has PlayOnEnable.
        var drop = new AnimationClip("Drop", 1).Drive(share => note.Rect.Nudge = new Vector2(0, -72 * share), Ease.Out);
        return Counter(Currency.Fuel, gauge, more).MinWidth(FuelWidth)
            .With(note.With(new ClipPlayer(drop) { PlayOnEnable = true }))
            .With(new FuelBtn { fuelText = stock, slider = bar });
    }

    /// <summary>A currency's icon beats while its gain is announced.</summary>
    static Animator Gains(Entity silver, Entity gold)
    {
        // Unscaled time keeps the beat going when the game's time is slowed or stopped. The
        // animator gets its own variable first because its clip reads flags from it.
        var animator = new Animator { UnscaledTime = true };
        return animator.State(new AnimationClip("Beat", 0.5f).Looping().Drive(turn =>
        {
            // The sine is 0 at both ends of a turn and 1 in the middle, so the scale runs 1, 1.3,
            // 1 and the loop has no jump.
            var swell = 1 + 0.3f * MathF.Sin(turn * MathF.PI);
            // Writing 1 while the flag is off brings the icon back to size if the gain ends in
            // mid-beat.
            silver.Scaled(animator.GetBool("cash_bool") ? swell : 1);
            gold.Scaled(animator.GetBool("premim_bool") ? swell : 1);
        }));
    }

    static Entity Offer(Words name, Sprite icon, out Text timer) =>
        Row(Icon(icon, IconSize.Emblem).Pulsing(0.12f),
            Column(Heading(name).FontSize(TextSize.Caption), Number(out timer, TextSize.Compact).Tinted(Theme.Amber)).Gap(Spacing.None))
            .Named(name.Name).Backed(Skins.CardPurple).Pad(Spacing.UnitAndHalf, Spacing.ThreeQuarterUnit).Clickable(out _).Inactive();

    static Entity Level(MenuController menu)
    {
        var glow = Stack(Shine(LevelShine), Alert().Anchored(Anchor.TopRight, -4, 0)).Fill().Inactive();
        var badge = Stack(Icon(Icons.Level, IconSize.Badge), Number(out var number, TextSize.Heading).Outlined(), glow).Named("Badge");
        // Idle sets the scale as well as the glow, so a badge left in mid-swell returns to 1.
        var idle = new AnimationClip("idle").Show(glow, (0, false)).Scale(badge, (0, 1));
        // The last key equals the first, 1 at 0.9, so the loop closes smoothly.
        var waiting = new AnimationClip("glow").Show(glow, (0, true)).Scale(badge, (0, 1), (0.45f, 1.12f), (0.9f, 1)).Looping();

        // The echo lies over the strength in a clear colour, unseen until Rise tints it.
        var strength = Stack(
            Number(out var power, TextSize.Number),
            Number(out var echo, TextSize.Number).Tinted(Color.Clear).Anchored(Anchor.Center));
        // The echo grows to 2.2 times its size while its green fades to nothing, so it ends
        // invisible and needs no hiding.
        var rise = new AnimationClip("Rise")
            .Scale(echo.Entity, Ease.Out, (0, 1), (0.6f, 2.2f))
            .Tint(color => echo.Color = color, (0, Theme.Green), (0.6f, Theme.Green.WithAlpha(0)));
        // The bar is declared inside this initializer, and the row below takes both it and
        // menu.playerLevel, so this has to come first.
        menu.playerLevel = new PlayerLevel
        {
            anim = badge.Add(new Animator(idle, waiting)),
            tankPowerAnim = strength.Add(new ClipPlayer(rise)),
            playerLevel = number,
            overall = power,
            overallAnim = echo,
            slider = Bar(out _).Width(LevelBarWidth).Out(out var bar).Get<Slider>(),
        };
        var strengthRow = Row(Icon(Icons.Power, IconSize.Currency), strength).Named("Strength").Gap(Spacing.QuarterUnit);
        return Row(badge, bar, Space(Spacing.HalfUnit), strengthRow)
            .Named("PlayerLevel").Tappable(out _).Silent().OnClick(menu.ShowLevelUp).With(menu.playerLevel).Hideable(Motion.Drop);
    }
}
