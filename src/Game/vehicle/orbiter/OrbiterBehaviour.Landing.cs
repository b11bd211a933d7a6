/*
 * Records a landing and decides when its score appears. The handlers for touchdown, wheel stop and
 * collision write their measurements to the shared score and set a time through showScoreIn;
 * ShowScoreWhenDue, called each frame, acts when that time has passed. The score is computed and
 * filed the first time only, and debriefOnPause remembers that until ResetScoring. A wheel stop or
 * a crash also ends the simulation and opens the debriefing, while a nose gear touchdown only
 * shows the overlay.
 */
using QV.Physics;
using TAVO;
using Velmora.Engine.Physics;

public sealed partial class OrbiterBehaviour
{
    /// <summary>
    /// As a value of mShowScoreTime it means that no score is scheduled.
    /// </summary>
    const float Never = 1e9f;

    /// <summary>A flight left before this simulated time does not count.</summary>
    const float kFlightCountsAfter = 20;

    /// <summary>Simulated seconds from each event to the score.</summary>
    const float kScoreAfterNoseGear = 3, kScoreAfterStop = 9, kScoreAfterCrash = 1;

    const float kScoreOverlaySeconds = 7;

    /// <summary>From the touchdown zone to the centre of the runway.</summary>
    const float kTouchdownZoneFt = 4900;

    /// <summary>The landing was made against the direction of the selected runway.</summary>
    public bool oppositeDirectionLanding;

    /// <summary>Simulated seconds.</summary>
    float mShowScoreTime;

    /// <summary>Unscaled seconds.</summary>
    float mHideScoreTime;

    /// <summary>
    /// Whether the simulation ends when the scheduled score comes due. The latest call of
    /// showScoreIn decides.
    /// </summary>
    bool mStopOnShowScore;

    /// <summary>The landing has been scored.</summary>
    public bool debriefOnPause { get; private set; }

    static Score Landing => QVState.global.score;

    static bool HasCrashed => Landing.Data.groundCollision || Landing.Data.objectCollision;

    /// <summary>The camera rigs place themselves in a replay, so there is nothing to do.</summary>
    public void SetReplayCameraPosition()
    {
    }

    void ResetScoring()
    {
        Landing.Data.hacTurnAngle = Settings.newFlight.approach.trueHacTurnAngle;
        mStopOnShowScore = false;
        mShowScoreTime = Never;
        debriefOnPause = false;
        Game.display.showScoreOverlay.value = false;
    }

    void UpdateScoreState()
    {
        // Unscaled time lets the overlay disappear on schedule even when simulated time stands
        // still.
        if (Clock.UnscaledTime > mHideScoreTime)
            Game.display.showScoreOverlay.value = false;
        if (Landing.scoreMode.value == Score.EScoreMode.NO_SCORE_JUST_STARTED && TavoTime.SimulatedTime > kFlightCountsAfter)
            Landing.scoreMode.value = Score.EScoreMode.REGULAR;
    }

    /// <summary>
    /// The earliest pending time wins. A nose touchdown at 100 s schedules 103 s; once that score
    /// has been shown the time is back at Never, so a wheel stop at 130 s can schedule 139 s.
    /// </summary>
    void showScoreIn(float seconds, bool stopSimulation)
    {
        mStopOnShowScore = stopSimulation;
        mShowScoreTime = MathF.Min(mShowScoreTime, TavoTime.SimulatedTime + seconds);
    }

    void ShowScoreWhenDue()
    {
        if (!IsFlying || mShowScoreTime >= TavoTime.SimulatedTime)
            return;

        // A landing often comes due twice, after the nose touchdown and after the wheel stop. This
        // guard keeps the second pass from filing it again.
        if (!debriefOnPause)
            computeScore();
        debriefOnPause = true;
        if (mStopOnShowScore)
            OpenDebriefing();
        if (!Game.display.showScoreOverlay.value)
        {
            Game.display.showScoreOverlay.value = true;
            mShowScoreTime = Never;
            mHideScoreTime = Clock.UnscaledTime + kScoreOverlaySeconds;
        }
    }

