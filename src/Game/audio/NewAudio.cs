/*
 * Accepts requests to reset, pause, resume and play audio, and does nothing with them, as each
 * body is empty.
 */
using com.tavo.Utils;

namespace TAVO.Audio;

[Singleton(allowAutoInstantiation = false)]
public sealed partial class NewAudio : SceneBehaviour
{
    public enum ESource { AUDIOSOURCE_SAS_DISENGAGE = 20 }

    public void ResetAudio() { }

    public void PauseAudio() { }

    public void ResumeAudio() { }

    public void PlaySource(ESource source, float gain) { }
}
