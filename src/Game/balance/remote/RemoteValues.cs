using Newtonsoft.Json;

namespace Sentrix;

/// <summary>Reads remote texts as numbers, lists and records. A malformed one is a <see cref="RemoteValueException"/>.</summary>
sealed class RemoteValues(IReadOnlyDictionary<string, object> defaults)
{
    readonly HashSet<(string Key, int? Item)> rejected = [];

    /// <summary>From now on the key, or the one item of its list, has its default. False when it already had.</summary>
    public bool Reject(RemoteValueException error) => rejected.Add((error.Key, error.Item));

    public void ForgetRejections() => rejected.Clear();

    public string Text(string key) => (rejected.Contains((key, null)) ? null : Services.RemoteTuning.Find(key)) ?? Default(key);

    public bool IsEmpty(string key) => Text(key).Length == 0;

    public bool Bool(string key) => bool.TryParse(Text(key), out var value) ? value : Int(key) != 0;

    public int Int(string key) => ToInt(key, null, Text(key));

    public int Int(string key, int item) => ToInt(key, item, Item(key, item));

    public float Float(string key) => ToFloat(key, null, Text(key));

    public float Float(string key, int item) => ToFloat(key, item, Item(key, item));

    /// <summary>The position of "variant a", "variant b"... among the first <paramref name="count"/>; 0 for any other text.</summary>
    public int Variant(string key, int count) =>
        Text(key) is [.., var letter] text && text.AsSpan()[..^1] is "variant " && letter >= 'a' && letter < 'a' + count ? letter - 'a' : 0;

    public T Record<T>(string key, string whenEmpty)
    {
        try
        {
            return Json.Read<T>(IsEmpty(key) ? whenEmpty : Text(key), nullKeepsDefault: true);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            throw new RemoteValueException(key, e.Message);
        }
    }

    static int ToInt(string key, int? item, ReadOnlySpan<char> text) =>
        int.TryParse(text, out var value) ? value : throw new RemoteValueException(key, item, $"\"{text}\" is not a whole number");

    static float ToFloat(string key, int? item, ReadOnlySpan<char> text) =>
        float.TryParse(text, out var value) && float.IsFinite(value)
            ? value
            : throw new RemoteValueException(key, item, $"\"{text}\" is not a number");

    string Default(string key) => defaults.GetValueOrDefault(key)?.ToString() ?? "";

    // An item that was rejected comes from the default list; the other items of the remote list still count.
    ReadOnlySpan<char> Item(string key, int item)
    {
        var text = (rejected.Contains((key, item)) ? Default(key) : Text(key)).AsSpan();
        var position = 0;
        foreach (var range in text.Split(';'))
        {
            if (position++ == item) return text[range];
        }

        throw new RemoteValueException(key, item, $"\"{text}\" has no item {item + 1}");
    }
}
