/*
 * Decides from the state of the flight which radio calls to ask for. CallOut is the way in: it
 * deals with a crash, an off-runway touch and the flight limits, then runs the groups for cone,
 * turn, field, descent or touchdown, roll-out, gear and chute. Many rules are windows on altitude,
 * speed, angle or time that stay open for several frames, so the same request can reach
 * PlayRadioClip repeatedly; nothing here records which calls were made. ResetCallOuts clears the
 * two flags and draws the wordings, and belongs before each flight.
 */
using TAVO;
using static NewAudio.EQueueMode;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.FlightConfiguration.Failures;
using static QV.DataBinding.QVState.Statistics;
using static TAVO.TAEM_PHASE;
using static TavoAudioClips.Clips;
using Clips = TavoAudioClips.Clips;

// When which call is asked for. The rules run every frame and their order matters. Lengths are feet, speeds knots.
public partial class NewAudio
{
    /// <summary>
    /// Measured from the origin of the navigation position, which is the middle of the runway: X
    /// runs across it and Z along it.
    /// </summary>
    const float kRunwayHalfWidth = 150, kRunwayHalfLength = 7500;

    /// <summary>A smaller turn around the heading alignment cone is flown without calls.</summary>
    const float kSmallestCalledTurn = 15;

    /// <summary>
    /// Compared with the size of the radius error; an error of exactly this much still counts as on
    /// the cone.
    /// </summary>
    const float kConeTolerance = 500;

    /// <summary>The aim-point lights show two red and two white between these slopes: 19° and 21°.</summary>
    const float kTwoOnTwoLow = 0.344328f, kTwoOnTwoHigh = 0.383864f, kAimPointFromCentre = 15000;

    /// <summary>A touchdown harder than this many ft/s is not remarked upon.</summary>
    const float kHardestCalledTouchdown = 12;

#pragma warning disable format
    /// <summary>The altitude calls that always have the same words.</summary>
    static readonly AltitudeCall[] kLadder =
    [   //  above   below
        new(39900,  40000,  AUDIOCLIP_OK_40000,                IF_IDLE),
        new(16100,  16200,  AUDIOCLIP_OK_COMING_16000_FOR_MLS, IF_IDLE),
        new(13900,  14000,  AUDIOCLIP_14000,                   IF_IDLE),
        new( 8900,   9000,  AUDIOCLIP_9000,                    IF_IDLE),
        new( 8400,   8500,  AUDIOCLIP_OKAY,                    IF_IDLE),
        new( 2900,   3000,  AUDIOCLIP_3000,                    NEXT),
        new( 1900,   2000,  AUDIOCLIP_2000_PREFLARE,           NEXT),
        new(  900,   1000,  AUDIOCLIP_1000,                    NEXT),
        new(  690,    700,  AUDIOCLIP_700,                     NEXT),
        new(  590,    600,  AUDIOCLIP_600,                     NEXT),
        new(  490,    500,  AUDIOCLIP_500,                     NEXT),
        new(  390,    400,  AUDIOCLIP_400,                     NEXT),
    ];

    /// <summary>
    /// Each window reaches half a foot either side of the number spoken. Neighbours share an edge,
    /// but the edges are excluded, so two numbers are not asked for in one frame.
    /// </summary>
    static readonly AltitudeCall[] kFlareCount =
    [
        new(6.5f, 7.5f, AUDIOCLIP_SEVEN,     IF_IDLE),
        new(5.5f, 6.5f, AUDIOCLIP_SIX,       IF_IDLE),
        new(4.5f, 5.5f, AUDIOCLIP_FIVE,      IF_IDLE),
        new(3.5f, 4.5f, AUDIOCLIP_FOUR,      IF_IDLE),
        new(2.5f, 3.5f, AUDIOCLIP_THREE,     IF_IDLE),
        new(1.5f, 2.5f, AUDIOCLIP_ADDED_TWO, IF_IDLE),
        new(0.5f, 1.5f, AUDIOCLIP_ADDED_ONE, IF_IDLE),
    ];

