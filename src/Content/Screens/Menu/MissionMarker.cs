using Vantor.Localization;

namespace Sentrix.Content;

/// <summary>One stage on the campaign's map: its island, its name plate and its stars.</summary>
static class MissionMarker
{
    const float PlateWidth = 160;
    const float PlateHeight = 52;
    const float IslandWidth = 184;
    const float IslandHeight = 144;
    const float GlowWidth = 260;
    const float GlowHeight = 200;
    const float ObjectiveSide = 40;
    const float Width = 196;
    const float Height = 190;

    /// <summary>Three stars side by side, each in a place a small icon wide.</summary>
    const float StarPlace = IconSize.Small;

    public static MissionPanel Build(int stage, MenuController menu)
    {
        var empty = Stars(Symbols.Star, Theme.StarSocket, IconSize.Sign);
        var won = Stars(Icons.Star, Color.White, IconSize.Small);
        var plate = Column(
                Heading(out var title).FontSize(TextSize.Small),
                Row(
                    Stack(StarRow(empty).Out(out var emptyRow), StarRow(won).Out(out var wonRow)),
                    Space(),
                    Row(Icon(Icons.Power, IconSize.Mark), Number(out var strength, TextSize.Caption)).Gap(Spacing.None))
                .Gap(Spacing.None))
            .Backed(Skins.Card).Gap(Spacing.None).Pad(Spacing.UnitAndQuarter, Spacing.HalfUnit).Width(PlateWidth).Anchored(Anchor.Bottom);
        var island = Picture(out var picture, IslandWidth, IslandHeight).Anchored(Anchor.Top, 0, 2);
        var glow = Plate(Skins.Glow, Theme.Amber.WithAlpha(0.7f)).Size(GlowWidth, GlowHeight).Anchored(Anchor.Top, 0, -16).Pulsing(0.1f);
        var frame = Element("Frame").Size(PlateWidth, PlateHeight).Anchored(Anchor.Bottom).With(Highlight(Theme.Amber));
        var selected = Sheet("Selected", glow, frame);
        var padlock = Icon(Icons.Lock, IconSize.Big).Anchored(Anchor.Top, 0, 44);
        // A stage out of reach says, when it is tapped, which win opens it.
        var asked = Blocker().Named("WhatOpensIt").SaysOnTheCard(() => WhatOpensIt(stage));
        var lockScreen = Sheet("Lock", padlock, asked).Inactive();
        var objective = Stack(
                Icon(out var kind, IconSize.Inline, Icons.ObjectiveFinish), Icon(out var kindDone, IconSize.Inline).Inactive())
            .Backed(Skins.Dial).Size(ObjectiveSide).Anchored(Anchor.BottomRight, 4, 46);

        var marker = Stack(selected.Inactive(), island, plate, objective, lockScreen)
            .Named($"Mission{stage + 1}").Size(Width, Height).Clickable(out var button).Silent().OnClick(() => menu.ShowMissionInfo(stage));
        button.GreyWhenDisabled = false;
        // While its padlock bursts, the stage is already open.
        marker.With(new ShownWhile(asked, () => !button.Interactable));
        return marker.With(new Painter(stage, picture, button)).Add(new MissionPanel
        {
            stageNr = stage,
            stage = title,
            overallVal = strength,
            completed = won,
            incompleted = empty,
            star = wonRow,
            starGrey = emptyRow,
            lockScreen = lockScreen,
            selected = selected,
            btn = button,
            objectiveType = kind,
            objectiveTypeDone = kindDone,
            lockAnim = marker.Add(new ClipPlayer(Unlocking(padlock))),
        });
    }

    /// <summary>
    /// Makes a lock over a stage's card say, when it is tapped, what opens it, in a small bubble over the card itself: the card cannot
    /// be used yet, and a bubble beside it would lie on the neighbouring cards or on the lessons' own bubbles below the map.
    /// </summary>
    public static Entity SaysOnTheCard(this Entity lockCover, Func<string> why)
    {
        const float OnTheCard = 180;
        const int OverTheMap = 90;
        var bubble = Stack(Hint(out var words, Anchor.Center, OnTheCard).FontSize(TextSize.Compact).Anchored(Anchor.Center))
            .Fill().Lifted(OverTheMap).Inactive();
        return lockCover.With(bubble).With(new TellsWhenTapped(bubble) { beforeSpeaking = () => words.Value = why() });
    }

    /// <summary>What opens a stage that is out of reach: a win of the stage before it.</summary>
    public static string WhatOpensIt(int stage) => Translations.Get("mission_locked", Translations.Get("missions_title", stage));

    /// <summary>The padlock rattles, swells and bursts.</summary>
    public static AnimationClip Unlocking(Entity padlock) => new AnimationClip("Unlock")
        .Track(roll => padlock.Turned(0, 0, roll), (0.3f, 0), (0.4f, 16), (0.55f, -16), (0.7f, 16), (0.85f, -16), (1, 0))
        .Scale(padlock, (0, 1), (1, 1.1f), (1.25f, 1.6f), (1.5f, 0));

    static Entity[] Stars(Sprite sprite, Color tint, float size) =>
        [.. Enumerable.Range(0, DataStages.missions)
            .Select(slot => Icon(sprite, size).Tinted(tint).Anchored(Anchor.Center, (slot - 1) * StarPlace))];

    static Entity StarRow(Entity[] stars) => Stack(stars).Size(DataStages.missions * StarPlace, StarPlace);

    /// <summary>Pictures an island only once its page is near, since a visit to the menu sees few of the pages.</summary>
    sealed class Painter(int stage, Image picture, Button button) : Component
    {
        protected override void OnLateUpdate()
        {
            var map = MissionSelect.instance;
            if (!map.showInvoked || Math.Abs(stage / map.missionsPerPage - map.swipe.positionNum) > 1) return;

            picture.Texture = StageIslands.Of(stage);
            picture.Color = button.Interactable ? Color.White : Theme.LockedPicture;
            Enabled = !map.IsEnabled();
        }
    }
}
