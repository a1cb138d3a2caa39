using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Sentrix.Engine;

/// <summary>
/// Maps records to JSON by the exact names of their public members; [JsonProperty] adds a private one and [JsonIgnore] drops one.
/// A stored list replaces the constructor's. Text that cannot be read raises a <see cref="JsonException"/>, whatever is wrong with it.
/// </summary>
public static class Json
{
    static readonly JsonSerializer strict = Serializer(NullValueHandling.Include);
    static readonly JsonSerializer skippingNulls = Serializer(NullValueHandling.Ignore);

    public static string Write(object? value, bool indented = false)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = indented ? Formatting.Indented : Formatting.None };
        strict.Serialize(writer, value);
        return text.ToString();
    }

    /// <summary>With <paramref name="nullKeepsDefault"/>, a member stored as null counts as absent.</summary>
    public static T Read<T>(string text, bool nullKeepsDefault = false)
    {
        JToken token = Parse(text);
        DropUnknownMembers(token, typeof(T));
        try
        {
            return token.ToObject<T>(nullKeepsDefault ? skippingNulls : strict) ?? throw new JsonSerializationException("The text is null.");
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            throw new JsonSerializationException(error.Message, error);
        }
    }

    /// <summary>Null for a text that is missing or cannot be read.</summary>
    public static T? TryRead<T>(string? text, bool nullKeepsDefault = false) where T : class
    {
        try
        {
            return text is null ? null : Read<T>(text, nullKeepsDefault);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text as a tree. Texts that look like dates stay texts.</summary>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        JToken token = JToken.ReadFrom(reader);
        return reader.Read() ? throw new JsonReaderException("There is more text after the value.") : token;
    }

    static JsonSerializer Serializer(NullValueHandling nulls) => new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = nulls,
        Converters = { new WidenedFloat(), new InvariantDate() },
    };

    // The library would match "Cash" to "cash"; removing what has no exact match beforehand keeps names case-sensitive.
    static void DropUnknownMembers(JToken token, Type? type)
    {
        if (type is null) return;

        switch (token, strict.ContractResolver.ResolveContract(type))
        {
            case (JObject record, JsonObjectContract contract):
                foreach (JProperty member in record.Properties().ToArray())
                {
                    JsonProperty? known = contract.Properties.GetProperty(member.Name, StringComparison.Ordinal);
                    if (known is null) member.Remove();
                    else DropUnknownMembers(member.Value, known.PropertyType);
                }

                break;
            case (JObject map, JsonDictionaryContract contract):
                foreach (JToken value in map.PropertyValues()) DropUnknownMembers(value, contract.DictionaryValueType);
                break;
            case (JArray items, JsonArrayContract contract):
                foreach (JToken item in items) DropUnknownMembers(item, contract.CollectionItemType);
                break;
        }
    }

    sealed class WidenedFloat : JsonConverter
    {
        public override bool CanRead => false;

        public override bool CanConvert(Type objectType) => objectType == typeof(float);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue((double)(float)value!);

        public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }

    /// <summary>Dates, also those that may be absent, as "12/18/2026 15:22:45".</summary>
    sealed class InvariantDate : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            if (value is DateTime date) writer.WriteValue(date.ToString(CultureInfo.InvariantCulture));
            else writer.WriteNull();
        }

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            reader.TokenType == JsonToken.Null && objectType == typeof(DateTime?)
                ? null
                : DateTime.Parse(reader.Value as string ?? "", CultureInfo.InvariantCulture);
    }
}
