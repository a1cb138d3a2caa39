namespace Sentrix.Platform;

/// <summary>The one overlay in which both local networks show their cards.</summary>
public sealed class HouseAds
{
    public static HouseAds Current => PerGame<HouseAds>.Value;

    /// <summary>Draws an ad until it is over, and keeps play and input from the game meanwhile.</summary>
    public Action<HouseAd>? Card { get; set; }

    public HouseAd? Showing { get; private set; }

    /// <summary>How many ads have been on the screen in this run.</summary>
    public int ShowCount { get; private set; }

    public bool LoadsFail { get; set; }
    public bool ShowsFail { get; set; }

    internal AdError? LoadError => !App.IsOnline ? AdError.NoConnection : LoadsFail ? AdError.NoFill : null;

    /// <summary>False when the card cannot come up. Otherwise <paramref name="closed"/> is told once whether the ad pays.</summary>
    internal bool TryShow(string placement, bool isVideo, Action<bool> closed)
    {
        if (ShowsFail || Showing is not null || Card is null) return false;

        ShowCount++;
        Showing = new HouseAd(placement, isVideo, paid =>
        {
            Showing = null;
            closed(paid);
        });
        Card(Showing);
        return true;
    }
}
