namespace Sentrix.Engine;

/// <summary>A mono sound whose samples are made on first use, on any thread. Its length is known without making them.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    readonly Lazy<float[]> samples;
    int requested;

    /// <summary><paramref name="fill"/> writes the sound, from -1 to 1, into a silent buffer of that length.</summary>
    public AudioClip(string name, float seconds, Action<float[]> fill)
    {
        Name = name;
        Length = seconds;
        samples = new Lazy<float[]>(() =>
        {
            float[] buffer = new float[Math.Max(Maths.RoundToInt(seconds * SampleRate), 1)];
            fill(buffer);
            return buffer;
        });
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Blocks while the sound is being made.</summary>
    public float[] Samples => samples.Value;

    public bool IsReady => samples.IsValueCreated;

    /// <summary>Starts making the sound in the background.</summary>
    public void Prepare()
    {
        if (Interlocked.Exchange(ref requested, 1) == 0) _ = Task.Run(() => Samples);
    }
}
