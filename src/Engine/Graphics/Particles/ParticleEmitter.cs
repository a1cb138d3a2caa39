namespace Sentrix.Engine;

/// <summary>Gives off particles of one style. It plays whenever it is enabled, unless <see cref="PlayOnEnable"/> is off.</summary>
/// <remarks>Play, Stop and IsPlaying take in the emitters on child entities, so one emitter can stand for a whole effect.</remarks>
public sealed class ParticleEmitter : Component
{
    ParticleCloud? cloud;

    public ParticleEmitter(ParticleStyle? style = null)
    {
        Style = style ?? new ParticleStyle();
        Rate = Style.Rate;
    }

    public ParticleStyle Style { get; }

    /// <summary>Particles per second; at first the style's.</summary>
    public float Rate { get; set; }

    /// <summary>Multiplies the colour of the particles born from now on.</summary>
    public Color StartColor { get; set; } = Color.White;

    public bool PlayOnEnable { get; set; } = true;
    public int ParticleCount => cloud?.Count ?? 0;

    /// <summary>Whether particles are still being born or are alive.</summary>
    public bool IsPlaying => IsPlayingUnder(Entity);

    /// <summary>Starts again from the beginning.</summary>
    public void Play() => Entity.ForEachInChildren<ParticleEmitter>(static emitter => emitter.cloud?.Restart());

    /// <summary>Gives off no more particles; those alive live on.</summary>
    public void Stop() => Entity.ForEachInChildren<ParticleEmitter>(static emitter => emitter.cloud?.Emitting = false);

    /// <summary>Takes away the particles alive now that this entity and those under it gave off, which otherwise outlive their emitters.</summary>
    public static void Clear(Entity effect) => Runtime.System<GraphicsSystem>().ClearParticlesOf(effect);

    /// <summary>Gives off some particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            cloud?.Add(Entity.Position);
    }

    protected override void OnEnable()
    {
        cloud = Runtime.System<GraphicsSystem>().CloudFor(this, Style);
        if (PlayOnEnable) cloud.Restart();
    }

    protected override void OnDisable()
    {
        cloud?.LetGo();
        cloud = null;
    }

    static bool IsPlayingUnder(Entity entity)
    {
        for (int i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is ParticleEmitter { cloud: { Emitting: true } or { Count: > 0 } }) return true;
        }

        for (int i = 0; i < entity.Children.Count; i++)
        {
            if (IsPlayingUnder(entity.Children[i])) return true;
        }

        return false;
    }
}
