/*
 * Shows one reward image and two separate marks on a tile; SetImage clears both marks, so it has
 * to run before SetCurrentDaily or SetDailyClaimed.
 */
namespace Sentrix;

/// <summary>One day's tile in the login calendar.</summary>
public sealed class DailyRewardDay : Component
{
    /// <summary>By reward type.</summary>
    public required Image[] images;
    public required Text reward;
    public required Entity currentSelect;
    public required Entity claimed;

    public void SetImage(int imgNum)
    {
        // An index outside the array leaves all the images disabled.
        for (var i = 0; i < images.Length; i++) images[i].Enabled = i == imgNum;

        currentSelect.Active = false;
        claimed.Active = false;
    }

    public void SetCurrentDaily() => currentSelect.Active = true;

    public void SetDailyClaimed() => claimed.Active = true;
}
