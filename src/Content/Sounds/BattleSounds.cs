/*
 * Composes the battle's sounds from short synthesized layers. Each property gives a length in
 * seconds and a recipe that stacks layers on a track, each with its own gain and start time, often
 * under a closing reverb. Loops take noise through Bed and pitched tones through Drone, both of
 * which hand the recipe the seconds to fill. Launch, RifleRound and Field hold what several sounds
 * have in common, so a change there is heard in all of them. Seeds vary the noise, so that layers
 * and variants do not repeat one another.
 */
using static Sentrix.Content.Foley;
using static Sentrix.Content.Signal;
using static Sentrix.Content.Sweep;

namespace Sentrix.Content;

/// <summary>Guns, hits, blasts and abilities.</summary>
public static class BattleSounds
{
    /// <summary>
    /// The first three layers strike together; the faint clang waits 0.13 seconds, until the crack
    /// is over, or it would be buried.
    /// </summary>
    public static Sound Shot { get; } = Sound.Once(0.7f, track => track
        .Add(Thump(210, 52, 0.32f))
        .Add(Crack(2100, 0.06f), 0.9f)
        .Add(Blast(4200, 320, 0.45f), 0.8f)
        .Add(Clang(640, 0.12f), 0.08f, at: 0.13f)
        .Reverb(0.6f, 0.25f));

    /// <summary>
    /// The whine is noise through a very narrow band that falls from 3800 to 1300, with a quick
    /// wobble, so it whistles rather than hisses.
    /// </summary>
    public static Sound Ricochet { get; } = Sound.Once(0.55f, track => track
        .Add(Crack(3200, 0.03f))
        .Add(Clang(1150, 0.16f), 0.5f)
        .Add(Noise(0.45f).BandPass(Glide(3800, 1300, 0.4f).Wobbling(42, 0.04f), 22).Decaying(0.02f), 0.9f)
        .Reverb(0.4f, 0.2f));

    public static Sound HitWall { get; } = Sound.Once(0.45f, track => track
        .Add(Thump(170, 70, 0.16f), 0.7f)
        .Add(Blast(2800, 400, 0.3f, seed: 7))
        .Add(Debris(0.4f), 0.45f, at: 0.03f));

    /// <summary>
    /// The driven clang is what tells armour from HitWall, which has debris in its place.
    /// </summary>
    public static Sound HitArmour { get; } = Sound.Once(0.5f, track => track
        .Add(Crack(2800, 0.04f, seed: 5), 0.8f)
        .Add(Clang(410, 0.4f).Driven(1.5f), 0.65f)
        .Add(Thump(190, 80, 0.16f), 0.8f)
        .Add(Blast(3600, 600, 0.22f, seed: 8), 0.5f));

    /// <summary>
    /// Pitch and filter fall together, the saw from 2600 to 90 and its low-pass from 7000 to 500,
    /// so the zap darkens as it drops.
    /// </summary>
    public static Sound Railgun { get; } = Sound.Once(1.1f, track => track
        .Add(Crack(4200, 0.08f))
        .Add(Tone(Wave.Saw, Settle(2600, 90, 0.22f), 0.6f).LowPass(Glide(7000, 500, 0.5f), 3).Decaying(), 0.7f)
        .Add(Thump(160, 42, 0.55f))
        .Add(Crackle(0.7f, 260).HighPass(3000).Decaying(), 0.4f)
        .Reverb(0.9f, 0.35f));

    /// <summary>
    /// The second blast, 0.22 seconds late, has its own seed so that it does not echo the first.
    /// The three small clangs climb 520, 690, 860 and start at 0.6, 0.81 and 1.02 seconds. The last
    /// layer ends near 2.3, which leaves the reverb room within 2.6.
    /// </summary>
    public static Sound TankExplosion { get; } = Sound.Once(2.6f, track => track
        .Add(Crack(1500, 0.12f), 0.8f)
        .Add(Thump(120, 32, 1.3f))
        .Add(Blast(5200, 130, 2.3f))
        .Add(Blast(2600, 180, 1.2f, seed: 9), 0.55f, at: 0.22f)
        .Add(Clang(190, 1.1f), 0.22f, at: 0.04f)
        .Repeat(3, 0.21f, i => Clang(520 + i * 170, 0.25f), 0.07f, at: 0.6f)
        .Add(Debris(1.9f), 0.35f, at: 0.15f)
        .Reverb(1.4f, 0.3f));

    public static Sound BarrelExplosion { get; } = Sound.Once(1.7f, track => track
        .Add(Crack(1900, 0.09f), 0.8f)
        .Add(Thump(140, 40, 0.8f))
        .Add(Blast(6000, 200, 1.4f, seed: 11))
        .Add(Clang(260, 0.5f), 0.25f)
        .Add(Debris(1.3f, seed: 6), 0.3f, at: 0.1f)
        .Reverb(1, 0.3f));