    /// <summary>
    /// Speed and altitude must both fit. At 230 knots and 8 feet the last row applies; at 30 feet
    /// the second does. The rows exclude each other, so at most one call results per frame.
    /// </summary>
    static readonly (float FasterThan, float SlowerThan, AltitudeCall Call)[] kSpeedCalls =
    [
        (250, 260, new(70, 100, AUDIOCLIP_TWO_FIFTY_FIVE,            NEXT)),
        (225, 235, new(25,  35, AUDIOCLIP_THIRTY_TWO_THIRTY,         IF_IDLE)),
        (200, 210, new( 2,  25, AUDIOCLIP_YOU_CAN_START_SET_IT_DOWN, IF_IDLE)),
        (220, 240, new( 5,  10, AUDIOCLIP_NOT_YET,                   IF_IDLE)),
    ];
#pragma warning restore format

    /// <summary>
    /// The first is set by straying from the cone and cleared by the call that reports the return.
    /// The second stays set until ResetCallOuts.
    /// </summary>
    bool mOffHac, mOffRunwayTouchdown;

    /// <summary>
    /// Wordings drawn for each flight: "passing" twelve thousand, and the altitude that "there we go" precedes.
    /// </summary>
    bool mPassing;
    int mThereWeGo;

    static Score Score => QVState.global.score;

    static bool HasHud => Settings.newFlight.failures.instruments != EInstruments.NO_HUD;

    /// <summary>The gypsum lakebed has no approach lights.</summary>
    static bool HasApproachLights => Approach.site != ESite.WSSH;

    Navigation Navigation => mOrbiterImpl.mNavigation;

    Guidance Guidance => Navigation.mGuidance;

    float Altitude => Navigation.AltitudeFt;

    float Keas => Navigation.EquivalentAirspeedKnots;

    float Pitch => Navigation.AttitudeDirection.pitch;

    /// <summary>
    /// The edges count as runway: X of 150 is on it, 151 is off.
    /// </summary>
    bool IsOffRunway => MathF.Abs(Navigation.mPosition.X) > kRunwayHalfWidth
        || MathF.Abs(Navigation.mPosition.Z) > kRunwayHalfLength;

    /// <summary>The crew is too busy to talk. The sink rate and the acceleration are metric.</summary>
    bool IsOutOfLimits => mOrbiterImpl.mVelocity.Y < -150 || Keas > 350 || MathF.Abs(Navigation.AttitudeDirection.roll) > 74
        || Pitch is < -45 or > 17 || mOrbiterImpl.mAcceleration.Length() > 20 || HudBehaviour.audioMustBeSilent;

    /// <summary>
    /// Relies on the order of the phases. The angle is the turn still to fly, so HDG90 with 20
    /// degrees left qualifies, while HDG180 and HDG270 do not at any angle.
    /// </summary>
    bool FacesTheField => Guidance.taemPhase >= PREFNL
        || (Guidance.taemPhase is not (HDG180 or HDG270) && Guidance.hacTurnAngle < 25);

    void ResetCallOuts()
    {
        mOffHac = mOffRunwayTouchdown = false;
        mPassing = Dice.Value > 0.5f;
        // Compared with 6000, 7000 and 8000 in CallVaryingAltitudes, so at most one of these gets
        // the lead-in.
        mThereWeGo = 1000 * Dice.Range(6, 9);
    }

    void CallOut()
    {
        // Returning here keeps every other call from following the crash call.
        if (Score.Failure.value is EFailure.CRASH or EFailure.STRUCTURE_HIT or EFailure.COLLISION)
        {
            PlayRadioClip(AUDIOCLIP_3KNACKER, NOW);
            return;
        }

        bool onGround = LandingGear.WOW;
        // Must come before the return below, which would otherwise leave the frames off the runway
        // unrecorded.
        mOffRunwayTouchdown |= onGround && IsOffRunway;
        // On the ground only the position counts; in the air only the flight limits do.
        if (onGround ? IsOffRunway : IsOutOfLimits)
            return;

        if (Approach.trueHacTurnAngle >= kSmallestCalledTurn)
            CallTheCone();
        CallTheTurn();
        if (FacesTheField)
            CallTheField();
        if (onGround)
            CallTouchdown();
        else
            CallDescent();
        // One touch off the runway silences the roll-out for the rest of the flight, even if the
        // wheels get back onto it.
        if (LandingGear.WONG && !mOffRunwayTouchdown)
            CallRollOut();
        if (!onGround)
            CallGear();
        CallIf(IsChuteDeployed(), AUDIOCLIP_THERE_IS_THE_CHUTE, NEXT);
        CallIf(LandingGear.ChuteJettisoned, AUDIOCLIP_THATS_THE_CHUTE, NEXT);
    }

