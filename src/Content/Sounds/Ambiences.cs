/*
 * Composes looping background sound for three biomes. Each loop starts with Windy, which lays two
 * beds of filtered noise, then adds its own beds and places short calls, creaks or gunfire at
 * fixed seconds before a reverb covers the whole. Gusts is the common thread: it drives the wind's
 * loudness and pitch, and shapes the other beds too, so that they rise and fall on the same
 * periods.
 */
using static Sentrix.Content.Foley;
using static Sentrix.Content.Signal;
using static Sentrix.Content.Sweep;

namespace Sentrix.Content;

/// <summary>What each biome sounds like between the shots.</summary>
public static class Ambiences
{
    /// <summary>
    /// Seconds in each loop. The calls are placed by absolute time, the latest at 15, so a shorter
    /// loop needs them moved.
    /// </summary>
    const float Length = 18;

    /// <summary>A light breeze in the leaves, birds, and somebody else's battle far away.</summary>
    public static Sound Tundra { get; } = Sound.Loop(Length, track => Windy(track, pitch: 420, howl: 0.8f, gain: 0.5f)
        .Bed(s => Noise(s, 5).BandPass(4200, 0.7f).Shaped(Gusts(1.3f)), 0.07f)
        .Add(Birdsong(3100, 4), 0.13f, at: 1.2f)
        .Add(Birdsong(3900, 7), 0.07f, at: 5.1f)
        .Add(Birdsong(2700, 3), 0.11f, at: 9.4f)
        .Add(Birdsong(3100, 5), 0.1f, at: 14.3f)
        .Add(DistantGun(), 0.7f, at: 7)
        .Reverb(1.4f, 0.35f));

    /// <summary>A whistling wind, blown snow and creaking ice.</summary>
    public static Sound Winter { get; } = Sound.Loop(Length, track => Windy(track, pitch: 560, howl: 7, gain: 0.55f)
        .Bed(s => Noise(s, 5).LowPass(240).Shaped(Gusts(0.4f)), 0.5f)
        .Bed(s => Noise(s, 6).HighPass(5500).Shaped(Gusts(0)), 0.04f)
        .Add(Creak(34), 0.45f, at: 4)
        .Add(Creak(25), 0.4f, at: 12.5f)
        .Reverb(1.8f, 0.35f));

    /// <summary>A low dry wind, hissing sand, insects and a bird of prey.</summary>
    public static Sound Desert { get; } = Sound.Loop(Length, track => Windy(track, pitch: 270, howl: 1.6f, gain: 0.7f)
        .Bed(s => Crackle(s, 900, 5).BandPass(5200, 1).Shaped(Gusts(0)), 0.09f)
        .Add(Cicada(4), 0.08f, at: 2)
        .Add(Cicada(3), 0.06f, at: 11)
        .Add(Noise(1.1f).BandPass(Glide(2900, 2000, 1.1f), 40).Swelling(0.15f), 0.14f, at: 7.5f)
        .Add(DistantGun(), 0.6f, at: 15)
        .Reverb(1.6f, 0.3f));

    /// <summary>Two winds out of step, each rising in pitch as it gusts.</summary>
    static Track Windy(Track track, float pitch, float howl, float gain)
    {
        for (var wind = 0; wind < 2; wind++)
        {
            // Copied inside the loop so that each bed's lambda keeps its own seed and gusts.
            var (gusts, seed) = (Gusts(wind * 0.9f), wind + 1);
            // Gusts run from 0.24 to 1 at the widest, so a pitch of 420 moves between about 312
            // and 567.
            var centre = new Sweep(t => pitch * (0.55f + 0.8f * gusts(t)));
            track.Bed(s => Noise(s, seed).BandPass(centre, howl).LowPass(pitch * 4).Shaped(gusts), gain);
        }

        return track;
    }

    /// <summary>
    /// Both sines complete whole cycles in a loop, 2 and 5, so the end meets the beginning without
    /// a jump. Keep those numbers whole. The weights hold the result between 0.24 and 1, so the
    /// wind never drops to silence.
    /// </summary>
    static Func<float, float> Gusts(float phase) => t =>
        0.62f + 0.24f * MathF.Sin(MathF.Tau * 2 * t / Length + phase) + 0.14f * MathF.Sin(MathF.Tau * 5 * t / Length + 2 * phase);

    /// <summary>
    /// Every note slides from 1.25 down to 0.85 of the pitch, shifted by up to 0.06 according to
    /// its number: at 3100 the first goes from 3875 to 2635. One throb per note, applied twice,
    /// sets the notes apart.
    /// </summary>
    static Signal Birdsong(float pitch, int notes)
    {
        const float note = 0.13f;
        var tune = new Sweep(t => pitch * (1.25f - 0.4f * (t % note / note) + 0.06f * MathF.Sin((int)(t / note) * 2.4f)));
        return Tone(Wave.Sine, tune.Wobbling(70, 0.02f), notes * note).Throbbing(1 / note, 1).Throbbing(1 / note, 1);
    }

    /// <summary>
    /// The saw is slow, 34 rising to about 75 a second, so through the high band it is heard as
    /// quickening ticks rather than a note.
    /// </summary>
    static Signal Creak(float rate) => Tone(Wave.Saw, Glide(rate, rate * 2.2f, 0.9f), 0.9f).BandPass(1400, 6).Swelling(0.6f);

    static Signal Cicada(float seconds) => Noise(seconds, 8).BandPass(5600, 9).Throbbing(38, 1).Swelling(0.6f);

    /// <summary>
    /// Starts at 600 where the player's own Shot starts its blast at 4200, and lasts 2.2 seconds,
    /// which leaves a dull roll without the sharp edge.
    /// </summary>
    static Signal DistantGun() => Blast(600, 90, 2.2f).Fading(0.04f, 0.2f);
}
