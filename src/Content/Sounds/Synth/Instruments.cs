/*
 * Turns a pitch and a written length into one note for each melodic instrument, and makes ready
 * hits for the drums. Most notes last longer than asked, so that their fade or ring runs on under
 * the next note. Brass and Horn share Sung for their pitch.
 */
using static Sentrix.Content.Signal;
using static Sentrix.Content.Sweep;

namespace Sentrix.Content;

/// <summary>The game's little military band.</summary>
public static class Instruments
{
    /// <summary>Two players slightly apart in pitch; the tone opens as the breath arrives, and long notes start to sing.</summary>
    public static Signal Brass(float pitch, float seconds)
    {
        var length = seconds + 0.08f;
        // The filter rises from 1.2 times the pitch to about 5.7 times within 0.06 s, then sinks
        // towards 3.95 times while the note is held.
        var opening = new Sweep(t => pitch * (1.2f + 5 * MathF.Min(t / 0.06f, 1) * (0.55f + 0.45f * MathF.Exp(-t * 4))));
        return Tone(Wave.Saw, Sung(pitch), length).Plus(Tone(Wave.Saw, Sung(pitch * 1.004f), length), 0.5f)
            .LowPass(opening, 0.9f).Fading(0.025f, 0.12f);
    }

    public static Signal Horn(float pitch, float seconds)
    {
        var length = seconds + 0.12f;
        return Tone(Wave.Saw, Sung(pitch), length).Plus(Tone(Wave.Triangle, pitch * 0.998f, length), 0.4f)
            .LowPass(Settle(pitch * 1.2f, pitch * 2.8f, 0.15f)).Fading(0.04f, 0.16f);
    }

    public static Signal Strings(float pitch, float seconds)
    {
        // The 0.5 s fade begins 0.1 s before the written end, so neighbouring chords melt
        // together.
        var length = seconds + 0.4f;
        return Tone(Wave.Saw, pitch, length)
            .Plus(Tone(Wave.Saw, ((Sweep)(pitch * 1.005f)).Wobbling(4.7f, 0.002f), length), 0.8f)
            .Plus(Tone(Wave.Saw, ((Sweep)(pitch * 0.994f)).Wobbling(5.6f, 0.002f), length), 0.8f)
            .LowPass(1700).Fading(0.3f, 0.5f);
    }

    public static Signal Pluck(float pitch, float seconds)
    {
        var length = seconds + 0.35f;
        return Tone(Wave.Saw, pitch, length).Plus(Tone(Wave.Square, pitch * 1.003f, length), 0.4f)
            .LowPass(Settle(pitch * 9, pitch * 1.5f, 0.15f), 1.1f).Decaying(0.003f);
    }

    /// <summary>
    /// Adds no tail, so the repeated roots in a march stay apart. The level falls from 0.7 to 0.35.
    /// </summary>
    public static Signal Bass(float pitch, float seconds) =>
        Tone(Wave.Saw, pitch, seconds).LowPass(Settle(1100, 240, 0.2f), 1.2f).Plus(Tone(Wave.Sine, pitch, seconds), -0.6f)
            .Shaped(t => 0.35f + 0.35f * MathF.Exp(-t * 7)).Fading(0.005f, 0.05f);

    public static Signal Bell(float pitch, float seconds) => Struck(pitch, seconds + 0.9f, 1, 2, 4.02f, 5.43f);

    public static Signal Timpani(float pitch, float seconds) =>
        Struck(pitch, seconds + 0.8f, 1, 1.5f, 1.98f, 2.44f).Plus(Noise(0.15f).LowPass(500).Decaying(), 0.6f);

    public static Signal Kick() => Tone(Wave.Sine, Settle(150, 48, 0.07f), 0.35f).Decaying().Driven(1.6f);

    public static Signal Snare() =>
        Noise(0.24f, 3).BandPass(3200, 0.6f).Decaying(0.001f).Plus(Tone(Wave.Triangle, Settle(260, 185, 0.04f), 0.13f).Decaying(), 0.6f);

    public static Signal Hat() => Noise(0.07f, 4).HighPass(7500).Decaying(0.001f);

    public static Signal Cymbal() => Noise(2.4f, 5).HighPass(4200).LowPass(Glide(13000, 6000, 2)).Decaying(0.004f);

    /// <summary>
    /// Starts 1.5% flat and is in tune after about 0.1 s. Vibrato sets in at 0.2 s and is full, at
    /// 0.5%, from about 0.53 s, so short notes stay straight.
    /// </summary>
    static Sweep Sung(float pitch) =>
        new(t => pitch * (1 - 0.015f * MathF.Exp(-t * 45) + 0.005f * Math.Clamp(t * 3 - 0.6f, 0, 1) * MathF.Sin(MathF.Tau * 5.4f * t)));
}
