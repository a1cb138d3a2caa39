using static Sentrix.Content.MenuParts;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Content;

/// <summary>The menu's tabs, and the button that leads on to battle.</summary>
static class BottomBar
{
    public const float BattleWidth = 288;
    const float BattleHeight = 76;
    const float TabWidth = 176;
    const float AlertSide = 24;

    public static Entity Build(MenuController menu)
    {
        var shop = SideTab(Icons.Store, "main_panel_shop", "Store", MenuItem.Store, out var shopButton);
        var upgrades = SideTab(Icons.Upgrades, "menu_upgrades", "Upgrades", MenuItem.Upgrades, out var upgradesButton);
        var tanks = SideTab(Icons.Garage, "menu_tanks", "Tanks", MenuItem.Tanks, out var tanksButton);
        var crew = SideTab(Icons.Crew, "menu_crew", "Crew", MenuItem.CrewMission, out var crewButton);
        var battle = Forward(out var battleButton, ButtonText(out var battleText)).Animated(out var campaignAnim);
        var battlePanel = Stack(battle).Named("BattlePanel").Hideable(Motion.Fade);

        // The map hides the battle panel, and has a button of its own in the same place.
        var brief = Forward(out var briefButton, ButtonText("menu_briefing")).Appears(Motion.Fade).Inactive();
        var onwards = Stack(battlePanel, brief).Anchored(Anchor.Right, Margin);

        var belt = new MenuDownBelt
        {
            shopBtn = shopButton,
            upgradesBtn = upgradesButton,
            tanksBtn = tanksButton,
            battleBtn = battleButton,
            battleBtnText = battleText,
            campaignAnim = campaignAnim,
            tutorial = Sheet("Tutorial").Inactive(),
            shopLock = TabLock(shop, MenuItem.Store),
            shopHand = Under(shop, TutorialHand(out _, fromAbove: true)),
            // High enough that the hand coming down onto the tab stays clear beneath it.
            tutStoreText = Under(shop, TutorialHint("menu_hint_store", out _, lift: 92, shift: 110)),
            upgradesLock = TabLock(upgrades, MenuItem.Upgrades),
            upgradesSelect = Under(upgrades, TutorialMark(out _)),
            upgradesHand = Under(upgrades, TutorialHand(out _, fromAbove: true)),
            tanksLock = TabLock(tanks, MenuItem.Tanks),
            tutorialCrewMissionsLock = TabLock(crew, MenuItem.CrewMission),
            crewSelect = Under(crew, TutorialMark(out _)),
            tutorialBattleLock = Under(battlePanel, TutorialLock(out _)),
            secondMultiBlend = Under(battlePanel, TutorialMark(out _)),
            tutorialHandBattle = Under(battlePanel, TutorialHand(out _, fromAbove: true)),
        };
        battleText.Value = Translations.Get("main_panel_continue");
        shopButton.Clicked += belt.Shop;
        upgradesButton.Clicked += belt.Upgrades;
        tanksButton.Clicked += belt.ShowTanksMenu;
        crewButton.Clicked += belt.CrewMission;
        crew.Badged(Alert().Inactive().Out(out menu.crewMission.indicator));
        battleButton.Clicked += belt.Battle;
        briefButton.Clicked += belt.Battle;

        // A ready chest is news only once the lessons let the player into the store. It stands on the tab's left-hand corner, so that
        // the right-hand one is free for a padlock and for the lesson's hand.
        var chestMark = Stack(Alert().Inactive().Out(out var chestWaits)).Named("ChestMark").Size(AlertSide).ClickThrough();
        shop.With(chestMark.Anchored(Anchor.TopLeft, -6, -7));
        return EdgeBar(Anchor.Bottom, shop, upgrades, tanks, crew, onwards, belt.tutorial)
            .Named("BottomBar").Justified(Align.Start).Pad(Margin, Spacing.None).With(belt)
            .With(new ShownWhile(brief, () => menu.missionSelectPanel.showInvoked))
            .With(new ChestMark(menu, chestWaits))
            .With(new ShownWhile(chestMark, () => !belt.shopLock.Active));
    }

    static Entity Under(Entity parent, Entity child)
    {
        parent.With(child);
        return child;
    }

    /// <summary>A lesson's lock on a tab. Over the screen that is open already it only stops the tap, and shows no padlock.</summary>
    static Entity TabLock(Entity tab, MenuItem screen)
    {
        var cover = Under(tab, TutorialLock(out _));
        return cover.With(new SeenUnlessOpen(cover.Add<CanvasGroup>(), screen));
    }

    static Entity Forward(out Button button, Entity words) =>
        Button.Of(Skins.Primary, out button, Icon(Icons.Battle), words).Named("Continue").Large()
            .Pad(new Insets(Spacing.TwoUnits, Spacing.None, Spacing.TwoUnits, Spacing.HalfUnit))
            .Size(BattleWidth, BattleHeight).FontSize(TextSize.Figure).Silent();

    /// <summary>A tab is blue under its plain face, which its rule takes off while it is the selected one.</summary>
    static Entity SideTab(Sprite icon, Words words, string name, MenuItem screen, out Button button)
    {
        var face = Plate(Skins.Plain).Fill();
        var tab = Tab(icon, words, out button, out var lit).Named(name).Backed(Skins.Selected).Silent().Width(TabWidth).With(face);
        face.SiblingIndex = 0;
        button.GreyWhenDisabled = false;
        return tab.With(new ShownWhile(lit, () => MenuController.instance.menuItemsStack.Contains(screen))).With(new SidePanelButton
        {
            button = button,
            innerPanel = face.Get<Image>(),
            icon = tab.Child(icon.Name).Get<Image>(),
            brightSprite = icon,
            darkSprite = icon,
            text = tab.FindInChildren<Text>()!,
            selectedFontColor = Color.White,
            deselectedFontColor = Theme.White,
        });
    }

    sealed class SeenUnlessOpen(CanvasGroup look, MenuItem screen) : Component
    {
        protected override void OnLateUpdate() => look.Alpha = MenuController.instance.CurrentMenuItem == screen ? 0 : 1;
    }

    /// <summary>The top bar keeps watch on the chests, but its mark belongs on the store's tab.</summary>
    sealed class ChestMark(MenuController menu, Entity mark) : Component
    {
        protected override void OnWake() => menu.upperBelt.lootboxIdicator = mark;
    }
}
