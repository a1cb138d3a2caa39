namespace Vantor.Ads.Internal;

/// <summary>The periods, in seconds, at which running time is counted, the counters are saved and the rules are chosen anew.</summary>
public sealed class SessionDurationInfo
{
    public float duration;
    public float incrementTime = 1;
    public int timeUnitsToIncrement;
    public float timeUntilIncrement;
    public float saveTime = 60;
    public float timeUntilSave;
    public float configRefreshTime = 60;
    public float timeUntilRefresh;

    public void Refresh() => timeUnitsToIncrement = (int)MathF.Round(incrementTime, MidpointRounding.ToEven);
}
