namespace Sentrix.Engine;

/// <summary>One mesh to draw, with its place in the world.</summary>
/// <param name="ShowThrough">The colour in which the mesh's outline shows through what stands before it; clear for none.</param>
public readonly record struct DrawItem(
    Mesh Mesh, Material Material, Matrix4x4 World, Bounds Bounds, bool ReceiveShadows = true, Color ShowThrough = default);
