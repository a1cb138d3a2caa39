using Sentrix;

namespace Vantor.GoogleDriveAccess;

/// <summary>One download of a text, reported through callbacks. Progress is the bytes so far, and 1 at the end.</summary>
public class Request : Component
{
    public static bool logsEnabled;

    public int id;

    UniversalCoroutine? getCoro;

    public static string GetTag() => "[Request] ";

    public void Get(string url, Action<string>? OnComplete, Action<string>? OnFailure, Action<float>? OnProgressChange)
    {
        Stop();
        if (logsEnabled) Log.Info(GetTag() + url);
        getCoro = UniversalCoroutine.Start(this, GetCoro(url, OnComplete, OnFailure, OnProgressChange));
    }

    /// <summary>The transfer, not yet sent.</summary>
    public virtual WebRequest GetWWW(string url) => new(url) { TimeoutSeconds = SheetService.TimeoutSeconds };

    public virtual IEnumerable<Wait> GetCoro(string url, Action<string>? OnComplete, Action<string>? OnFailure, Action<float>? OnProgressChange)
    {
        var transfer = GetWWW(url).Send();
        while (!transfer.IsDone)
        {
            OnProgressChange?.Invoke(transfer.BytesReceived);
            yield return Wait.Frame;
        }

        OnProgressChange?.Invoke(1);
        if (transfer.Error is null) OnComplete?.Invoke(transfer.Text);
        else OnFailure?.Invoke(transfer.Error);
        Finish();
    }

    public virtual void Finish()
    {
        getCoro?.Finish();
        getCoro = null;
    }

    public virtual void Stop()
    {
        getCoro?.Stop();
        getCoro = null;
    }
}
