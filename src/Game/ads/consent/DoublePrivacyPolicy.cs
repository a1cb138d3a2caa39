/*
 * Chooses which consent panel a new player sees and hands the birth date to the ad rules when the
 * window closes. If consent is not yet stored, OnStart runs ChoosePanel, which waits for the age
 * configuration and then activates the age panel or the classic one.
 */
using System.Diagnostics.CodeAnalysis;
using Vantor.Ads;
using Vantor.Other.Info;

namespace Sentrix;

/// <summary>The consent window of the first start: with the birth date, or without it when the age rules do not ask.</summary>
public sealed class DoublePrivacyPolicy : PrivacyPolicy
{
    public required Entity classicPanel;
    public required Entity agePanel;
    public required Entity panel;
    public required AgeTagWindow ageTagWindow;

    [SetsRequiredMembers]
    public DoublePrivacyPolicy(
        string address, PolicyReader reader, Entity classicPanel, Entity agePanel, Entity panel, AgeTagWindow ageTagWindow)
        : base(address, reader)
    {
        this.classicPanel = classicPanel;
        this.agePanel = agePanel;
        this.panel = panel;
        this.ageTagWindow = ageTagWindow;
    }

    public void SetAgeFilter(bool agreed)
    {
        if (agreed) AdHelper.SetAgeFilter(ageTagWindow.parsedDate);
    }

    protected override void OnStart()
    {
        if (!Accepted()) StartSequence(ChoosePanel());
    }

    protected override void OnDestroy() => onClosed -= SetAgeFilter;

    IEnumerable<Wait> ChoosePanel()
    {
        // Subscribes before the wait, so that a close during it is heard too. The event is static
        // and would keep this window referenced, hence the removal in OnDestroy.
        onClosed += SetAgeFilter;
        yield return Wait.Until(() => AgeTagManager.currentConfig is not null);

        if (AgeTagManager.currentConfig!.SystemEnabled)
        {
            agePanel.Active = true;
        }
        else
        {
            classicPanel.Active = true;
            panel.Active = true;
        }
    }
}
