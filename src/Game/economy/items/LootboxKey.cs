namespace Sentrix;

/// <summary>The key that opens a chest. Its type also picks the chest's timer.</summary>
public sealed class LootboxKey
{
    public KeyType type = KeyType.none;

    /// <summary>The steel chest's key and the golden chest's.</summary>
    public enum KeyType
    {
        none = -1,
        kapral,
        major,
    }
}
