/*
 * Keeps the two balances in memory and mirrors each change into the save record. Init copies the
 * saved balances in, and the credit and debit methods then go through SetCash or SetPremium, which
 * write the field and the record together and save at once. Around that they update the analytics
 * totals and, for a credit, the credit display.
 */
namespace Sentrix;

/// <summary>The wallet: the only place where silver (<see cref="cash"/>) and gold (<see cref="premium"/>) change.</summary>
public sealed class ShopController : Component
{
    public int cash;
    public int premium;

    public static ShopController instance { get => field.OrNull()!; set; }

    /// <summary>
    /// Must run once the save is loaded and before any credit: the fields start at 0, so an earlier
    /// credit would overwrite the saved balance with the credit alone.
    /// </summary>
    public void Init()
    {
        cash = PrefsManager.prefsContainer.cash;
        premium = PrefsManager.prefsContainer.premium;
    }

    public void CreditBalance(int credit, bool fromIap)
    {
        SetCash(cash + credit);
        if (!fromIap) AnalyticsData.TotalSoftGainedOutsideIap += credit;
        EconomyScreens.ShowCredit(gold: false);
    }

    public void CreditPremiumBalance(int credit, bool fromIap)
    {
        SetPremium(premium + credit);
        if (fromIap) AnalyticsData.TotalHardGainedByIap += credit;
        else AnalyticsData.TotalHardGainedOutsideIap += credit;
        EconomyScreens.ShowCredit(gold: true);
    }

    /// <summary>Pays in silver; false, with nothing changed, when there is not enough.</summary>
    public bool DebitBalance(int debit)
    {
        // A price equal to the balance passes: 100 silver pays a price of 100 and leaves 0.
        if (cash < debit) return false;

        SetCash(cash - debit);
        AnalyticsData.SpentSoft += debit;
        AudioManager.instance.BellClick();
        return true;
    }

    /// <summary>Pays in gold; false, with nothing changed, when there is not enough.</summary>
    public bool DebitPremiumBalance(int debit)
    {
        if (premium < debit) return false;

        SetPremium(premium - debit);
        AnalyticsData.SpentHard += debit;
        AudioManager.instance.BellClick();
        return true;
    }

    protected override void OnWake()
    {
        instance = this;
        Entity.KeepAcrossLoads();
    }

    protected override void OnDestroy() => Entity.Destroy();

    void SetCash(int balance)
    {
        PrefsManager.prefsContainer.cash = cash = balance;
        PrefsManager.instance.SavePrefs();
    }

    void SetPremium(int balance)
    {
        PrefsManager.prefsContainer.premium = premium = balance;
        PrefsManager.instance.SavePrefs();
    }
}
