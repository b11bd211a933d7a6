using static SDL.SDL3;

namespace Velmora.Engine.Desktop;

/// <summary>Sleeps away what is left of each frame. It aims at a steady beat, so oversleeping does not add up.</summary>
sealed class FramePacer
{
    const ulong NanosecondsInSecond = 1_000_000_000;

    ulong nextBeat;

    public void Wait(int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        ulong now = SDL_GetTicksNS();
        nextBeat = Math.Max(nextBeat + NanosecondsInSecond / (ulong)framesPerSecond, now);
        if (nextBeat > now) SDL_DelayNS(nextBeat - now);
    }
}
