using Vantor.Localization;
using static Sentrix.Content.MenuParts;
using MenuItem = Sentrix.MenuController.MenuItem;

namespace Sentrix.Content;

/// <summary>Lays the walkthroughs' locks, hands and hints over the finished menu, and closes the side roads that end nowhere.</summary>
sealed class MenuLessons(Entity root, MenuController menu)
{
    readonly MenuDownBelt bar = root.FindInChildren<MenuDownBelt>(includeInactive: true)!;

    static int Step => Global.tutorial ? PrefsManager.prefsContainer.tutorial : Global.tutorial2Finish;

    public Entity Wire()
    {
        var tabs = new SidePanelTutorial
        {
            tanksLock = bar.tanksLock,
            upgradesLock = bar.upgradesLock,
            shopLock = bar.shopLock,
            backLock = LockOn(menu.upperBelt.buttonBack),
            settingsLock = LockOn(menu.upperBelt.buttonSettings!),
            // On one line right beside the glove, where the store leaves room above the tabs; else just above the glove, else
            // higher, clear of the store's words and buttons, but pointing at the tab all the same.
            upgradesHand = bar.upgradesHand.With(HintBeside([
                BesideTheGlove("lesson_fit_shield"),
                .. new[]
                    {
                        Saying("lesson_fit_shield", -115, 104), Saying("lesson_fit_shield", -60, 190), Saying("lesson_fit_shield", -150, 190),
                        Saying("lesson_fit_shield"),
                    }
                    .Select(place => place.With(TailPointsAt.Widget(bar.upgradesBtn.Entity)))])),
            tanksHand = HandOn(bar.tanksBtn.Entity, fromAbove: true).With(Saying("lesson_first_tank")),
            shopHand = bar.shopHand,
        };
        var wallet = new UpperBeltTutorial { fuelLock = CoverOn(Named("TopBar/Fuel")), shopLock = CoverOn(menu.upperBelt.shop!) };
        var map = new MissionSelectTutorial
        {
            leftArrowLock = CoverOn(Named("Campaign/Left")),
            rightArrowLock = CoverOn(Named("Campaign/Right")),
            missionSelectUpperBarLock = CoverOn(Named("Chapter1").Parent!),
            missionLocks = [.. menu.missionSelectPanel.mission.Take(MapLesson.Cards).Select(MapCover)],
        };
        root.With(tabs).With(wallet).With(map).With(new TutorialController { upgradesLock = bar.upgradesLock })
            .With(FirstTank(tabs, map, wallet))
            .With(FirstUpgrade(tabs, map, wallet))
            .With(FirstItem(tabs, map, wallet));
        CloseSideRoads(map);
        TellWhatComesBack(wallet);
        DimTheMap();
        PointTheWay();
        PointTheWayAfterRestarts();
        var spotlight = Spotlight.Build();
        HoldTheOpenTabs(spotlight.Get<Spotlight>());
        return root.With(spotlight);
    }

    static Entity Under(Entity parent, Entity child)
    {
        parent.With(child);
        return child;
    }

    static Entity LockOn(Entity widget) => Under(widget, TutorialLock(out _));

    /// <summary>A lock that does not show until it is tapped, and then says what opens it.</summary>
    static Entity CoverOn(Entity widget) =>
        Under(widget, Blocker().Named("TutorialCover").With(new Button { Interactable = false, ShowsState = false }).TellsWhy("lesson_locked").Inactive());

    /// <summary>
    /// A mission card's lesson lock, which says what the player can do about it: win the mission before it, or finish the lessons,
    /// which hold back the missions already won.
    /// </summary>
    static Entity MapCover(MissionPanel card) =>
        Under(card.Entity, Blocker().Named("TutorialCover").With(new Button { Interactable = false, ShowsState = false })
            .SaysOnTheCard(() => card.lockScreen.Active
                ? MissionMarker.WhatOpensIt(card.stageNr)
                : Translations.Get("lesson_locked_map"))
            .Inactive());

