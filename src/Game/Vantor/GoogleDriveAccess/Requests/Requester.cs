namespace Vantor.GoogleDriveAccess;

/// <summary>Runs each download as an object of its own, and removes that when the download ends.</summary>
public sealed class Requester : MonoSingleton<Requester>
{
    readonly List<Request> activeRequests = [];
    uint lastId;

    public int ActiveRequestCount => activeRequests.Count;

    public void StartRequest(string url, Action<string>? OnComplete, Action<string>? OnFailure, Action<float>? OnProgressChange = null) =>
        StartRequest<Request>(url, OnComplete, OnFailure, OnProgressChange);

    public void StartRequest<T>(string url, Action<string>? OnComplete, Action<string>? OnFailure, Action<float>? OnProgressChange = null)
        where T : Request, new()
    {
        if (!App.IsOnline)
        {
            OnFailure?.Invoke("No net");
            return;
        }

        var request = World.Spawn(new Entity(typeof(T).FullName + lastId++), Entity).Add<T>();
        activeRequests.Add(request);
        request.Get(url, text => End(OnComplete, text), reason => End(OnFailure, reason), OnProgressChange);

        void End(Action<string>? callback, string text)
        {
            activeRequests.Remove(request);
            request.Entity.Destroy();
            callback?.Invoke(text);
        }
    }
}
