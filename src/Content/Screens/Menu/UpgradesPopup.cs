using static Sentrix.Content.MenuParts;

namespace Sentrix.Content;

/// <summary>The popup in which upgrades are bought.</summary>
static class UpgradesPopup
{
    const float PriceWidth = 152;
    const float PriceHeight = 50;
    const float Width = 920;
    const float StarsWidth = 176;
    const float GainWidth = 72;
    const float RowHeight = 68;
    const float LackingWidth = 440;
    const float LackingHeight = 60;
    const float ArrivalGlow = 72;

    static readonly string[] RowNames = ["Health", "Damage", "FireRate", "SideGun", "Armor", "BlastDamage", "Rockets"];

    const float BesideTheClose = 76;

    public static Words NameOf(int kind) => "menu_upgrade_" + kind;

    /// <summary>A row has a star for every level of the tank that has most.</summary>
    public static int Levels(int kind) => DataUpgrades.tank.Max(tank => tank.Line((DataUpgrades.UpgradeType)kind).Count);

    public static Entity Build(MenuController menu)
    {
        var screen = menu.upgradePanel;
        screen.upgradeDescription = new Text[RowNames.Length];
        var rows = Enumerable.Range(0, RowNames.Length).Select(kind => UpgradeRow(kind, out screen.upgradeDescription[kind])).ToArray();
        rows[0].Entity.With(TutorialMark(out screen.tutorialHighlight1), TutorialRowLock(out screen.tutorialUpgrade1Lock));
        rows[1].Entity.With(TutorialMark(out screen.tutorialHighlight2), TutorialRowLock(out screen.tutorialUpgrade2Lock));

        var header = Row(Title("menu_upgrades"), Space(Spacing.Unit), Amount(Icons.Power, out var strength).Gap(Spacing.None))
            .Redrawn(() => Strength.OfCurrentTank, () => strength.Value = Strength.OfCurrentTank.ToString());
        var hints = Sheet("Tutorial",
            // Above the price that the hand taps, left of the close button; else above the row's name.
            HintBeside(
                Hint("menu_hint_buy", Anchor.BottomRight, 300).Anchored(Anchor.TopRight, BesideTheClose, 10),
                Hint("menu_hint_buy", Anchor.BottomLeft, 300).Anchored(Anchor.TopLeft, 24, 10),
                Hint("menu_hint_buy", Anchor.Center, 420).Anchored(Anchor.Top, 0, 176)).Out(out var hint)).Inactive();
        var window = Window(header, out var close, Column([.. rows.Select(row => row.Entity)]).Gap(Spacing.ThreeQuarterUnit), hints)
            .Width(Width).Gap(Spacing.UnitAndHalf)
            .Pad(new Insets(Spacing.ThreeUnits, Spacing.TwoUnits, Spacing.ThreeUnits, Spacing.ThreeUnits));
        screen.popupUpgradesTut = Sheet("OpenHint").Inactive();
        close.Entity.With(TutorialMark(out screen.upgradesExit), screen.popupUpgradesTut);

        // In the tutorial the window can be closed only while this mark is on, so it comes with the first purchase.
        hints.With(Element("MayClose").Inactive().Out(out var closeHand));
        close.Entity.With(TutorialHand(out var glove)).With(new ShownWhile(glove, () => closeHand.ActiveInHierarchy));
        foreach (var row in rows) row.OnUpgrade += () => (closeHand.Active, hint.Active) = (true, false);
        close.Sound = null;
        close.Clicked += menu.Back;

        // The wallet stays in view above the window.
        var dialog = Sheet("UpgradesPopup",
            Blocker(),
            Scrim().Fill(new Insets(0, Theme.TopBarHeight, 0, 0)).Appears(Motion.Fade),
            window.Anchored(Anchor.Center, 0, -Theme.TopBarHeight / 2).Appears()).Inactive();
        menu.popupUpgrades = new PopupUpgrades
        {
            popup = dialog,
            upgradeSelectBtn = rows,
            tutorial = hints,
            handClosePopup = closeHand,
            upgradesPopupText = hint,
        };
        foreach (var row in rows) row.popupUpgrades = menu.popupUpgrades;
        return Sheet("Workshop", dialog).With(menu.popupUpgrades);
    }

