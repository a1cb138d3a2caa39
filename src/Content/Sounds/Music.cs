/*
 * Writes the game's music as note strings and drum patterns, which a Score plays into the track it
 * is given. Positions and note lengths are in beats, while the length of a Sound is in seconds, so
 * a change of tempo also changes how much of a clip is filled. Theme is built from three eight-bar
 * sections on March and Stroll, which add the accompaniment to a tune. AfterVictory and
 * AfterDefeat wait a few beats to leave room for Victory and Defeat.
 */
using static Sentrix.Content.Instruments;

namespace Sentrix.Content;

/// <summary>The menu's march, and the phrases that end a battle.</summary>
public static class Music
{
    const float Tempo = 112;
    const int Bar = 4;
    const int Section = 8 * Bar;

    /// <summary>
    /// Each bar has to add up to four beats, as in 1.5 + .5 + 1.5 + .25 + .25, because the chords
    /// are placed by bar number. A bar that is too long or short shifts the rest of the tune
    /// against them.
    /// </summary>
    const string Verse =
        "D4:1.5 D4:.5 A4:1.5 G4:.25 A4:.25 | Bb4:1.5 A4:.5 G4:1 F4:1 | A4:1.5 F4:.5 C5:1.5 A4:.5 | G4:3 E4:.5 C4:.5 |" +
        "D4:1.5 D4:.5 A4:1.5 C5:.5 | D5:1.5 C5:.5 Bb4:1 D5:1 | E5:1.5 D5:.5 C5:1 G4:1 | A4:2 C#5:1 E5:1";

    const string Chorus =
        "F5:2 D5:1 F5:1 | E5:2 C5:1 G4:1 | A4:1 C5:1 F5:1.5 E5:.5 | D5:3 A4:1 |" +
        "Bb4:1.5 D5:.5 G5:1.5 F5:.5 | F5:1.5 D5:.5 Bb4:1 D5:1 | E5:2 D5:1 E5:1 | C#5:2 A4:1.5 -:.5";

    const string ChorusHorns = "D4:2 F4:2 | G4:2 E4:2 | F4:2 A4:2 | A4:2 F4:2 | G4:2 Bb4:2 | Bb4:2 F4:2 | A4:4 | E4:2 C#4:2";

    const string Interlude =
        "A5:1 F5:1 D5:2 | -:1 D5:.5 F5:.5 Bb5:2 | A5:1 F5:1 C5:2 | -:1 E5:.5 G5:.5 C6:2 |" +
        "D6:1 A5:1 F5:2 | -:1 F5:.5 Bb5:.5 D6:2 | C6:1 G5:1 E5:2 | E5:1 A5:1 C#6:2";

    static readonly Chord DMinor = new("D2", "A3", "D4", "F4");
    static readonly Chord DMajor = new("D2", "A3", "D4", "F#4");
    static readonly Chord BFlat = new("Bb1", "Bb3", "D4", "F4");
    static readonly Chord FMajor = new("F2", "A3", "C4", "F4");
    static readonly Chord CMajor = new("C2", "G3", "C4", "E4");
    static readonly Chord GMinor = new("G1", "G3", "Bb3", "D4");
    static readonly Chord GMajor = new("G1", "G3", "B3", "D4");
    static readonly Chord AMajor = new("A1", "A3", "C#4", "E4");

    /// <summary>
    /// Static fields are set in the order they are written, so the chords have to stay above these
    /// arrays; below them, the entries would be null.
    /// </summary>
    static readonly Chord[] VerseChords = [DMinor, BFlat, FMajor, CMajor, DMinor, BFlat, CMajor, AMajor];
    static readonly Chord[] ChorusChords = [BFlat, CMajor, FMajor, DMinor, GMinor, BFlat, AMajor, AMajor];

