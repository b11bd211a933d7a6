/*
 * Gives the sound bank component its named surface: public fields that hold clips and sources, and
 * one public method for each clip. A call such as PlayGearDown() hands the matching enumeration
 * value, the queue mode and the priority to Play and does nothing else. The names carry the
 * wiring: ERadioClips.GearDown belongs with ClipsGearDown and PlayGearDown, so a new clip needs
 * all three, and a rename must change them together. The fields hold no sounds until they are
 * assigned.
 */
using TAVO.Audio.Setup;
using Velmora.Engine.Audio;
using static TAVO.Audio.EAudioPriority;

namespace TAVO.Audio;

// A clip slot and a player for each clip of the vocabulary, and a field for each source. The bank finds the fields by name.
public partial class AudioSourcesBehaviour
{
    /// <summary>
    /// Slots for the clips of EAudioClips. Each is an array of its own with a single null in it,
    /// made anew for each component, so element 0 exists from the start but its clip can be null.
    /// </summary>
    public SoundClip?[]
        ClipsWindLoop = [null], ClipsGearDeploy = [null], ClipsFlightdeckLoop = [null], ClipsGearDeployOutside = [null],
        ClipsSqueakMainLeft = [null], ClipsSqueakMainRight = [null], ClipsSqueakNose = [null], ClipsRumbleMain = [null],
        ClipsRumbleNose = [null], ClipsChuteDeployOutside = [null], ClipsChuteJettisonOutside = [null],
        ClipsChuteDeployInside = [null], ClipsMasterAlarm = [null];

    /// <summary>
    /// Slots for the clips of ERadioClips, named by the same rule: Clips and then the member's
    /// exact name, as ClipsH1000 for H1000. A misspelt field still compiles, because only the
    /// search by name connects it with its clip. The order of the fields does not matter to such a
    /// search.
    /// </summary>
    public SoundClip?[]
        ClipsH1000 = [null], ClipsH12000 = [null], ClipsH14000 = [null], ClipsH2000GearArmed = [null],
        ClipsH2000Preflare = [null], ClipsH20SecToLeftHandRollCorrected = [null], ClipsH20SecToRightHandRoll = [null],
        ClipsH3000 = [null], ClipsThreeKnacker = [null], ClipsO321RollingLeft = [null], ClipsO321RollingRight = [null],
        ClipsH400 = [null], ClipsH500 = [null], ClipsH5000 = [null], ClipsH600 = [null], ClipsH6000 = [null],
        ClipsH700 = [null], ClipsH7000 = [null], ClipsH8000 = [null], ClipsH9000 = [null],
        ClipsAbout7SecLeftRollEditedCorrected = [null], ClipsAbout7SecRightRollEdited = [null], ClipsAddedOne = [null],
        ClipsAddedTwo = [null], ClipsAltitudeIsGood = [null], ClipsAltitudeLooksGood = [null],
        ClipsAtlantisHoustonCopyFieldInSight = [null], ClipsAtlantisHoustonEnergyApproachingHac = [null],
        ClipsAtlantisHoustonOnAt180 = [null], ClipsAtlantisHoustonYoureOnAt90 = [null], ClipsComingDownOnBallBar = [null],
        ClipsComingUpOnThe180 = [null], ClipsCopyOnAt180 = [null], ClipsCopyOnAt90 = [null], ClipsDerotating = [null],
        ClipsExplosion = [null], ClipsFive = [null], ClipsFour = [null], ClipsGearDown = [null], ClipsHereComesTheGear = [null],
        ClipsHoustonRunwayIsInSight = [null], ClipsIAmDitchingThemAsWell = [null], ClipsIAmDitchingUpForNow = [null],
        ClipsIAmGonnaDeclutterDown = [null], ClipsIHavePrettyDarnGoodOverlays = [null], ClipsISee2On2 = [null],
        ClipsLittleInside = [null], ClipsLittleOutside = [null], ClipsLooksGood = [null], ClipsNotYet = [null],
        ClipsNoPostLandingDeltas = [null], ClipsOk = [null], ClipsOkay = [null], ClipsOk40000 = [null],
        ClipsOk5000YourRadarGoodMyRadarGood = [null], ClipsOkComing16000ForMls = [null], ClipsOkTouch = [null],
        ClipsOnGlideslope = [null], ClipsOnTheHac = [null], ClipsPassing12000 = [null], ClipsSeeTheNoseComingUp = [null],
        ClipsSeven = [null], ClipsSix = [null], ClipsSpeedbreaksMoving3 = [null], ClipsStandByOnTheChute = [null],
        ClipsThatsTheChute = [null], ClipsThereIsTheChute = [null], ClipsThereWeGo = [null], ClipsThe100Ft = [null],
        ClipsThirtyTwoThirty = [null], ClipsThree = [null], ClipsTouch = [null], ClipsTwoFiftyFive = [null],
        ClipsWelcomeBackEct = [null], ClipsWelcomeBackEdwards = [null], ClipsWheelStopHouston = [null],
        ClipsYoureOnAndOn = [null], ClipsYouCanStartSetItDown = [null], ClipsYouGotIt = [null];

