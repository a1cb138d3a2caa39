namespace Sentrix.Engine;

/// <summary>Where another collider touches.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);