    static Entity HandOn(Entity widget, bool fromAbove = false) => Under(widget, TutorialHand(out _, fromAbove));

    static Entity Saying(Words words, float x = 0, float y = 104, Anchor tail = Anchor.Bottom) =>
        Hint(words, tail, 300).Anchored(Anchor.Bottom, x, y);

    /// <summary>A bubble of one line to the right of a hand that comes down onto a tab, level with the glove and above the tabs.</summary>
    static Entity BesideTheGlove(Words words) => Hint(words, Anchor.Left, OneLine).Anchored(Anchor.BottomLeft, PastTheGlove, AboveTheTabs);

    const float OneLine = 440;
    const float PastTheGlove = 60;
    const float AboveTheTabs = 11;

    /// <summary>
    /// Between the map's last row and the battle button there is a strip of room for one line, to the left of the hand that comes down
    /// onto the button; above the hand lie the cards.
    /// </summary>
    static Entity BesideTheBattleButton(Words words) => HintBeside(
        Hint(words, Anchor.BottomRight).Anchored(Anchor.TopRight, BottomBar.BattleWidth * 0.6f, -(Theme.ButtonHeight + 2)),
        Saying(words));

    Entity Named(string path)
    {
        var found = root;
        foreach (var name in path.Split('/')) found = found.Tree().First(entity => entity.Name == name);
        return found;
    }

    TankTutorialController FirstTank(SidePanelTutorial tabs, MissionSelectTutorial map, UpperBeltTutorial wallet) => new()
    {
        sidePanelTutorial = tabs,
        missionSelectTutorial = map,
        upperBeltTutorial = wallet,
        battleBtnHand = bar.tutorialHandBattle,

        // The step ends only while the tanks screen's own mark shows, so the hint is that mark. It waits for the tank to come up.
        buyYourFirstTank = WhenTheTankIsUp(menu.tanksPanel.tutorialTank, UnderTheBuyButton(menu.tanksPanel.tutorialTank)),
        buyPremiumBtnLock = LockOn(menu.tanksPanel.buyTankGold),
        battleBtn = bar.battleBtn,
        upgradeLocks = [menu.upgradePanel.buttonUpgradeLock, menu.upgradePanel.slotsLock],
    };

    /// <summary>
    /// Keeps a hand and its bubble out of sight while the garage's lift is still bringing the tank up, so that the player is not asked
    /// to buy a tank that cannot yet be seen. The hand stays shown for the rules; only its picture waits.
    /// </summary>
    Entity WhenTheTankIsUp(Entity hand, Entity bubble)
    {
        var rising = () => GarageController.instance.IsAlive() && GarageController.instance.elevatorAnim.IsPlaying;
        foreach (var part in hand.Children.Append(bubble).ToList()) root.With(new FadedWhile(part, rising));
        return hand;
    }

    /// <summary>Beneath the buy button, which has only the garage's wall below it, rather than beside it over the tank that it sells.</summary>
    Entity UnderTheBuyButton(Entity hand)
    {
        var bubble = Under(hand.Parent!, Stack(Hint("lesson_buy_tank", Anchor.Top, 300).Anchored(Anchor.Top, 0, 16)).Anchored(Anchor.Bottom));
        Show(bubble, () => hand.ActiveInHierarchy);
        return bubble;
    }

    UpgradesTutorialController FirstUpgrade(SidePanelTutorial tabs, MissionSelectTutorial map, UpperBeltTutorial wallet)
    {
        var rows = menu.popupUpgrades.upgradeSelectBtn;
        var otherRows = Element("OtherRowsLock").Inactive();
        foreach (var row in rows.Skip(2)) Show(Under(row.Entity, TutorialRowLock(out _)), () => otherRows.Active || Step == Global.tutorialUpgrade1);
        return new()
        {
            sidePanelTutorial = tabs,
            missionSelectTutorial = map,
            upperBeltTutorial = wallet,
            skillsLock = menu.upgradePanel.slotsLock,
            fullUpgradesLock = menu.upgradePanel.buttonUpgradeLock,
            partialUpgradesLock = Under(root, otherRows),
            upgradeHand = menu.upgradePanel.handUpgrades,
            tutorialUpgradeBtn = rows[0],
            battleBtnHand = bar.tutorialHandBattle,
        };
    }

