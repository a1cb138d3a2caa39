namespace Sentrix.Engine;

/// <summary>Gives off particles of one style. It plays whenever it is enabled, unless <see cref="PlayOnEnable"/> is off.</summary>
/// <remarks>Play, Stop and IsPlaying take in the emitters on child entities, so one emitter can stand for a whole effect.</remarks>
public sealed class ParticleEmitter : Component
{
    // A longer step is a jump, which leaves no trail.
    const float LongestStep = 5;

    ParticleCloud? cloud;
    bool emitting;
    bool begun;
    float age;
    float owed;
    Vector3 lastPosition;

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

    IEnumerable<ParticleEmitter> Family => Entity.FindAllInChildren<ParticleEmitter>();

    /// <summary>Starts again from the beginning.</summary>
    public void Play()
    {
        foreach (var emitter in Family)
            emitter.Restart();
    }

    /// <summary>Gives off no more particles; those alive live on.</summary>
    public void Stop()
    {
        foreach (var emitter in Family)
            emitter.emitting = false;
    }

    /// <summary>Gives off some particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            cloud?.Add(Entity.Position, StartColor);
    }

    protected override void OnEnable()
    {
        cloud = Runtime.System<GraphicsSystem>().CloudFor(this);
        if (PlayOnEnable) Restart();
    }

    protected override void OnDisable()
    {
        cloud?.LetGo();
        cloud = null;
        emitting = false;
    }

    internal void Advance(float seconds)
    {
        if (!emitting) return;

        age += seconds;
        if (age < Style.Delay) return;

        var position = Entity.Position;
        if (!begun || Vector3.Distance(lastPosition, position) > LongestStep) lastPosition = position;
        if (!begun) Emit(Style.Burst);
        begun = true;

        owed += Rate * seconds + Style.RatePerUnit * Vector3.Distance(lastPosition, position);
        int due = (int)owed;
        owed -= due;
        for (int i = 1; i <= due; i++)
            cloud!.Add(Vector3.Lerp(lastPosition, position, (float)i / due), StartColor);

        lastPosition = position;
        bool burstOnly = Style.Burst > 0 && Rate == 0 && Style.RatePerUnit == 0;
        emitting = !burstOnly && age < Style.Delay + Style.Duration;
    }

    static bool IsPlayingUnder(Entity entity)
    {
        for (int i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is ParticleEmitter emitter && (emitter.emitting || emitter.ParticleCount > 0)) return true;
        }

        for (int i = 0; i < entity.Children.Count; i++)
        {
            if (IsPlayingUnder(entity.Children[i])) return true;
        }

        return false;
    }

    void Restart() => (emitting, begun, age, owed) = (cloud != null, false, 0, 0);
}
