namespace Velmora.Engine.Audio;

/// <summary>Where the mix goes. Whatever it is, it must keep the <see cref="Mixer"/> moving, or no clip ever ends.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// Called as each frame begins, with the last one's length in frames of the mix. A device keeps its own time.
    /// </summary>
    void TimePassed(int frames);
}

/// <summary>No sound device: clips advance and end on the frame clock.</summary>
public sealed class SilentOutput : IAudioOutput
{
    public void TimePassed(int frames) => Mixer.Skip(frames);
}
