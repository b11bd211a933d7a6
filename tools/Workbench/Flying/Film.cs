using QV.Rendering;
using TAVO;

namespace Velmora.Workbench.Flying;

/// <summary>The director's cut of a flight that has ended.</summary>
public static class Film
{
    /// <summary>Playback positions for each recorded frame.</summary>
    public const int StepsPerFrame = 5;

    /// <summary>The shots in order, each with the recorded frames that it spans.</summary>
    public static List<Take> Takes(Replay.ReplayFrame[] frames)
    {
        List<Take> takes = [];
        for (int first = 0, next = 1; next <= frames.Length; next++)
        {
            if (next < frames.Length && frames[next].pellaneState.shot == frames[first].pellaneState.shot) continue;
            takes.Add(new(frames[first].pellaneState.shot, first, next - 1));
            first = next;
        }
        return takes;
    }

    public readonly record struct Take(Pellane.EShot Shot, int First, int Last)
    {
        public int Middle => (First + Last) / 2;
    }
}
