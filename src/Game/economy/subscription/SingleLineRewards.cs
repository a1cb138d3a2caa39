namespace Sentrix.Subscription;

/// <summary>A line with one benefit of a subscription.</summary>
public sealed class SingleLineRewards : Component
{
    public required Text rewardText;

    public void SetReward(string text)
    {
        rewardText.Value = text;
        Show();
    }

    public void Show() => Entity.Active = true;

    public void Hide() => Entity.Active = false;
}