    void CallTheCone()
    {
        // The range test depends on HDG to HDG90 being consecutive phases.
        bool acquiring = Guidance.taemPhase == ACQ, turning = Guidance.taemPhase is >= HDG and <= HDG90;
        // The time to the cone runs down, and each window opens ahead of the moment that the call
        // names: 22 to 21 seconds here, 10 to 9 for the next.
        if (acquiring && Guidance.secsToHac is > 21 and < 22)
        {
            PlayRadioClip(BySide(AUDIOCLIP_20_SEC_TO_LEFT_HAND_ROLL_CORRECTED, AUDIOCLIP_20_SEC_TO_RIGHT_HAND_ROLL), NEXT);
            PlayRadioClip(AUDIOCLIP_ATLANTIS_HOUSTON_ENERGY_APPROACHING_HAC, QUEUE_2);
            PlayRadioClip(AUDIOCLIP_ALTITUDE_LOOKS_GOOD, QUEUE_2);
        }
        CallIf(acquiring && Guidance.secsToHac is > 9 and < 10,
            BySide(AUDIOCLIP_ABOUT_7_SEC_LEFT_ROLL_EDITED_CORRECTED, AUDIOCLIP_ABOUT_7_SEC_RIGHT_ROLL_EDITED), NEXT);
        // Being in the turn is enough, so the call is still asked for if the last seconds before
        // it were missed.
        CallIf(turning || (acquiring && Guidance.secsToHac is > 0 and < 5.5f),
            BySide(AUDIOCLIP_3_2_1_ROLLING_LEFT, AUDIOCLIP_3_2_1_ROLLING_RIGHT), NEXT);
        // Tracking starts after the first 10 degrees of turn: for a turn of 270 it waits until
        // less than 260 is left.
        if (turning && Guidance.hacTurnAngle > 0 && Guidance.hacTurnAngle < Approach.trueHacTurnAngle - 10)
            CallConeTracking();

        static Clips BySide(Clips left, Clips right) => Approach.hacSide == EHAcSide.LEFT ? left : right;
    }

    void CallConeTracking()
    {
        // A positive error is outside the cone. An error of 600 asks for "outside" and sets the
        // flag; back at 400 the return is reported as soon as audioOnTheHac allows, and clearing
        // the flag keeps that to once per excursion.
        if (MathF.Abs(Guidance.radiusError) > kConeTolerance)
        {
            PlayRadioClip(Guidance.radiusError > 0 ? AUDIOCLIP_LITTLE_OUTSIDE : AUDIOCLIP_LITTLE_INSIDE, NEXT);
            mOffHac = true;
        }
        else if (mOffHac && HudBehaviour.audioOnTheHac)
        {
            PlayRadioClip(AUDIOCLIP_ON_THE_HAC, NEXT);
            PlayRadioClip(AUDIOCLIP_YOU_GOT_IT, IF_IDLE);
            mOffHac = false;
        }
        CallIf(HudBehaviour.audioOnAndOn, AUDIOCLIP_YOURE_ON_AND_ON, NEXT);
    }

    void CallTheTurn()
    {
        // The angle is what remains of the turn. In HDG270, 205 announces the 180, 190 says
        // nothing, and 184 reports being on it. The report is requested before its
        // acknowledgement.
        switch (Guidance.taemPhase, Guidance.hacTurnAngle)
        {
            case (HDG270, > 200 and < 210):
                PlayRadioClip(AUDIOCLIP_COMING_UP_ON_THE_180, IF_IDLE);
                break;
            case (HDG270, < 185):
                PlayRadioClip(AUDIOCLIP_ATLANTIS_HOUSTON_ON_AT_180, NOW);
                PlayRadioClip(AUDIOCLIP_COPY_ON_AT_180, NEXT);
                break;
            case (HDG180, < 95):
                PlayRadioClip(AUDIOCLIP_ATLANTIS_HOUSTON_YOURE_ON_AT_90, NOW);
                PlayRadioClip(AUDIOCLIP_COPY_ON_AT_90, QUEUE_1);
                break;
        }
    }

    void CallTheField()
    {
        // Without the field in sight the only call left is the glideslope one, on a final
        // approach.
        if (!HudBehaviour.fieldInSight)
        {
            CallIf(Altitude is > 10400 and < 10500 && Approach.type == EGameType.FINAL, AUDIOCLIP_ON_GLIDESLOPE, NEXT);
        }
        else if (Altitude > 9000)
        {
            if (Approach.type == EGameType.FULL)
                CallRunwayInSight();
            if (HudBehaviour.overlayVisible && mOrbiterImpl.HUD.AutoDeclutterRunway && HasHud)
                CallOverlays();
        }
    }

