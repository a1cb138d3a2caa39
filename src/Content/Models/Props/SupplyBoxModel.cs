namespace Sentrix.Content;

/// <summary>A supply drop. The parachute and the icon's mount are children of the crate, which is the part to lower.</summary>
public sealed record SupplyBoxModel(Entity Root, Entity Crate, Entity Parachute, Entity IconMount);
