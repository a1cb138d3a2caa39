/*
 * Assembles the menu's home page from the tank card, the daily task panel and a side column with
 * the next-mission card, and stores a MainMenu component in menu.mainMenu. Page and the daily
 * panel hand back the parts that MainMenu needs, so the tree is built first and the component
 * attached last. NextMission builds its card once; after that the Redraw component behind Redrawn
 * refreshes the island, title and stars from Global.
 */
using static Sentrix.Content.MenuParts;

namespace Sentrix.Content;

/// <summary>The home screen: the tank, today's tasks and the next mission.</summary>
static class HomeScreen
{
    const float SideWidth = 288;
    const float IslandWidth = 112;
    const float IslandHeight = 88;

    public static Entity Build(MenuController menu, GarageController garage)
    {
        var page = Page("Home", out var parts,
            TankCard.Build(garage),
            DailyScreens.Panel(out var dailyTasks, menu.DailyTasksWindow).Width(SideWidth).Anchored(Anchor.TopRight, Margin, UnderTopBar)
                .Out(out var dailyPanel),
            Column(OnlineWidgets.MenuButton(), NextMission(menu)).Width(SideWidth).Anchored(Anchor.BottomRight, Margin, OverBottomBar));
        menu.mainMenu = new MainMenu
        {
            groupObject = parts.Group,
            raycaster = parts.Raycaster,
            animationController = page.Add(parts.Player()),
            dailyInterface = dailyTasks,
            camPosLerpSpeed = 2,
            camRotLerpSpeed = 2,
        };

        // A new player has one thing to do at a time, and today's tasks are not among them until the lessons are over.
        page.With(new ShownWhile(dailyPanel, () => !Global.tutorial));
        return page.With(menu.mainMenu);
    }

    static Entity NextMission(MenuController menu)
    {
        var stars = Row(Icon(Icons.Star, IconSize.Sign), Caption(out var starCount).Tinted(Theme.White))
            .Gap(Spacing.HalfUnit).Justified(Align.Start);
        var card = Row(
                Picture(out var island, IslandWidth, IslandHeight),
                Column(Caption("menu_next_mission").Left(), Heading(out var title).Left(), stars).Gap(Spacing.QuarterUnit).Grow())
            .Named("NextMission").Backed(Skins.Panel).Pad(Spacing.UnitAndQuarter, Spacing.Unit).Clickable(out var button).Silent()
            .OnClick(menu.ShowMissionSelect);
        // The sign carries the tutorial flag in the one number that Redraw compares: stage 3 gives
        // -3 during the tutorial and 3 after it, so the card is drawn again and its button becomes
        // usable.
        return card.Redrawn(() => Global.selectedStage * (Global.tutorial ? -1 : 1), () =>
        {
            // A selectedStage of TutorialStage or more is shown as stage TutorialStage - 1, whose
            // title bears the number TutorialStage because titles count from 1.
            var stage = Math.Clamp(Global.selectedStage, 0, Global.TutorialStage - 1);
            island.Texture = StageIslands.Of(stage);
            title.Value = Translations.Get("missions_title", stage + 1);
            starCount.Value = CampaignScreen.StarTally(0, Global.TutorialStage);

            // The tutorial leads to the map by the bottom bar.
            button.Interactable = !Global.tutorial;
        });
    }
}
