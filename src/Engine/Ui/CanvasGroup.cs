namespace Sentrix.Engine;

/// <summary>Fades, disables or lets pointers through an entity and everything below it. At alpha 0 it all keeps updating.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Whether the controls below respond. They still stop pointers when they do not.</summary>
    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
