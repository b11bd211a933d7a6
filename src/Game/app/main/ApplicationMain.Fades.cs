/*
 * Runs fades as tweens hosted on this component. Tween interpolates between two given values and
 * passes each result to a callback, which FadeOutMusic uses to lower the volume.
 */
using QV.UI;
using Velmora.Engine.Audio;

// Fading the picture and the music.
public sealed partial class ApplicationMain
{
    const float kPictureFadeSeconds = 0.5f;
    const float kMusicFadeSeconds = 1;

    SoundSource music => Require<SoundSource>();

    /// <summary>The setting, which is a percentage, as a gain.</summary>
    internal static float MusicVolume => settings.audio.musicSourceVolume * 0.01f;

    QVAnimation Tween(
        float from, float to, Action<float> write, float seconds, Func<float, float>? curve = null, Func<float>? clock = null,
        float delay = 0, Action? onComplete = null) =>
        QVAnimation.Start(
            this, () => from, (start, t) => write(Scalar.Lerp(start, to, t)), seconds, curve, clock, delay, onComplete);

    async Task FadeOutMusic()
    {
        if (!music.IsPlaying)
            return;
        // Stopping has to wait for the tween, or the music would cut off at once.
        await Tween(music.Volume, 0, volume => music.Volume = volume, kMusicFadeSeconds).Task;
        music.Stop();
    }

    void PlayMusic(SoundClip? clip)
    {
        music.Clip = clip;
        music.Position = 0;
        // A fade-out leaves the volume at 0, so it is set again from the setting before playing.
        music.Volume = MusicVolume;
        music.Play();
    }
}
