/*
 * Remembers the last trophy count in Prefs and moves the slider from it to a new one.
 * SetLeagueTrophies stores the range and Refresh draws it. SetNewValue compares the new count with
 * that range, so the range must be set first, and then stores the count at once, slides to it, or
 * slides off the end. OnUpdate runs the slide and, after one off the end, the pause before the bar
 * is reset.
 */
namespace Sentrix;

/// <summary>Shows the player's trophies within their league, and slides to a new count, or off the end when the league changes.</summary>
public sealed class TrophiesProgressBar : Component
{
    /// <summary>The <see cref="maxVal"/> of the top league.</summary>
    public const int NoUpperEnd = -1;

    const string LastValueKey = "MpProgressBarLastValue";
    /// <summary>
    /// Set to 1 when a slide off the end starts and to 0 when the bar is reset, so a change cut
    /// short is still settled by the next Refresh.
    /// </summary>
    const string LeagueChangeKey = "PvpLvlUp";
    const int TopLeagueSpan = 100;

    public required Slider slider;
    public required Text minValText;
    public required Text maxValText;
    public float barAnimTime = 2;

    /// <summary>The pause between a slide off the end and the bar's reset.</summary>
    public float lvlUpAnimTime = 3;

    public int minVal;
    public int maxVal;
    public int lastValue;
    public int newValue;
    public bool addAnim;
    public bool fullBarAnim;
    public bool showLvlUp;

    /// <summary>Trophies a second.</summary>
    public float barAnimStep;
    public float lvlUpAnimCurrentTime;

    public int debugMin;
    public int debugMax = 100;
    public int debugNewVal = 10;

    public void SetLeagueTrophies(int setMin, int setMax)
    {
        minVal = setMin;
        maxVal = setMax;
        Prefs.SetInt("TrophiesBarMin", setMin);
        Prefs.SetInt("TrophiesBarMax", setMax);
    }

    public void Refresh()
    {
        var isTopLeague = maxVal == NoUpperEnd;
        lvlUpAnimCurrentTime = 0;
        lastValue = Prefs.GetInt(LastValueKey);
        minValText.Value = minVal.ToString();
        maxValText.Value = isTopLeague ? "..." : maxVal.ToString();
        slider.Min = minVal;
        slider.Max = isTopLeague ? minVal + TopLeagueSpan : maxVal;
        // The top league has no end to measure against, so the slider rests halfway: a minimum of
        // 500 gives a bar from 500 to 600 standing at 550.
        slider.Value = isTopLeague ? minVal + TopLeagueSpan / 2 : lastValue;

        showLvlUp = Prefs.GetInt(LeagueChangeKey) > 0;
        // ShowLvlUpPopup calls Refresh again, but clears the key first, so this goes only one
        // round deep.
        if (showLvlUp) ShowLvlUpPopup();
    }

    public void SetNewValue(int setNewValue)
    {
        newValue = setNewValue;
        lastValue = Prefs.GetInt(LastValueKey);
        if (newValue == lastValue) return;

        // In the top league the slider stands still, so the count is just stored. A fall below
        // minVal still takes the slide off the end.
        if (maxVal == NoUpperEnd && newValue >= minVal) KeepNewValue();
        else if (newValue > maxVal || newValue < minVal) FullBarAnim();
        else AddAnim();
    }

    public void AddAnim()
    {
        addAnim = true;
        // Signed, so losses slide back: 30 trophies lost over 2 seconds give -15 a second.
        barAnimStep = (newValue - lastValue) / barAnimTime;
    }

    public void FullBarAnim()
    {
        showLvlUp = true;
        Prefs.SetInt(LeagueChangeKey, 1);
        fullBarAnim = true;
        // Uses the whole difference although the slide stops at the bar's end, so it takes less
        // than barAnimTime: from 90 to 120 on a bar ending at 100, it stops after a third of the
        // time.
        barAnimStep = (newValue - lastValue) / barAnimTime;
    }

    public void ShowLvlUp()
    {
        lvlUpAnimCurrentTime = lvlUpAnimTime;
        // Stores the count before the pause, so it is kept even if the pause never ends in a
        // reset.
        KeepNewValue();
    }

    public void ShowLvlUpPopup()
    {
        Prefs.SetInt(LeagueChangeKey, 0);
        showLvlUp = false;
        addAnim = false;
        fullBarAnim = false;
        lastValue = newValue;
        Refresh();
    }

    public void OnHide() => lastValue = newValue;

    public void HideLvlUpPopup()
    {
        // A league change resets the bar in place, so there is no popup to hide.
    }

    public void DebugSetMinMax()
    {
        SetLeagueTrophies(debugMin, debugMax);
        Refresh();
    }

    public void DebugAdd() => SetNewValue(debugNewVal);

    protected override void OnUpdate()
    {
        if (addAnim && SlideReaches(newValue))
        {
            addAnim = false;
            KeepNewValue();
        }

        // A gain runs to the upper end and a loss to the lower one.
        if (fullBarAnim && SlideReaches(barAnimStep > 0 ? slider.Max : slider.Min))
        {
            fullBarAnim = false;
            ShowLvlUp();
        }

        if (lvlUpAnimCurrentTime <= 0) return;

        lvlUpAnimCurrentTime -= Time.Delta;
        // If the player has moved to another menu nothing is reset here; the key stays set and the
        // next Refresh does it.
        if (lvlUpAnimCurrentTime <= 0 && MenuController.instance?.CurrentMenuItem == MenuController.MenuItem.Multiplayer) ShowLvlUpPopup();
    }

    bool SlideReaches(float goal)
    {
        slider.Value += barAnimStep * Time.Delta;
        // The sign of the step decides which side counts as reached; a step of zero never arrives.
        return barAnimStep > 0 ? slider.Value >= goal : barAnimStep < 0 && slider.Value <= goal;
    }

    void KeepNewValue()
    {
        lastValue = newValue;
        Prefs.SetInt(LastValueKey, lastValue);
    }
}
