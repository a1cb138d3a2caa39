namespace Sentrix.Content;

/// <summary>The three landscapes, numbered like <c>ShaderGlobalVariable.BiomType</c>, so that one casts to the other.</summary>
public enum Biome
{
    Tundra,
    Winter,
    Desert,
}
