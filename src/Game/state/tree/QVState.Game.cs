/*
 * Keeps the live state of a run as a tree of observable properties and derives from it whether the
 * picture is levelled and which on-screen controls show. Each derived property takes two
 * functions: the first lists its sources, the second computes the value. The conditions build on
 * each other: IsFlownBy tests the simulation, the input and suppressOsd, ShowsControls adds the
 * tutorial camera, and ShowsSteering adds full autopilot and AcceptsSteering. A source list must
 * also name what these helpers read. The rules go through the static settings and game accessors,
 * so both branches must exist before a rule is evaluated.
 */
using Velmora.Engine.Graphics;
using static QV.DataBinding.QVState.Autopilot;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Settings.Controls;

namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>The state of this run. Nothing here is stored.</summary>
    public sealed partial class Game
    {
        public enum ESimState { SIMULATION_RUNNING, SIMULATION_PAUSED, SIMULATION_ENDED, REPLAY_RUNNING, REPLAY_PAUSED }
        public enum ESidebarContent { MAIN_MENU, PAUSE_MENU, DEBRIEFING_MENU, ONBOARDING_MENU }
        public enum EDevice { PHONE, TABLET, CONSOLE, PC }
        public enum EOrbitTimeScale { FAST_REVERSE, FORWARD, FAST_FORWARD, FAST_FAST_FORWARD }
        public enum EPlatform { UNKNOWN, IOS, ANDROID, WINDOWS, MACOS }

        public readonly Display display = new();
        public readonly Osd osd = new();
        public readonly Orbiter orbiter = new();
        /// <summary>
        /// Starts paused, so IsFlownBy fails and the derived controls stay hidden until this is set
        /// to SIMULATION_RUNNING.
        /// </summary>
        public readonly QVObservableProperty<ESimState> simState = new(ESimState.SIMULATION_PAUSED);
        public readonly QVObservableProperty<ESidebarContent> sidebarContent = new();

        /// <summary>Whether the picture turns against a tilted device to keep the horizon level.</summary>
        public readonly QVDerivedProperty<bool> rotateDisplay;
        public readonly QVObservableProperty<EDevice> device = new();
        public readonly QVObservableProperty<bool> flightIsNightFlight = new();
        public readonly QVObservableProperty<EOrbitTimeScale> orbitTimeScale = new();
        public readonly QVObservableProperty<bool> playerLogginInToGameCenter = new();
        public readonly QVObservableProperty<Texture?> playerImage = new();
        public readonly QVObservableProperty<string> playerName = new();
        /// <summary>
        /// A plain field, unlike its neighbours: nobody is notified when it changes, so readers
        /// have to poll it.
        /// </summary>
        public float socialLoginAttemptTime;
        public readonly QVObservableProperty<bool> socialLoginIsInProgress = new();
        public readonly Onboarding onboarding = new();
        public readonly QVDerivedProperty<bool> isActiveOrbit;
        public readonly QVObservableProperty<EPlatform> platform = new();
        public readonly QVObservableProperty<EBooleanNoYes> gravitySensorAvailable = new();

        public Game()
        {
            // simState, input and suppressOsd are listed because IsFlownBy reads them, gameType
            // and orbitRcsContol because AcceptsSteering does. Pausing, or handing roll to the
            // autopilot, is enough to turn this off.
            rotateDisplay = new(
                () => [simState, settings.view.lockHorizon, settings.autopilot.roll, input, osd.suppressOsd, gameType,
                    orbiter.orbitRcsContol],
                () => settings.view.lockHorizon == EBooleanDisableEnable.ENABLE && settings.autopilot.roll == EManualAuto.MANUAL
                    && IsFlownBy(EInput.TILT) && AcceptsSteering);
            // Controls.input is derived from this property, so the rule must not use input itself,
            // or the two would depend on each other in a circle.
            isActiveOrbit = new(
                () => [gameType, display.planetDisplayState],
                () => gameType == EGameType.ORBIT && display.planetDisplayState == Display.EPlanetDisplayState.GAME);
        }

        /// <summary>
        /// This and input return the property, not its value, so the same name serves as a source
        /// in a list and, through conversion, as a value in a comparison.
        /// </summary>
        static QVDerivedProperty<EGameType> gameType => settings.newFlight.approach.type;
        static QVDerivedProperty<EInput> input => settings.controls.input;

        /// <summary>
        /// True for every game type but ORBIT, where it follows orbitRcsContol: ORBIT with DISABLE
        /// gives false and hides sticks and pedals.
        /// </summary>
        static bool AcceptsSteering => gameType != EGameType.ORBIT || game.orbiter.orbitRcsContol == EBooleanDisableEnable.ENABLE;

        /// <summary>
        /// False while paused, ended or in a replay. It compares the input in force, not the stored
        /// choice: a player who chose TILT counts as flying by ANALOG while isActiveOrbit holds.
        /// </summary>
        static bool IsFlownBy(EInput kind) =>
            game.simState == ESimState.SIMULATION_RUNNING && input == kind && !game.osd.suppressOsd;

        /// <summary>The on-screen controls.</summary>
        public sealed class Osd
        {
            public readonly QVObservableProperty<bool> suppressOsd = new();
            public readonly QVObservableProperty<bool> showOsdArmGearButton = new();
            public readonly QVObservableProperty<bool> showOsdDeployGearButton = new();
            public readonly QVObservableProperty<bool> showOsdArmChuteButton = new();
            public readonly QVObservableProperty<bool> showOsdDeployChuteButton = new();
            public readonly QVObservableProperty<bool> showOsdJettisonChuteButton = new();
            public readonly QVObservableProperty<bool> pulseOsdButton = new();
            public readonly QVDerivedProperty<bool> showOsdSticks;
            public readonly QVDerivedProperty<bool> showOsdPedals;
            public readonly QVDerivedProperty<bool> showOsdSpeedbrake;

            public Osd()
            {
                // Sticks belong to ANALOG input, pedals and speedbrake below to TILT, so the
                // sticks never show together with the other two.
                showOsdSticks = new(
                    () => [game.simState, input, suppressOsd, gameType, game.orbiter.orbitRcsContol,
                        game.display.showTutorialCamera, settings.autopilot.fullAuto],
                    () => ShowsSteering(EInput.ANALOG));
                // Needs the player's SHOW setting on top of the steering conditions; with ANALOG
                // in force that setting has no effect.
                showOsdPedals = new(
                    () => [game.simState, input, settings.view.showRudderPedals, suppressOsd, settings.autopilot.fullAuto,
                        gameType, game.orbiter.orbitRcsContol, game.display.showTutorialCamera],
                    () => ShowsSteering(EInput.TILT) && settings.view.showRudderPedals == EBooleanHideShow.SHOW);
                // Uses ShowsControls rather than ShowsSteering, so fullAuto does not hide it; the
                // speedbrake's own autopilot setting decides. The ORBIT test is still needed,
                // because TILT can be in force in that game type until planetDisplayState is GAME.
                showOsdSpeedbrake = new(
                    () => [game.simState, input, suppressOsd, settings.autopilot.speedbrake, gameType,
                        game.display.showTutorialCamera],
                    () => ShowsControls(EInput.TILT) && settings.autopilot.speedbrake == EManualAuto.MANUAL
                        && gameType != EGameType.ORBIT);
            }

            static bool ShowsControls(EInput kind) => IsFlownBy(kind) && !game.display.showTutorialCamera;

            /// <summary>
            /// Evaluated for sticks and pedals alike, so a condition added here affects both, and
            /// its source must go into both lists.
            /// </summary>
            static bool ShowsSteering(EInput kind) => ShowsControls(kind) && !settings.autopilot.fullAuto && AcceptsSteering;
        }

        /// <summary>The orbiter as the screens see it.</summary>
        public sealed class Orbiter
        {
            /// <summary>
            /// The range is stated by the attribute alone; no clamping function is passed, as
            /// Clamped does for the sliders in Settings.
            /// </summary>
            [FloatRange(0, 1)] public readonly QVObservableProperty<float> speedbrake = new();
            public readonly QVObservableProperty<Vector2> leftStick = new();
            public readonly QVObservableProperty<Vector2> rightStick = new();
            [FloatRange(0, 1)] public readonly QVObservableProperty<float> leftPedal = new();
            [FloatRange(0, 1)] public readonly QVObservableProperty<float> rightPedal = new();
            public readonly QVObservableProperty<bool> gearIsArmed = new();
            public readonly QVObservableProperty<bool> gearIsDeployed = new();
            public readonly QVObservableProperty<bool> chuteIsArmed = new();
            public readonly QVObservableProperty<bool> chuteIsDeployed = new();
            public readonly QVObservableProperty<bool> chuteIsJettisoned = new();
            public readonly QVObservableProperty<bool> weightOnWheels = new();
            public readonly QVObservableProperty<bool> weightOnNoseGear = new();
            public readonly QVObservableProperty<bool> wheelsStopped = new();
            /// <summary>
            /// Matters only when the game type is ORBIT, where AcceptsSteering reads it to gate
            /// sticks, pedals and rotateDisplay.
            /// </summary>
            public readonly QVObservableProperty<EBooleanDisableEnable> orbitRcsContol = new();
            public readonly QVAction gearArm = new();
            public readonly QVAction gearDeploy = new();
            public readonly QVAction chuteArm = new();
            public readonly QVAction chuteDeploy = new();
            public readonly QVAction chuteJettison = new();
        }

        /// <summary>The walkthrough of a first start.</summary>
        public sealed class Onboarding
        {
            public readonly QVObservableProperty<bool> active = new();
            public readonly QVObservableProperty<int> cardIndex = new();
            public readonly QVObservableProperty<int> subIndex = new();
            public readonly QVObservableProperty<float> guidanceX = new();
            public readonly QVObservableProperty<float> guidanceY = new();
            public readonly QVObservableProperty<float> cameraRotateX = new();
            public readonly QVObservableProperty<float> cameraRotateY = new();
            public readonly QVObservableProperty<float> cameraZoom = new(90);
            /// <summary>
            /// This and horizon are held apart from inputType and lockHorizon in Settings; nothing
            /// in this class copies a choice across.
            /// </summary>
            public readonly QVObservableProperty<EInput> controls = new();
            public readonly QVObservableProperty<EBooleanDisableEnable> horizon = new();
            public readonly QVObservableProperty<bool> playAnimation = new();
            public readonly QVObservableProperty<bool> showNextButton = new();
            public readonly QVObservableProperty<bool> showBackButton = new();
            public readonly QVAction next = new();
            public readonly QVAction back = new();
            public readonly QVAction roger = new();
        }
    }
}