    public static Sound Bump { get; } = Sound.Once(0.4f, track => track
        .Add(Thump(130, 60, 0.2f))
        .Add(Clang(230, 0.32f), 0.5f)
        .Add(Crack(1100, 0.07f), 0.5f));

    public static Sound Ram { get; } = Sound.Once(0.9f, track => track
        .Add(Thump(120, 40, 0.45f))
        .Add(Clang(150, 0.7f).Driven(2.5f), 0.6f)
        .Add(Blast(2400, 300, 0.4f), 0.7f)
        .Add(Clang(470, 0.3f), 0.2f, at: 0.09f)
        .Reverb(0.5f, 0.2f));

    /// <summary>
    /// The cast turns a plain number into a Sweep, which is what can wobble: 8 percent around 880
    /// is roughly 810 to 950.
    /// </summary>
    public static Sound Scrape { get; } = Sound.Loop(1.5f, track => track
        .Bed(s => Noise(s).BandPass(((Sweep)880).Wobbling(3.3f, 0.08f), 7).Throbbing(17, 0.5f), 0.7f)
        .Bed(s => Crackle(s, 220).BandPass(3000), 0.5f)
        .Bed(s => Noise(s, 2).LowPass(260), 0.7f));

    public static Sound MissileLaunch { get; } = Sound.Once(0.9f, track => Launch(track, 1, seed: 12));

    public static Sound RocketHigh { get; } = Sound.Once(0.9f, track => Launch(track, 1.35f, seed: 13));

    /// <summary>
    /// Low only beside RocketHigh: at 1.12 it is still pitched above MissileLaunch, which is 1.
    /// </summary>
    public static Sound RocketLow { get; } = Sound.Once(0.9f, track => Launch(track, 1.12f, seed: 14));

    public static Sound MissileFlight { get; } = Sound.Once(1.8f, track => track
        .Add(Noise(1.8f).BandPass(Glide(2300, 700, 1.8f), 2.5f).Throbbing(31, 0.3f).Swelling(0.15f))
        .Add(Noise(1.8f, 2).LowPass(320).Swelling(0.12f), 0.6f));

    /// <summary>
    /// The whoosh lasts 0.16 seconds and crests at nine tenths of that, about 0.14. Everything else
    /// starts at 0.13 so that the blow lands on the crest; move the four together.
    /// </summary>
    public static Sound Pulse { get; } = Sound.Once(1.6f, track => track
        .Add(Whoosh(400, 5000, 0.16f, crest: 0.9f), 0.5f)
        .Add(Thump(220, 34, 1), at: 0.13f)
        .Add(Tone(Wave.Saw, Glide(220, 55, 1), 1.2f).LowPass(Glide(5000, 200, 1), 5).Throbbing(19, 0.7f).Decaying(), 0.8f, at: 0.13f)
        .Add(Crackle(1.1f, 300).HighPass(2600).Decaying(), 0.5f, at: 0.13f)
        .Reverb(1.1f, 0.35f));

    /// <summary>
    /// Eight rounds 0.09 apart make exactly 0.72, so the rhythm carries on across the seam. Change
    /// count, spacing and length together.
    /// </summary>
    public static Sound RifleLoop { get; } = Sound.Loop(0.72f, track => track.Repeat(8, 0.09f, RifleRound).Reverb(0.3f, 0.2f));

    /// <summary>
    /// Opens with round 0, the one that starts the loop, so the last shot matches the burst before
    /// it.
    /// </summary>
    public static Sound RifleEnd { get; } = Sound.Once(0.6f, track => track
        .Add(RifleRound(0))
        .Add(Coin(2900), 0.07f, at: 0.16f)
        .Reverb(0.55f, 0.4f));

    /// <summary>
    /// The hum climbs to 220, where ShieldDown begins its fall and where ShieldHit settles, so the
    /// three sound like one shield.
    /// </summary>
    public static Sound ShieldUp { get; } = Sound.Once(1.1f, track => track
        .Add(Field(Glide(90, 220, 0.35f), Glide(250, 3200, 0.45f), 0.8f).Swelling(0.4f))
        .Add(Chime("A5", 0.7f), 0.2f, at: 0.28f)
        .Reverb(0.8f, 0.35f));

    public static Sound ShieldDown { get; } = Sound.Once(0.9f, track => track
        .Add(Field(Glide(220, 60, 0.6f), Glide(2800, 160, 0.6f), 0.7f).Swelling(0.08f))
        .Reverb(0.6f, 0.3f));

    public static Sound ShieldHit { get; } = Sound.Once(0.55f, track => track
        .Add(Field(Settle(420, 220, 0.1f), Glide(4200, 500, 0.3f), 0.4f).Decaying())
        .Add(Crack(3600, 0.04f), 0.5f)
        .Reverb(0.4f, 0.3f));

