using Velmora.Engine.Audio;

namespace Velmora.Play.Tests.Flying;

public class SteadyFlightTests : FlightTest
{
    /// <summary>Bytes a frame, the benchmark's target for a frame in flight.</summary>
    const int MostAllocatedAFrame = 2048;

    [Fact]
    public void ASteadyFlightAllocatesLittleOnTheGamesThread()
    {
        Host.FrameTime = 1f / 60;
        Start().DescendTo(12_000);
        // What is loaded once, when first heard, is no part of a steady frame.
        foreach (SoundClip clip in Scene.Find<NewAudio>()!.clips.clips)
            _ = clip.Waveform;
        Host.Step(30);

        const int Frames = 900;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(Frames);
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        Assert.True(perFrame < MostAllocatedAFrame, $"{perFrame:0} bytes a frame");
    }
}
