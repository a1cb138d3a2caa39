namespace Sentrix.Platform;

/// <summary>House cards collect nothing, so no form is ever required.</summary>
public sealed class LocalConsentForm : IConsentForm
{
    public void UpdateInformation(Action<string?> finished) => Runtime.NextTick(() => finished(null));

    public void ShowIfRequired(Action<string?> dismissed) => Runtime.NextTick(() => dismissed(null));
}
