/*
 * Decides what is on screen from the simulation state, the settings and the next flight. Most of
 * the state is derived: simple properties are set up in their field initialisers through static
 * members such as game and settings, and those that need this instance are built in the
 * constructor. The camera runs both ways, since a write to uiCameraMode passes to cameraMode and
 * from there to ChooseCamera, while CameraInUse decides what is read back. The tutorial camera,
 * veteran and sidebar values feed further properties, so a change in one can reach several.
 */
using TAVO;
using static QV.DataBinding.QVState.FlightConfiguration;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Settings;
using static QV.DataBinding.QVState.Statistics;

namespace QV.DataBinding;

public static partial class QVState
{
    public sealed partial class Game
    {
        /// <summary>What the screens and cameras show.</summary>
        public sealed class Display
        {
            public enum ECameraMode { PPOV, CHASE, FLYBY, THRESHOLD1, THRESHOLD2, RUNWAY, TOWER, VAB, NONE, PPOV_HUD_ONLY }

            /// <summary>
            /// Only GAME counts as being in flight; in any other state cameraMode reads NONE.
            /// </summary>
            public enum EPlanetDisplayState
            {
                GAME, INTRO, SITE_SELECTION, APPROACH_SELECTION, WEATHER_SELECTION, SETTINGS, TIME_AND_DATE, VETERAN,
                ORBIT, ORBIT_TIME, ONBOARDING,
            }

            /// <summary>The camera chosen in flight; <see cref="cameraMode"/> is the one in use.</summary>
            public readonly QVObservableProperty<ECameraMode> gameCameraMode = new();
            /// <summary>
            /// Reading and writing differ: a write stores the wish in gameCameraMode, while a read
            /// may give NONE or PPOV instead.
            /// </summary>
            public readonly QVDerivedProperty<ECameraMode> cameraMode;
            public readonly QVObservableProperty<bool> showWingtipVortices = new();
            /// <summary>
            /// Passes reads and writes straight through to cameraMode, so a choice made here also
            /// goes through ChooseCamera.
            /// </summary>
            public readonly QVDerivedProperty<ECameraMode> uiCameraMode;
            public readonly QVDerivedProperty<int> numCameraModes;
            public readonly QVObservableProperty<EPlanetDisplayState> planetDisplayState = new();
            public readonly QVObservableProperty<bool> locationMarkers = new();

            /// <summary>The flight menu, not the head-up display.</summary>
            public readonly QVObservableProperty<bool> showHud = new();
            public readonly QVObservableProperty<bool> showSpinner = new();
            public readonly QVObservableProperty<bool> showScoreOverlay = new();
            public readonly QVObservableProperty<float> replayPosition = new();
            public readonly QVObservableProperty<bool> tiltWarning = new();
            public readonly QVObservableProperty<bool> overspeedWarning = new();
            public readonly QVObservableProperty<bool> gloadWarning = new();
            /// <summary>
            /// Shown while a simulation runs or is paused, but not in a replay and not in an ORBIT
            /// game.
            /// </summary>
            public readonly QVDerivedProperty<bool> showExternalHud = new(
                () => [game.simState, settings.view.showExternalHud, gameType],
                () => IsSimulating && settings.view.showExternalHud == EBooleanHideShow.SHOW && gameType != EGameType.ORBIT);
            /// <summary>
            /// A paused replay counts too, so control of the camera is not handed back by pausing.
            /// </summary>
            public readonly QVDerivedProperty<bool> pellaneControlsCamera = new(
                () => [game.simState, settings.view.autoEditReplay],
                () => IsReplaying && settings.view.autoEditReplay == EBooleanOffOn.ON);
            /// <summary>
            /// Off only while a simulation or replay is running without the tutorial camera.
            /// Pausing is enough to turn it on.
            /// </summary>
            public readonly QVDerivedProperty<bool> enableGyroParallax = new(
                () => [game.simState, game.display.showTutorialCamera],
                () => game.simState.value is not (ESimState.SIMULATION_RUNNING or ESimState.REPLAY_RUNNING)
                    || game.display.showTutorialCamera);
            /// <summary>
            /// Tests flightType and not gameType, so a REENTRY flight, whose game type is ORBIT,
            /// shows no orbit information.
            /// </summary>
            public readonly QVDerivedProperty<bool> displayOrbitInfo = new(
                () => [settings.view.showOrbitInfo, newFlight.approach.flightType],
                () => settings.view.showOrbitInfo == EBooleanHideShow.SHOW && newFlight.approach.flightType == EFlightType.ORBIT);
            public readonly QVDerivedProperty<bool> showReplayUi = new(() => [game.simState], () => IsReplaying);
            public readonly QVDerivedProperty<bool> showGlideslope = new(
                () => [settings.view.showCorridor, game.simState],
                () => IsSimulating && settings.view.showCorridor == EBooleanHideShow.SHOW);
            public readonly QVDerivedProperty<bool> orbitFlybyCamera;
            public readonly QVDerivedProperty<bool> showAutopilotOptions =
                new(() => [newFlight.isTutorialFlight], () => !newFlight.isTutorialFlight);
            /// <summary>
            /// BOUNCED is recorded as a failure, but it is treated like NONE here and does not
            /// bring up the failure display.
            /// </summary>
            public readonly QVDerivedProperty<bool> showDebriefFailure =
                new(() => [global.score.Failure], () => global.score.Failure.value is not (EFailure.NONE or EFailure.BOUNCED));
            public readonly QVObservableProperty<ScreenOrientation> simulatedScreenOrientation = new();
            public readonly QVObservableProperty<Vector3> sidebarScale = new(Vector3.One);
            /// <summary>
            /// A plain field, so assigning it raises no change event, although sidebarOffset uses
            /// it.
            /// </summary>
            public float sidebarWidth = 658;
            /// <summary>
            /// The width that sidebarOffset adds to the sidebar; notchWidth itself takes no part in
            /// that sum.
            /// </summary>
            public readonly QVObservableProperty<float> smoothedNotchWidth = new();
            public readonly QVObservableProperty<float> notchWidth = new();
            public readonly QVObservableProperty<float> guidanceX = new();
            public readonly QVObservableProperty<float> guidanceY = new();
            public readonly QVObservableProperty<bool> guidanceWarning = new();

