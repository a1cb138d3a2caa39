using Newtonsoft.Json;

namespace Vantor.Ads;

/// <summary>Whether the player is asked for their age, and what follows from it for the ads. It is read in lower case.</summary>
public sealed class AgeTagConfig
{
    public const int TagOff = -1;

    [JsonProperty("systemenabled")] public bool SystemEnabled;

    /// <summary>The birth-date lists start on <see cref="DefaultDate"/>.</summary>
    [JsonProperty("autocomplete")] public bool AutoComplete;

    /// <summary>The highest age that carries this tag.</summary>
    [JsonProperty("tagforchilddirectedtreatment")] public int TagForChildDirectedTreatment;

    /// <inheritdoc cref="TagForChildDirectedTreatment"/>
    public int tag_for_under_age_of_consent;

    [JsonProperty("defaultdate")] public string? DefaultDate;
    [JsonProperty("defaultage")] public int DefaultAge;
    [JsonProperty("esrb")] public string? ESRB;

    /// <summary>Which age chooses the content filter, by how the player's age compares with the game's rating.</summary>
    [JsonProperty("scenarios")] public Dictionary<string, string>? Scenarios;

    public static AgeTagConfig BuiltIn() => new()
    {
        SystemEnabled = true,
        AutoComplete = true,
        TagForChildDirectedTreatment = 13,
        tag_for_under_age_of_consent = 13,
        DefaultDate = "24.05.1998",
        DefaultAge = 21,
        ESRB = "E",
        Scenarios = new() { ["age<rating"] = "user_age", ["age=rating"] = "user_age", ["age>rating"] = "content_rating" },
    };

    /// <summary>Null for a text that cannot be read, or lacks the rating or the scenarios that the age filter needs.</summary>
    public static AgeTagConfig? FromJson(string text)
    {
        var config = Json.TryRead<AgeTagConfig>(text.ToLowerInvariant(), nullKeepsDefault: true);
        if (config is not { ESRB.Length: > 0, Scenarios: not null }) return null;

        config.ESRB = config.ESRB.ToUpperInvariant();
        return config;
    }

    public string ToDebug() =>
        $"SystemEnabled: {SystemEnabled}\nAutoComplete: {AutoComplete}\nTagForChildDirectedTreatment: {TagForChildDirectedTreatment}"
        + $"\ntag_for_under_age_of_consent: {tag_for_under_age_of_consent}\nDefaultDate: {DefaultDate}\nDefaultAge: {DefaultAge}"
        + $"\nESRB{ESRB}\n{string.Join(";\n", (Scenarios ?? []).Select(scenario => $"{scenario.Key}={scenario.Value}"))}";
}
