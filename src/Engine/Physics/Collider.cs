namespace Sentrix.Engine;

/// <summary>A shape that takes part in physics.</summary>
public abstract class Collider : Component;
