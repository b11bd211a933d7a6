/*
 * Checks that a clip comes to its end both with SDL's dummy audio driver and with a driver name
 * that opens no device.
 */
using SDL;
using Velmora.Engine.Audio;
using Velmora.Engine.Desktop;

namespace Velmora.Engine.Tests.Audio;

public class SdlAudioOutputTests
{
    [Theory]
    [InlineData("dummy", true)]
    [InlineData("none-such", false)]
    public void AClipEndsOnTheDevicesClockOrElseOnTheFrames(string driver, bool hasDevice)
    {
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        using SdlAudioOutput output = new();
        using HeadlessHost host = new(new() { Audio = output });
        Assert.Equal(hasDevice, output.HasDevice);

        SoundSource source = new SceneObject("Radio").Add(new SoundSource { Clip = new("call", new(new short[100], 1, 1000)) });
        source.Play();
        // The clip lasts 100 / 1000 = 0.1 s. Without a device only frames move it on; with one, no
        // frame is stepped and real time must end it.
        if (!hasDevice) host.StepSeconds(0.2f);
        Assert.True(SpinWait.SpinUntil(() => !source.IsPlaying, TimeSpan.FromSeconds(20)));
    }
}
