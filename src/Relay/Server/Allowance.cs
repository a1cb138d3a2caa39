namespace Sentrix.Relay;

/// <summary>A rate limit that forgives bursts: what is not used is saved, up to a reserve. A refused spend costs nothing.</summary>
sealed class Allowance(double perSecond, double reserve)
{
    double used;
    TimeSpan lastUse;

    public bool TrySpend(double amount, TimeSpan now)
    {
        var still = Math.Max(0, used - (now - lastUse).TotalSeconds * perSecond);
        lastUse = now;
        var granted = still + amount <= reserve;
        used = granted ? still + amount : still;
        return granted;
    }
}
