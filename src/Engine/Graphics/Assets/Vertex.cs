namespace Sentrix.Engine;

/// <summary>A corner of a mesh's triangle.</summary>
/// <param name="Color">Not premultiplied; the material's colour multiplies it.</param>
/// <param name="Glow">0 to 1. Lit shaders ignore light and shadow by this much (lamps, lenses); unlit ones turn additive.</param>
public record struct Vertex(Vector3 Position, Vector3 Normal, PackedColor Color, Vector2 Uv = default, float Glow = 0);