    /// <summary>
    /// Gear loads and the bounce flag must be copied in before ComputeScore runs, and the landing
    /// is filed after that. Loads change from newtons to pounds on the way.
    /// </summary>
    void computeScore()
    {
        mLandingGear.GetMaxGearLoad(out float mainLeft, out float mainRight, out float nose);
        Landing.MaximumGearLoad.MainLeft = mainLeft * Newtons2Lbs;
        Landing.MaximumGearLoad.MainRight = mainRight * Newtons2Lbs;
        Landing.MaximumGearLoad.Nose = nose * Newtons2Lbs;
        Landing.Data.bounced = mLandingGear.bounced;
        Landing.ComputeScore();
        Landing.FileLanding();
    }

    static void OpenDebriefing()
    {
        Game.simState.value = QVState.Game.ESimState.SIMULATION_ENDED;
        ApplicationMain.INSTANCE.Paused = true;
        Game.sidebarContent.value = QVState.Game.ESidebarContent.DEBRIEFING_MENU;
        ApplicationMain.ToggleSidebar(true).Forget();
    }

    static void AnnounceTouchdown(string message)
    {
        Log.Info(message);
        if (Settings.audio.vibration.boolValue)
            Application.Services.Vibrate();
    }

    /// <summary>
    /// Takes its measurements inside the physics step of first contact. Velocity is turned into
    /// scene axes for the vertical and ground speeds; position is taken in the navigation frame,
    /// where x runs across the runway and z along it.
    /// </summary>
    void OnMainGearTouchdown(object? _sender, EventArgs _args)
    {
        AnnounceTouchdown("Main gear touchdown");
        var velocity = Frame.physicsToSceneWorldRotation * Body.Velocity;
        var position = QVNavigationReferenceFrame.current.InverseTransformPoint(RadarAltitudeReference.Position);
        oppositeDirectionLanding = mOrbiterImpl.mNavigation.mVelocity.Z < 0;

        var touchdown = Landing.MaingearTouchdownDetails;
        // The sign is turned so that a descent gives a positive number.
        touchdown.VerticalSpeed = -velocity.Y * m2ft;
        touchdown.Airspeed = SimOutput.EquivalentAirspeedKts;
        touchdown.Groundspeed = float.Hypot(velocity.X, velocity.Z) * ms2kts;
        // Since z is zero at the runway's centre, a touchdown at -3,900 ft is recorded as 1,000 ft
        // past the touchdown zone.
        touchdown.DistanceToTouchdownZone = position.Z * m2ft + kTouchdownZoneFt;
        touchdown.DistanceToCenterline = position.X * m2ft;
        Log.Info($"Main gear touchdown, airspeed = {touchdown.Airspeed} distance = {touchdown.DistanceToTouchdownZone}");

        Game.orbiter.chuteArm.PerformAction();
    }

    void OnNoseGearTouchdown(object? _sender, EventArgs _args)
    {
        AnnounceTouchdown("Nose gear touchdown");
        // Two rotations, from physics to scene axes and then to the vehicle's own, make the x
        // component the pitch rate.
        var bodyRates = Transform.InverseTransformDirection(Frame.physicsToSceneWorldRotation * Body.AngularVelocity);

        var touchdown = Landing.NosegearTouchdownDetails;
        touchdown.Airspeed = SimOutput.EquivalentAirspeedKts;
        touchdown.SlapdownPitchRate = float.RadiansToDegrees(bodyRates.X);
        touchdown.MaximumDistanceToCenterline = mLandingGear.MaxDistanceToCenterline * m2ft;
        // If a crash or wheel stop has already asked for the debriefing, a call with false would
        // cancel that request.
        if (!mStopOnShowScore)
            showScoreIn(kScoreAfterNoseGear, false);
    }

    void OnWheelsStop(object? _sender, EventArgs _args)
    {
        // After a crash its own, shorter schedule stands.
        if (HasCrashed)
            return;
        Log.Info("Wheels stop");
        showScoreIn(kScoreAfterStop, true);
    }

    void OrbiterCollision(Collision collision)
    {
        if (HasCrashed)
            return;

        Log.Info("Crash");
        // Contact with anything but the terrain is a crash. On the terrain only the structure
        // colliders count, so that other parts may touch the ground. The flag is set before
        // scheduling and makes HasCrashed true, which turns away later collisions.
        if (collision.Other != terrainCollider)
        {
            Landing.Data.objectCollision = true;
            showScoreIn(kScoreAfterCrash, true);
            Log.Info("Object collision");
        }
        else if (collision.Contacts.Any(contact => mStructureColliders.Contains(contact.Own)))
        {
            Landing.Data.groundCollision = true;
            showScoreIn(kScoreAfterCrash, true);
            Log.Info("Ground collision");
        }
    }
}