    ShopAndFusingTutorialController FirstItem(SidePanelTutorial tabs, MissionSelectTutorial map, UpperBeltTutorial wallet)
    {
        var slots = menu.upgradePanel.slotsBar.itemSlot;
        menu.upgradePanel.handUpgradeBars.SetParent(slots[0].Entity, keepWorldPose: false);
        menu.upgradePanel.slotsBarUpgradesText.Tree().First(entity => entity.Name == nameof(Hint)).With(TailPointsAt.Widget(slots[0].Entity));
        return new()
        {
            sidePanelTutorial = tabs,
            missionSelectTutorial = map,
            upperBeltTutorial = wallet,
            upperBeltShopHand = bar.tutStoreText,
            newItemPopupCloseBtn = menu.popupNewItem.tutorialBlend.Parent!.Get<Button>(),
            activeSlotHand = menu.upgradePanel.handUpgradeBars,
            slotText = menu.upgradePanel.slotsBarUpgradesText,
            battleButtonHand = bar.tutorialHandBattle,
            ammoRaycastBlock = CoverOn(slots[1].Entity),
            activeRaycastBlock = CoverOn(slots[0].Entity),
        };
    }

    void CloseSideRoads(MissionSelectTutorial map)
    {
        // A crew mission moves the step on by rules of its own, which only a restart in the second battle calls for.
        Show(bar.tutorialCrewMissionsLock, () => Global.tutorial && Step is not (Global.tutorial1Finish or >= Global.tutorialCrew));
        Show(LockOn(Named("Recycle")), () => Global.tutorial);
        // Over the tab of the screen that is still open, as after the first tank is bought, a padlock would say something untrue.
        var tanksHeld = LockOn(bar.tanksBtn.Entity);
        Show(tanksHeld, () => Global.tutorial && Step > Global.tutorialTank && menu.CurrentMenuItem != MenuItem.Tanks);
        SaysWhenItComesBack(tanksHeld, TanksComeBack);

        // The shop's step can come with the second mission lost, and then the third cannot be chosen.
        root.With(new ShownWhile(map.missionLocks[1], () => map.missionLocks[0].Active != map.missionLocks[2].Active && Step != Global.tutorialMission2
            && PrefsManager.prefsContainer.missionDone[DataStages.missions]));
    }

    /// <summary>
    /// The store opens for the first chest and the slots for the first item, and both close again until the third battle is over. Their
    /// locks then say that they come back, not that they are still to come.
    /// </summary>
    void TellWhatComesBack(UpperBeltTutorial wallet)
    {
        var storeSeen = () => Step is >= Global.toFusing and < Global.tutorial2Finish;
        SaysItComesBack(bar.shopLock, storeSeen);
        SaysItComesBack(wallet.shopLock, storeSeen);
        SaysItComesBack(menu.upgradePanel.slotsLock, () => Step is >= Global.afterFusingGame and < Global.tutorial2Finish);

        // The first tank is the only one the lessons buy; the upgrades open for the first upgrade, close until the first chest is
        // open, and close once more from the first item to the third battle, which ends the lessons; the crew's side road opens only
        // after a lost second battle, which the lessons do not count on.
        SaysWhenItComesBack(bar.tanksLock, TanksComeBack);
        SaysWhenItComesBack(bar.upgradesLock, () => Step switch
        {
            >= Global.tutorialUpgrade1 and < Global.toFusing => "lesson_locked_soon",
            >= Global.toFusing and < Global.tutorial2Finish => "lesson_locked_again",
            _ => "lesson_locked",
        });
        SaysWhenItComesBack(bar.tutorialCrewMissionsLock, () => "lesson_locked_after");

        // The inventory's lock only ever comes after the inventory has been open.
        menu.upgradePanel.inventoryLock.With(new Button { Interactable = false, ShowsState = false }).TellsWhy("lesson_locked_again");
    }

