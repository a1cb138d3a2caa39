namespace Sentrix;

/// <summary>Marks the root of the battle scene.</summary>
public sealed class IsGamePlay : Component;
