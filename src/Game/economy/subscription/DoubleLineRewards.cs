/*
 * Fills the two texts of a reward line and switches its entity on or off; setting a text does not
 * show the line, so Show must be called as well.
 */
namespace Sentrix.Subscription;

/// <summary>A line with two benefits of a subscription.</summary>
public sealed class DoubleLineRewards : Component
{
    public required Text reward1Text;
    public required Text reward2Text;

    public void SetFirstReward(string text) => reward1Text.Value = text;

    public void SetSecondReward(string text) => reward2Text.Value = text;

    public void Show() => Entity.Active = true;

    public void Hide() => Entity.Active = false;
}
