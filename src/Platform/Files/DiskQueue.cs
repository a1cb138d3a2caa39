namespace Sentrix.Platform;

/// <summary>Does the local services' writing in order and off the main thread. A disk that refuses never stops the game.</summary>
public sealed class DiskQueue : EngineSystem
{
    Task tail = Task.CompletedTask;
    bool warned;

    // Other services queue their last writes while they shut down.
    public override int Order => int.MaxValue - 1;

    public static void Enqueue(Action write) => Runtime.System<DiskQueue>().Add(write);

    /// <summary>Blocks until all that was queued has been written.</summary>
    public static void Drain() => Runtime.System<DiskQueue>().tail.Wait();

    public override void Shutdown() => tail.Wait();

    void Add(Action write) => tail = tail.ContinueWith(_ => Attempt(write), TaskScheduler.Default);

    void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            if (!warned) Log.Warning($"A service could not write its file: {error.Message}");
            warned = true;
        }
    }
}
