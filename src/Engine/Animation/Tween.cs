namespace Sentrix.Engine;

/// <summary>A one-off change over time. It ends with its entity; of two that overlap, the later one shows.</summary>
public sealed class Tween
{
    readonly Entity owner;
    readonly float seconds;
    readonly Ease ease;
    readonly Func<Action<float>> begin;
    Action<float>? pose;
    float elapsed;

    Tween(Entity owner, float seconds, float delay, Ease ease, Func<Action<float>> begin)
    {
        this.owner = owner;
        this.seconds = seconds;
        this.ease = ease;
        this.begin = begin;
        elapsed = -delay;
        Runtime.System<TweenSystem>().Add(this);
    }

    /// <summary>Keeps going while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public Action? Finished { get; set; }
    public bool IsDone { get; private set; }

    /// <summary>Hands <paramref name="pose"/> the eased progress, from 0 to 1.</summary>
    public static Tween Run(Entity owner, float seconds, Action<float> pose, float delay = 0, Ease ease = Ease.Out) =>
        new(owner, seconds, delay, ease, () => pose);

    /// <summary>Scales from whatever the local scale is once the delay is over.</summary>
    public static Tween Scale(Entity entity, Vector3 to, float seconds, float delay = 0, Ease ease = Ease.Out) =>
        new(entity, seconds, delay, ease, () =>
        {
            var from = entity.LocalScale;
            return t => entity.LocalScale = from * (1 - t) + to * t;
        });

    /// <summary>Moves from whatever the local position is once the delay is over.</summary>
    public static Tween Move(Entity entity, Vector3 to, float seconds, float delay = 0, Ease ease = Ease.Out) =>
        new(entity, seconds, delay, ease, () =>
        {
            var from = entity.LocalPosition;
            return t => entity.LocalPosition = from * (1 - t) + to * t;
        });

    public void Stop() => IsDone = true;

    internal void Advance()
    {
        IsDone |= !owner.IsAlive();
        elapsed += UnscaledTime ? Time.UnscaledDelta : Time.Delta;
        if (IsDone || elapsed < 0) return;

        IsDone = elapsed >= seconds;
        pose ??= begin();
        pose(ease.Apply(IsDone ? 1 : elapsed / seconds));
        if (elapsed >= seconds) Finished?.Invoke();
    }
}
