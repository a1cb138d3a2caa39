namespace Sentrix;

/// <summary>Marks a grid of items, for the tutorial's hand.</summary>
public sealed class ContentInventoryScript : Component;
