using System.Diagnostics.CodeAnalysis;

namespace Sentrix.Engine;

/// <summary>Something that a scene can destroy while references to it are still held.</summary>
public abstract class EngineObject
{
    /// <summary>Set once the object's destroy callbacks have run.</summary>
    public bool IsDestroyed { get; internal set; }
}

/// <summary>The test for a kept reference: it may be null, or its object may be gone.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? candidate) => candidate is { IsDestroyed: false };

    /// <summary>Null for a destroyed object, so that <c>?.</c> and <c>??</c> can be used on it.</summary>
    public static T? OrNull<T>(this T? candidate) where T : EngineObject => candidate.IsAlive() ? candidate : null;
}
