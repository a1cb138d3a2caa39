/*
 * Answers ad requests after a configurable delay and with a configurable result. Ids still being
 * waited for are kept in a list, so a repeated request is dropped with a warning and its callback
 * never runs.
 */
using Vantor.Ads.Internal;

namespace Vantor.Ads;

/// <summary>Pretends that a mock ad takes a while to load.</summary>
public sealed class MockAdLoader : Component
{
    public float mockAdLoadDelay = 3;
    public bool mockAdRequestResult = true;

    readonly List<string> requestedAds = [];

    public void RequestAd(string id, Action<string, bool> callback) => StartSequence(Load(id, callback));

    public bool IsWaitingForAd(string id) => requestedAds.Contains(id);

    public string GetTag() => $"[{nameof(MockAdLoader)}]";

    IEnumerable<Wait> Load(string id, Action<string, bool> callback)
    {
        if (IsWaitingForAd(id))
        {
            Logger.LogWarning(GetTag(), $"Already waiting for mock interstitial ({id}), ignoring request");
            yield break;
        }

        requestedAds.Add(id);
        if (mockAdLoadDelay > 0) yield return Wait.RealSeconds(mockAdLoadDelay);

        // Removed before the callback, so that the callback can request the same id again without
        // being refused.
        requestedAds.Remove(id);
        callback(id, mockAdRequestResult);
    }
}