    /// <summary>
    /// Null until assigned. Sources and clips do not pair one to one: the tire squeaks have three
    /// clips but six sources (main left, main right and nose, each inside and outside), while
    /// SourceApuOutside has no clip of a similar name. The sources of a clip are annotated on the
    /// enumerations, and AFH.GetSourceForClip can return several for one clip.
    /// </summary>
    public SoundSource?
        SourceRadio, SourceAlarm, SourceAirframeWindInside, SourceGearWindInside, SourceAirframeWindOutside,
        SourceGearWindOutside, SourceFlightdeckInside, SourceGearDeployInside, SourceGearDeployOutside, SourceApuOutside,
        SourceTireSqueakMainLeftInside, SourceTireSqueakMainRightInside, SourceTireSqueakNoseInside,
        SourceTireSqueakMainLeftOutside, SourceTireSqueakMainRightOutside, SourceTireSqueakNoseOutside, SourceRumbleMainInside,
        SourceRumbleNoseInside, SourceChuteDeployOutside, SourceChuteJettisonOutside, SourceChuteDeployInside;

    /// <summary>
    /// PlayWindLoop() becomes Play(EAudioClips.WindLoop, Now, 0), where Now comes from the static
    /// using of EAudioPriority. The compiler writes such defaults into the calling code, so after a
    /// change here callers in another assembly keep the old ones until they are rebuilt.
    /// </summary>
    public void PlayWindLoop(EAudioPriority _queue = Now, int _prio = 0) => Play(EAudioClips.WindLoop, _queue, _prio);
    public void PlayGearDeploy(EAudioPriority _queue = Now, int _prio = 0) => Play(EAudioClips.GearDeploy, _queue, _prio);
    public void PlayFlightdeckLoop(EAudioPriority _queue = Now, int _prio = 0) => Play(EAudioClips.FlightdeckLoop, _queue, _prio);
    /// <summary>
    /// A separate clip from GearDeploy, and neither method calls the other, so a caller that wants
    /// both must make two calls.
    /// </summary>
    public void PlayGearDeployOutside(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(EAudioClips.GearDeployOutside, _queue, _prio);
    /// <summary>
    /// Main left, main right and nose are separate values, so it takes three calls to request them
    /// all. These names say nothing of inside or outside, although the source fields do.
    /// </summary>
    public void PlaySqueakMainLeft(EAudioPriority _queue = Now, int _prio = 0) => Play(EAudioClips.SqueakMainLeft, _queue, _prio);
    public void PlaySqueakMainRight(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(EAudioClips.SqueakMainRight, _queue, _prio);
    public void PlaySqueakNose(EAudioPriority _queue = Now, int _prio = 0) => Play(EAudioClips.SqueakNose, _queue, _prio);
    /// <summary>
    /// Unlike the squeaks, the main rumble is a single value, with no left or right to choose.
    /// </summary>
    public void PlayRumbleMain(EAudioPriority _queue = Now, int _prio = 0) => Play(EAudioClips.RumbleMain, _queue, _prio);
    public void PlayRumbleNose(EAudioPriority _queue = Now, int _prio = 0) => Play(EAudioClips.RumbleNose, _queue, _prio);
    /// <summary>
    /// Deployment has an outside and an inside clip, jettison only an outside one. The suffix is
    /// part of the clip's name, not an option, so the caller chooses the side by choosing the
    /// method.
    /// </summary>
    public void PlayChuteDeployOutside(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(EAudioClips.ChuteDeployOutside, _queue, _prio);
    public void PlayChuteJettisonOutside(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(EAudioClips.ChuteJettisonOutside, _queue, _prio);
    public void PlayChuteDeployInside(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(EAudioClips.ChuteDeployInside, _queue, _prio);
    /// <summary>
    /// The last player that passes EAudioClips. A player must name the enumeration that declares
    /// its clip, as C# does not convert one enumeration to another implicitly.
    /// </summary>
    public void PlayMasterAlarm(EAudioPriority _queue = Now, int _prio = 0) => Play(EAudioClips.MasterAlarm, _queue, _prio);

    /// <summary>
    /// The values from here on are ERadioClips. A C# identifier cannot start with a digit, so the
    /// letter before the number has to stay in the member, and the field and the player repeat it.
    /// </summary>
    public void PlayH1000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H1000, _queue, _prio);
    public void PlayH12000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H12000, _queue, _prio);
    public void PlayH14000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H14000, _queue, _prio);
    /// <summary>
    /// Two clips share the number 2000, so the words after it are needed to tell GearArmed from
    /// Preflare.
    /// </summary>
    public void PlayH2000GearArmed(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H2000GearArmed, _queue, _prio);
    public void PlayH2000Preflare(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H2000Preflare, _queue, _prio);
    /// <summary>
    /// Only the left-hand name ends in Corrected. The right-hand one cannot be had by swapping Left
    /// for Right, which matters to any code that builds these names from text.
    /// </summary>
    public void PlayH20SecToLeftHandRollCorrected(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.H20SecToLeftHandRollCorrected, _queue, _prio);
    public void PlayH20SecToRightHandRoll(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.H20SecToRightHandRoll, _queue, _prio);
    public void PlayH3000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H3000, _queue, _prio);
    /// <summary>
    /// A value of its own, distinct from Three, which PlayThree passes.
    /// </summary>
    public void PlayThreeKnacker(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.ThreeKnacker, _queue, _prio);
    /// <summary>
    /// The name starts with the letter O, not with a zero; a search for 0321 finds nothing.
    /// </summary>
    public void PlayO321RollingLeft(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.O321RollingLeft, _queue, _prio);
    public void PlayO321RollingRight(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.O321RollingRight, _queue, _prio);
    /// <summary>
    /// Names in this run can differ by one zero: PlayH500 passes H500 and PlayH5000 passes H5000.
    /// Either compiles in place of the other, so check the digits when changing a call.
    /// </summary>
    public void PlayH400(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H400, _queue, _prio);
    public void PlayH500(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H500, _queue, _prio);
    public void PlayH5000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H5000, _queue, _prio);
    public void PlayH600(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H600, _queue, _prio);
    public void PlayH6000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H6000, _queue, _prio);
    public void PlayH700(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H700, _queue, _prio);
    public void PlayH7000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H7000, _queue, _prio);
    public void PlayH8000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H8000, _queue, _prio);
    public void PlayH9000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.H9000, _queue, _prio);
    /// <summary>
    /// Here too the left name has Corrected at its end and the right one stops at Edited.
    /// </summary>
    public void PlayAbout7SecLeftRollEditedCorrected(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.About7SecLeftRollEditedCorrected, _queue, _prio);
    public void PlayAbout7SecRightRollEdited(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.About7SecRightRollEdited, _queue, _prio);
    public void PlayAddedOne(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.AddedOne, _queue, _prio);
    public void PlayAddedTwo(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.AddedTwo, _queue, _prio);
    /// <summary>
    /// AltitudeIsGood, AltitudeLooksGood and the shorter LooksGood are three clips, each with its
    /// own slot and player.
    /// </summary>
    public void PlayAltitudeIsGood(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.AltitudeIsGood, _queue, _prio);
    public void PlayAltitudeLooksGood(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.AltitudeLooksGood, _queue, _prio);
    public void PlayAtlantisHoustonCopyFieldInSight(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.AtlantisHoustonCopyFieldInSight, _queue, _prio);
    public void PlayAtlantisHoustonEnergyApproachingHac(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.AtlantisHoustonEnergyApproachingHac, _queue, _prio);
    /// <summary>
    /// The names for 180 and 90 are not parallel: this one has OnAt180, the next has YoureOnAt90.
    /// CopyOnAt180 and CopyOnAt90 are further clips, not other names for these.
    /// </summary>
    public void PlayAtlantisHoustonOnAt180(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.AtlantisHoustonOnAt180, _queue, _prio);
    public void PlayAtlantisHoustonYoureOnAt90(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.AtlantisHoustonYoureOnAt90, _queue, _prio);
    public void PlayComingDownOnBallBar(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.ComingDownOnBallBar, _queue, _prio);
    public void PlayComingUpOnThe180(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.ComingUpOnThe180, _queue, _prio);
    public void PlayCopyOnAt180(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.CopyOnAt180, _queue, _prio);
    public void PlayCopyOnAt90(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.CopyOnAt90, _queue, _prio);
    public void PlayDerotating(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Derotating, _queue, _prio);
    /// <summary>
    /// Explosion is declared in ERadioClips, not with the gear and chute sounds of EAudioClips, so
    /// its annotations are to be looked for there.
    /// </summary>
    public void PlayExplosion(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Explosion, _queue, _prio);
    /// <summary>
    /// The spoken numbers stand in order of name, not of value: Five, Four, Seven, Six, Three. Each
    /// call passes one of them, so counting down takes one call for each number.
    /// </summary>
    public void PlayFive(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Five, _queue, _prio);
    public void PlayFour(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Four, _queue, _prio);
    /// <summary>
    /// PlayGearDown(_prio: 2) leaves the queue mode at its default and becomes
    /// Play(ERadioClips.GearDown, Now, 2). Any integer is passed on as it is, with no check of its
    /// range here.
    /// </summary>
    public void PlayGearDown(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.GearDown, _queue, _prio);
    public void PlayHereComesTheGear(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.HereComesTheGear, _queue, _prio);
    public void PlayHoustonRunwayIsInSight(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.HoustonRunwayIsInSight, _queue, _prio);
    /// <summary>
    /// This and PlayIAmDitchingUpForNow keep no record of each other, so the caller must see to a
    /// sensible order.
    /// </summary>
    public void PlayIAmDitchingThemAsWell(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.IAmDitchingThemAsWell, _queue, _prio);
    public void PlayIAmDitchingUpForNow(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.IAmDitchingUpForNow, _queue, _prio);
    public void PlayIAmGonnaDeclutterDown(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.IAmGonnaDeclutterDown, _queue, _prio);
    public void PlayIHavePrettyDarnGoodOverlays(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.IHavePrettyDarnGoodOverlays, _queue, _prio);
    public void PlayISee2On2(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.ISee2On2, _queue, _prio);
    public void PlayLittleInside(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.LittleInside, _queue, _prio);
    public void PlayLittleOutside(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.LittleOutside, _queue, _prio);
    public void PlayLooksGood(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.LooksGood, _queue, _prio);
    public void PlayNotYet(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.NotYet, _queue, _prio);
    public void PlayNoPostLandingDeltas(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.NoPostLandingDeltas, _queue, _prio);
    /// <summary>
    /// Ok and Okay are two clips, and Ok also begins longer names such as Ok40000 and OkTouch. A
    /// search for these members must therefore compare whole names, as a prefix would match
    /// several.
    /// </summary>
    public void PlayOk(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Ok, _queue, _prio);
    public void PlayOkay(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Okay, _queue, _prio);
    public void PlayOk40000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Ok40000, _queue, _prio);
    public void PlayOk5000YourRadarGoodMyRadarGood(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.Ok5000YourRadarGoodMyRadarGood, _queue, _prio);
    public void PlayOkComing16000ForMls(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.OkComing16000ForMls, _queue, _prio);
    /// <summary>
    /// Passes OkTouch, while PlayTouch passes Touch; the slots are separate as well.
    /// </summary>
    public void PlayOkTouch(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.OkTouch, _queue, _prio);
    public void PlayOnGlideslope(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.OnGlideslope, _queue, _prio);
    public void PlayOnTheHac(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.OnTheHac, _queue, _prio);
    public void PlayPassing12000(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Passing12000, _queue, _prio);
    public void PlaySeeTheNoseComingUp(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.SeeTheNoseComingUp, _queue, _prio);
    public void PlaySeven(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Seven, _queue, _prio);
    public void PlaySix(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Six, _queue, _prio);
    /// <summary>
    /// Member, field and player share the spelling Speedbreaks. Changing it in the field alone
    /// would still compile, but a search by the member's name would no longer find the slot.
    /// </summary>
    public void PlaySpeedbreaksMoving3(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.SpeedbreaksMoving3, _queue, _prio);
    /// <summary>
    /// The three chute calls, this one and the next two, do not look at the state of the chute. The
    /// caller has to pick the moment and the phrase that fits it.
    /// </summary>
    public void PlayStandByOnTheChute(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.StandByOnTheChute, _queue, _prio);
    public void PlayThatsTheChute(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.ThatsTheChute, _queue, _prio);
    public void PlayThereIsTheChute(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.ThereIsTheChute, _queue, _prio);
    public void PlayThereWeGo(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.ThereWeGo, _queue, _prio);
    /// <summary>
    /// The100Ft is one clip with the number in its name; no height is passed or compared.
    /// </summary>
    public void PlayThe100Ft(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.The100Ft, _queue, _prio);
    public void PlayThirtyTwoThirty(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.ThirtyTwoThirty, _queue, _prio);
    public void PlayThree(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Three, _queue, _prio);
    public void PlayTouch(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.Touch, _queue, _prio);
    public void PlayTwoFiftyFive(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.TwoFiftyFive, _queue, _prio);
    /// <summary>
    /// The selected landing site is not read here, so the caller must choose between this and
    /// PlayWelcomeBackEdwards.
    /// </summary>
    public void PlayWelcomeBackEct(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.WelcomeBackEct, _queue, _prio);
    public void PlayWelcomeBackEdwards(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.WelcomeBackEdwards, _queue, _prio);
    /// <summary>
    /// Like the other players it returns nothing, so its caller cannot learn from it whether the
    /// clip was started.
    /// </summary>
    public void PlayWheelStopHouston(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.WheelStopHouston, _queue, _prio);
    public void PlayYoureOnAndOn(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.YoureOnAndOn, _queue, _prio);
    public void PlayYouCanStartSetItDown(EAudioPriority _queue = Now, int _prio = 0) =>
        Play(ERadioClips.YouCanStartSetItDown, _queue, _prio);
    /// <summary>
    /// Optional parameters do not make a player fit a delegate without parameters: an Action needs
    /// a lambda such as () =&gt; PlayYouGotIt(), in which the defaults are filled in.
    /// </summary>
    public void PlayYouGotIt(EAudioPriority _queue = Now, int _prio = 0) => Play(ERadioClips.YouGotIt, _queue, _prio);
}
