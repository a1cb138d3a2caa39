namespace Vantor.ProjectPluginParameters;

/// <summary>One platform's parameters, as they are stored.</summary>
public sealed class ParameterConfig
{
    public Dictionary<string, string> parameters = [];

    public static ParameterConfig FromJson(string text) => Json.Read<ParameterConfig>(text, nullKeepsDefault: true);
}
