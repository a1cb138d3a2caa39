namespace Sentrix.Engine;

/// <summary>Plays one of several named clips at a time. The first clip is the default.</summary>
public sealed class ClipPlayer : Component
{
    readonly List<AnimationClip> clips;
    readonly Playhead playhead = new();

    public ClipPlayer() => clips = [];

    public ClipPlayer(params AnimationClip[] clips) => this.clips = [.. clips];

    /// <summary>Plays the default clip from its start whenever the entity is shown.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Keeps playing while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public float Speed { get; set; } = 1;
    public IReadOnlyList<AnimationClip> Clips => clips;
    public bool IsPlaying => playhead.IsPlaying;

    /// <summary>The name of the clip that is playing, if any.</summary>
    public string? Playing => playhead.IsPlaying ? playhead.Clip?.Name : null;

    public ClipPlayer Add(AnimationClip clip)
    {
        clips.Add(clip);
        return this;
    }

    /// <summary>The clip of this name, or the default one for no name.</summary>
    public AnimationClip? Clip(string? name = null)
    {
        foreach (var clip in clips)
        {
            if (name is null || clip.Name == name) return clip;
        }

        return null;
    }

    /// <summary>Starts a clip unless it is playing already. False when there is no such clip.</summary>
    public bool Play(string? name = null) => (IsPlaying && playhead.Clip == Clip(name)) || Restart(name);

    public bool Restart(string? name = null, float fromSeconds = 0)
    {
        if (Clip(name) is not { } clip) return false;

        playhead.Start(clip, fromSeconds);
        return true;
    }

    /// <summary>Leaves everything as it stands.</summary>
    public void Stop() => playhead.Stop();

    /// <summary>Stops, and shows a clip as it is at the given time.</summary>
    public void Pose(string? name, float seconds)
    {
        Stop();
        if (Clip(name) is { } clip) clip.Pose(Math.Clamp(seconds, 0, clip.Length));
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate() => playhead.Advance((UnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed);
}
