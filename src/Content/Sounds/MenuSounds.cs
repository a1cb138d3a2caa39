/*
 * Mixes the short sounds of the menus, the garage's chests and the results screen from struck,
 * plucked and noisy layers. Each recipe places its layers on the track by start time in seconds
 * and, where it has a reverb, adds that last so that it covers the whole mix. The two counting
 * sounds are loops, and the rest play once.
 */
using static Sentrix.Content.Foley;
using static Sentrix.Content.Instruments;
using static Sentrix.Content.Signal;

namespace Sentrix.Content;

/// <summary>Buttons, money, chests and the results screen. The pitched ones are in D, like the music they are heard over.</summary>
public static class MenuSounds
{
    /// <summary>
    /// ChestOpen plays the whole array and follows its length, but PanelWon reads the first four
    /// entries by index, so a shorter array would make that recipe throw.
    /// </summary>
    static readonly string[] Sparkle = ["D6", "F#6", "A6", "D7", "A6", "D7"];

    public static Sound Click { get; } = Sound.Once(0.09f, track => track
        .Add(Knock(720, 0.06f).LowPass(4200))
        .Add(Thump(260, 170, 0.05f), 0.35f));

    /// <summary>
    /// The second, lower knock comes in at 0.11 s, before the first has ended at 0.16 s, so the two
    /// are heard as one falling gesture.
    /// </summary>
    public static Sound Refused { get; } = Sound.Once(0.4f, track => track.Add(Knock(233, 0.16f)).Add(Knock(175, 0.24f), at: 0.11f));

    /// <summary>A cash register: the drawer, the bell, the change.</summary>
    public static Sound Purchase { get; } = Sound.Once(1, track => track
        .Add(Knock(420), 0.7f)
        .Add(Crackle(0.08f, 500).BandPass(2600).Decaying(), 0.4f)
        .Add(Chime("A6", 0.8f), 0.6f, at: 0.07f)
        .Add(Chime("D6", 0.8f), 0.4f, at: 0.07f)
        .Repeat(3, 0.05f, Change, 0.2f, at: 0.14f)
        .Reverb(0.5f, 0.2f));

    public static Sound Coins { get; } = Sound.Once(1, track =>
    {
        // The squared term widens the gaps from 0.032 s to 0.072 s while the level falls from 1 to
        // 0.34, so the spill slows as it fades. The last coin starts at 0.572 s and rings for 0.3
        // s, inside the one second. Add changes the track itself, which is why its result can be
        // dropped here.
        for (var i = 0; i < 12; i++) track.Add(Change(i), 1 - i * 0.06f, at: i * 0.03f + i * i * 0.002f);
        return track.Reverb(0.4f, 0.2f);
    });

    /// <summary>An order is stamped, and the radio answers.</summary>
    public static Sound CrewOrder { get; } = Sound.Once(0.6f, track => track
        .Add(Knock(260, 0.14f))
        .Add(Thump(170, 80, 0.15f), 0.7f)
        .Add(Noise(0.12f).BandPass(1900, 3).Throbbing(60, 0.6f).Fading(0.01f, 0.04f), 0.25f, at: 0.12f)
        .Add(Pluck(Score.Pitch("A4"), 0.05f), 0.45f, at: 0.12f)
        .Add(Pluck(Score.Pitch("D5"), 0.05f), 0.45f, at: 0.2f));

    public static Sound ChestDrop { get; } = Sound.Once(0.9f, track => track
        .Add(Thump(120, 45, 0.4f))
        .Add(Knock(160, 0.25f), 0.8f)
        .Repeat(3, 0.07f, i => Clang(690 + i * 90, 0.14f), 0.16f, at: 0.06f)
        .Reverb(0.6f, 0.25f));

    /// <summary>
    /// The whoosh crests at 0.8 of its 0.45 s, which is 0.36 s, and the thump and first chime land
    /// on that crest at 0.35 s. Move them together.
    /// </summary>
    public static Sound ChestOpen { get; } = Sound.Once(1.9f, track => track
        .Add(Clang(520, 0.15f), 0.6f)
        .Add(Knock(300), 0.8f)
        .Add(Whoosh(400, 5200, 0.45f, crest: 0.8f), 0.5f)
        .Add(Thump(150, 55, 0.4f), 0.7f, at: 0.35f)
        .Repeat(Sparkle.Length, 0.06f, i => Chime(Sparkle[i], 0.9f), 0.3f, at: 0.35f)
        .Reverb(1.2f, 0.4f));

    public static Sound ItemRevealed { get; } = Sound.Once(1, track => track
        .Add(Whoosh(900, 4000, 0.16f, crest: 0.7f), 0.5f)
        .Add(Chime("A5", 0.7f), 0.6f, at: 0.1f)
        .Add(Chime("D6", 0.7f), 0.6f, at: 0.14f)
        .Reverb(0.8f, 0.35f));

    public static Sound Experience { get; } = Sound.Once(0.8f, track => track
        .Add(Whoosh(600, 3600, 0.22f, crest: 0.7f), 0.5f)
        .Add(Chime("D5"), 0.6f, at: 0.1f)
        .Add(Chime("A5"), 0.6f, at: 0.17f)
        .Reverb(0.6f, 0.3f));

    public static Sound Stamp { get; } = Sound.Once(0.5f, track => track
        .Add(Thump(180, 65, 0.22f))
        .Add(Crack(1500, 0.06f), 0.6f)
        .Add(Clang(587, 0.3f), 0.25f)
        .Reverb(0.4f, 0.2f));

    public static Sound Reward { get; } = Sound.Once(0.8f, track => track
        .Add(Chime("D6"))
        .Repeat(3, 0.045f, Change, 0.45f, at: 0.03f)
        .Reverb(0.5f, 0.25f));

    /// <summary>
    /// Twelve coins 0.07 s apart fill exactly 0.84 s, so the step across the seam is as long as the
    /// others.
    /// </summary>
    public static Sound CountingCoins { get; } = Sound.Loop(0.84f, track => track.Repeat(12, 0.07f, Change));

    /// <summary>
    /// Eight notes of 0.06 s fill the 0.48 s. An even count keeps D6 and A5 alternating across the
    /// seam.
    /// </summary>
    public static Sound CountingExperience { get; } = Sound.Loop(0.48f, track => track
        .Repeat(8, 0.06f, i => Struck(Score.Pitch(i % 2 == 0 ? "D6" : "A5"), 0.1f, 1, 2, 3.9f)));

    public static Sound PanelWon { get; } = Sound.Once(1.5f, track => track
        .Add(Whoosh(300, 4200, 0.4f, crest: 0.85f), 0.7f)
        .Add(Thump(150, 55, 0.4f), at: 0.33f)
        .Repeat(4, 0.05f, i => Chime(Sparkle[i]), 0.18f, at: 0.33f)
        .Reverb(0.9f, 0.3f));

    public static Sound PanelLost { get; } = Sound.Once(1.6f, track => track
        .Add(Whoosh(2200, 220, 0.45f, crest: 0.7f), 0.6f)
        .Add(Thump(100, 36, 0.8f), at: 0.35f)
        .Add(Clang(110, 1), 0.4f, at: 0.35f)
        .Reverb(1, 0.3f));

    /// <summary>
    /// Coins 0 to 3 ring at 2300, 2877, 2354 and 2931, and the remainder keeps the pitch below
    /// 3400. The same index gives the same pitch in each sound that uses it.
    /// </summary>
    static Signal Change(int coin) => Coin(2300 + coin * 577 % 1100);
}
