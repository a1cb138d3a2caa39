namespace Sentrix;

/// <summary>A box collider of a placed object. <paramref name="path"/> names the part that carries it.</summary>
public sealed record ColliderData(Vector3 size, Vector3 center, string path);
