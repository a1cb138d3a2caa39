namespace Sentrix.Content;

/// <summary>The pieces of a mod's tile: its rarity frame (one of <see cref="Skins.RarityFrames"/>), its icon and its level.</summary>
public sealed record ItemCardParts(Image Frame, Image Icon, Text Level);
