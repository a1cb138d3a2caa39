namespace Sentrix.Content;

/// <summary>Layers mixed into one sound. In a loop, whatever runs past the end comes round to the start, so there is no seam.</summary>
public sealed class Track(float[] samples, bool loops)
{
    /// <summary>How much longer than its loop a <see cref="Bed"/> is made.</summary>
    const float Overlap = 0.5f;
    const float Peak = 0.85f;
    const float TailSeconds = 0.02f;

    // Lengths in samples that share no rhythm, so that the echoes blur into a room.
    static readonly int[] Echoes = [1307, 1511, 1693, 1879, 2083, 2269];
    static readonly int[] Diffusers = [601, 419, 233];

    public float Seconds => (float)samples.Length / Signal.Rate;

    /// <summary>Lays a signal in at <paramref name="at"/> seconds.</summary>
    public Track Add(Signal layer, float gain = 1, float at = 0)
    {
        var start = Signal.Count(at);
        var count = loops ? layer.Samples.Length : Math.Min(layer.Samples.Length, samples.Length - start);
        for (var i = 0; i < count; i++) samples[(start + i) % samples.Length] += layer.Samples[i] * gain;
        return this;
    }

    /// <summary>Lays a noise under the whole loop. The function is given the length to make; the ends are cross-faded.</summary>
    public Track Bed(Func<float, Signal> make, float gain = 1) => Add(make(Seconds + Overlap).Fading(Overlap, Overlap), gain);

    /// <summary>Lays a tone under the whole loop. Each of its frequencies must fit the loop a whole number of times.</summary>
    public Track Drone(Func<float, Signal> make, float gain = 1) => Add(make(Seconds * 2).Last(Seconds), gain);

    /// <summary>Adds <paramref name="count"/> layers, each made from its number, one every <paramref name="interval"/> seconds.</summary>
    public Track Repeat(int count, float interval, Func<int, Signal> make, float gain = 1, float at = 0)
    {
        for (var i = 0; i < count; i++) Add(make(i), gain, at + i * interval);
        return this;
    }

    /// <summary>Puts the sound in a room that rings for <paramref name="seconds"/>.</summary>
    public Track Reverb(float seconds, float wet)
    {
        // A loop's room already rings with its ending when it starts.
        var lead = loops ? Math.Min(samples.Length, Signal.Count(seconds * 1.5f)) : 0;
        float[] input = [.. samples.AsSpan(samples.Length - lead), .. samples];
        var room = new float[input.Length];
        foreach (var echo in Echoes) AddEcho(input, room, echo, seconds);
        foreach (var diffuser in Diffusers) Diffuse(room, diffuser);
        for (var i = 0; i < samples.Length; i++) samples[i] += room[lead + i] * wet / Echoes.Length;
        return this;
    }

    /// <summary>Ends a one-shot in silence, and brings every sound to the same safe peak.</summary>
    public void Master()
    {
        var tail = loops ? 0 : Signal.Count(TailSeconds);
        for (var i = 0; i < tail; i++) samples[^(i + 1)] *= (float)i / tail;

        var gain = Peak / MathF.Max(samples.Max(MathF.Abs), 1e-9f);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    static void AddEcho(float[] input, float[] room, int delay, float seconds)
    {
        const float brightness = 0.55f;
        var feedback = MathF.Pow(0.001f, delay / (seconds * Signal.Rate));
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < input.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            room[i] += line[at];
            dulled += (line[at] - dulled) * brightness;
            line[at] = input[i] + dulled * feedback;
        }
    }

    static void Diffuse(float[] room, int delay)
    {
        const float feedback = 0.6f;
        var line = new float[delay];
        for (int i = 0, at = 0; i < room.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var stored = room[i] + line[at] * feedback;
            room[i] = line[at] - stored * feedback;
            line[at] = stored;
        }
    }
}
