namespace Sentrix.Content;

/// <summary>The kit's animations. All of them run while the game is paused.</summary>
public static class Motions
{
    public const string Show = "Show";
    public const string Hide = "Hide";

    const float Slide = 32;

    /// <summary>
    /// Gives a widget an animator with the states and triggers "Show" and "Hide". Until one is played it is simply visible.
    /// </summary>
    public static Entity Animated(this Entity entity, out Animator animator, Motion motion = Motion.Pop) =>
        entity.With(Animator(entity, entity, motion), out animator);

    /// <summary>Plays a widget in whenever it is activated.</summary>
    public static Entity Appears(this Entity entity, Motion motion = Motion.Pop)
    {
        var pose = Poser(entity, entity, motion);
        var clip = new AnimationClip(Show, Theme.TransitionSeconds).Drive(time => pose(time, true));
        return entity.With(new ClipPlayer(clip) { PlayOnEnable = true, UnscaledTime = true });
    }

    /// <summary>Swells and shrinks without end, to draw the eye.</summary>
    public static Entity Pulsing(this Entity entity, float amount = 0.06f) =>
        entity.Looping(1.1f, turn => entity.LocalScale = new Vector3(1 + amount * (1 - MathF.Cos(turn * MathF.Tau)) / 2));

    /// <summary>Turns clockwise without end.</summary>
    public static Entity Spinning(this Entity entity, float secondsPerTurn = 1) =>
        entity.Looping(secondsPerTurn, turn => entity.LocalEuler = new Vector3(0, 0, -360 * turn));

    /// <summary>Moves by an offset and back without end.</summary>
    public static Entity Bobbing(this Entity entity, float x, float y) =>
        entity.Looping(0.9f, turn => entity.Rect.Nudge = new Vector2(x, y) * (1 - MathF.Cos(turn * MathF.Tau)) / 2);

    internal static Animator Animator(Entity fading, Entity moving, Motion motion)
    {
        var pose = Poser(fading, moving, motion);
        return new Animator(
            new AnimationClip("Idle").Drive(_ => pose(1, true)),
            new AnimationClip(Show, Theme.TransitionSeconds).Drive(time => pose(time, true)),
            new AnimationClip(Hide, Theme.TransitionSeconds).Drive(time => pose(1 - time, false)))
        {
            UnscaledTime = true,
        };
    }

    static Entity Looping(this Entity entity, float seconds, Action<float> pose) =>
        entity.With(new ClipPlayer(new AnimationClip("Loop", seconds).Drive(pose).Looping()) { PlayOnEnable = true, UnscaledTime = true });

    /// <summary>Poses a widget between hidden, at 0, and shown, at 1. Once it has gone it lets pointers through.</summary>
    static Action<float, bool> Poser(Entity fading, Entity moving, Motion motion)
    {
        var group = fading.Add<CanvasGroup>();
        var from = Slide * motion switch
        {
            Motion.Rise => -Vector2.UnitY,
            Motion.Drop => Vector2.UnitY,
            Motion.FromLeft => -Vector2.UnitX,
            Motion.FromRight => Vector2.UnitX,
            _ => Vector2.Zero,
        };
        return (shown, coming) =>
        {
            group.BlocksRaycasts = coming || shown > 0;
            group.Alpha = Ease.Out.Apply(shown);
            moving.Rect.Nudge = from * (1 - Ease.Out.Apply(shown));
            if (motion == Motion.Pop) moving.LocalScale = new Vector3(0.88f + 0.12f * Ease.OutBack.Apply(shown));
        };
    }
}