    /// <summary>Horns state the tune, trumpets answer it, and bells let it rest before it comes round again.</summary>
    public static Sound Theme { get; } = Sound.Loop(3 * Section * 60 / Tempo, track =>
    {
        var score = new Score(track, Tempo);

        score.Play(Horn, 0, Verse, 0.5f);
        March(score, 0, VerseChords, "....X..o....X.oo");

        score.Play(Brass, Section, Chorus, 0.48f).Play(Horn, Section, ChorusHorns, 0.22f);
        March(score, Section, ChorusChords, "..o.X.oo.oo.X.xo");

        // The quiet third section starts at beat 64. Stroll has no snare, so the fill is added by
        // hand at beat 92, the last bar, to lead back into the march when the loop starts again.
        score.Play(Bell, 2 * Section, Interlude, 0.36f);
        Stroll(score, 2 * Section, VerseChords);
        score.Drum(Cymbal(), 2 * Section, "x", 0.2f).Drum(Snare(), 3 * Section - Bar, "o.o.ooooxxxxxxXX", 0.3f);

        return track.Reverb(1.7f, 0.4f);
    });

    public static Sound Victory { get; } = Sound.Once(3.8f, track =>
    {
        // At 132 beats a minute the brass ends after 5.5 beats, or 2.5 s, and the remaining 1.3 s
        // are for the reverb. The last chord, the cymbal and the snare's thirteenth step meet on
        // beat 3.
        new Score(track, 132)
            .Play(Brass, 0, "A4:.33 A4:.33 A4:.34 D5:1 C5:.5 E5:.5 F#5:2.5", 0.5f)
            .Play(Horn, 0, "-:1 D4+F4+Bb3:1 E4+G4+C4:1 D4+A4+F#4:2.5", 0.22f)
            .Play(Timpani, 0, "-:1 Bb2:1 C3:1 D2+D3:2", 0.45f)
            .Play(Bell, 3, "D6:.25 F#6:.25 A6:.25 D7:1", 0.14f)
            .Drum(Snare(), 0, "oxxxX...x.xxX", 0.3f)
            .Drum(Cymbal(), 3, "X", 0.25f);
        return track.Reverb(1.5f, 0.4f);
    });

    public static Sound Defeat { get; } = Sound.Once(4.4f, track =>
    {
        new Score(track, 92)
            .Play(Horn, 0, "A4:.75 G4:.25 F4:1 E4:1 D4:2.2", 0.5f)
            .Play(Strings, 0, "F3+D4:1 G3+Bb3:1 A3+C#3:1 D3+F3+A3:2.2", 0.2f)
            .Play(Timpani, 0, "D2:2 A2:1 D2:2", 0.45f);
        return track.Reverb(1.7f, 0.45f);
    });

    public static Sound LevelUp { get; } = Sound.Once(2.6f, track =>
    {
        new Score(track, 150)
            .Play(Brass, 0, "D4:.33 F#4:.33 A4:.34 D5:.5 A4:.5 D5+F#5+A4:1.8", 0.35f)
            .Play(Bell, 1, "D6:.25 F#6:.25 A6:.25 F#6:.25 A6:.25 D7:1", 0.22f)
            .Play(Timpani, 2, "D3:1", 0.4f)
            .Drum(Cymbal(), 2, "X", 0.2f);
        return track.Reverb(1.3f, 0.4f);
    });

    /// <summary>Starts together with the victory phrase, and so keeps quiet until that has rung out.</summary>
    public static Sound AfterVictory { get; } = Sound.Once(24, track =>
    {
        // Five beats at 112 a minute are about 2.7 s, just after the last brass note of Victory
        // ends at 2.5 s. Changing either tempo or phrase means checking this again.
        const float start = 5;
        var score = new Score(track, Tempo);
        Stroll(score, start, [DMajor, GMajor, DMajor, AMajor, DMajor, GMajor, CMajor, AMajor]);
        // The tune has nine bars but Stroll gets eight chords, so the strings below supply the
        // closing D major under the final D5.
        score.Play(Horn, start, "D4:1.5 D4:.5 A4:2 | B4:1.5 A4:.5 G4:2 | F#4:1 A4:1 D5:2 | C#5:2 A4:2 |" +
                "D5:1.5 A4:.5 F#4:2 | G4:1 B4:1 D5:2 | E5:1.5 C5:.5 G4:2 | A4:2 C#5:2 | D5:4", 0.3f)
            .Play(Strings, start + Section, $"{DMajor.Notes}+D3:4", 0.14f);
        return track.Reverb(1.7f, 0.45f);
    });

