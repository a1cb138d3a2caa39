namespace Sentrix.Platform;

/// <summary>The consent form that some regions require before any ad. Both calls answer with an error's text, or null.</summary>
public interface IConsentForm
{
    void UpdateInformation(Action<string?> finished);

    void ShowIfRequired(Action<string?> dismissed);
}
