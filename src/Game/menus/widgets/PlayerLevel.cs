/*
 * Compares the level earned by experience with the last one collected, Save.lastLevel, and shows
 * either the progress to the next level or a glow and, where allowed, the popup. RefreshLevel does
 * this on each enable. LevelUp only raises and saves lastLevel, so the widget shows the change at
 * the next RefreshLevel.
 */
namespace Sentrix;

/// <summary>Shows the player's level, the way to the next one and the tank's strength, and glows while a level-up waits.</summary>
public sealed class PlayerLevel : Component
{
    public required Animator anim;
    public ClipPlayer? tankPowerAnim;
    public required Text playerLevel;
    public Text? overall;
    public Text? overallAnim;
    public required Slider slider;

    public float progress;
    public float minValue;
    public float maxValue;
    public int level;

    /// <summary>A level-up is waiting to be collected.</summary>
    public bool newLevel;

    int currentOverall;
    int lastOverall;

    static PrefsContainer Save => PrefsManager.prefsContainer;
    /// <summary>
    /// Guards the index into Save.overall. Outside this range the strength comes from the tutorial
    /// model instead.
    /// </summary>
    static bool HasGarageTank => Save.currentTank is >= 0 and < DataTank.GarageModels;

    public void RefreshLevel()
    {
        level = Global.GetPlayerLevel();
        RefreshStrength();
        newLevel = level > Save.lastLevel;
        // The level shown lags until it is collected: with 6 earned and 5 collected it reads 5.
        playerLevel.Value = Math.Min(level, Save.lastLevel).ToString();
        if (newLevel) AnnounceLevelUp();
        else ShowProgress();
    }

    public void LevelUp()
    {
        anim.SetTrigger("idle");
        // Goes up one level a call. A player who earned 7 and had collected 5 still has a level-up
        // waiting afterwards.
        Save.lastLevel++;
        PrefsManager.instance.SavePrefs();
    }

    protected override void OnWake()
    {
        if (!HasGarageTank) return;

        // Gives RefreshStrength something to compare with, so its animation plays only for a
        // strength that differs from this one.
        lastOverall = Save.overall[Save.currentTank];
        overall?.Value = lastOverall.ToString();
    }

    protected override void OnEnable() => RefreshLevel();

    void RefreshStrength()
    {
        currentOverall = HasGarageTank ? Save.overall[Save.currentTank] : DataTank.playerTank[DataTank.TutorialModel].overall;
        if (overall != null && overallAnim != null) overall.Value = overallAnim.Value = currentOverall.ToString();
        if (currentOverall == lastOverall || tankPowerAnim == null) return;

        lastOverall = currentOverall;
        tankPowerAnim.Play();
    }

    void ShowProgress()
    {
        minValue = DataPlayerLevel.xp[level - 1];
        maxValue = DataPlayerLevel.xp[level];
        // With bounds of 100 and 300, 150 experience gives 0.25. The level must be at least 1, as
        // the lower bound is read at level - 1.
        progress = (Save.playerExp - minValue) / (maxValue - minValue);
        slider.Value = progress;
    }

    void AnnounceLevelUp()
    {
        anim.SetTrigger("glow");
        slider.Value = 1;

        // Outside the tutorial the menu waits for the player to press the widget.
        if (Global.tutorial) Open(MenuController.instance?.lvlUpPopupController);

        Open(GameplayMenuController.instance?.lvlUpPopupController);
    }

    static void Open(LevelUpPopup? levelUp)
    {
        // Matches only a popup that exists and is closed, so repeated refreshes do not open it
        // twice.
        if (levelUp is { popup.Active: false }) levelUp.ShowPopup();
    }
}