    public static Sound AfterDefeat { get; } = Sound.Once(23, track =>
    {
        // 4.5 beats at 76 a minute are about 3.6 s; the horn in Defeat ends its last note at about
        // 3.4 s.
        const float start = 4.5f;
        // Concat puts nothing between its pieces, so the space after each chord's length is what
        // separates it from the next.
        new Score(track, 76)
            .Play(Strings, start, string.Concat(new[] { DMinor, BFlat, GMinor, AMajor, DMinor }.Select(c => $"{c.Notes}:4 ")), 0.15f)
            .Play(Horn, start, "D3:4 | Bb2:4 | G2:4 | A2:4 | D3:4", 0.16f)
            .Play(Bell, start, "-:1 A5:1 F5:1 D5:1 | F5:2 D5:2 | -:1 G5:1 Bb5:1 G5:1 | E5:2 C#5:2 | D5:4", 0.25f);
        return track.Reverb(2, 0.5f);
    });

    /// <summary>The full band under a tune, with a drum fill in the last bar.</summary>
    static void March(Score score, float from, Chord[] chords, string snarePattern)
    {
        // The drum hits are made once and reused for each bar. The next line reads the first
        // chord, so March needs at least one, while Stroll would simply play nothing.
        var (kick, snare, hat) = (Kick(), Snare(), Hat());
        score.Drum(Cymbal(), from, "X", 0.2f).Play(Timpani, from, $"{chords[0].Root}:1", 0.35f);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            // Bar 2 of a section that starts at beat 32 falls on beat 32 + 2 * 4 = 40.
            var (chord, at) = (chords[bar], from + bar * Bar);
            var root = chord.Root;
            score.Play(Strings, at, $"{chord.Notes}:4", 0.11f)
                .Play(Bass, at, $"{root}:.75 {root}:.25 {root}:.5 {root}:.5 {root}:.75 {root}:.25 {root}:.5 {root}:.5", 0.36f)
                .Play(Pluck, at, chord.Broken, 0.2f)
                .Drum(kick, at, "X.....x.X.......", 0.42f)
                .Drum(snare, at, bar == chords.Length - 1 ? "....X.ooxoxoXxXX" : snarePattern, 0.34f)
                .Drum(hat, at, "x.X.x.X.x.X.x.Xo", 0.09f);
        }
    }

    /// <summary>The band at ease: long bass notes and hardly any drums.</summary>
    static void Stroll(Score score, float from, Chord[] chords)
    {
        var (kick, hat) = (Kick(), Hat());
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var (chord, at) = (chords[bar], from + bar * Bar);
            score.Play(Strings, at, $"{chord.Notes}:4", 0.13f)
                .Play(Bass, at, $"{chord.Root}:2.5 {chord.Root}:1.5", 0.28f)
                .Play(Pluck, at, chord.Broken, 0.18f)
                .Drum(kick, at, "x.........o.....", 0.42f)
                .Drum(hat, at, "..x...x...x...x.", 0.09f);
        }
    }

    sealed record Chord(string Root, string Low, string Middle, string High)
    {
        /// <summary>
        /// Leaves out the root, which March and Stroll give to the bass.
        /// </summary>
        public string Notes => $"{Low}+{Middle}+{High}";
        /// <summary>
        /// Eight notes of half a beat fill one bar.
        /// </summary>
        public string Broken => $"{Low}:.5 {Middle}:.5 {High}:.5 {Middle}:.5 {Low}:.5 {High}:.5 {Middle}:.5 {High}:.5";
    }
}
