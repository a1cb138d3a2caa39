namespace Sentrix.Engine;

/// <summary>The key-value store. A key that is missing, or holds another type, reads as the default. Nothing is written before a flush.</summary>
public static class Prefs
{
    public const string FileName = "store.json";

    static KeyValueFile Store => Runtime.System<KeyValueFile>();

    /// <summary>Raised with the reason when writing begins to fail; later flushes keep trying.</summary>
    public static event Action<string>? WriteFailed
    {
        add => Store.WriteFailed += value;
        remove => Store.WriteFailed -= value;
    }

    /// <summary>Where the store's file was put when it was not whole at start; null when all was well.</summary>
    public static string? DamagedCopy => Store.DamagedCopy;

    /// <summary>What was taken from the older copy, or lost, because the store's file was damaged or missing; null when nothing was.</summary>
    public static StoreRepair? Repair => Store.Repair;

    /// <summary>The whole copies of a value in the store's files as they were found at start, newest first.</summary>
    public static IEnumerable<StoredCopy> CopiesOf(string key) => Store.CopiesOf(key);

    public static IEnumerable<string> Keys => Store.Values.Keys;

    public static bool Has(string key) => Store.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void Delete(string key) => Store.Changed |= Store.Values.Remove(key);

    public static void DeleteAll()
    {
        Store.Values.Clear();
        Store.Changed = true;
    }

    /// <summary>Starts writing the store and returns at once.</summary>
    public static void Flush() => Store.Flush();

    /// <summary>Blocks until every flush so far is on the disk.</summary>
    public static void WaitForWrites() => Store.WaitForWrites();

    static T Get<T>(string key, T fallback) => Store.Values.GetValueOrDefault(key) is T value ? value : fallback;

    static void Set(string key, object value)
    {
        Store.Changed |= !value.Equals(Store.Values.GetValueOrDefault(key));
        Store.Values[key] = value;
    }
}
