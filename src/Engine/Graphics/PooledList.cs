using System.Buffers;

namespace Sentrix.Engine;

/// <summary>A list on borrowed storage, for things that come and go with every shot. Keep it in a field and never copy it.</summary>
struct PooledList<T> where T : unmanaged
{
    T[]? storage;

    public int Count { get; private set; }

    public readonly Span<T> Items => storage.AsSpan(0, Count);

    public void Add(in T item)
    {
        if (storage == null || Count == storage.Length)
        {
            T[] larger = ArrayPool<T>.Shared.Rent(Count + 1);
            Items.CopyTo(larger);
            if (storage != null) ArrayPool<T>.Shared.Return(storage);
            storage = larger;
        }

        storage[Count++] = item;
    }

    public void AddFirst(in T item)
    {
        Add(item);
        Items[..^1].CopyTo(Items[1..]);
        Items[0] = item;
    }

    /// <summary>Keeps the first so many items. An emptied list gives its storage back.</summary>
    public void Truncate(int count)
    {
        Count = count;
        if (count > 0 || storage == null) return;

        ArrayPool<T>.Shared.Return(storage);
        storage = null;
    }
}
