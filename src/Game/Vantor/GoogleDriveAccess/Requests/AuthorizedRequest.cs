namespace Vantor.GoogleDriveAccess;

/// <summary>A download that first waits for an access token, asking for one again and again until it gives up.</summary>
public sealed class AuthorizedRequest : Request
{
    public const float AuthTimeout = 10;
    public const float AuthCheckInterval = 2;

    public override WebRequest GetWWW(string url)
    {
        var transfer = base.GetWWW(url);
        transfer.Headers["Authorization"] = "Bearer " + AuthManager.Instance.AccessToken?.Token;
        return transfer;
    }

    public override IEnumerable<Wait> GetCoro(string url, Action<string>? OnComplete, Action<string>? OnFailure, Action<float>? OnProgressChange)
    {
        yield return Wait.Frame;
        yield return Wait.For(WaitForAuth(OnFailure));
        yield return Wait.For(ContinueRequesting());

        IEnumerable<Wait> ContinueRequesting() => base.GetCoro(url, OnComplete, OnFailure, OnProgressChange);
    }

    IEnumerable<Wait> WaitForAuth(Action<string>? onFailure)
    {
        var auth = AuthManager.Instance;
        float spent = 0;
        while (!auth.IsTokenValid())
        {
            if (auth.IsReadyToRequest()) auth.RequestAuth();
            yield return Wait.RealSeconds(AuthCheckInterval);

            spent += AuthCheckInterval;
            if (spent <= AuthTimeout) continue;

            onFailure?.Invoke("Timed out authing");
            Stop();
            yield break;
        }
    }
}
