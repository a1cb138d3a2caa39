using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sentrix.Desktop;

/// <summary>The sound card. It pulls from the mixer on a thread of its own.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;
    const int ChunkFrames = 256;

    readonly SDL_AudioStream* stream;
    readonly bool started;
    GCHandle mixerHandle;

    /// <summary>Starts playing. On a machine without a sound card the game stays silent.</summary>
    public SoundDevice(AudioMixer mixer)
    {
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioClip.SampleRate };
        started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (started)
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(mixerHandle));

        if (stream == null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return;
        }

        mixer.HasDevice = true;
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream != null) SDL_DestroyAudioStream(stream);
        if (started) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int ChunkBytes = ChunkFrames * Channels * sizeof(float);
        var mixer = (AudioMixer)GCHandle.FromIntPtr(handle).Target!;
        float* chunk = stackalloc float[ChunkFrames * Channels];
        for (; bytesWanted > 0; bytesWanted -= ChunkBytes)
        {
            try
            {
                mixer.Mix(new Span<float>(chunk, ChunkFrames * Channels));
            }
            catch (Exception error)
            {
                // An exception that reached native code would end the process, and the save with it.
                Runtime.Post(() => Log.Exception(error, mixer));
                return;
            }

            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkBytes);
        }
    }
}
