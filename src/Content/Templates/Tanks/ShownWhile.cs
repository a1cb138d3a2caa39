namespace Sentrix.Content;

/// <summary>Shows an effect for as long as a state of the rules lasts.</summary>
public sealed class ShownWhile(Entity effect, Func<bool> lasts) : Component
{
    /// <summary>Whether the effect's particles go with it when the state ends, instead of fading where they are.</summary>
    public bool ClearsWhenOver { get; init; }

    protected override void OnLateUpdate()
    {
        bool shown = lasts();
        if (!shown && ClearsWhenOver && effect.Active) ParticleEmitter.Clear(effect);
        effect.Active = shown;
    }
}
