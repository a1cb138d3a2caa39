namespace Sentrix.Engine;

/// <summary>An optional switch: while it is disabled, pointers pass through its entity and everything below it.</summary>
public sealed class Raycaster : UiComponent;
