namespace Sentrix.Engine;

/// <summary>One mesh to draw, with its place in the world.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, Bounds Bounds, bool ReceiveShadows = true);
