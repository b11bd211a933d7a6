using Velmora.Engine.Audio;

namespace TAVO.Audio;

/// <summary>Starts a source unless the head-up display demands silence.</summary>
public static class AudioSourceExtension
{
    /// <summary>Replaces whatever the source was playing.</summary>
    public static void PlayOneShotExtension(this SoundSource _source, SoundClip? _clip)
    {
        if (HudBehaviour.audioMustBeSilent)
            return;
        _source.Stop();
        _source.Clip = _clip;
        _source.Play();
    }

    public static void PlayExtension(this SoundSource _source)
    {
        if (!HudBehaviour.audioMustBeSilent)
            _source.Play();
    }
}
