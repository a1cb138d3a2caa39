/*
 * Builds the campaign map and the MissionSelect rule that runs it. Each stage gets a marker,
 * MapPage lays the markers out in groups of eight, and the pages stand side by side on one strip
 * that Swipe moves behind a clipped window. Chapter tabs, arrows and page marks act on or show
 * that same position. The colours of the trail, the star tallies and the chapter icons are read
 * from the saved progress while the page is being built.
 */
using static Sentrix.Content.MenuParts;

namespace Sentrix.Content;

/// <summary>The campaign's map: a trail of islands, eight to a page, in three chapters.</summary>
static class CampaignScreen
{
    /// <summary>
    /// The tutorial's index serves as the count, so the map holds the stages from 0 up to the one
    /// before the tutorial.
    /// </summary>
    const int Stages = Global.TutorialStage;
    const int PerPage = 8;
    /// <summary>
    /// Whole division, so Stages must be a multiple of PerPage: MapPage expects a full set of
    /// panels.
    /// </summary>
    const int Pages = Stages / PerPage;
    public const int PerChapter = PerPage * MissionSelect.PagesPerTier;
    const float PageWidth = 1120;
    const float PageHeight = 440;
    const int TrailDots = 5;
    const float ChapterWidth = 365;
    const float ChapterHeight = 52;
    const float ArrowSide = 52;
    const float ArrowHeight = 96;

    /// <summary>Pages stand a little apart on their strip.</summary>
    const float PagesApart = 8;
    const float TrailDot = 10;

    public static Entity Build(MenuController menu)
    {
        // The position in this array is the objective's type, so the order must be kept. Finished
        // objectives use the same array.
        menu.objectiveType = [Icons.ObjectiveFinish, Icons.ObjectiveSurvive, Icons.ObjectiveTime, Icons.ObjectiveDefend];
        menu.objectiveTypeDone = menu.objectiveType;
        var panels = Enumerable.Range(0, Stages).Select(stage => MissionMarker.Build(stage, menu)).ToArray();
        // Chunk cuts the markers into pages in stage order, and Select passes each page's number
        // to MapPage along with its panels.
        var strip = Element("Strip").Size(PageWidth * Pages, PageHeight).Anchored(Anchor.Left)
            .With(panels.Chunk(PerPage).Select(MapPage));
        var view = new PagedView { Content = strip.Rect };
        var pager = Pager(Pages, out var marks);
        // The distance of one step equals the spacing at which MapPage places the pages, so each
        // step brings a whole page into view.
        var swipe = new Swipe { content = strip, items = Pages, distance = PageWidth, showPagination = true, pagination = marks };
        var chapters = Enumerable.Range(0, Stages / PerChapter).Select(Chapter).ToArray();

        var page = Page("Campaign", out var parts,
            Backdrop(),
            BetweenBars(
                Row(chapters).Gap(Spacing.UnitAndHalf),
                Row(
                    Arrow(Symbols.Left, swipe.PreviousPositionButton, () => swipe.positionNum > 0).Out(out var back),
                    Element("Map").Size(PageWidth, PageHeight).Blocking().Clipped().With(view).With(swipe).With(strip),
                    Arrow(Symbols.Right, swipe.NextPositionButton, () => swipe.positionNum < Pages - 1).Out(out var onwards)),
                pager).Gap(Spacing.UnitAndHalf).Pad(Spacing.None, Spacing.Unit).Justified(Align.Center),
            Sheet("SkipUnlocking").Tappable(out var skip).Silent().Inactive());
        // The index in mission is the stage number, and tierButton follows the order of the
        // chapters. Both scroll fields take the same view.
        var screen = new MissionSelect
        {
            groupObject = parts.Group,
            raycaster = parts.Raycaster,
            animationController = page.Add(parts.Player()),
            scrollRect = view,
            scrollRext = view,
            swipe = swipe,
            mission = panels,
            tierButton = [.. chapters.Select(chapter => chapter.Get<Button>())],
            lockAnimSkipBtn = skip.Entity,
        };
        skip.Clicked += screen.SkipAnim;
        // SelectTier counts from 1, so the first tab asks for tier 1. The loop variables are new
        // in each pass, and each handler keeps its own index.
        foreach (var (index, button) in screen.tierButton.Index()) button.Clicked += () => screen.SelectTier(index + 1);
        // Both fields must point to this screen. The bottom bar reads missionSelectPanel to know
        // when its briefing button should show.
        menu.missionSelect = menu.missionSelectPanel = screen;

        // A mouse turns the pages by these arrows, so they are always out; each greys itself at the end of the map.
        return page.With(screen).With(new SideButtonsNonPadScript { leftBtn = back.Get<Button>(), rightBtn = onwards.Get<Button>() });
    }