    void CallRunwayInSight()
    {
        // The crew's report is requested before Houston's answer, and the remarks on the lights
        // come after both.
        PlayRadioClip(AUDIOCLIP_HOUSTON_RUNWAY_IS_IN_SIGHT, QUEUE_4);
        PlayRadioClip(AUDIOCLIP_ATLANTIS_HOUSTON_COPY_FIELD_IN_SIGHT, QUEUE_4);

        // The tangent of the angle up from the aim point, which lies at Z = -15000. At 9500 feet
        // and Z = -41000 it is 9500 / 26000 = 0.365, between the limits. Directly above the aim
        // point the division gives infinity, which fits no window.
        float slope = Navigation.mPosition.Y / MathF.Abs(Navigation.mPosition.Z + kAimPointFromCentre);
        bool twoOnTwo = slope is > kTwoOnTwoLow and < kTwoOnTwoHigh && HasApproachLights && Altitude < 10000;
        CallIf(twoOnTwo, AUDIOCLIP_I_SEE_2_ON_2, QUEUE_4);
        CallIf(twoOnTwo, AUDIOCLIP_LOOKS_GOOD, QUEUE_4);
    }

    void CallOverlays()
    {
        // The caller requires more than 9000 feet, so the two remarks about ditching belong to
        // 9000 up to and including 10300.
        bool stillHigh = Altitude > 10300;
        CallIf(stillHigh, AUDIOCLIP_I_HAVE_PRETTY_DARN_GOOD_OVERLAYS, QUEUE_4);
        CallIf(!stillHigh, AUDIOCLIP_I_AM_DITCHING_UP_FOR_NOW, QUEUE_4);
        CallIf(!stillHigh, AUDIOCLIP_I_AM_DITCHING_THEM_AS_WELL, QUEUE_4);
    }

    void CallDescent()
    {
        // These windows do not overlap those of CallVaryingAltitudes, but the speed calls can: at
        // 90 feet and 255 knots the hundred-foot call is requested first and the speed call after
        // it.
        foreach (AltitudeCall call in kLadder)
            CallInWindow(call);
        CallVaryingAltitudes();
        foreach (var (fasterThan, slowerThan, call) in kSpeedCalls)
        {
            if (Keas > fasterThan && Keas < slowerThan)
                CallInWindow(call);
        }
        CallIf(SpeedbrakeIsBeingSet(), AUDIOCLIP_SPEEDBREAKS_MOVING3, QUEUE_1);
        foreach (AltitudeCall call in kFlareCount)
            CallInWindow(call);
    }

    void CallVaryingAltitudes()
    {
        // One case at most applies per frame, and a failed condition leaves its window silent.
        // Exactly 80 feet falls between the last two cases.
        switch (Altitude)
        {
            case > 11900 and < 12000:
                PlayRadioClip(mPassing ? AUDIOCLIP_PASSING_12000 : AUDIOCLIP_12000, IF_IDLE);
                break;
            case > 7900 and < 8000:
                CallWithLeadIn(mThereWeGo == 8000, AUDIOCLIP_THERE_WE_GO, AUDIOCLIP_8000);
                break;
            case > 6900 and < 7000:
                CallWithLeadIn(mThereWeGo == 7000, AUDIOCLIP_THERE_WE_GO, AUDIOCLIP_7000);
                break;
            case > 5900 and < 6000:
                CallWithLeadIn(mThereWeGo == 6000, AUDIOCLIP_THERE_WE_GO, AUDIOCLIP_6000);
                break;
            case > 4900 and < 5000:
                // With a HUD the long sentence stands alone; without one, "OK" leads in to the
                // plain altitude.
                CallWithLeadIn(!HasHud, AUDIOCLIP_OK, HasHud ? AUDIOCLIP_OK_5000_YOUR_RADAR_GOOD_MY_RADAR_GOOD : AUDIOCLIP_5000);
                break;
            case > 4100 and < 4200 when HasHud:
                PlayRadioClip(AUDIOCLIP_I_AM_GONNA_DECLUTTER_DOWN, IF_IDLE);
                break;
            // Also requires the altitude to be within 25 feet of the glideslope's.
            case > 120 and < 160 when HasApproachLights && MathF.Abs(Altitude - Guidance.glideslopeAlt) < 25:
                PlayRadioClip(AUDIOCLIP_COMING_DOWN_ON_BALL_BAR, IF_IDLE);
                break;
            case > 80 and <= 100:
                PlayRadioClip(AUDIOCLIP_THE_100FT, NEXT);
                break;
            case > 5 and < 80 when Pitch > 5:
                PlayRadioClip(AUDIOCLIP_SEE_THE_NOSE_COMING_UP, IF_IDLE);
                break;
        }
    }

