namespace Sentrix.Engine;

/// <summary>Plays several styles together when it is enabled. It cannot be steered, and so costs far less than an emitter for each.</summary>
public sealed class ParticleBurst(params ParticleStyle[] styles) : Component
{
    protected override void OnEnable()
    {
        foreach (var style in styles)
            Runtime.System<GraphicsSystem>().CloudFor(this, style).Restart();
    }
}
