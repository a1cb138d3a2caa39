using static Sentrix.Content.Signal;
using static Sentrix.Content.Sweep;

namespace Sentrix.Content;

/// <summary>The layers that most effects are mixed from.</summary>
public static class Foley
{
    /// <summary>The weight of a shot or a blow: a low tone that drops.</summary>
    public static Signal Thump(float from, float to, float seconds) =>
        Tone(Wave.Sine, Settle(from, to, seconds * 0.3f), seconds).Decaying().Driven(2);

    /// <summary>The sharp edge at the very start.</summary>
    public static Signal Crack(float pitch, float seconds, int seed = 1) => Noise(seconds, seed).BandPass(pitch, 0.8f).Decaying(0.0005f);

    /// <summary>Noise under a falling filter.</summary>
    public static Signal Blast(float from, float to, float seconds, int seed = 2) =>
        Noise(seconds, seed).LowPass(Settle(from, to, seconds * 0.3f)).Driven(3).HighPass(35).Decaying(0.003f);

    public static Signal Debris(float seconds, int seed = 3) => Crackle(seconds, 70, seed).BandPass(2200, 0.7f).Decaying(0.05f);

    /// <summary>Struck armour plate.</summary>
    public static Signal Clang(float pitch, float seconds) => Struck(pitch, seconds, 1, 1.47f, 2.09f, 2.56f, 3.39f, 4.72f, 6.1f);

    public static Signal Coin(float pitch) => Struck(pitch, 0.3f, 1, 1.51f, 2.32f, 2.94f);

    public static Signal Knock(float pitch, float seconds = 0.09f) =>
        Struck(pitch, seconds, 1, 2.3f, 3.9f).Plus(Crack(pitch * 3, 0.015f), 0.5f);

    public static Signal Chime(string note, float seconds = 0.6f) => Struck(Score.Pitch(note), seconds, 1, 2, 3.01f, 4.2f);

    public static Signal Whoosh(float from, float to, float seconds, float crest = 0.5f, int seed = 4) =>
        Noise(seconds, seed).BandPass(Glide(from, to, seconds), 1.8f).Swelling(crest);

    /// <summary>A diesel that fires <paramref name="beat"/> times a second, with the lope of one lazy cylinder.</summary>
    public static Signal Diesel(Sweep beat, Sweep brightness, float seconds) =>
        Tone(Wave.Saw, beat, seconds).Plus(Tone(Wave.Saw, new Sweep(t => beat.At(t) / 2), seconds), 0.5f)
            .Plus(Tone(Wave.Square, new Sweep(t => beat.At(t) / 4), seconds), 0.2f)
            .LowPass(brightness, 1.6f).Driven(2.2f).HighPass(40);
}
