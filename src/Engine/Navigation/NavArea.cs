namespace Sentrix.Engine;

/// <summary>A named rectangle of ground that agents can be kept to. Several may share a name; a later one wins.</summary>
public readonly record struct NavArea(string Name, float MinX, float MinZ, float MaxX, float MaxZ);
