namespace Sentrix;

/// <summary>Keeps a panel invisible until it is first shown.</summary>
public sealed class StartHidden : Component
{
    protected override void OnWake() => Get<CanvasGroup>().Alpha = 0;
}