    /// <summary>The stars won in a run of stages, out of those to be had.</summary>
    public static string StarTally(int firstStage, int count)
    {
        // A slot is the stage times the missions per stage plus the mission. With 3 missions, two
        // stages from stage 8 give slots 24 to 29, and slot 28 is mission 1 of stage 9. Inactive
        // missions drop out here, so they count neither as offered nor as won.
        var offered = Enumerable.Range(firstStage * DataStages.missions, count * DataStages.missions)
            .Where(slot => DataStages.stage[slot / DataStages.missions].mission[slot % DataStages.missions].active).ToList();
        return $"{offered.Count(slot => PrefsManager.prefsContainer.missionDone[slot])} / {offered.Count}";
    }

    static Entity Chapter(int index)
    {
        var first = index * PerChapter;
        // The comparison is strict: a highestStage equal to the chapter's first stage still shows
        // the padlock.
        var reached = PrefsManager.prefsContainer.highestStage > first;
        var tab = Button.Of(Skins.Plain, out var button,
                Plate(Skins.Selected).Fill().Out(out var lit),
                ButtonText("menu_chapter_" + (index + 1)).FontSize(TextSize.Compact).Left().Grow(),
                Icon(reached ? Icons.Star : Icons.Lock, IconSize.Small),
                Number(Verbatim(StarTally(first, PerChapter)), TextSize.Small))
            .Named($"Chapter{index + 1}").Size(ChapterWidth, ChapterHeight).Gap(Spacing.ThreeQuarterUnit)
            .Pad(new Insets(Spacing.TwoUnits, Spacing.None, Spacing.TwoUnits, Spacing.HalfUnit));
        // A tab that cannot be pressed is the selected one, so it is lit by the rule below and
        // must not turn grey.
        button.GreyWhenDisabled = false;
        return tab.With(new ShownWhile(lit, () => !button.Interactable));
    }

    /// <summary>
    /// The redraw key is 1 or 0, so the button is updated when the answer flips, at either end of
    /// the map.
    /// </summary>
    static Entity Arrow(Sprite sign, Action turn, Func<bool> leadsSomewhere) =>
        Button.Icon(sign, out var button, ArrowSide).Height(ArrowHeight).OnClick(turn)
            .Redrawn(() => leadsSomewhere() ? 1 : 0, () => button.Interactable = leadsSomewhere());

    /// <summary>The stages zigzag across a page, and the trail between them is lit as far as the player has come.</summary>
    static Entity MapPage(MissionPanel[] panels, int number)
    {
        // The first stage's biome tints the whole page, mixed 42 percent of the way from navy.
        var sky = Color.Lerp(Theme.Navy, BiomePalette.Of(StageIslands.BiomeOf(panels[0].stageNr)).Depths.ToColor(), 0.42f);
        // The page is 8 narrower than its step and shifted by half of that, which leaves 4 free on
        // each side. Page 1 thus starts at 1124.
        var page = Element($"MapPage{number + 1}").Size(PageWidth - PagesApart, PageHeight)
            .Anchored(Anchor.Left, number * PageWidth + PagesApart / 2)
            .Backed(Skins.Well)
            .With(Plate(Skins.Rounded, sky.WithAlpha(0.75f)).Fill(Spacing.QuarterUnit))
            .With(Waves(new Dice(number)));
        // Eight places have seven gaps between them, and the last place has no trail onward.
        for (var place = 0; place < PerPage - 1; place++)
        {
            // The stage's first mission decides whether the trail leading on from it is lit. Bonus
            // missions do not matter.
            var won = PrefsManager.prefsContainer.missionDone[panels[place].stageNr * DataStages.missions];
            for (var dot = 0; dot < TrailDots; dot++)
            {
                // The dots stand at 0.3, 0.4, 0.5, 0.6 and 0.7 of the way, which keeps the trail
                // clear of the markers at both ends.
                var at = Vector2.Lerp(Spot(place), Spot(place + 1), 0.3f + 0.1f * dot);
                var trail = Plate(Skins.Disc, won ? Theme.Amber : Theme.Dim.WithAlpha(0.4f)).Size(TrailDot);
                page.With(trail.Anchored(Anchor.Center, at.X, at.Y));
            }
        }

        // Added after the trail, so that the markers lie over it.
        return page.With(panels.Select((panel, place) => panel.Entity.Anchored(Anchor.Center, Spot(place).X, Spot(place).Y)));
    }

    /// <summary>
    /// The 28 strokes each have their own height, 15 apart, from -202.5 to 202.5, which stays
    /// within the page's 440. Only their length and sideways place come from the dice.
    /// </summary>
    static IEnumerable<Entity> Waves(Dice dice) => Enumerable.Range(0, 28).Select(wave =>
        Plate(Skins.Capsule, Color.White.WithAlpha(0.07f)).Size((float)dice.Range(24, 64), 4)
            .Anchored(Anchor.Center, (float)dice.Spread(PageWidth / 2 - 48), (wave - 13.5f) * 15));

    /// <summary>
    /// Centres the row on the page's middle and alternates up and down: place 0 is at (-448, 106)
    /// and place 7 at (448, -106).
    /// </summary>
    static Vector2 Spot(int place) => new((place - (PerPage - 1) / 2f) * 128, place % 2 == 0 ? 106 : -106);
}
