namespace Sentrix;

/// <summary>One stretch of the menu's tutorial. It keeps no state: each start of the menu sets its locks and hands by the saved step.</summary>
public abstract class MenuWalkthrough : Component
{
    public required SidePanelTutorial sidePanelTutorial;
    public required MissionSelectTutorial missionSelectTutorial;
    public required UpperBeltTutorial upperBeltTutorial;

    protected static MenuDownBelt Bar => MenuDownBelt.instance;

    protected static MenuController Menu => MenuController.instance;

    public void Setup()
    {
        if (Global.tutorial) SetupStep(PrefsManager.prefsContainer.tutorial);
    }

    protected abstract void SetupStep(int step);

    protected void LockAllButMission(int missionIndex)
    {
        sidePanelTutorial.LockAll();
        upperBeltTutorial.LockAll();
        missionSelectTutorial.LockAllExcept(missionIndex);
    }
}
