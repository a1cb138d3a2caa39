using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantor.Ads.Internal;

/// <summary>The ad rules: which network runs, how long to wait for it, and when interstitials may come. Times are seconds.</summary>
public sealed class AdConfig
{
    public string? id;
    public string? remoteConfigUrl;
    public string? mediationSwitch;
    [JsonProperty(ItemConverterType = typeof(WholeNumber))] public int[] appVersionNoAds = [];
    public string? maxAdContentRating;
    [JsonConverter(typeof(WholeNumber))] public int remoteTimeout = 5;
    [JsonConverter(typeof(WholeNumber))] public int snrTimeout = 5;
    [JsonConverter(typeof(WholeNumber))] public int snrIngameTimeout = 5;
    [JsonConverter(typeof(WholeNumber))] public int snrRewardedTimeout = 5;
    [JsonConverter(typeof(WholeNumber))] public int customPrefsTimeout = 60;

    /// <summary>In order of precedence.</summary>
    public CountryGroup[] countryGroups = [];

    /// <summary>Throws a <see cref="JsonException"/> for a malformed document. A null counts as absent, in a list too.</summary>
    public static AdConfig FromJson(string text)
    {
        JToken tree = Json.Parse(text);
        JToken[] nullItems = [.. (tree as JContainer)?.Descendants().Where(IsNullItem) ?? []];
        foreach (JToken item in nullItems) item.Remove();
        return Json.Read<AdConfig>(tree.ToString(), nullKeepsDefault: true);

        static bool IsNullItem(JToken token) => token is { Type: JTokenType.Null, Parent: JArray };
    }

    public string ToJson(bool pretty) => Json.Write(this, pretty);

    public bool HasConfigUrl() => !string.IsNullOrEmpty(remoteConfigUrl);

    /// <summary>The rules for some locales ("en-US"), countries ("-US"), or everyone else ("all").</summary>
    public sealed class CountryGroup
    {
        public string[] countries = [AdConfigHandler.defaultCountryGroupLocale];

        /// <summary>The first whose conditions hold is used.</summary>
        public SubConfig[] subconfigs = [];
        public SubConfig defaultConfig = new();
    }

    /// <summary>When interstitials may come, for players whose counters meet its conditions.</summary>
    public sealed class SubConfig
    {
        public SubConfigCondition[] requiredCounters = [];
        public bool entryEnabled;
        public string[] showTriggers = [];
        public Counter[] counters = [];
    }

    /// <summary>Compares a counter with a number.</summary>
    public sealed class SubConfigCondition
    {
        public string counterName = "new";
        [JsonConverter(typeof(WholeNumber))] public int value;
        public string condition = ">=";

        public override string ToString() => $"{counterName}{condition}{value}";
    }

    /// <summary>A count that must reach its threshold before an in-game interstitial is shown.</summary>
    public sealed class Counter
    {
        public bool enabled = true;
        public string name = "";
        public string[] triggers = [];

        /// <summary>The threshold until the run's first in-game interstitial; <see cref="counter"/> holds from then on.</summary>
        [JsonConverter(typeof(WholeNumber))] public int firstCounter;
        [JsonConverter(typeof(WholeNumber))] public int counter;
        public bool resetOnShow;
        public bool resetOnEntryShow;
        public bool sessionOnly;
        public string comparison = ">=";
        public bool decrementedByRewardedVideo;
    }

    /// <summary>Refuses a fraction, which the reader would otherwise round without a word.</summary>
    sealed class WholeNumber : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => objectType == typeof(int);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            reader.Value switch
            {
                long whole => checked((int)whole),
                null when reader.TokenType == JsonToken.Null => null,
                _ => throw new JsonSerializationException($"{reader.Path} must be a whole number."),
            };

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();
    }
}
