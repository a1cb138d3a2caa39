using System.Reflection;

namespace Sentrix.ProvingGround;

/// <summary>Makes every sound, and listens for silence, clipping, clicks at the ends and seams in the loops.</summary>
sealed class SoundCheck : IContentCheck
{
    const float QuietestLevel = 0.02f;
    const float LargestOffset = 0.03f;
    const float LargestEdge = 0.02f;

    /// <summary>How many samples on each side of a seam tell what is an ordinary step there.</summary>
    const int Neighbourhood = 400;

    /// <summary>Every sound, with the property that makes it.</summary>
    static IEnumerable<(PropertyInfo Property, Sound Sound)> Declared =>
        from type in typeof(Sound).Assembly.GetTypes()
        from property in type.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where property.PropertyType == typeof(Sound)
        select (property, (Sound)property.GetValue(null)!);

    public IEnumerable<string> FindProblems() => Declared.ToList().AsParallel().AsOrdered().SelectMany(declared =>
        Faults(declared.Sound).Select(fault => $"{SourceTree.PlaceOf(declared.Property)}: the sound {declared.Sound.Clip.Name} {fault}"));

    static IEnumerable<string> Faults(Sound sound)
    {
        float[] samples = sound.Clip.Make();
        if (!samples.All(sample => MathF.Abs(sample) < 1)) yield return "clips: lower its level until no sample reaches full scale";
        if (Math.Sqrt(samples.Average(sample => sample * sample)) < QuietestLevel) yield return "is all but silent: raise its level";
        if (MathF.Abs(samples.Average()) > LargestOffset) yield return "is off centre: take away what shifts its wave to one side";
        if (sound.Loops && HasSeam(samples)) yield return "clicks where it loops: make the loop a whole number of its periods";
        if (!sound.Loops && MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1])) > LargestEdge)
            yield return "has an abrupt end: fade it in and out";
    }

    /// <summary>A seam clicks when the wave jumps there, or bends more sharply than anywhere near it. The bend finds what the jump
    /// misses: a tone whose loop is not a whole number of its periods meets itself at the right height but at the wrong slope.</summary>
    static bool HasSeam(float[] samples)
    {
        float ordinary = MathF.Max(LargestStep(samples[..Neighbourhood]), LargestStep(samples[^Neighbourhood..]));
        if (MathF.Abs(samples[0] - samples[^1]) > ordinary * 1.1f) return true;

        float bends = 0;
        for (var i = 2; i < Neighbourhood; i++) bends = MathF.Max(bends, MathF.Max(Bend(samples, i), Bend(samples, samples.Length - i)));
        return MathF.Max(Bend(samples, 0), Bend(samples, samples.Length - 1)) > bends;
    }

    /// <summary>How sharply the wave turns at a sample, reading round the loop.</summary>
    static float Bend(float[] samples, int at)
    {
        float Around(int i) => samples[(i + samples.Length) % samples.Length];
        return MathF.Abs(Around(at + 1) - 2 * Around(at) + Around(at - 1));
    }

    static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (first, second) => MathF.Abs(second - first)).Max();
}
