namespace Sentrix;

/// <summary>Marks the merge area, at whose child "FuseButton" the tutorial's hand points.</summary>
public sealed class FuseScript : Component;
