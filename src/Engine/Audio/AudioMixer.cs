namespace Sentrix.Engine;

/// <summary>Sums every playing sound, through nested groups with named volumes, into the stream that the sound device pulls.</summary>
public sealed class AudioMixer : EngineSystem
{
    const int MaxAudibleVoices = 64;
    const float Ceiling = 0.95f;
    const float LimiterRecoveryPerSample = 1.5f / AudioClip.SampleRate;

    readonly Dictionary<string, AudioGroup> groups = [];
    readonly List<Voice> playing = [];
    readonly List<Voice> audible = [];
    float limiter = 1;

    /// <summary>This game's mixer. Ask for it on the main thread, and hand it to the device.</summary>
    public static AudioMixer Main => Runtime.System<AudioMixer>();

    /// <summary>Raised for each sound that is started, with or without a device.</summary>
    public event Action<AudioSource, AudioClip>? Played;

    /// <summary>Set by a host that will call <see cref="Mix"/>. Without a device no sound is synthesised.</summary>
    public bool HasDevice { get; set; }

    internal List<AudioListener> Listeners { get; } = [];

    Entity? Listener => Listeners.Count > 0 ? Listeners[^1].Entity : null;

    /// <summary>The group of that name, made on first use; a parent puts it under another.</summary>
    public AudioGroup Group(string name, AudioGroup? parent = null)
    {
        if (!groups.TryGetValue(name, out AudioGroup? group)) groups[name] = group = new AudioGroup(name);
        group.Parent = parent ?? group.Parent;
        return group;
    }

    public void SetVolume(string group, float decibels) => Group(group).Decibels = decibels;

    /// <summary>Fills an interleaved stereo buffer at <see cref="AudioClip.SampleRate"/>. The device calls this on its own thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (audible)
        {
            for (int i = audible.Count - 1; i >= 0; i--)
            {
                if (!audible[i].MixInto(stereo)) audible.RemoveAt(i);
            }
        }

        Limit(stereo);
    }

    public override void EndTick()
    {
        foreach (Voice voice in playing)
        {
            if (voice.IsOver) continue;

            voice.Follow(Listener);
            voice.Tick();
        }

        playing.RemoveAll(static voice => voice.IsOver);
    }

    internal Voice Begin(Voice voice)
    {
        voice.Source.VoiceCount++;
        voice.Follow(Listener);
        playing.Add(voice);
        Played?.Invoke(voice.Source, voice.Clip);
        if (!HasDevice) return voice;

        voice.Clip.Prepare();
        lock (audible)
        {
            if (audible.Count < MaxAudibleVoices || voice.Source.Loop) audible.Add(voice);
        }

        return voice;
    }

    internal void StopAll(AudioSource source)
    {
        foreach (Voice voice in playing)
        {
            if (voice.Source == source) voice.Stop();
        }
    }

    /// <summary>Ducks the whole mix at once when it would clip, and lets it back up slowly.</summary>
    void Limit(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            limiter = MathF.Min(limiter + LimiterRecoveryPerSample, peak > Ceiling ? Ceiling / peak : 1);
            stereo[i] *= limiter;
            stereo[i + 1] *= limiter;
        }
    }
}
