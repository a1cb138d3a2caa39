namespace Sentrix;

/// <summary>Marks an object that belongs to a trial build. It has no behaviour.</summary>
public sealed class testGzipWebGL : Component;
