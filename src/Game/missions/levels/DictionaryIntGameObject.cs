/*
 * Keeps the templates in a list of pairs, refuses a key that is already there, and can put the
 * list in ascending key order.
 */
namespace Sentrix;

/// <summary>The level builder's templates by id.</summary>
public sealed class DictionaryIntGameObject : SerializedDictionary<IntMapGameObjectKeyValuePair, int, Template?>
{
    protected override List<IntMapGameObjectKeyValuePair> KeyValuePairs { get; } = [];

    /// <summary>
    /// Hands out the list itself, so pairs added through it bypass the duplicate check in Add.
    /// </summary>
    public List<IntMapGameObjectKeyValuePair> GetKeyValuePairs() => KeyValuePairs;

    public override void Add(int key, Template? value)
    {
        if (ContainsKey(key))
            throw new ArgumentException("The dictionary already contains an entry with the specified key");

        KeyValuePairs.Add(new IntMapGameObjectKeyValuePair(key, value));
    }

    public void Sort() => KeyValuePairs.Sort((a, b) => a.Key.CompareTo(b.Key));
}
