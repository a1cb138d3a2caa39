namespace Sentrix.Relay;

/// <summary>A rate limit that forgives bursts: what is not used is saved, up to a reserve.</summary>
sealed class Allowance(double perSecond, double reserve)
{
    double used;
    TimeSpan lastUse;

    public bool TrySpend(double amount, TimeSpan now)
    {
        used = Math.Max(0, used - (now - lastUse).TotalSeconds * perSecond) + amount;
        lastUse = now;
        return used <= reserve;
    }
}
