namespace Sentrix;

/// <summary>Marks an entity as one for developers only.</summary>
public sealed class HideDebug : Component;
