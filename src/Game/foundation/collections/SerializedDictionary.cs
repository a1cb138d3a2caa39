/*
 * Implements the dictionary interface over a list that the subclass supplies, so pairs keep their
 * stored order. Nearly every keyed operation goes through one linear search, whose cost grows with
 * the number of pairs. The subclass also supplies the appending, since only it can construct its
 * own pair type.
 */
using System.Collections;

namespace Sentrix;

/// <summary>A map kept as an ordered list, as a scene writes it down. Of two pairs with one key, the first wins.</summary>
public abstract class SerializedDictionary<TKeyValuePair, TKey, TValue> : IDictionary<TKey, TValue>
    where TKeyValuePair : SerializedKeyValuePair<TKey, TValue>
    where TKey : IEquatable<TKey>
{
    public int Count => KeyValuePairs.Count;
    public bool IsReadOnly => false;
    /// <summary>
    /// Builds a new list on each read, so changing the result leaves the map as it was.
    /// </summary>
    public ICollection<TKey> Keys => KeyValuePairs.ConvertAll(pair => pair.Key);
    public ICollection<TValue> Values => KeyValuePairs.ConvertAll(pair => pair.Value);

    /// <summary>The stored list itself, not a copy.</summary>
    protected abstract List<TKeyValuePair> KeyValuePairs { get; }

    public TValue this[TKey key]
    {
        get => GetValue(key);
        set
        {
            var index = IndexOf(key);
            // A known key keeps its pair and its place in the order; only an unknown one goes
            // through the subclass's Add.
            if (index < 0) Add(key, value);
            else KeyValuePairs[index].Value = value;
        }
    }

    /// <summary>Appends a pair, and must refuse a key that is already there.</summary>
    public abstract void Add(TKey key, TValue value);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public bool ContainsValue(TValue value) => KeyValuePairs.Exists(pair => Same(pair.Value, value));

    public bool Contains(KeyValuePair<TKey, TValue> item) => TryGetValue(item.Key, out var value) && Same(value, item.Value);

    public TValue GetValue(TKey key) =>
        TryGetValue(key, out var value) ? value : throw new ArgumentException("No value was found for the given key");

    public bool TryGetValue(TKey key, out TValue value)
    {
        var index = IndexOf(key);
        // A missing key yields the type's default, so only the returned flag tells it from a
        // stored default.
        value = index < 0 ? default! : KeyValuePairs[index].Value;
        return index >= 0;
    }

    public bool Remove(TKey key)
    {
        var index = IndexOf(key);
        if (index < 0) return false;

        KeyValuePairs.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Removes only when the value matches too, as the interface requires.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void Clear() => KeyValuePairs.Clear();

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        foreach (var pair in this) array[arrayIndex++] = pair;
    }

    /// <summary>
    /// Unlike the lookups, this throws when two pairs share a key.
    /// </summary>
    public Dictionary<TKey, TValue> ToDictionary() => KeyValuePairs.ToDictionary(pair => pair.Key, pair => pair.Value);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        // Runs lazily over the live list, so adding or removing a pair inside a foreach makes its
        // next step throw.
        foreach (var pair in KeyValuePairs) yield return pair.AsKeyValuePair();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IndexOf(TKey key)
    {
        var pairs = KeyValuePairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].Key.Equals(key)) return i;
        }

        return -1;
    }

    static bool Same(TValue a, TValue b) => EqualityComparer<TValue>.Default.Equals(a, b);
}
