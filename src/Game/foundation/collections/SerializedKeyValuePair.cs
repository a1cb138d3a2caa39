/*
 * Leaves the storage of key and value to the subclass, whose setters the constructor calls before
 * the subclass's own constructor body runs.
 */
namespace Sentrix;

/// <summary>One entry of a <see cref="SerializedDictionary{TKeyValuePair, TKey, TValue}"/>.</summary>
public abstract class SerializedKeyValuePair<TKey, TValue> where TKey : IEquatable<TKey>
{
    protected SerializedKeyValuePair(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    public abstract TKey Key { get; set; }
    public abstract TValue Value { get; set; }

    public KeyValuePair<TKey, TValue> AsKeyValuePair() => new(Key, Value);
}
