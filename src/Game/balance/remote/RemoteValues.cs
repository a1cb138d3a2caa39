using Newtonsoft.Json;

namespace Sentrix;

/// <summary>Reads remote texts as numbers, lists and records. A malformed one is a <see cref="RemoteValueException"/>.</summary>
sealed class RemoteValues(IReadOnlyDictionary<string, object> defaults)
{
    readonly HashSet<string> rejected = [];

    /// <summary>From now on the key has its default. False when it already had.</summary>
    public bool Reject(string key) => rejected.Add(key);

    public void ForgetRejections() => rejected.Clear();

    public string Text(string key) =>
        (rejected.Contains(key) ? null : Services.RemoteTuning.Find(key)) ?? defaults.GetValueOrDefault(key)?.ToString() ?? "";

    public bool IsEmpty(string key) => Text(key).Length == 0;

    public bool Bool(string key) => bool.TryParse(Text(key), out var value) ? value : Int(key) != 0;

    public int Int(string key) => ToInt(key, Text(key));

    public int Int(string key, int item) => ToInt(key, Item(key, item));

    public float Float(string key) => ToFloat(key, Text(key));

    public float Float(string key, int item) => ToFloat(key, Item(key, item));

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

    static int ToInt(string key, ReadOnlySpan<char> text) =>
        int.TryParse(text, out var value) ? value : throw new RemoteValueException(key, $"\"{text}\" is not a whole number");

    static float ToFloat(string key, ReadOnlySpan<char> text) =>
        float.TryParse(text, out var value) && float.IsFinite(value)
            ? value
            : throw new RemoteValueException(key, $"\"{text}\" is not a number");

    ReadOnlySpan<char> Item(string key, int item)
    {
        var text = Text(key).AsSpan();
        var position = 0;
        foreach (var range in text.Split(';'))
        {
            if (position++ == item) return text[range];
        }

        throw new RemoteValueException(key, $"\"{text}\" has no item {item + 1}");
    }
}
