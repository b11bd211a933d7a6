/*
 * Names the effect clips and ties each to the sources that play it. The bank finds the recording
 * in a field called Clips plus the member's name, and replays store the member's number, so
 * renaming or reordering members affects both.
 */
using TAVO.Audio.Factory;

namespace TAVO.Audio.Setup;

[AudioCollection]
public enum EAudioClips
{
    /// <summary>
    /// The airframe wind sources have this clip as their default and start by themselves; a request
    /// reaches the gear wind alone.
    /// </summary>
    [AssignToAudioSource(EAudioSources.GearWindInside, EAudioSources.GearWindOutside)] WindLoop,
    [AssignToAudioSource(EAudioSources.GearDeployInside, EAudioSources.GearDeployOutside)] GearDeploy,
    [AssignToAudioSource(EAudioSources.FlightdeckInside)] FlightdeckLoop,
    /// <summary>
    /// Shares its source with GearDeploy, so whichever comes second meets a busy source and its
    /// mode decides.
    /// </summary>
    [AssignToAudioSource(EAudioSources.GearDeployOutside)] GearDeployOutside,
    [AssignToAudioSource(EAudioSources.TireSqueakMainLeftInside, EAudioSources.TireSqueakMainLeftOutside)] SqueakMainLeft,
    [AssignToAudioSource(EAudioSources.TireSqueakMainRightInside, EAudioSources.TireSqueakMainRightOutside)] SqueakMainRight,
    [AssignToAudioSource(EAudioSources.TireSqueakNoseInside, EAudioSources.TireSqueakNoseOutside)] SqueakNose,
    [AssignToAudioSource(EAudioSources.RumbleMainInside)] RumbleMain,
    [AssignToAudioSource(EAudioSources.RumbleNoseInside)] RumbleNose,
    [AssignToAudioSource(EAudioSources.ChuteDeployOutside)] ChuteDeployOutside,
    [AssignToAudioSource(EAudioSources.ChuteJettisonOutside)] ChuteJettisonOutside,
    [AssignToAudioSource(EAudioSources.ChuteDeployInside)] ChuteDeployInside,
    [AssignToAudioSource(EAudioSources.Alarm)] MasterAlarm,
}
