using Vantor.Localization;

namespace Vantor.Other.Info;

/// <summary>A label whose translations all name the policy by a placeholder, which it swaps for the real link.</summary>
public sealed class PPLocalizedLabel : LocalizedLabel
{
    public required string linkToOverride;
    public required string newPrivacyPolicyLink;

    public override void Refresh()
    {
        base.Refresh();
        OverridePrivacyPolicyLink();
    }

    void OverridePrivacyPolicyLink() => display.Value = display.Value.Replace(linkToOverride, newPrivacyPolicyLink);
}
