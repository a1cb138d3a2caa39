namespace Sentrix.Engine;

/// <summary>One playing of a clip. The main thread follows it by ticks; the sound device reads its samples at its own pace.</summary>
sealed class Voice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot, float delay)
{
    const float WidestPan = 0.6f;
    const float FullPanDistance = 12;

    // A tank is about a unit wide, some three metres, so sound covers about a hundred units a second.
    const float SpeedOfSound = 100;
    const float LowestDoppler = 0.5f;
    const float HighestDoppler = 2;

    float secondsPlayed = -delay;

    // Written by the main thread, read by the device.
    volatile float targetLeft;
    volatile float targetRight;
    volatile float pitch = 1;
    volatile bool looping;
    volatile bool stopped;

    // The device's own.
    double cursor = -delay * AudioClip.SampleRate;
    float left = float.NaN;
    float right;

    // The main thread's, for the change of distance from one tick to the next.
    Entity? lastListener;
    float lastDistance;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOver { get; private set; }

    /// <summary>Cuts the sound off, with a fade just long enough not to click.</summary>
    public void Stop()
    {
        stopped = true;
        End();
    }

    public void Tick()
    {
        secondsPlayed += Time.UnscaledDelta * (secondsPlayed < 0 ? 1 : pitch);
        if (!looping && secondsPlayed >= clip.Length) End();
    }

    public void Follow(Entity? listener)
    {
        float gain = source.Mute ? 0 : source.Volume * volumeScale * (source.Group?.Gain ?? 1);
        float pan = 0;
        float doppler = 1;
        if (source.SpatialBlend > 0 && listener is not null)
        {
            Vector3 offset = source.Entity.Position - listener.Position;
            float distance = offset.Length();
            gain *= Maths.Lerp(1, Rolloff(distance), source.SpatialBlend);
            pan = Maths.Clamp(Vector3.Dot(offset, listener.Right) / FullPanDistance, -1, 1) * WidestPan * source.SpatialBlend;
            pan *= 1 - source.Spread / 180;
            doppler = Doppler(listener, distance);
        }

        targetLeft = gain * MathF.Min(1, 1 - pan);
        targetRight = gain * MathF.Min(1, 1 + pan);
        pitch = MathF.Max(source.Pitch * doppler, 0.01f);
        looping = source.Loop && !isOneShot;
    }

    float Rolloff(float distance)
    {
        float nearness = 1 - Maths.InverseLerp(source.MinDistance, source.MaxDistance, distance);
        return source.RolloffMode switch
        {
            AudioRolloffMode.Linear => nearness,
            AudioRolloffMode.Logarithmic => MathF.Min(1, source.MinDistance / MathF.Max(distance, 0.01f)) * nearness,
            _ => nearness * nearness,
        };
    }

    /// <summary>The pitch factor of a source that nears or leaves the listener, from how far it went since the last tick.</summary>
    float Doppler(Entity listener, float distance)
    {
        // A new listener, after a scene change say, is no movement of the source.
        bool moved = listener == lastListener && Time.UnscaledDelta > 0;
        float receding = moved ? (distance - lastDistance) / Time.UnscaledDelta : 0;
        (lastListener, lastDistance) = (listener, distance);
        if (source.DopplerLevel <= 0) return 1;

        // Faster than sound towards the listener would divide by nothing or less; the highest pitch stands for it.
        float heard = MathF.Max(SpeedOfSound + source.DopplerLevel * receding, SpeedOfSound / HighestDoppler);
        return MathF.Max(SpeedOfSound / heard, LowestDoppler);
    }

    /// <summary>Adds the next stretch to an interleaved stereo buffer. False once there is nothing more to add.</summary>
    public bool MixInto(Span<float> stereo)
    {
        if (!clip.IsReady) return !stopped;
        if (float.IsNaN(left)) (left, right) = (targetLeft, targetRight);

        // Gliding to the wanted volume over the buffer keeps changes from crackling.
        bool fadingOut = stopped;
        int frames = stereo.Length / 2;
        float stepLeft = ((fadingOut ? 0 : targetLeft) - left) / frames;
        float stepRight = ((fadingOut ? 0 : targetRight) - right) / frames;
        (short[] samples, float speed, bool loops) = (clip.Samples, pitch, looping);
        for (int frame = 0; frame < frames; frame++)
        {
            if (cursor >= samples.Length && !loops) return false;
            if (cursor >= samples.Length) cursor %= samples.Length;

            float sample = cursor < 0 ? 0 : Interpolate(samples, loops);
            left += stepLeft;
            right += stepRight;
            stereo[frame * 2] += sample * left;
            stereo[frame * 2 + 1] += sample * right;
            cursor += cursor < 0 ? 1 : speed;
        }

        return !fadingOut;
    }

    float Interpolate(short[] samples, bool loops)
    {
        int index = (int)cursor;
        float next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
        return (samples[index] + (next - samples[index]) * (float)(cursor - index)) / AudioClip.FullScale;
    }

    void End()
    {
        if (!IsOver) source.VoiceCount--;
        IsOver = true;
    }
}
