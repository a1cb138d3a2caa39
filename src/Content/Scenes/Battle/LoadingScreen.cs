/*
 * Builds the loading canvas, with a campaign sheet and an online sheet that are both handed to the
 * SceneLoader component. The campaign sheet holds the briefing of the stage ahead, or the logo
 * when there is no stage to brief. What is shown depends on the static scene name, stage and
 * multiplayer flag, so these must be set before the scene is built. Build is an iterator and reads
 * them only when its result is enumerated.
 */
using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix.Content;

/// <summary>The scene "GameLoader": what lies ahead, and a spinner.</summary>
static class LoadingScreen
{
    /// <summary>
    /// ObjectiveIcon reads mission[slot] for slots 0 to 2, so each stage needs at least this many
    /// missions.
    /// </summary>
    public const int ObjectiveLines = 3;

    const int SortOrder = 500;
    const float LogoWidth = 420;
    const float WheelSide = 36;
    const float ObjectivesWidth = 560;

    public static IEnumerable<Entity> Build()
    {
        // "Stage_12" in a solo game gives a briefing with its objectives; the menu, or a stage in
        // multiplayer, gives the logo and no lines.
        var toStage = SceneLoader.sceneName.StartsWith("Stage_", StringComparison.Ordinal) && !Global.multiplayer;
        // The list is used twice, for the briefing and for the loader's task texts. Left as a lazy
        // query it would build a second set of rows, and the loader would hold texts that are not
        // on the screen.
        var lines = Enumerable.Range(0, toStage ? ObjectiveLines : 0).Select(Objective).ToList();
        var campaign = Sheet("Campaign", (toStage ? Briefing(lines) : Logo(LogoWidth)).Anchored(Anchor.Center, 0, 24));
        var online = SearchScreen.Build();
        var wheel = Plate(Skins.Comet, Theme.Blue).Size(WheelSide);

        // While a match is sought, the search's own line says what is happening; "Loading" under "Waiting for more commanders" contradicts it.
        var seeking = Global.multiplayer && SceneLoader.sceneName != SceneLoader.MenuScene;
        var progress = Row(Stack(wheel), Heading("loader_loading").Tinted(Theme.Dim).Out(out var loading)).Anchored(Anchor.Bottom, 0, 56);
        progress.Active = !seeking;

        yield return CanvasRoot("SceneLoader", SortOrder,
                Backdrop(),
                campaign,
                online,
                Paragraph(out var hint).Named("Hint").Anchored(Anchor.Bottom, 0, 112).With(new RandomHint { hintText = hint }),
                progress)
            .With(new SceneLoader
            {
                normalLoader = campaign,
                multiLoader = online,
                wheel = wheel.Add(new LoadingWheel()),
                task = [.. lines.Select(line => line.FindInChildren<Text>(includeInactive: true)!)],
                loadingText = loading,
            });
    }

    static Entity Briefing(List<Entity> objectives)
    {
        // Stages count from zero, so stage 0 is announced as mission 1. The finished text goes
        // through Verbatim because a bare string is taken as a translation key.
        var title = Global.currentStage == Global.TutorialStage
            ? Headline("battle_training")
            : Headline(Verbatim(Translations.Get("battle_mission", Global.currentStage + 1)));
        return Column(title, Panel([Heading("loader_objectives"), .. objectives]).Width(ObjectivesWidth)).Gap(Spacing.ThreeUnits);
    }

    /// <summary>An objective that has no words has no line.</summary>
    static Entity Objective(int slot)
    {
        var line = ListRow(Icon(ObjectiveIcon(slot), IconSize.Large), Label(out _).FontSize(TextSize.Number).Left().Grow());
        // The row is switched off but not left out, so that the loader's texts still match the
        // slots by index. That is why Build also searches inactive children for them.
        line.Active = ObjectiveWords.Of(slot) != "";
        return line;
    }

    /// <summary>The icon of one of the current stage's objectives.</summary>
    public static Sprite ObjectiveIcon(int slot) => DataStages.stage[Global.currentStage].mission[slot].type switch
    {
        MissionType.TIME => Icons.ObjectiveTime,
        MissionType.NO_HIT => Icons.ObjectiveNoHit,
        MissionType.TARGET => Icons.ObjectiveTarget,
        MissionType.COLLECT => Icons.ObjectiveCollect,
        MissionType.DEFEND => Icons.ObjectiveDefend,
        MissionType.NO_SHOOT => Icons.ObjectiveNoShoot,
        MissionType.SURVIVE => Icons.ObjectiveSurvive,
        _ => Icons.ObjectiveFinish,
    };
}
