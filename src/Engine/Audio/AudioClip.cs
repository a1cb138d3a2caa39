namespace Sentrix.Engine;

/// <summary>
/// A mono sound whose samples are made on first use, on any thread. Its length is known without making them. They are kept
/// as 16-bit numbers, as on a CD: half the memory of the floats they are made in, and no difference that an ear could tell.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    /// <summary>The stored number of a sample of 1.</summary>
    public const float FullScale = short.MaxValue;

    readonly Action<float[]> fill;
    readonly Lazy<short[]> samples;
    int requested;

    /// <summary><paramref name="fill"/> writes the sound, from -1 to 1, into a silent buffer of that length.</summary>
    public AudioClip(string name, float seconds, Action<float[]> fill)
    {
        Name = name;
        Length = seconds;
        this.fill = fill;
        samples = new Lazy<short[]>(() => Store(Make()));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>The stored sound, <see cref="FullScale"/> standing for 1. Blocks while the sound is being made.</summary>
    public short[] Samples => samples.Value;

    public bool IsReady => samples.IsValueCreated;

    /// <summary>Starts making the sound in the background.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref requested, 1) == 0) _ = Task.Run(() => Samples);
    }

    /// <summary>Makes the sound afresh, at full precision and unclipped, for a look at what its recipe gives.</summary>
    public float[] Make()
    {
        float[] buffer = new float[Math.Max(Maths.RoundToInt(Length * SampleRate), 1)];
        fill(buffer);
        return buffer;
    }

    static short[] Store(float[] made)
    {
        var stored = new short[made.Length];
        for (int i = 0; i < made.Length; i++)
            stored[i] = (short)MathF.Round(Math.Clamp(made[i], -1, 1) * FullScale);

        return stored;
    }
}
