using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Velmora.Engine.Audio;
using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <summary>The system's default sound device. It is fed from SDL's own thread, so that a slow frame is not heard.</summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    const int ChunkFrames = 512;

    SDL_AudioStream* stream;
    bool isStarted;

    /// <summary>Without a usable device it says so in the log, and lets the clips run silently on the frame clock.</summary>
    public SdlAudioOutput()
    {
        SDL_AudioSpec format = new() { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        isStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (isStarted) stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream)) return;
        Log.Warning($"There is no sound: {SDL_GetError()}");
        Dispose();
    }

    public bool HasDevice => stream is not null;

    public void TimePassed(int frames)
    {
        if (!HasDevice) Mixer.Skip(frames);
    }

    public void Dispose()
    {
        if (HasDevice) SDL_DestroyAudioStream(stream);
        if (isStarted) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        stream = null;
        isStarted = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        Vector2* chunk = stackalloc Vector2[ChunkFrames];
        for (int left = (bytesWanted + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= ChunkFrames)
        {
            int frames = Math.Min(left, ChunkFrames);
            Mixer.Render(new(chunk, frames));
            SDL_PutAudioStreamData(stream, (nint)chunk, frames * sizeof(Vector2));
        }
    }
}