            /// <summary>0 hidden, 1 fully slid in.</summary>
            [FloatRange(0, 1)] public readonly QVObservableProperty<float> sidebarVisible = new();
            public readonly QVDerivedProperty<float> sidebarOffset;
            public readonly QVDerivedProperty<float> scaledSidebarOffset;
            public readonly QVDerivedProperty<bool> cameraIsInternal;
            /// <summary>
            /// Also decides whether Approach honours a selected entry point, so a change in
            /// PilotIsVeteran reaches the flight and not only the menus.
            /// </summary>
            public readonly QVDerivedProperty<bool> showVeteranOptions =
                new(() => [settings.veteranOptionsUnlocked, settings.pilot, settings.debug.veteranOptions], PilotIsVeteran);
            public readonly QVDerivedProperty<bool> showTutorialCameraOption;
            public readonly QVDerivedProperty<bool> showTutorialCamera;
            public readonly QVDerivedProperty<bool> showTutorialHints =
                new(() => [newFlight.isTutorialFlight, game.simState], () => IsSimulating && newFlight.isTutorialFlight);
            public readonly QVDerivedProperty<Color> startFlightButtonBorderColor =
                ByPilot(guest: new(0, 0.5f, 0.95f, 0.85f), auto: new(1, 0.59f, 0, 0.85f), player: new(0, 0.95f, 0.13f, 0.85f));
            public readonly QVDerivedProperty<Color> startFlightButtonLabelBackgroundColor =
                ByPilot(guest: new(0, 0.47f, 0.9f, 0.8f), auto: new(0.77f, 0.45f, 0, 0.8f), player: new(0, 0.6f, 0.08f, 0.8f));

            /// <summary>
            /// These properties are built here because a field initialiser cannot refer to other
            /// instance members.
            /// </summary>
            public Display()
            {
                cameraMode = new(() => [gameCameraMode, planetDisplayState], CameraInUse, ChooseCamera);
                uiCameraMode = new(() => [cameraMode], () => cameraMode, mode => cameraMode.value = mode);
                numCameraModes = new(() => [newFlight.approach.site, gameType], CountCameras);
                cameraIsInternal =
                    new(() => [cameraMode], () => cameraMode.value is ECameraMode.PPOV or ECameraMode.PPOV_HUD_ONLY);
                orbitFlybyCamera = new(
                    () => [planetDisplayState, gameType, cameraMode],
                    () => IsInFlight && gameType == EGameType.ORBIT && cameraMode == ECameraMode.FLYBY);
                // Negative while the sidebar shows, by as much as is visible. With width 658,
                // notch 42, visibility 0.5 and scale 1 the result is (658 + 42) * -0.5 = -350; at
                // visibility 0 it is zero.
                sidebarOffset = new(
                    () => [smoothedNotchWidth, sidebarVisible, sidebarScale],
                    () => (sidebarWidth + smoothedNotchWidth) * -sidebarVisible.value * sidebarScale.value.X);
                // The same offset divided by the display scale: -350 at a factor of 2 gives -175.
                scaledSidebarOffset = new(() => [sidebarOffset], () => sidebarOffset / OsdScaler.scaleFactor);
                // Says whether the tutorial offers a camera at all, whatever the phone setting, so
                // the option can stay visible after it is disabled.
                showTutorialCameraOption = new(
                    () => [planetDisplayState, newFlight.tutorial, newFlight.isTutorialFlight], () => TutorialHasCamera);
                // Needs both a tutorial with a camera and the enabled phone setting, except in
                // onboarding, which shows the camera regardless of either.
                showTutorialCamera = new(
                    () => [planetDisplayState, newFlight.tutorial, newFlight.isTutorialFlight, game.onboarding.active,
                        settings.view.tutorialPhone],
                    () => (TutorialHasCamera && settings.view.tutorialPhone == EBooleanDisableEnable.ENABLE)
                        || game.onboarding.active);
            }

