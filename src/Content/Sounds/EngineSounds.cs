/*
 * Mixes the tank's engine, the drone, the plane and the garage lift from tones, noise and struck
 * metal. Each property keeps one Sound, whose recipe runs when its clip is rendered and whose clip
 * name is the property's own. Idle, PullAway and Driving form a chain: PullAway starts at Idle's
 * beat and settles at Driving's, so the shared constants have to move together.
 */
using static Sentrix.Content.Foley;
using static Sentrix.Content.Signal;
using static Sentrix.Content.Sweep;

namespace Sentrix.Content;

/// <summary>Everything with a motor.</summary>
public static class EngineSounds
{
    /// <summary>How long after pulling away a tank changes to its driving loop.</summary>
    const float PullAwaySeconds = 3.54f;
    const float IdleBeat = 36;
    const float DrivingBeat = 60;
    const float LinkSeconds = 1f / 12;

    /// <summary>
    /// The diesel's tones run at 36, 18 and 9 a second, which makes 72, 36 and 18 whole cycles in
    /// two seconds. Keep them whole so that the wave meets itself at the seam.
    /// </summary>
    public static Sound Idle { get; } = Sound.Loop(2, track => track
        .Drone(s => Diesel(IdleBeat, ((Sweep)260).Wobbling(1.5f, 0.1f), s))
        .Bed(s => Noise(s).BandPass(750, 1).Throbbing(IdleBeat / 2, 0.9f), 0.25f));

    public static Sound PullAway { get; } = Sound.Once(PullAwaySeconds + 0.08f, track =>
    {
        var length = track.Seconds;
        // Begins at 36, overshoots to about 65 near 0.8 s and is back at about 60 by 3.54 s.
        var revs = new Sweep(t => DrivingBeat - (DrivingBeat - IdleBeat) * MathF.Exp(-t * 4) + 34 * t * MathF.Exp(-t * 1.8f));
        // 3.54 s has room for 42 whole links. The first three are left out, so 39 sound, from 0.25
        // s to about 3.42 s.
        return track
            .Add(Diesel(revs, new Sweep(t => revs.At(t) * 7.5f), length).Fading(0.03f, 0.08f))
            .Add(Exhaust(length).Fading(0.3f, 0.08f), 0.3f)
            .Add(Whoosh(500, 1200, 0.7f, crest: 0.2f), 0.3f)
            .Repeat((int)(PullAwaySeconds / LinkSeconds) - 3, LinkSeconds, TrackLink, 0.16f, at: 3 * LinkSeconds);
    });

    public static Sound Driving { get; } = Sound.Loop(2, track => track
        .Drone(s => Diesel(DrivingBeat, ((Sweep)(DrivingBeat * 7.5f)).Wobbling(1, 0.06f), s))
        .Bed(Exhaust, 0.3f)
        .Repeat(24, LinkSeconds, TrackLink, 0.16f));

    public static Sound Drone { get; } = Sound.Loop(1, track => track
        .Drone(s => Tone(Wave.Saw, 164, s).Plus(Tone(Wave.Saw, 167, s), 0.7f).BandPass(800, 1).Throbbing(27, 0.4f))
        .Bed(s => Noise(s).BandPass(2400).Throbbing(54, 0.7f), 0.3f));

    /// <summary>Two propellers that drop in pitch as they pass overhead.</summary>
    public static Sound Plane { get; } = Sound.Once(3.6f, track =>
    {
        var length = track.Seconds;
        var passing = new Sweep(t => 92 - 14 * MathF.Tanh((t - 1) * 2.2f));
        var nearness = new Sweep(t => 420 + 1500 * MathF.Exp(-(t - 1) * (t - 1) * 1.5f));
        var propellers = Tone(Wave.Saw, passing, length).Plus(Tone(Wave.Saw, new Sweep(t => passing.At(t) * 1.03f), length), 0.8f);
        return track
            .Add(propellers.LowPass(nearness, 1.2f).Throbbing(23, 0.35f).Swelling(0.28f))
            .Add(Whoosh(1500, 450, length, crest: 0.28f), 0.45f);
    });

    /// <summary>The garage's lift: a latch, the hydraulics, and the platform coming home.</summary>
    public static Sound Lift { get; } = Sound.Once(2.4f, track => track
        .Add(Clang(170, 0.35f), 0.4f)
        .Add(Tone(Wave.Saw, Settle(60, 118, 0.6f), 1.4f).BandPass(520, 2).Throbbing(14, 0.25f).Fading(0.2f, 0.2f), 0.4f)
        .Add(Noise(1.4f).LowPass(220).Fading(0.2f, 0.2f), 0.5f)
        .Add(Thump(110, 45, 0.4f), 0.8f, at: 1.3f)
        .Add(Clang(135, 0.7f), 0.45f, at: 1.3f)
        .Add(Noise(0.7f, 2).HighPass(3200).Decaying(0.04f), 0.2f, at: 1.4f)
        .Reverb(1.1f, 0.35f));

    static Signal Exhaust(float seconds) => Noise(seconds).BandPass(900, 0.9f).Throbbing(DrivingBeat / 2, 0.7f);

    /// <summary>
    /// The remainder scatters the pitches between 560 and 749: links 0 to 3 give 560, 697, 644 and
    /// 591. The link also seeds the crack's noise.
    /// </summary>
    static Signal TrackLink(int link) => Clang(560 + link * 137 % 190, 0.06f).Plus(Crack(1900, 0.03f, link), 0.8f);
}
