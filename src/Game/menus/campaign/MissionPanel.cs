/*
 * Draws one stage of the campaign map and takes its padlock off the first time it is selected.
 * MissionSelect.Refresh calls SetData on the panels in turn, and SetData hands the selected stage
 * to SelectStage. While Save.stageLock is set, SelectStage plays the animation and schedules
 * FinishUnlocking, which calls SelectStage again to mark the stage. StopLockAnim cuts that short.
 */
using MissionType = Sentrix.DataStages.MissionType;

namespace Sentrix;

/// <summary>One stage on the campaign's map.</summary>
public sealed class MissionPanel : Component
{
    public const float UnlockSeconds = 2;

    /// <summary>
    /// The place of a type here is its index in the menu's objectiveType and objectiveTypeDone
    /// sprites, so DEFEND uses sprite 3. The orders have to match.
    /// </summary>
    static readonly MissionType[] IconOrder = [MissionType.FINISH, MissionType.SURVIVE, MissionType.TIME, MissionType.DEFEND];

    public required int stageNr;
    public required Text stage;
    public required Text overallVal;
    public required Entity[] completed;
    public required Entity[] incompleted;
    public required Entity star;
    public required Entity starGrey;
    public required Entity lockScreen;
    public required Entity selected;
    public required Button btn;
    public required Image objectiveType;
    public required Image objectiveTypeDone;
    public required ClipPlayer lockAnim;

    static PrefsContainer Save => PrefsManager.prefsContainer;

    /// <summary>Returns whether the stage is won, which opens the next one.</summary>
    public bool SetData(bool showLock)
    {
        stage.Value = Translations.Get("missions_title", stageNr + 1);
        SetTypeIcon();
        for (var slot = 0; slot < DataStages.missions; slot++)
        {
            incompleted[slot].Active = DataStages.stage[stageNr].mission[slot].active;
            completed[slot].Active = IsDone(slot);
        }

        // Objective 0 alone decides whether a stage is won, and a won stage is not locked whatever
        // showLock says.
        if (showLock && !IsDone(0))
        {
            lockScreen.Active = true;
            btn.Interactable = false;
            Switches.Off(star, starGrey);
        }

        Strength.Show(overallVal, stageNr);
        if (stageNr == Global.selectedStage) SelectStage();
        else selected.Active = false;

        return IsDone(0);
    }

    public void SetTypeIcon()
    {
        var icon = Array.IndexOf(IconOrder, DataStages.stage[stageNr].mission[0].type);
        // A type outside IconOrder gives -1, and the panel keeps the sprites it has.
        if (icon < 0) return;

        objectiveType.Sprite = MenuController.instance.objectiveType[icon];
        objectiveTypeDone.Sprite = MenuController.instance.objectiveTypeDone[icon];
    }

    /// <summary>The first time, the padlock comes off before the stage shows as selected.</summary>
    public void SelectStage()
    {
        var map = MissionSelect.instance;
        map.SetPosition(stageNr);
        var firstTime = Save.stageLock[stageNr];
        lockScreen.Active = firstTime;
        map.lockAnimSkipBtn.Active = firstTime;
        if (!firstTime)
        {
            selected.Active = true;
            return;
        }

        // Cleared and saved before the animation, so that it does not play again after a restart
        // and the second SelectStage call takes the short way.
        Save.stageLock[stageNr] = false;
        PrefsManager.instance.SavePrefs();
        lockAnim.Play();
        After(UnlockSeconds, FinishUnlocking);
    }

    /// <summary>A stage that is still out of reach keeps its padlock.</summary>
    public void StopLockAnim()
    {
        // Left pending, the call would still turn the map back to the selected stage after the
        // skip.
        CancelCall(nameof(FinishUnlocking));
        lockAnim.Stop();
        // SetData switches the button off on locked stages, so it tells here which padlocks must
        // stay.
        if (btn.Interactable) lockScreen.Active = false;
        if (stageNr == Global.selectedStage) selected.Active = true;
    }

    void FinishUnlocking()
    {
        lockScreen.Active = false;
        // The selection may have moved to another stage during the wait.
        if (stageNr == Global.selectedStage) SelectStage();
    }

    bool IsDone(int slot) => Save.missionDone[stageNr * DataStages.missions + slot];
}
