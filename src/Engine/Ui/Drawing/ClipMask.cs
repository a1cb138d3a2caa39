namespace Sentrix.Engine;

/// <summary>Cuts what is below this entity to its rectangle, for the eye and for pointers alike.</summary>
public sealed class ClipMask : UiComponent;
