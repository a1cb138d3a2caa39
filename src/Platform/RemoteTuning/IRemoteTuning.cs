namespace Sentrix.Platform;

/// <summary>The service that hands out tuning values by key. Fetched values count only once they are activated.</summary>
public interface IRemoteTuning
{
    /// <summary>Gets the newest values; <paramref name="done"/> runs on a later tick, whether or not there were any.</summary>
    void Fetch(Action done);

    void Activate();

    /// <summary>The active value as text, or null when the service has none for the key.</summary>
    string? Find(string key);
}
