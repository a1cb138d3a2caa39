/*
 * Start poses the clip at once; each Advance then moves the time, poses again and raises the
 * events it passed, until a clip without Loops reaches its end.
 */
namespace Sentrix.Engine;

/// <summary>A position in a playing clip.</summary>
sealed class Playhead
{
    // Changes whenever playing is interrupted, which a track or an event may do from inside Advance.
    int run;
    /// <summary>
    /// Makes the first Advance include an event exactly at the start time; later steps exclude
    /// theirs, which is already raised.
    /// </summary>
    bool atStart;

    public AnimationClip? Clip { get; private set; }
    public float Time { get; private set; }
    public bool IsPlaying { get; private set; }

    public void Start(AnimationClip clip, float time)
    {
        run++;
        Clip = clip;
        Time = Math.Clamp(time, 0, clip.Length);
        IsPlaying = true;
        atStart = true;
        clip.Pose(Time);
    }

    public void Stop()
    {
        run++;
        IsPlaying = false;
    }

    public void Advance(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip) return;

        var (from, to, inclusive, thisRun) = (Time, Time + MathF.Max(seconds, 0), atStart, run);
        var wraps = clip.Loops && clip.Length > 0 && to >= clip.Length;
        atStart = false;
        // Set before Pose and Raise, so that a Start or Stop made from a callback is not
        // overwritten.
        Time = wraps ? to % clip.Length : MathF.Min(to, clip.Length);
        IsPlaying = clip.Loops || to < clip.Length;
        clip.Pose(Time);

        Raise(clip, from, to, inclusive, thisRun);
        // With length 1, a step from 0.9 to 1.2 raises the events after 0.9, then those from 0 to
        // 0.2.
        if (wraps) Raise(clip, 0, Time, inclusive: true, thisRun);
    }

    void Raise(AnimationClip clip, float from, float to, bool inclusive, int thisRun)
    {
        foreach (var (time, action) in clip.Events)
        {
            if (run != thisRun || time > to) return;

            if (time > from || (inclusive && time == from)) action();
        }
    }
}