    /// <summary>
    /// The third battle's briefing opens the store, the upgrades and the top bar again, but while the lesson's hand points at the
    /// briefing only that answers. A control held so wears a padlock, which says when it opens, rather than looking open and answering
    /// with the lesson; the store's news of a ready chest waits under it.
    /// </summary>
    void HoldTheOpenTabs(Spotlight spotlight)
    {
        foreach (var (tab, ownLock) in new[] { (bar.shopBtn, bar.shopLock), (bar.upgradesBtn, bar.upgradesLock) })
        {
            var held = LockOn(tab.Entity);
            SaysItComesBack(held, () => true);
            Show(held, () => IsHeld(spotlight, tab) && !ownLock.ActiveInHierarchy);
            foreach (var news in tab.Entity.Tree().Where(entity => entity.Name == "ChestMark").ToList()) root.With(new FadedWhile(news, () => held.Active));
        }

        var band = menu.upperBelt.tutorial!;
        foreach (var amount in new[] { menu.upperBelt.cash, menu.upperBelt.premium })
        {
            var more = amount.Entity.Parent!.FindInChildren<Button>(includeInactive: true)!;
            var held = Under(more.Entity, TutorialLock(out _));
            held.Get<TellsWhenTapped>().beforeSpeaking += () =>
            {
                foreach (var label in held.FindAllInChildren<LocalizedLabel>(includeInactive: true)) label.Refresh("lesson_locked_after");
            };
            Show(held, () => IsHeld(spotlight, more) && !band.ActiveInHierarchy);
        }
    }

    /// <summary>Whether the lesson's spotlight holds a control that would answer, and that no hand of the lessons points at.</summary>
    static bool IsHeld(Spotlight spotlight, Button control) =>
        Global.tutorial && spotlight.Target is { } target && !target.IsWithin(control.Entity) && control.Interactable
        && !control.Entity.FindAllInChildren<TutHandScript>().Exists(hand => hand.Entity.ActiveInHierarchy);

    /// <summary>Keeps a widget that other rules show and hide out of sight while something else holds.</summary>
    sealed class FadedWhile(Entity widget, Func<bool> holds) : Component
    {
        protected override void OnLateUpdate() => (widget.Find<CanvasGroup>() ?? widget.Add<CanvasGroup>()).Alpha = holds() ? 0 : 1;
    }

    static void SaysItComesBack(Entity lockCover, Func<bool> wasOpen) =>
        SaysWhenItComesBack(lockCover, () => wasOpen() ? "lesson_locked_again" : "lesson_locked");

    static void SaysWhenItComesBack(Entity lockCover, Func<string> words)
    {
        var labels = lockCover.FindAllInChildren<LocalizedLabel>(includeInactive: true);
        lockCover.Get<TellsWhenTapped>().beforeSpeaking += () =>
        {
            foreach (var label in labels) label.Refresh(words());
        };
    }

    static string TanksComeBack() => Step > Global.tutorialTank ? "lesson_locked_end" : "lesson_locked";

    /// <summary>
    /// While the lessons lead to the map, the map's overlay puts all but the mission to play in shade and holds the map on its first
    /// page. The overlay's holder lists the shade over the chapters, the one over the page arrows, and then the cards' shades, whose last
    /// entry the overlay leaves alone.
    /// </summary>
    void DimTheMap()
    {
        var screen = menu.missionSelectPanel.Entity;
        var blend = Scrim(0.45f).Named("MapBlend").ClickThrough().Inactive();
        screen.With(blend);
        blend.SiblingIndex = 1;

        var chapters = Under(Named("Chapter1").Parent!, Shade());
        var arrows = Under(Named("Campaign/Right"), Shade());
        var cards = Sheet("CardShades", [
            .. menu.missionSelectPanel.mission.Take(MapLesson.Cards).Select(card =>
                Shade().Size(card.Entity.Rect.Width, card.Entity.Rect.Height).Anchored(Anchor.Center)
                    .With(new MimicTransform { mimickedTransform = card.Entity })),
            Element("Unshaded")]).ClickThrough().Inactive();
        screen.With(cards);
        screen.With(new TutorialHolder { blendTutorialObj = blend, restBlendObjs = [chapters, arrows, cards] });
        root.With(new MapLesson(menu, screen));
    }

