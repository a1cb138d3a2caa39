using Vantor.Ads;
using Vantor.Other.Info;

namespace Sentrix;

/// <summary>The Accept of the consent window that comes before the first ad, for a player who skipped it at the start.</summary>
public sealed class IngamePrivacyPolicy : Component
{
    public required AgeTagWindow ageTagWindow;
    public required PrivacyPolicy privacyPolicy;

    public void AgreeAge()
    {
        AdHelper.SetAgeFilter(ageTagWindow.parsedDate);
        privacyPolicy.Close();
    }
}
