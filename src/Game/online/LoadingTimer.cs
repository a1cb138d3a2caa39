namespace Sentrix;

/// <summary>The parts of the pre-match countdown.</summary>
public sealed class LoadingTimer : Component
{
    /// <summary>Carries the <see cref="ProgressBarMultiInfo"/>.</summary>
    public required Image progressBar;
    public required Text countdownText;
}
