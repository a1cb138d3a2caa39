namespace Sentrix.Engine;

/// <summary>A named piece of animation: tracks that set values by time, and events. Key times are in seconds.</summary>
/// <example><code>
/// new AnimationClip("Show", 0.2f)
///     .Track(alpha => group.Alpha = alpha, (0, 0), (0.2f, 1))
///     .Scale(panel, Ease.OutBack, (0, 0.8f), (0.2f, 1))
///     .At(0.1f, PlayWhoosh);
/// </code></example>
public sealed class AnimationClip(string name, float length = 0)
{
    readonly List<Action<float>> tracks = [];
    readonly List<(float Time, Action Action)> events = [];

    public string Name { get; } = name;

    /// <summary>In seconds. It grows to hold the last key or event.</summary>
    public float Length { get; private set; } = length;

    public bool Loops { get; set; }

    public AnimationClip Looping()
    {
        Loops = true;
        return this;
    }

    /// <summary>Hands <paramref name="pose"/> the progress of the clip, from 0 to 1.</summary>
    public AnimationClip Drive(Action<float> pose, Ease ease = Ease.Linear)
    {
        tracks.Add(time => pose(ease.Apply(Length > 0 ? time / Length : 1)));
        return this;
    }

    public AnimationClip Track(Action<float> set, params (float Time, float Value)[] keys) => Track(set, Ease.InOut, keys);

    public AnimationClip Track(Action<float> set, Ease ease, params (float Time, float Value)[] keys) =>
        Keyed(set, (a, b, t) => a + (b - a) * t, ease, keys);

    public AnimationClip Track(Action<Vector3> set, Ease ease, params (float Time, Vector3 Value)[] keys) =>
        Keyed(set, (a, b, t) => a + (b - a) * t, ease, keys);

    public AnimationClip Tint(Action<Color> set, params (float Time, Color Value)[] keys) => Keyed(set, Color.Lerp, Ease.InOut, keys);

    /// <summary>A track of any kind of value, given the way to blend two of them.</summary>
    public AnimationClip Keyed<T>(Action<T> set, Func<T, T, float, T> blend, Ease ease, params (float Time, T Value)[] keys)
    {
        Keys.Check<T>(keys);
        Length = MathF.Max(Length, keys[^1].Time);
        tracks.Add(time =>
        {
            var (from, to, fraction) = Keys.Around<T>(keys, time);
            set(blend(from, to, ease.Apply(fraction)));
        });
        return this;
    }

    /// <summary>Keys the local position.</summary>
    public AnimationClip Move(Entity entity, params (float Time, Vector3 Value)[] keys) => Move(entity, Ease.InOut, keys);

    public AnimationClip Move(Entity entity, Ease ease, params (float Time, Vector3 Value)[] keys) =>
        Track(position => entity.LocalPosition = position, ease, keys);

    /// <summary>Keys the local Euler angles; keys may lie more than a full turn apart.</summary>
    public AnimationClip Turn(Entity entity, params (float Time, Vector3 Value)[] keys) => Turn(entity, Ease.InOut, keys);

    public AnimationClip Turn(Entity entity, Ease ease, params (float Time, Vector3 Value)[] keys) =>
        Track(angles => entity.LocalEuler = angles, ease, keys);

    /// <summary>Keys a uniform local scale.</summary>
    public AnimationClip Scale(Entity entity, params (float Time, float Value)[] keys) => Scale(entity, Ease.InOut, keys);

    public AnimationClip Scale(Entity entity, Ease ease, params (float Time, float Value)[] keys) =>
        Track(scale => entity.LocalScale = new Vector3(scale), ease, keys);

    /// <summary>Keys whether the entity is active.</summary>
    public AnimationClip Show(Entity entity, params (float Time, bool Value)[] keys) =>
        Keyed(active => entity.Active = active, (from, _, _) => from, Ease.Step, keys);

    /// <summary>Calls <paramref name="action"/> whenever playing passes this time. Posing does not.</summary>
    public AnimationClip At(float time, Action action)
    {
        Length = MathF.Max(Length, time);
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, action));
        return this;
    }

    /// <summary>Sets every track to its value at this time.</summary>
    public void Pose(float time)
    {
        foreach (var track in tracks) track(time);
    }

    internal List<(float Time, Action Action)> Events => events;
}
