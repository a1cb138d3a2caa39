/*
 * Fills the briefing for Global.currentStage each time it is shown. Show opens the menu and OnShow
 * writes it: ShowObjective handles one slot at a time and counts the active ones in
 * missionsActive, which then decides the layout. The tutorial overlay comes last, because it
 * copies the text and the position of the first objective.
 */
namespace Sentrix;

/// <summary>The briefing: a stage's objectives and what they pay.</summary>
public sealed class MissionInfo : HideableMenu
{
    const float LoneObjectiveDrop = 62;

    public required Text title;
    public required Text[] task;
    public required Text[] rewardText;
    public required Entity[] completed;
    public required Entity[] incomplited;
    public required Entity[] coin;
    public required Entity[] tick;
    public required Entity bonus;
    public required Entity tasks;
    public Text? overallVal;
    public required Entity tutorial;
    public required Entity tutorialHand;
    public required Text tutorialText;

    public int missionsActive;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    public override void Show()
    {
        base.Show();
        OnShow();
    }

    public void OnShow()
    {
        var stage = Global.currentStage;
        title.Value = Translations.Get("missions_title", stage + 1);
        // Reset on each showing, since ShowObjective only adds to it.
        missionsActive = 0;
        for (var slot = 0; slot < DataStages.missions; slot++) ShowObjective(stage, slot);

        // A lone objective sits 62 lower and goes without the bonus. Both depend on the finished
        // count, so they follow the loop.
        tasks.Rect.AnchoredPosition = new Vector2(0, missionsActive == 1 ? -LoneObjectiveDrop : 0);
        bonus.Active = missionsActive != 1;
        if (overallVal != null) Strength.Show(overallVal, stage);

        tutorialHand.Active = Global.tutorial && !Save.tutorialUpgradesFinished;

        // These two stages bring a new kind of objective, which is pointed out until they are won.
        tutorial.Active = stage + 1 == Global.highestStage && Global.highestStage is 10 or 13;
        tutorialText.Value = task[0].Value;
        // The new texts can move the rows, so the layout is brought up to date before the first
        // row's position is read.
        Ui.UpdateLayout();
        tutorialText.Entity.Position = task[0].Entity.Position;
    }

    public void HideTutorial() => tutorial.Active = false;

    void ShowObjective(int stage, int slot)
    {
        var mission = DataStages.stage[stage].mission[slot];
        // All stages share one flat array: with 3 missions to a stage, slot 1 of stage 2 is entry
        // 7.
        var done = Save.missionDone[stage * DataStages.missions + slot];
        task[slot].Value = ObjectiveWords.Of(slot);
        // Rounded up, so a reward of 25 at a multiplier of 1.5 reads 38.
        rewardText[slot].Value = Maths.CeilToInt(FirebaseRemote.instance.SPSoftMultiplier() * mission.reward).ToString();
        Switches.Set(mission.active, task[slot].Entity, incomplited[slot]);
        Switches.Set(mission.active && done, completed[slot], tick[slot]);
        // The payment shows only while it can still be earned; a done objective has its tick
        // instead.
        Switches.Set(mission.active && !done, coin[slot], rewardText[slot].Entity);
        if (mission.active) missionsActive++;
    }
}
