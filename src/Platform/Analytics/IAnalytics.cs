namespace Sentrix.Platform;

/// <summary>The first analytics backend, which takes typed parameters in order.</summary>
public interface IAnalytics
{
    /// <summary>Until this is on, events are held back.</summary>
    bool CollectionEnabled { get; set; }

    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Answers with the id of this installation.</summary>
    void RequestInstallationId(Action<string> answer);
}
