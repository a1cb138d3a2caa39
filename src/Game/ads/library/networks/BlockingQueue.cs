/*
 * Hands items from producing threads to consuming ones. A lock guards the items, while an
 * auto-reset event wakes a waiting Dequeue and a second handle signals shutdown. After Close,
 * adding and taking throw.
 */
namespace Vantor.Networking;

/// <summary>First in, first out, and safe from any thread.</summary>
public sealed class BlockingQueue<T> : IBlockingQueue<T>, IDisposable where T : class
{
    readonly Queue<T> _queue = new();
    readonly Lock _lock = new();
    readonly AutoResetEvent _waitHandle = new(false);
    EventWaitHandle _shutdownHandle = new ManualResetEvent(false);
    volatile bool disposed;

    public void Enqueue(T message)
    {
        ThrowIfClosed();
        lock (_lock) _queue.Enqueue(message);
        _waitHandle.Set();
    }

    public T? Dequeue() => Dequeue(Timeout.Infinite);

    /// <summary>
    /// Looks before it waits, and again after each signal, because signals do not count items. Two
    /// Enqueues can leave one signal; two Dequeues then take both items without waiting, and a
    /// third wakes on the stale signal, finds nothing and waits again. The timeout applies to each
    /// wait, not to the whole call.
    /// </summary>
    public T? Dequeue(int timeout)
    {
        const int ItemArrived = 0;
        do
        {
            if (DequeueNonBlocking() is { } item) return item;
        }
        while (WaitHandle.WaitAny([_waitHandle, _shutdownHandle], timeout) == ItemArrived);

        return null;
    }

    public T? DequeueNonBlocking()
    {
        ThrowIfClosed();
        lock (_lock) return _queue.TryDequeue(out T? item) ? item : null;
    }

    public IBlockingQueue<T> GetForNewPeer() => this;

    public void SetShutdownWaitHandle(EventWaitHandle shutdownHandle) => _shutdownHandle = shutdownHandle;

    public void Close()
    {
        if (disposed) return;

        _waitHandle.Reset();
        disposed = true;
        _waitHandle.Dispose();
    }

    public void Dispose() => Close();

    void ThrowIfClosed()
    {
        if (!disposed) return;

        throw new ObjectDisposedException("MessageQueue.waitHandle");
    }
}
