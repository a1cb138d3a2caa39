namespace Sentrix.Platform;

/// <summary>A named value of an analytics event: a whole number, a decimal or a text.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, int value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, float value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object Value { get; }
}
