namespace Sentrix.Platform;

/// <summary>One showing of a house card. It runs on real time.</summary>
public sealed class HouseAd(string placement, bool isVideo, Action<bool> closed)
{
    public const float InterstitialSeconds = 1;
    public const float VideoSeconds = 5;

    readonly int firstFrame = Time.Frame;

    /// <summary>The ad unit or placement that it was asked for under.</summary>
    public string Placement => placement;
    public bool IsVideo => isVideo;
    public bool IsOver { get; private set; }

    public float Length => isVideo ? VideoSeconds : InterstitialSeconds;
    public float SecondsLeft => Math.Max(0, Length - (float)(Time.Frame - firstFrame) / Time.TicksPerSecond);
    public bool HasRunOut => SecondsLeft <= 0;

    /// <summary>A video can be quit at any time, though unpaid.</summary>
    public bool CanClose => isVideo || HasRunOut;

    public void Close()
    {
        if (IsOver || !CanClose) return;

        IsOver = true;
        closed(isVideo && HasRunOut);
    }
}
