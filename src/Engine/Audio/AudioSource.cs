namespace Sentrix.Engine;

/// <summary>Plays clips, in real time whatever the time scale. It falls silent when it is disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    Voice? main;

    public AudioClip? Clip { get; set; }
    public AudioGroup? Group { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Plays the clip each time the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>0 sounds the same everywhere; 1 fades and pans with the source's place relative to the listener.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Up to this distance a placed sound has its full volume.</summary>
    public float MinDistance { get; set; } = 14;

    /// <summary>From this distance on a placed sound is silent.</summary>
    public float MaxDistance { get; set; } = 45;

    /// <summary>How much a placed sound rises as it comes nearer and drops as it goes away; 0 leaves its pitch alone.</summary>
    public float DopplerLevel
    {
        get;
        set => field = Maths.Clamp(value, 0, 5);
    }

    /// <summary>How wide a placed sound is, in degrees: 0 comes from one point, 180 fills both ears evenly, 360 swaps the sides.</summary>
    public float Spread
    {
        get;
        set => field = Maths.Clamp(value, 0, 360);
    }

    public AudioRolloffMode RolloffMode { get; set; }

    /// <summary>Whether the clip or a one-shot is sounding or waiting for its delay. This follows the ticks, not the sound device.</summary>
    public bool IsPlaying => VoiceCount > 0;

    internal int VoiceCount { get; set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        main?.Stop();
        main = IsRunning && Clip is not null ? AudioMixer.Main.Begin(new Voice(this, Clip, 1, isOneShot: false, seconds)) : null;
    }

    /// <summary>Plays a clip, by default the source's own, once over whatever is playing.</summary>
    public void PlayOneShot(AudioClip? clip = null, float volumeScale = 1)
    {
        if (IsRunning && (clip ?? Clip) is { } sound) AudioMixer.Main.Begin(new Voice(this, sound, volumeScale, isOneShot: true, 0));
    }

    /// <summary>Stops the clip and all one-shots.</summary>
    public void Stop()
    {
        if (IsPlaying) AudioMixer.Main.StopAll(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
