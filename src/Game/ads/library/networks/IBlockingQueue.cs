namespace Vantor.Networking;

/// <summary>A queue between threads. Taking from it gives null when there is nothing to take.</summary>
public interface IBlockingQueue<T> where T : class
{
    void Enqueue(T message);

    /// <summary>Waits for an item, or for the shutdown.</summary>
    T? Dequeue();

    /// <summary>Gives up after a wait of so many milliseconds.</summary>
    T? Dequeue(int timeout);

    T? DequeueNonBlocking();

    void Close();

    IBlockingQueue<T> GetForNewPeer();

    /// <summary>Lets several queues share one signal that releases whoever waits on them.</summary>
    void SetShutdownWaitHandle(EventWaitHandle shutdownHandle);
}