    bool SpeedbrakeIsBeingSet()
    {
        Actuator speedbrake = mOrbiterImpl.actuators.speedBrake;
        // A gap between command and value means that the actuator is still travelling. A command
        // of 0.5 counts at 0.3 but no longer at 0.45.
        return mOrbiterImpl.smartSpeedbrakeState == 1 && Settings.autopilot.speedbrake == QVState.Autopilot.EManualAuto.AUTO
            && MathF.Abs(speedbrake.command - speedbrake.value) >= 0.1f;
    }

    void CallGear()
    {
        CallIf(LandingGear.Gear.Armed, AUDIOCLIP_2000_GEAR_ARMED, QUEUE_1);
        // Both requests depend on the same state, so their order puts the announcement before the
        // remark.
        CallIf(LandingGear.GearDeployed, AUDIOCLIP_GEAR_DOWN, NOW);
        CallIf(LandingGear.GearDeployed, AUDIOCLIP_HERE_COMES_THE_GEAR, NEXT);
    }

    void CallTouchdown()
    {
        // The flag covers a touch that began off the runway and has since rolled onto it.
        if (mOffRunwayTouchdown || Score.MaingearTouchdownDetails.VerticalSpeed >= kHardestCalledTouchdown)
            return;
        PlayRadioClip(AUDIOCLIP_TOUCH, NOW);
        // Stops once the nose gear is down, when CallRollOut takes over.
        CallIf(Pitch < 4.3f && !LandingGear.WONG, AUDIOCLIP_DEROTATING, IF_IDLE);
    }

    void CallRollOut()
    {
        PlayRadioClip(AUDIOCLIP_OK_TOUCH, NOW);
        CallIf(Keas < 67 && LandingGear.ChuteDeployed && !LandingGear.ChuteJettisoned, AUDIOCLIP_STAND_BY_ON_THE_CHUTE, NEXT);
        // CallOut asks for this as well, but only after this method; asking here puts it ahead of
        // the wheel-stop calls.
        CallIf(LandingGear.ChuteJettisoned, AUDIOCLIP_THATS_THE_CHUTE, NEXT);
        // The closing exchange waits for a standstill, and its three requests follow the order of
        // the conversation.
        if (!LandingGear.WheelsStopped)
            return;
        PlayRadioClip(AUDIOCLIP_WHEEL_STOP_HOUSTON, NEXT);
        PlayRadioClip(Approach.site == ESite.KSC ? AUDIOCLIP_WELCOME_BACK_ECT : AUDIOCLIP_WELCOME_BACK_EDWARDS, QUEUE_2);
        PlayRadioClip(AUDIOCLIP_NO_POST_LANDING_DELTAS, QUEUE_3);
    }

    void CallIf(bool condition, Clips clip, EQueueMode mode)
    {
        if (condition)
            PlayRadioClip(clip, mode);
    }

    /// <summary>
    /// Both limits are excluded: for the 3000 call, 2950 qualifies but 3000 and 2900 do not.
    /// </summary>
    void CallInWindow(AltitudeCall call) => CallIf(Altitude > call.Above && Altitude < call.Below, call.Clip, call.Mode);

    /// <summary>
    /// The lead-in takes the clip's usual NEXT and moves the clip to QUEUE_1. With 7000 drawn, 6950
    /// feet requests "there we go" and then 7000, while 7950 feet requests 8000 alone with NEXT.
    /// </summary>
    void CallWithLeadIn(bool withLeadIn, Clips leadIn, Clips clip)
    {
        CallIf(withLeadIn, leadIn, NEXT);
        PlayRadioClip(clip, withLeadIn ? QUEUE_1 : NEXT);
    }

    /// <summary>
    /// Above is the lower limit of the window and Below the upper one, both in feet.
    /// </summary>
    readonly record struct AltitudeCall(float Above, float Below, Clips Clip, EQueueMode Mode);
}