    static UpgradeSelectBtn UpgradeRow(int kind, out Text description)
    {
        var stars = Stars(Levels(kind), out var lit, IconSize.Standard).Width(StarsWidth).Justified(Align.Start);
        var gain = Row(
            Number(Verbatim("+"), TextSize.Heading).Tinted(Theme.Green),
            Number(out var overall, TextSize.Heading).Tinted(Theme.Green),
            Icon(Icons.Power, IconSize.Compact));
        var buy = Stack(
                Plate(Skins.Plain).Fill(),
                Element("Confirm").Backed(Skins.Gain).Fill().Clickable(out var confirm).Inactive(),
                Row(
                        Icon(Icons.Silver, IconSize.Inline).Out(out var silver),
                        Icon(Icons.Gold, IconSize.Inline).Out(out var gold),
                        ButtonText(out var price))
                    .Gap(Spacing.ThreeQuarterUnit).Fill(new Insets(0, 0, 0, Spacing.HalfUnit)),
                Row(Icon(Icons.Tick, IconSize.Small), Heading("menu_maxed").FontSize(TextSize.Compact))
                    .Backed(Skins.CardGreen).Fill().Out(out var maxedButton))
            .Named("Buy").Size(PriceWidth, PriceHeight).Tappable(out var plate).Silent();
        var lacking = Row(Icon(Icons.Lock, IconSize.Inline), Caption("menu_not_on_this_tank")).Named("NotAvailable")
            .Backed(Skins.Well, Theme.Night)
            .Size(LackingWidth, LackingHeight).Anchored(Anchor.Right, 4).With(Plate(Skins.Rounded, Theme.Navy).Fill().Out(out var cover));
        cover.SiblingIndex = 0;

        var row = ListRow(
                Plate(Skins.CardGold).Fill().Out(out var maxed),
                Icon(Icons.UpgradeKinds[kind], IconSize.Larger),
                Column(Heading(NameOf(kind)).FontSize(TextSize.Label).Left(), Caption(out description).FontSize(TextSize.Smallest).Left())
                    .Gap(Spacing.None).Grow(),
                stars, Stack(gain.Gap(Spacing.None)).Width(GainWidth), buy, lacking)
            .Named(RowNames[kind]).Height(RowHeight).Tappable(out var select).Silent();
        var rule = row.Add(new UpgradeSelectBtn
        {
            upgradeType = kind,
            notAvailable = lacking,
            stars = lit,
            anim = [.. lit.Select(Arrival)],
            overallChange = overall,
            overallImage = gain,
            maxed = maxed,
            maxedBtn = maxedButton,
            buyBtn = confirm.Entity,
            price = price,
            softImage = silver,
            premiumImage = gold,
        });
        select.Clicked += rule.SelectUpgrade;
        plate.Clicked += () => rule.TapPrice(byMouse: Input.MouseReleased);
        confirm.Clicked += rule.BuyUpgrade;
        rule.OnUpgrade += () => AudioManager.instance.Reward();
        row.Add(new SelectsUnderMouse(rule, select, plate));
        row.Add(new RestsWhileAStarFlies(rule, plate, confirm));

        // The selected row's button turns green only for a level that the wallet covers.
        row.Add(new LooksPayable(confirm.Entity.Get<Image>(), price, () => rule.premiumPrice > 0 ? Currency.Gold : Currency.Silver,
            () => rule.premiumPrice > 0 ? rule.premiumPrice : rule.softPrice));
        return rule;
    }

    /// <summary>A new star drops onto its place with a flash, and stays until the row is redrawn with it.</summary>
    static Animator Arrival(Entity lit)
    {
        var star = Stack(Plate(Skins.Glow, Theme.Amber).Size(ArrivalGlow).Anchored(Anchor.Center), Icon(Icons.Star))
            .Anchored(Anchor.Center).Inactive();
        var idle = new AnimationClip("Idle").Show(star, (0, false));
        var arrive = new AnimationClip("star_appear").Show(star, (0, true), (0.8f, false))
            .Scale(star, Ease.OutBounce, (0, 3.2f), (0.55f, 1))
            .Track(roll => star.Turned(0, 0, roll), Ease.Out, (0, 144), (0.4f, 0));
        return lit.Parent!.With(star).Add(new Animator(idle, arrive));
    }

    /// <summary>
    /// The rows take no purchase while a new star flies in; their prices look it, so that a press meanwhile is seen to wait rather than
    /// to be lost, and they light up again as the star lands.
    /// </summary>
    sealed class RestsWhileAStarFlies(UpgradeSelectBtn row, Button price, Button confirm) : Component
    {
        protected override void OnUpdate()
        {
            bool open = !row.popupUpgrades.anim;
            if (price.Interactable == open) return;

            price.Interactable = open;
            confirm.Interactable = open;
        }
    }

    /// <summary>
    /// A finger selects a row and then buys; the mouse selects by pointing. A quick click can come with the move that brought the mouse
    /// there, before the pointing was seen, so a click on the price buys by itself.
    /// </summary>
    sealed class SelectsUnderMouse(UpgradeSelectBtn row, Button area, Button price) : Component
    {
        protected override void OnUpdate()
        {
            if ((area.IsHovered || price.IsHovered) && !Input.MouseHeld && !row.buyBtn.Active) row.SelectUpgrade();
        }
    }
}
