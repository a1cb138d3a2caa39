namespace Sentrix.Engine;

/// <summary>A channel of the mixer. Its volume applies to its sources and to the groups below it.</summary>
public sealed class AudioGroup
{
    public const float SilentDecibels = -80;

    internal AudioGroup(string name) => Name = name;

    public string Name { get; }
    public AudioGroup? Parent { get; internal set; }
    public float Decibels { get; set; }

    /// <summary>The factor that this group and those above it apply together.</summary>
    public float Gain => (Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20)) * (Parent?.Gain ?? 1);
}