    /// <summary>
    /// Eight knocks 0.125 apart fill the second. An even count keeps high and low alternating when
    /// the loop restarts, and two wobbles a second also come out whole.
    /// </summary>
    public static Sound Targeting { get; } = Sound.Loop(1, track => track
        .Repeat(8, 0.125f, i => Knock(i % 2 == 0 ? 1250 : 940, 0.06f), 0.7f)
        .Drone(s => Tone(Wave.Saw, 180, s).BandPass(((Sweep)700).Wobbling(2, 0.3f), 3), 0.2f));

    /// <summary>
    /// The knock comes first and alone; the other three layers land together 0.06 seconds later as
    /// one answer.
    /// </summary>
    public static Sound TargetLocked { get; } = Sound.Once(0.55f, track => track
        .Add(Knock(700))
        .Add(Clang(880, 0.2f), 0.5f, at: 0.06f)
        .Add(Chime("E6", 0.4f), 0.4f, at: 0.06f)
        .Add(Thump(170, 70, 0.2f), 0.7f, at: 0.06f));

    /// <summary>
    /// Every rate is whole over the one-second loop: tones at 147 and 147 * 1.5 + 1.5 = 222, a
    /// wobble of 4 and a throb of 16. A fractional rate would break the seam.
    /// </summary>
    public static Sound LaserCharge { get; } = Sound.Loop(1, track => track
        .Drone(s => Field(147, ((Sweep)1300).Wobbling(4, 0.35f), s).Throbbing(16, 0.35f))
        .Bed(s => Crackle(s, 120).HighPass(4000), 0.2f));

    public static Sound LaserShot { get; } = Sound.Once(0.8f, track => track
        .Add(Field(Settle(1900, 170, 0.16f), Glide(8000, 600, 0.45f), 0.55f).Decaying())
        .Add(Crack(5200, 0.1f), 0.4f)
        .Add(Thump(200, 70, 0.25f), 0.5f)
        .Reverb(0.6f, 0.3f));

    /// <summary>
    /// The second knock is higher, much quieter and 0.13 seconds late, like a small bounce.
    /// </summary>
    public static Sound CrateLanding { get; } = Sound.Once(0.6f, track => track
        .Add(Thump(130, 55, 0.25f))
        .Add(Knock(210, 0.2f), 0.8f)
        .Add(Knock(290, 0.12f), 0.35f, at: 0.13f)
        .Add(Debris(0.4f), 0.2f));

    /// <summary>
    /// Three chimes climb by a fifth and then to the octave, 0.06 seconds apart.
    /// </summary>
    public static Sound SupplyCollected { get; } = Sound.Once(0.9f, track => track
        .Add(Knock(380), 0.8f)
        .Add(Whoosh(700, 4200, 0.25f), 0.3f)
        .Add(Chime("D5"), 0.5f, at: 0.04f)
        .Add(Chime("A5"), 0.5f, at: 0.1f)
        .Add(Chime("D6"), 0.5f, at: 0.16f)
        .Reverb(0.6f, 0.25f));

    public static Sound CoinCollected { get; } = Sound.Once(0.45f, track => track
        .Add(Coin(1976), 0.7f)
        .Add(Coin(2637), at: 0.06f)
        .Reverb(0.3f, 0.15f));

    /// <summary>
    /// The pitch scales the start of the thump, the crack and both ends of the whoosh: at 1.35 the
    /// whoosh runs from 945 to 3780. The thump's final 70 and the crackle's filter stay put, so the
    /// variants keep the same weight.
    /// </summary>
    static Track Launch(Track track, float pitch, int seed) => track
        .Add(Thump(170 * pitch, 70, 0.18f), 0.7f)
        .Add(Crack(1600 * pitch, 0.05f, seed), 0.6f)
        .Add(Whoosh(700 * pitch, 2800 * pitch, 0.8f, crest: 0.12f, seed))
        .Add(Crackle(0.6f, 400, seed).LowPass(1800).Decaying(0.03f), 0.5f);

    /// <summary>
    /// The round's number only picks seeds, so rounds differ in grain and not in pitch. Each lasts
    /// 0.13 seconds, longer than the loop's spacing, so neighbours overlap.
    /// </summary>
    static Signal RifleRound(int round) =>
        Blast(5200, 900, 0.13f, seed: 20 + round).Plus(Thump(260, 110, 0.08f), 0.7f).Plus(Crack(2900, 0.025f, round), 0.7f);

    /// <summary>The hum of an energy field: a fifth, through a ringing filter.</summary>
    static Signal Field(Sweep pitch, Sweep brightness, float seconds) =>
        Tone(Wave.Saw, pitch, seconds).Plus(Tone(Wave.Saw, new Sweep(t => pitch.At(t) * 1.5f + 1.5f), seconds), 0.6f)
            .LowPass(brightness, 4);
}
