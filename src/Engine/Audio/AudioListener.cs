namespace Sentrix.Engine;

/// <summary>The ears: sounds with a place in the world are heard from the listener that was enabled last.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioMixer.Main.Listeners.Add(this);

    protected override void OnDisable() => AudioMixer.Main.Listeners.Remove(this);
}
