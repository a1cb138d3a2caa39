using System.Globalization;

namespace Sentrix.Content;

/// <summary>Writes music onto a track. Times are in beats.</summary>
public sealed class Score(Track track, float beatsPerMinute)
{
    const string Letters = "C D EF G A B";

    readonly Dictionary<(Instrument, string, float), Signal> played = [];

    /// <summary>Makes one note of a pitch in hertz, held for some seconds. It may ring on after them.</summary>
    public delegate Signal Instrument(float pitch, float seconds);

    float Beat => 60 / beatsPerMinute;

    /// <summary>The hertz of a note such as "A4", "C#5" or "Bb3".</summary>
    public static float Pitch(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitones = Letters.IndexOf(note[0]) + accidental + 12 * (note[^1] - '0');
        return 440 * MathF.Pow(2, (semitones - 57) / 12f);
    }

    /// <summary>Plays "D4:1.5 F4+A4:.5 -:2 | ...": notes or chords, each with its beats; "-" rests and "|" is ignored.</summary>
    public Score Play(Instrument instrument, float from, string notes, float gain)
    {
        foreach (var step in notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(':');
            var beats = float.Parse(parts[1], CultureInfo.InvariantCulture);
            foreach (var note in parts[0].Split('+').Where(note => note != "-"))
            {
                var key = (instrument, note, beats);
                if (!played.TryGetValue(key, out var signal)) played[key] = signal = instrument(Pitch(note), beats * Beat);
                track.Add(signal, gain, from * Beat);
            }

            from += beats;
        }

        return this;
    }

    /// <summary>Beats a drum in sixteenths: "X" is an accent, "x" a stroke, "o" a soft one and "." a rest.</summary>
    public Score Drum(Signal drum, float from, string pattern, float gain)
    {
        for (var i = 0; i < pattern.Length; i++)
        {
            var force = pattern[i] switch { 'X' => 1, 'x' => 0.6f, 'o' => 0.3f, _ => 0 };
            if (force > 0) track.Add(drum, gain * force, (from + i / 4f) * Beat);
        }

        return this;
    }
}
