namespace Sentrix;

/// <summary>The menu's exit button, and a way straight into a stage.</summary>
public sealed class MenuButtonEvents : Component
{
    public CanvasGroup? loadingPanel;
    public CanvasGroup[] levelsPanels = [];

    /// <summary>A desktop has no background to go to, so the window closes, which saves.</summary>
    public void ExitButtonEvent() => App.Quit();

    public void LevelButtonEvent(int level)
    {
        if (Array.Find(levelsPanels, panel => panel.Alpha == 1) is { } shown)
        {
            shown.Alpha = 0;
            shown.BlocksRaycasts = false;
        }

        loadingPanel?.Alpha = 1;
        Global.currentStage = level;
        Scenes.Load($"Stage_{level}");
    }
}
