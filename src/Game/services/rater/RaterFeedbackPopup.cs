namespace Sentrix;

/// <summary>After a low rating: sends what the player typed to support, and thanks them with gold.</summary>
public sealed class RaterFeedbackPopup : Component
{
    public const int RewardGold = 25;

    public required TextField msg;

    public void SendMsg()
    {
        SharePlugin.Share(PlatformSettings.Get("support_email", ""), "dravolt_feedback", msg.Value, null, emailAppsOnly: true);
        ShopController.instance.CreditPremiumBalance(RewardGold, false);
        if (MenuController.instance.IsAlive()) MenuController.instance.Back();
    }
}
