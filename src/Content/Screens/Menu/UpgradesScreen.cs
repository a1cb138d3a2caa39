/*
 * Builds the screen with the tank's figures, a star line for each kind of upgrade, the item slots
 * and the crew timers. Build lays these out as panels between two sheets of tutorial widgets and
 * gives the parts to an UpgradePanel stored on the menu. Progress makes a line that redraws itself
 * when the tank or its level changes. MakesWayForTheLift supplies the animator that fades the
 * panels and brings them back.
 */
using static Sentrix.Content.MenuParts;

namespace Sentrix.Content;

/// <summary>The upgrades screen: the tank's figures, how far it is upgraded, and its equipment.</summary>
static class UpgradesScreen
{
    /// <summary>The button fills the panel between its margins.</summary>
    const float OpenWidth = TankCard.Width - 2 * Spacing.TwoUnits;

    /// <summary>The slots' hint stands towards the first slot, where the lesson's hand is, so that its tail can reach it.</summary>
    const float SlotsHintShift = -260;

    public static Entity Build(MenuController menu, GarageController garage, Entity crewTimers)
    {
        var open = Button.Gain("menu_upgrade", out _, Icons.Upgrades).Named("Upgrade").Silent().OnClick(menu.ShowUpgradesPopup);
        // This sequence is lazy and is spread once, into the summary; going through it again would
        // build a second set of lines.
        var lines = Enum.GetValues<UpgradesController.UpgradeType>().Select(kind => Progress((int)kind, garage));
        // The rule tests the lock's own Active flag, not whether it is visible. The lock sits
        // inside the stack being hidden, so a test of visibility would turn false once the stack
        // was gone and bring the button back under a lock still in force.
        var summary = Panel([
                Heading("menu_upgrades").Left(), Divider(), .. lines, Space(Spacing.None),
                Stack(open.Width(OpenWidth),
                    TutorialMark(out var mark), Element("UpgradeLock").Inactive().Out(out var openLock), TutorialHand(out var hand))
                    .Out(out var opening)])
            .Named("Summary").Gap(Spacing.ThreeQuarterUnit).Width(TankCard.Width).Anchored(Anchor.TopRight, Margin, UnderTopBar)

            // While a lesson holds the popup shut, its button is not there to tap rather than there and locked.
            .With(new ShownWhile(opening, () => !openLock.Active));
        var slots = Row(
                ItemWidgets.SlotsBar(LootboxSlotsBar.SlotType.UPGRADES, out var slotsBar), ItemWidgets.InventoryButton(),
                TutorialLock(out var slotsLock), Blocker().Inactive().Out(out var inventoryLock), TutorialHand(out var slotsHand),
                TutorialHint("menu_hint_slots", out var slotsHint, lift: 16, shift: SlotsHintShift))
            .Named("Slots").Backed(Skins.Panel).Pad(Spacing.UnitAndHalf).Gap(Spacing.TwoUnits).Anchored(Anchor.Bottom, 0, OverBottomBar);
        var tankHints = Sheet("TankTutorial", Blocker().Inactive().Out(out var tankLock)).Inactive();
        // The hint stands 288 + 48 = 336 units from the right, so it clears the summary's width by
        // 48 and points back at the button.
        var hints = Sheet("Tutorial",
            Hint("menu_hint_upgrade", Anchor.Right, 300).Anchored(Anchor.TopRight, TankCard.Width + 48, 230)
                .With(TailPointsAt.Widget(open)).Inactive().Out(out var hint),
            Stack(TutorialHand(out var battleHand, fromAbove: true)).Anchored(Anchor.BottomRight, 168, Theme.BottomBarHeight)).Inactive();
        // The slots are left out while the skills mechanic is off; the rule asks through a
        // function, so a later change of the remote value counts.
        var panels = Sheet("Panels", TankCard.Build(garage), summary, slots,
            crewTimers.Anchored(Anchor.Top, 0, UnderTopBar))
            .With(new ShownWhile(slots, () => FirebaseRemote.instance.SkillsMechanicEnabled()));

        // The order puts the tank's blocker under the panels, and the hand and hint over them.
        var page = Page("UpgradesScreen", out var parts, tankHints, panels, hints);
        // Both fields get the same panel. UpgradesPopup.Build reads menu.upgradePanel and fills in
        // more of its fields, so this method has to run before that one.
        menu.upgrades = menu.upgradePanel = new UpgradePanel
        {
            groupObject = parts.Group,
            raycaster = parts.Raycaster,
            animationController = page.Add(parts.Player()),
            animator = panels.Add(MakesWayForTheLift(panels)),
            slotsBar = slotsBar,
            crewMissionTimers = [crewTimers],
            camPosLerpSpeed = 2,
            camRotLerpSpeed = 2,
            tutorial = [tankHints, hints],
            buttonUpgradeLock = openLock,
            upgradeButtonBlend = mark,
            slotsLock = slotsLock,
            blockFirstTank = tankLock,
            inventoryLock = inventoryLock,
            handUpgrades = hand,
            handBattle = battleHand,
            handUpgradeBars = slotsHand,
            handUpgradesText = hint,
            slotsBarUpgradesText = slotsHint,
        };
        return page.With(menu.upgradePanel);
    }

    static Entity Progress(int kind, GarageController garage)
    {
        // The number of stars comes from the tank with the most levels, so the line keeps its
        // width when another tank is selected.
        var line = Row(
            Icon(Icons.UpgradeKinds[kind], IconSize.Inline),
            Caption(UpgradesPopup.NameOf(kind)).FontSize(TextSize.Smallest).Left().Grow(),
            Stars(UpgradesPopup.Levels(kind), out var stars, 18).Gap(Spacing.None)).Gap(Spacing.ThreeQuarterUnit);
        // The tank is part of the key because two tanks can have the same number of upgrades but
        // different limits. The CanvasGroup is added on the first redraw and found again on later
        // ones.
        return Column(line).Redrawn(() => HashCode.Combine(garage.selectedTank, UpgradesController.UpgradesNum(kind)), () =>
        {
            // The line stays, greyed, on a tank that lacks the part: it is something to look forward to.
            (line.Find<CanvasGroup>() ?? line.Add<CanvasGroup>()).Alpha = UpgradesController.MaxUpgrades(kind) > 0 ? 1 : 0.3f;
            // Levels count from 0, so with 2 upgrades stars 0 and 1 are lit and star 2 is not.
            foreach (var (level, star) in stars.Index()) star.Active = level < UpgradesController.UpgradesNum(kind);
        });
    }

    static Animator MakesWayForTheLift(Entity panels)
    {
        const float Faded = 0.25f;
        var group = panels.Add(new CanvasGroup());
        // Setting the alpha to 1 restores the panels even if the other clip is cut short while
        // they are faded.
        var plain = new AnimationClip("EndShowTank").Drive(_ => group.Alpha = 1);
        // The panels fade to a quarter by 0.4, hold there until 3.6 and are back in full at 4.
        var lifting = new AnimationClip("ShowTank").Track(alpha => group.Alpha = alpha, (0, 1), (0.4f, Faded), (3.6f, Faded), (4, 1));
        return new Animator(plain, lifting);
    }
}
