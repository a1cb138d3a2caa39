using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Sentrix.Engine;

/// <summary>
/// One of the store's files as it was found. Each entry is a line of its own that carries a checksum of its key and value, and a
/// first line counts the entries and dates the file, so that damage to any entry, or the loss of one, is seen; what is whole is
/// kept even when the rest is not. A file of earlier versions has no checksums, and its entries are taken as they stand.
/// </summary>
sealed class KeyValueCopy
{
    /// <summary>The line that counts the entries and says when the file was written. No key of the game starts with '#'.</summary>
    public const string HeaderKey = "#store";

    KeyValueCopy(string path) => Path = path;

    public string Path { get; }
    public bool Exists { get; private set; }

    /// <summary>Every entry is there and whole.</summary>
    public bool Whole { get; private set; }

    /// <summary>The entries that are whole.</summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>The keys of entries whose key could still be read but whose value could not.</summary>
    public HashSet<string> DamagedKeys { get; } = [];

    /// <summary>How many entries the file says it holds; -1 when that cannot be read.</summary>
    public int Counted { get; private set; } = -1;

    /// <summary>When the file was written, in universal time; null when its first line is damaged or it predates checksums.</summary>
    public DateTime? Written { get; private set; }

    public static KeyValueCopy Read(string path)
    {
        var copy = new KeyValueCopy(path);
        string text;
        try
        {
            if (!File.Exists(path)) return copy;

            copy.Exists = true;
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (AtomicFile.IsDiskTrouble(error))
        {
            return copy;
        }

        copy.Take(text);
        return copy;
    }

    /// <summary>The file's text: the header line, then one line for each entry in key order.</summary>
    public static string Format(IReadOnlyDictionary<string, object> values, DateTime writtenUtc)
    {
        var text = new StringBuilder("{\n");
        string header = $"{values.Count.ToString(CultureInfo.InvariantCulture)} {writtenUtc.ToString("O", CultureInfo.InvariantCulture)}";
        AppendLine(text, HeaderKey, header);
        foreach (string key in values.Keys.Order(StringComparer.Ordinal))
        {
            text.Append(",\n");
            AppendLine(text, key, values[key]);
        }

        return text.Append("\n}\n").ToString();
    }

    static void AppendLine(StringBuilder text, string key, object value)
    {
        string written = JsonConvert.SerializeObject(value);

        // The checksum is of the value as it will be read back, which for a float may differ from what was asked to be stored.
        object asRead = ValueOf(Json.Parse(written)) ?? value;
        text.Append("  ").Append(JsonConvert.SerializeObject(key)).Append(": [").Append(written).Append(", \"");
        text.Append(Sum(key, asRead)).Append("\"]");
    }

    void Take(string text)
    {
        (List<JProperty> entries, bool parsed) = Entries(text);
        var plain = new Dictionary<string, object>();
        bool signed = false, headerWhole = false;
        int counted = -1;
        foreach (JProperty entry in entries)
        {
            if (entry.Value is not JArray { Count: 2 } pair || pair[1].Type != JTokenType.String)
            {
                if (ValueOf(entry.Value) is { } value && entry.Name != HeaderKey) plain[entry.Name] = value;
                else DamagedKeys.Add(entry.Name);
                continue;
            }

            signed = true;
            object? whole = Checked(entry.Name, pair);
            if (entry.Name == HeaderKey) headerWhole = whole is string header && ReadHeader(header, out counted);
            else if (whole is not null) Values[entry.Name] = whole;
            else DamagedKeys.Add(entry.Name);
        }

        if (signed) Judge(parsed, headerWhole ? counted : -1, plain.Keys);
        else TakeUnsigned(parsed, plain);
    }

    /// <summary>A file written before there were checksums: only one that reads whole can be trusted at all.</summary>
    void TakeUnsigned(bool parsed, Dictionary<string, object> plain)
    {
        if (parsed)
        {
            foreach ((string key, object value) in plain) Values[key] = value;
        }

        Whole = parsed && DamagedKeys.Count == 0;
    }

    /// <summary>With checksums, a plain value is damage too, and the file is whole when it holds, whole, every entry it counts.</summary>
    void Judge(bool parsed, int counted, IEnumerable<string> plain)
    {
        DamagedKeys.UnionWith(plain);
        DamagedKeys.ExceptWith(Values.Keys);
        Counted = counted;
        Whole = parsed && counted == Values.Count && DamagedKeys.Count == 0;
    }

    /// <summary>The value of an entry with a checksum; null when the two do not agree.</summary>
    static object? Checked(string key, JArray pair) => ValueOf(pair[0]) is { } value && Sum(key, value) == (string)pair[1]! ? value : null;

    bool ReadHeader(string header, out int count)
    {
        count = -1;
        if (header.Split(' ') is not [var entries, var written]) return false;
        if (!int.TryParse(entries, NumberStyles.None, CultureInfo.InvariantCulture, out count)) return false;
        if (!DateTime.TryParse(written, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime when)) return false;

        Written = when.ToUniversalTime();
        return true;
    }

    /// <summary>The entries of the whole text, or, when it does not read as a whole, those of each line that still does.</summary>
    static (List<JProperty> Entries, bool Parsed) Entries(string text)
    {
        try
        {
            if (Json.Parse(text) is JObject all) return (all.Properties().ToList(), true);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            // Damaged: read it line by line below.
        }

        var entries = new List<JProperty>();
        foreach (string line in text.Split('\n'))
        {
            string entry = line.Trim().TrimEnd(',');
            if (entry.Length == 0 || entry is "{" or "}") continue;

            try
            {
                if (Json.Parse("{" + entry + "}") is JObject { Count: 1 } one) entries.Add(one.Properties().First());
            }
            catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
            {
                // A line that is damaged past reading names no key.
            }
        }

        return (entries, false);
    }

    /// <summary>A stored value as the store holds it: a text, a whole number or a float; null for anything else.</summary>
    static object? ValueOf(JToken token) => token.Type switch
    {
        JTokenType.String => (string)token!,
        JTokenType.Integer when token is JValue { Value: long whole } && whole is >= int.MinValue and <= int.MaxValue => (int)whole,
        JTokenType.Float => (float)token,
        _ => null,
    };

    static string Sum(string key, object value)
    {
        string canonical = value switch
        {
            string text => "s" + text,
            int whole => "i" + whole.ToString(CultureInfo.InvariantCulture),
            float real => "f" + BitConverter.SingleToInt32Bits(real).ToString(CultureInfo.InvariantCulture),
            _ => throw new ArgumentException($"The store cannot hold a {value.GetType().Name}.", nameof(value)),
        };
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(key + "\0" + canonical));
        return Convert.ToHexStringLower(hash.AsSpan(0, 4));
    }
}
