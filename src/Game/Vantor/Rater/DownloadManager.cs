/*
 * GetText gives each request its own entity, whose sequence polls until the request is done or its
 * time is up, then calls one callback, aborts the request and destroys the entity. When offline,
 * onFailure runs before GetText returns and nothing is spawned.
 */
namespace Vantor.Rater.Controller;

/// <summary>Waits for one text download, for five seconds at most, and calls back exactly once.</summary>
public sealed class DownloadManager : Component
{
    const float TimeoutSeconds = 5;
    const float PollSeconds = 0.1f;

    public static void GetText(WebRequest request, Action<string> onSuccess, Action<string> onFailure)
    {
        if (!App.IsOnline)
        {
            onFailure("No internet");
            return;
        }

        var download = World.Spawn(new Entity("DownloadManagerInstance")).Add<DownloadManager>();
        download.Entity.KeepAcrossLoads();
        download.StartSequence(download.GetTextFromUrl(request, onSuccess, onFailure));
    }

    IEnumerable<Wait> GetTextFromUrl(WebRequest request, Action<string> onSuccess, Action<string> onFailure)
    {
        yield return Wait.Frame;

        float remaining = TimeoutSeconds;
        float lastLook = Time.Real;
        while (!request.IsDone && remaining >= 0)
        {
            // Subtracts the real time since the last look, not PollSeconds, so a wait that overran
            // counts in full.
            remaining -= Time.Real - lastLook;
            lastLook = Time.Real;
            yield return Wait.Seconds(PollSeconds);
        }

        // Tested first: once the time has run out, a request that finishes during the last wait
        // still fails.
        if (remaining < 0) onFailure("Timed out");
        else if (request.Error is { } error) onFailure(error);
        else onSuccess(request.Text);

        request.Abort();
        Entity.Destroy();
    }
}