    static Entity Shade() => Plate(Skins.Rounded, Theme.Night.WithAlpha(0.6f)).Fill().ClickThrough().Inactive();

    /// <summary>Raises the map's overlay as the map opens in a lesson, and takes it down as the map closes.</summary>
    sealed class MapLesson(MenuController menu, Entity screen) : Component
    {
        public const int Cards = 8;

        bool raised;

        protected override void OnLateUpdate()
        {
            var wanted = Global.tutorial && menu.CurrentMenuItem == MenuItem.MissionSelect;
            if (wanted == raised) return;

            raised = wanted;
            if (raised)
            {
                TutorialController.instance.SetBlend(screen, removeLast: true);
                return;
            }

            TutorialController.instance.RemoveLastTutHolder(TutorialController.instance.actualblend);
            if (!Global.tutorial) screen.FindInChildren<ScrollView>()?.Enabled = true;
        }
    }

    /// <summary>Hands for the stretches of the road on which no walkthrough shows one.</summary>
    void PointTheWay()
    {
        var onwards = bar.Entity.Tree().Last(entity => entity.Name == "Continue");
        var toBriefing = HandOn(onwards, fromAbove: true);
        Show(toBriefing, () => Global.tutorial && menu.CurrentMenuItem == MenuItem.MissionSelect);
        Show(Under(onwards, BesideTheBattleButton("lesson_first_mission")), () => toBriefing.Active && Step == Global.tutorialMission1);
        Show(Under(onwards, BesideTheBattleButton("lesson_next_mission")), () => toBriefing.Active && Step > Global.tutorialMission1);
        Show(HandOn(Named("UpgradesPopup/Health/Buy")), () => Step == Global.tutorialUpgrade1 && !menu.popupUpgrades.handClosePopup.Active);
        foreach (var close in new[] { "ItemInfo/Close", "Inventory/Close" }) Show(HandOn(Named("ItemPopups/" + close)), () => Step == Global.afterFusingGame);
    }

    /// <summary>A restart before the first upgrade comes back to the map, and one in the second battle goes on by way of the crew.</summary>
    void PointTheWayAfterRestarts()
    {
        var toUpgrades = menu.popup.Tree().First(entity => entity.Name == "Right");
        Show(HandOn(toUpgrades), () => Step == Global.tutorialUpgrade1 && menu.popupController.showTutorialPopup);

        Show(HandOn(bar.battleBtn.Entity, fromAbove: true), () => Global.tutorial && menu.upgradePanel.handBattle.ActiveInHierarchy);

        var toCrew = HandOn(Named("BottomBar/Crew"), fromAbove: true).With(Saying("lesson_crew"));
        Show(toCrew, () => Step == Global.tutorial1Finish && menu.CurrentMenuItem == MenuItem.Upgrades);

        var closeOffer = menu.subscriptionsOfferPopup.Entity.Tree().First(entity => entity.Name == "Close");
        Show(HandOn(closeOffer), () => Global.tutorial);

        var firstCard = menu.crewMission.Entity.Tree().First(entity => entity.Name == "Mission0");
        foreach (var button in firstCard.Tree().Where(entity => entity.Name is "Start" or "SpeedUp" or "Claim").ToList())
        {
            Show(HandOn(button), () => Step is Global.tutorial1Finish or Global.tutorialCrewSelected);
        }
    }

    void Show(Entity shown, Func<bool> when) => root.With(new ShownWhile(shown, when));
}
