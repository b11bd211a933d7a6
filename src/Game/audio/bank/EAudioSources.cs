/*
 * Lays out the sources of the bank, which makes one Channel per member and uses the member's
 * number as its index. The source itself sits in a field called Source plus the member's name.
 * Tags choose which Enable and Disable calls reach it, and Loop decides whether a request merely
 * starts it or goes through the play-once rule. Default and Volume are applied at set-up, and Auto
 * sources start there.
 */
using TAVO.Audio.Factory;

namespace TAVO.Audio.Setup;

[AudioSourceCollection]
public enum EAudioSources
{
    [AudioSource(Tags = "Radio")] Radio,
    /// <summary>
    /// Tagged with the radio but separate from it, so an alarm and a call do not queue behind each
    /// other.
    /// </summary>
    [AudioSource(Tags = "Radio")] Alarm,
    [AudioSource(Tags = "Inside", Loop = true, Default = EAudioClips.WindLoop, Volume = 0.4f, Auto = true)] AirframeWindInside,
    /// <summary>
    /// Without Auto, the gear wind stays silent until WindLoop is requested.
    /// </summary>
    [AudioSource(Tags = "Inside", Loop = true, Default = EAudioClips.WindLoop)] GearWindInside,
    [AudioSource(Tags = "Outside", Loop = true, Default = EAudioClips.WindLoop, Auto = true)] AirframeWindOutside,
    [AudioSource(Tags = "Outside", Loop = true, Default = EAudioClips.WindLoop)] GearWindOutside,
    [AudioSource(Tags = "Inside", Loop = true, Default = EAudioClips.FlightdeckLoop, Auto = true)] FlightdeckInside,
    [AudioSource(Tags = "Inside", Default = EAudioClips.GearDeploy)] GearDeployInside,
    [AudioSource(Tags = "Outside", Default = EAudioClips.GearDeployOutside)] GearDeployOutside,
    [AudioSource(Tags = "Outside")] ApuOutside,
    [AudioSource(Tags = "Inside", Default = EAudioClips.SqueakMainLeft)] TireSqueakMainLeftInside,
    [AudioSource(Tags = "Inside", Default = EAudioClips.SqueakMainRight)] TireSqueakMainRightInside,
    [AudioSource(Tags = "Inside", Default = EAudioClips.SqueakNose)] TireSqueakNoseInside,
    [AudioSource(Tags = "Outside", Default = EAudioClips.SqueakMainLeft)] TireSqueakMainLeftOutside,
    [AudioSource(Tags = "Outside", Default = EAudioClips.SqueakMainRight)] TireSqueakMainRightOutside,
    [AudioSource(Tags = "Outside", Default = EAudioClips.SqueakNose)] TireSqueakNoseOutside,
    [AudioSource(Tags = "Inside", Loop = true, Default = EAudioClips.RumbleMain)] RumbleMainInside,
    [AudioSource(Tags = "Inside", Loop = true, Default = EAudioClips.RumbleNose)] RumbleNoseInside,
    [AudioSource(Tags = "Outside", Default = EAudioClips.ChuteDeployOutside)] ChuteDeployOutside,
    [AudioSource(Tags = "Outside", Default = EAudioClips.ChuteJettisonOutside)] ChuteJettisonOutside,
    [AudioSource(Tags = "Inside", Default = EAudioClips.ChuteDeployInside)] ChuteDeployInside,
}
