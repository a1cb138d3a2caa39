using System.Runtime.CompilerServices;

namespace Sentrix.Content;

/// <summary>A recipe for a sound, which is cooked in the background once something can hear it, and the ways to give it a source.</summary>
public sealed class Sound
{
    Sound(string name, float seconds, bool loops, Func<Track, Track> recipe)
    {
        Loops = loops;
        Clip = new AudioClip(name, seconds, samples => recipe(new Track(samples, loops)).Master());
    }

    public AudioClip Clip { get; }
    public bool Loops { get; }

    static AudioGroup Effects => AudioMixer.Main.Group(AudioManager.SoundVolume);

    public static Sound Once(float seconds, Func<Track, Track> recipe, [CallerMemberName] string name = "") =>
        new(name, seconds, loops: false, recipe);

    public static Sound Loop(float seconds, Func<Track, Track> recipe, [CallerMemberName] string name = "") =>
        new(name, seconds, loops: true, recipe);

    /// <summary>A source that follows the sound switch and is heard during a pause too.</summary>
    public AudioSource InMenu(float volume) => Source(Effects, volume);

    /// <summary>A source that follows the sound switch and is silent unless a battle is being played.</summary>
    public AudioSource InBattle(float volume) => Source(AudioMixer.Main.Group(AudioManager.GameplayVolume, Effects), volume);

    /// <summary>A battle source that is heard from where its entity is.</summary>
    public AudioSource Placed(float volume)
    {
        var source = InBattle(volume);
        source.SpatialBlend = 1;
        return source;
    }

    public AudioSource AsMusic(float volume) => Source(AudioMixer.Main.Group(AudioManager.MusicVolume), volume);

    AudioSource Source(AudioGroup group, float volume)
    {
        if (AudioMixer.Main.HasDevice) Clip.Prepare();
        return new AudioSource { Clip = Clip, Loop = Loops, Group = group, Volume = volume };
    }
}
