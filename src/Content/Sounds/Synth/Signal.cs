namespace Sentrix.Content;

/// <summary>One layer of a sound: a tone or a noise, which the fluent steps filter and shape in place.</summary>
public sealed class Signal
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>Sweeps are read once in this many samples.</summary>
    const int ControlStep = 16;

    Signal(float[] samples) => Samples = samples;

    public float[] Samples { get; }
    public float Seconds => (float)Samples.Length / Rate;

    public static int Count(float seconds) => (int)Math.Round((double)seconds * Rate);

    public static Signal Tone(Wave wave, Sweep pitch, float seconds)
    {
        var samples = new float[Count(seconds)];
        double phase = 0;
        double step = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlStep == 0) step = (double)pitch.At((float)i / Rate) / Rate;
            samples[i] = Oscillate(wave, (float)phase, (float)step);
            phase += step;
            if (phase >= 1) phase -= 1;
        }

        return new Signal(samples);
    }

    public static Signal Noise(float seconds, int seed = 1)
    {
        var dice = new Random(seed);
        var samples = new float[Count(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = dice.NextSingle() * 2 - 1;
        return new Signal(samples);
    }

    /// <summary>Sparse random ticks, the stuff of gravel, sparks and fire.</summary>
    public static Signal Crackle(float seconds, float perSecond, int seed = 1)
    {
        var dice = new Random(seed);
        var samples = new float[Count(seconds)];
        var level = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            level = dice.NextSingle() < perSecond / Rate ? 0.2f + dice.NextSingle() : level * 0.988f;
            level = level < 1e-6f ? 0 : level;
            samples[i] = level * (dice.NextSingle() * 2 - 1);
        }

        return new Signal(samples);
    }

    /// <summary>A struck object: overtones at the given ratios, the higher ones quieter and shorter.</summary>
    public static Signal Struck(float pitch, float seconds, params ReadOnlySpan<float> ratios)
    {
        var sum = new Signal(new float[Count(seconds)]);
        for (var i = 0; i < ratios.Length; i++)
        {
            var hertz = pitch * ratios[i];
            if (hertz < Rate * 0.4f) sum.Plus(Tone(Wave.Sine, hertz, seconds / (1 + i * 0.45f)).Decaying(), 1f / (1 + i));
        }

        return sum.Levelled();
    }

    /// <summary>Mixes another layer in, as far as this one lasts.</summary>
    public Signal Plus(Signal other, float gain = 1)
    {
        var length = Math.Min(Samples.Length, other.Samples.Length);
        for (var i = 0; i < length; i++) Samples[i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Rises in <paramref name="attack"/> seconds and dies away to nothing by its end.</summary>
    public Signal Decaying(float attack = 0.002f)
    {
        const float floor = 0.004f;
        var fall = Math.Pow(floor, 1.0 / Samples.Length);
        var rise = Math.Max(1, Count(attack));
        var level = 1.0;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= ((float)level - floor) * MathF.Min(1, (float)i / rise);
            level *= fall;
        }

        return this;
    }

    /// <summary>Fades in, holds, and fades out. The fades keep their power, so two that overlap leave no dip.</summary>
    public Signal Fading(float rise, float fall)
    {
        var rising = Math.Min(Count(rise), Samples.Length);
        var falling = Math.Min(Count(fall), Samples.Length);
        for (var i = 0; i < rising; i++) Samples[i] *= MathF.Sin(MathF.PI / 2 * i / rising);
        for (var i = 0; i < falling; i++) Samples[^(i + 1)] *= MathF.Sin(MathF.PI / 2 * i / falling);
        return this;
    }

    /// <summary>Grows out of silence to a crest at the fraction <paramref name="crest"/> of its length, and sinks back.</summary>
    public Signal Swelling(float crest)
    {
        var length = Seconds;
        return Shaped(t => Squared(t < crest * length ? t / (crest * length) : (length - t) / ((1 - crest) * length)));

        static float Squared(float x) => x * x;
    }

    public Signal Shaped(Func<float, float> gainAt)
    {
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= gainAt((float)i / Rate);
        return this;
    }

    /// <summary>Beats <paramref name="rate"/> times a second; at a depth of 1 it is silent between the beats.</summary>
    public Signal Throbbing(float rate, float depth) => Shaped(t => 1 - depth * (0.5f + 0.5f * MathF.Cos(MathF.Tau * rate * t)));

    public Signal LowPass(Sweep cutoff, float resonance = 0.7f) => Filtered(cutoff, resonance, low: 1, band: 0, high: 0);

    public Signal BandPass(Sweep centre, float resonance = 1.5f) => Filtered(centre, resonance, low: 0, band: 1, high: 0);

    public Signal HighPass(Sweep cutoff, float resonance = 0.7f) => Filtered(cutoff, resonance, low: 0, band: 0, high: 1);

    /// <summary>Overdrives it, which gives a low layer overtones that small speakers can play.</summary>
    public Signal Driven(float amount)
    {
        Levelled();
        for (var i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i] * amount);
        return Levelled();
    }

    /// <summary>The last seconds only: of a repeating signal, a stretch in which the filters have settled.</summary>
    public Signal Last(float seconds) => new(Samples[^Count(seconds)..]);

    /// <summary>Scaled to a peak of 1, so that the gains in a mix can be compared.</summary>
    Signal Levelled()
    {
        var peak = 1e-9f;
        foreach (var sample in Samples) peak = MathF.Max(peak, MathF.Abs(sample));
        for (var i = 0; i < Samples.Length; i++) Samples[i] /= peak;
        return this;
    }

    /// <summary>A state-variable filter in the form that stays stable however fast it is swept.</summary>
    Signal Filtered(Sweep cutoff, float resonance, float low, float band, float high)
    {
        var damping = 1 / resonance;
        float g = 0, scale = 0, first = 0, second = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                g = MathF.Tan(MathF.PI * Math.Clamp(cutoff.At((float)i / Rate), 10, Rate * 0.45f) / Rate);
                scale = 1 / (1 + g * (g + damping));
            }

            var highs = (Samples[i] - (damping + g) * first - second) * scale;
            var mids = g * highs + first;
            var lows = g * mids + second;
            first = g * highs + mids;
            second = g * mids + lows;
            Samples[i] = low * lows + band * mids + high * highs;
        }

        return Levelled();
    }

    static float Oscillate(Wave wave, float phase, float step) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 4 * MathF.Abs((phase + 0.75f) % 1 - 0.5f) - 1,
        Wave.Square => Saw((phase + 0.5f) % 1, step) - Saw(phase, step),
        _ => Saw(phase, step),
    };

    /// <summary>The jump is rounded over two samples; a bare one would fold back as a whistle.</summary>
    static float Saw(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        if (phase < step) return ramp + MathF.Pow(1 - phase / step, 2);
        return phase > 1 - step ? ramp - MathF.Pow(1 + (phase - 1) / step, 2) : ramp;
    }
}