            /// <summary>
            /// Static, as are the two state tests below, so that the field initialisers above may
            /// use them.
            /// </summary>
            static FlightConfiguration newFlight => settings.newFlight;
            static bool IsSimulating => game.simState.value is ESimState.SIMULATION_RUNNING or ESimState.SIMULATION_PAUSED;
            static bool IsReplaying => game.simState.value is ESimState.REPLAY_RUNNING or ESimState.REPLAY_PAUSED;
            bool IsInFlight => planetDisplayState == EPlanetDisplayState.GAME;

            /// <summary>
            /// True only in flight, with the tutorial flag set and TUTORIAL_1 or TUTORIAL_5
            /// selected. The selected tutorial alone is not enough, since it keeps its value during
            /// other flights.
            /// </summary>
            bool TutorialHasCamera =>
                IsInFlight && newFlight.isTutorialFlight
                    && newFlight.tutorial.value is ETutorial.TUTORIAL_1 or ETutorial.TUTORIAL_5;

            /// <summary>
            /// The order matters: outside GAME there is no camera, then onboarding forces PPOV, and
            /// only then does the choice count. A chosen TOWER reads NONE in a menu and TOWER again
            /// on return.
            /// </summary>
            ECameraMode CameraInUse() =>
                !IsInFlight ? ECameraMode.NONE : game.onboarding.active ? ECameraMode.PPOV : gameCameraMode;

            /// <summary>A camera chosen while flying an approach is also the one that the next flight starts with.</summary>
            void ChooseCamera(ECameraMode mode)
            {
                // Stored whatever the circumstances, so a choice made in onboarding or in a menu
                // waits until CameraInUse lets it through.
                gameCameraMode.value = mode;
                bool flyingApproach = IsInFlight && !game.onboarding.active && TavoTime.SimulatedTime > 0
                    && gameType.value is EGameType.FINAL or EGameType.FULL;
                // Replays are excluded by IsSimulating, so looking around in one does not alter
                // the next flight's camera. NONE is never saved, as the next flight would start
                // without a view.
                if (mode != ECameraMode.NONE && flyingApproach && IsSimulating)
                    settings.view.newFlightCameraMode.value = mode;
            }

            /// <summary>
            /// The orbit arm comes first, so an ORBIT game has 3 cameras at any site. Otherwise a
            /// new site must be added here or reading the count throws.
            /// </summary>
            static int CountCameras() => newFlight.approach.site.value switch
            {
                _ when gameType == EGameType.ORBIT => 3,
                ESite.EAFB => 8,
                ESite.WSSH => 7,
                ESite.KSC => 9,
                var site => throw new ArgumentException($"Unknown landing site {site}"),
            };

            /// <summary>
            /// FORCE_ON stands in for the unlock only: a pilot other than PLAYER still gets false.
            /// FORCE_OFF hides the options even when they are unlocked.
            /// </summary>
            static bool PilotIsVeteran() => settings.debug.veteranOptions.value switch
            {
                QVDebug.EForce.FORCE_OFF => false,
                QVDebug.EForce.FORCE_ON => settings.pilot == EPilot.PLAYER,
                QVDebug.EForce.NORMAL => settings.veteranOptionsUnlocked && settings.pilot == EPilot.PLAYER,
                _ => throw new InvalidOperationException(),
            };

            /// <summary>
            /// Guest is tested before the autopilot, so a guest keeps the guest colour with the
            /// autopilot on. The auto colour already applies when just one of roll and pitch is
            /// automatic.
            /// </summary>
            static QVDerivedProperty<Color> ByPilot(Color guest, Color auto, Color player) => new(
                () => [settings.pilot, settings.autopilot.auto],
                () => settings.pilot == EPilot.GUEST ? guest : settings.autopilot.auto ? auto : player);
        }
    }
}
