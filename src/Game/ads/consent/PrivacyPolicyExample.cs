namespace Vantor.Other.Info;

/// <summary>A sample of how to hold something back until the consent window has closed.</summary>
public sealed class PrivacyPolicyExample : Component
{
    public bool brik;

    protected override void OnWake()
    {
        PrivacyPolicy.onClosed -= PrivacyPolicyClosed;
        PrivacyPolicy.onClosed += PrivacyPolicyClosed;
    }

    protected override void OnStart() => StartSequence([Wait.Until(() => brik)]);

    protected override void OnDestroy() => PrivacyPolicy.onClosed -= PrivacyPolicyClosed;

    void PrivacyPolicyClosed(bool closed)
    {
        PrivacyPolicy.onClosed -= PrivacyPolicyClosed;
        brik = true;
    }
}
