namespace Sentrix.Content;

/// <summary>A mine and its two blinking lights.</summary>
public sealed record MineModel(Entity Root, Entity RedLight, Entity GreenLight);
