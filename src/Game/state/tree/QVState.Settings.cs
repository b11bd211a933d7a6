/*
 * Holds the player's choices in branches for quality, autopilot, flight, controls, view,
 * debugging, audio and application data. Most are plain properties, but where the device or the
 * flight can overrule a choice, the choice and the value in force are two properties: a stored one
 * and a derived one that reads it together with the live state in Game. Code that acts on a
 * setting should read the derived one. Writing to it passes through a setter that stores the
 * choice only while it can take effect, so an overruled choice survives unchanged.
 */
using com.tavo.Utils;
using Velmora.Engine.Graphics;
using static AVSessionVantor;
using static QV.DataBinding.QVState.Game.Display;

namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>The player's choices. Everything here but the derived properties is kept between runs.</summary>
    public sealed class Settings
    {
        public enum EPilot { PLAYER, GUEST, AUTO }

        public readonly QVObservableProperty<bool> veteranOptionsUnlocked = new();
        public readonly QVProperty<bool> firstQuickFlight = new(true);
        public readonly QVProperty<int> introHasBeenSkipped = new(3);
        public readonly QVObservableProperty<EPilot> pilot = new();
        public readonly QVObservableProperty<bool> autoSignInToSocialPlatform = new();
        public readonly Quality qualitySettings = new();
        public readonly Autopilot autopilot = new();
        public readonly FlightConfiguration newFlight = new();
        public readonly Controls controls = new();
        public readonly View view = new();
        public readonly QVDebug debug = new();
        public readonly Audio audio = new();
        public readonly QVApplication application = new();
        public readonly QVProperty<bool> PrefsUseInvariantCulture = new();

        /// <summary>
        /// For GUEST and AUTO this is true every time; for PLAYER it turns false once
        /// onboardingAnimationHasBeenShown is set. It is computed on each read and notifies nobody.
        /// </summary>
        public bool showOnboardingAnimation => pilot != EPilot.PLAYER || !application.onboardingAnimationHasBeenShown;

        public sealed class Quality
        {
            public enum ETerrainAnisotropy { ANISO_OFF, ANISO_2, ANISO_4, ANISO_8 }
            public enum ETextureResolution { HALF, FULL }
            public enum EFpsLock { FPS_30, FPS_60 }
            public enum ETerrainMeshResolution { RES_4, RES_8 }
            public enum ETerrainTileSeedRadius { RADIUS_3, RADIUS_4 }
            public enum ETerrainShaderQuality { LOW, HIGH }

            public readonly QVObservableProperty<ETerrainAnisotropy> terrainAnisotropy = new(ETerrainAnisotropy.ANISO_4);
            public readonly QVObservableProperty<TextureFilter> terrainFilter = new(TextureFilter.Trilinear);
            public readonly QVObservableProperty<bool> forceLowTextureResolution = new();
            public readonly QVObservableProperty<bool> qualitySettingsHaveBeenInitialized = new();
            public readonly QVObservableProperty<ETextureResolution> globalTextureResolution = new(ETextureResolution.FULL);
            public readonly QVObservableProperty<EFpsLock> fpsLock = new();
            public readonly QVObservableProperty<ETerrainMeshResolution> terrainMeshResolution = new();
            public readonly QVObservableProperty<ETerrainTileSeedRadius> terrainTileSeedRadius =
                new(ETerrainTileSeedRadius.RADIUS_4);
            public readonly QVObservableProperty<ETerrainShaderQuality> terrainShaderQuality = new(ETerrainShaderQuality.HIGH);
            public readonly QVObservableProperty<EBooleanHideShow> kscBridges = new(EBooleanHideShow.SHOW);
            public readonly QVObservableProperty<EBooleanHideShow> kscAllBuildings = new(EBooleanHideShow.SHOW);
            public readonly QVObservableProperty<EBooleanHideShow> pointLights = new(EBooleanHideShow.SHOW);
            /// <summary>
            /// Clamped pulls requests into the range: 0.3 becomes 0.5, 2 becomes 1, and NaN fails
            /// both comparisons and also becomes 1. Keep the attribute and the arguments in step,
            /// since the range is written twice.
            /// </summary>
            [FloatRange(0.5f, 1)] public readonly QVObservableProperty<float> dpiScaleFactor = Clamped(0.75f, 0.5f, 1);
        }

        public sealed class Controls
        {
            public enum EInput { TILT, ANALOG }
            public enum ESensor { GYRO, GRAVITY }
            public enum EAnalogControlMode { MODE_1, MODE_2, MODE_3, MODE_4 }
            public enum ERollout { TILT, PEDALS }
            public enum EGravitySensor { GRAVITY, ACCELEROMETER }

            /// <summary>
            /// The stored choice. It keeps its value during an orbit, so what the player had chosen
            /// is back in force afterwards; read input to learn what applies now.
            /// </summary>
            public readonly QVObservableProperty<EInput> inputType = new();
            public readonly QVObservableProperty<ESensor> sensor = new();

            /// <summary>The input in force: the player's choice, except in orbit, which is flown with the sticks.</summary>
            public readonly QVDerivedProperty<EInput> input;
            /// <summary>
            /// 0 for TILT and 1 for ANALOG, following input rather than inputType, so it also moves
            /// when an orbit forces the sticks.
            /// </summary>
            public readonly QVDerivedProperty<float> inputUiOffset;
            public readonly QVObservableProperty<EAnalogControlMode> analogControlMode = new(EAnalogControlMode.MODE_2);
            [FloatRange(-1, 1)] public readonly QVObservableProperty<float> tiltPitchSensitivity = Clamped(0, -1, 1);
            [FloatRange(-1, 1)] public readonly QVObservableProperty<float> tiltRollSensitivity = Clamped(0, -1, 1);
            public readonly QVObservableProperty<ERollout> tiltRollout = new();
            /// <summary>
            /// The stored choice, which may name a sensor the device lacks; gravitySensor gives the
            /// usable one.
            /// </summary>
            public readonly QVObservableProperty<EGravitySensor> _gravitySensor = new();

            /// <summary>The sensor in force: the player's choice where the device has both.</summary>
            public readonly QVDerivedProperty<EGravitySensor> gravitySensor;
            public readonly QVObservableProperty<EBooleanNormalInverted> invertTiltPitch = new();
            public readonly QVObservableProperty<EBooleanNormalInverted> invertGamepadPitch = new();
            public readonly QVObservableProperty<EBooleanNormalInverted> invertVirtualStickPitch = new();

            public Controls()
            {
                // With TILT stored, input reads ANALOG while isActiveOrbit is true and TILT again
                // when it turns false, without any write to inputType. Both are listed as sources
                // because either can change the result.
                input =
                    new(() => [inputType, game.isActiveOrbit], () => game.isActiveOrbit ? EInput.ANALOG : inputType, SetInput);
                inputUiOffset = new(() => [input], () => input == EInput.TILT ? 0 : 1);
                // Falls back to ACCELEROMETER unless availability is YES, so a stored GRAVITY
                // takes effect only once the sensor has been reported.
                gravitySensor = new(
                    () => [_gravitySensor, game.gravitySensorAvailable],
                    () => game.gravitySensorAvailable == EBooleanNoYes.YES ? _gravitySensor : EGravitySensor.ACCELEROMETER,
                    SetGravitySensor);
            }

            /// <summary>
            /// Runs when something writes to input, for example a bound widget. During an active
            /// orbit the write is dropped without an error; storing it would change the player's
            /// choice for later flights while input went on reading ANALOG.
            /// </summary>
            void SetInput(EInput choice)
            {
                if (!game.isActiveOrbit)
                    inputType.value = choice;
            }

            /// <summary>
            /// The same rule as SetInput: without the gravity sensor the value in force is fixed,
            /// so a write is dropped and _gravitySensor keeps the earlier choice.
            /// </summary>
            void SetGravitySensor(EGravitySensor choice)
            {
                if (game.gravitySensorAvailable == EBooleanNoYes.YES)
                    _gravitySensor.value = choice;
            }
        }

        public sealed class View
        {
            public readonly QVObservableProperty<ECameraMode> newFlightCameraMode = new();
            public readonly QVObservableProperty<EBooleanOffOn> autoEditReplay = new(EBooleanOffOn.ON);
            public readonly QVObservableProperty<EBooleanDisableEnable> lockHorizon = new(EBooleanDisableEnable.ENABLE);
            public readonly QVObservableProperty<EBooleanDisableEnable> gForceShake = new(EBooleanDisableEnable.ENABLE);
            public readonly QVObservableProperty<EBooleanHideShow> showCorridor = new(EBooleanHideShow.SHOW);
            public readonly QVObservableProperty<EBooleanHideShow> showExternalHud = new(EBooleanHideShow.SHOW);
            /// <summary>
            /// Only matters with TILT in force, since showOsdPedals tests for that input as well.
            /// </summary>
            public readonly QVObservableProperty<EBooleanHideShow> showRudderPedals = new();
            public readonly QVObservableProperty<EBooleanHideShow> showOrbitInfo = new(EBooleanHideShow.SHOW);
            public readonly QVObservableProperty<EBooleanDisableEnable> tutorialPhone = new(EBooleanDisableEnable.ENABLE);

            // NaN until the cockpit camera first writes them.
            public readonly QVProperty<float> ppovPitch = new(float.NaN);
            /// <summary>
            /// Test this and ppovPitch with float.IsNaN before using them: NaN is unequal even to
            /// itself, and arithmetic on it gives NaN again.
            /// </summary>
            public readonly QVProperty<float> ppovFov = new(float.NaN);

            public readonly QVProperty<float> ppopOffsetX = new();
            public readonly QVProperty<float> ppopOffsetZ = new();
            public readonly QVProperty<float> trackingZoom = new(1);
            public readonly QVProperty<float> uiZoom = new(1);
        }

        public sealed class QVDebug
        {
            public enum EForce { NORMAL, FORCE_ON, FORCE_OFF }
            public enum EReplay { R1, R2, R3, R4, R5, R6 }

            public readonly QVObservableProperty<EBooleanHideShow> showDebugInfo = new();
            public readonly QVObservableProperty<EBooleanDisableEnable> shortApproach = new();
            public readonly QVObservableProperty<EForce> veteranOptions = new();
            public readonly QVObservableProperty<MathUtils.ERotationOrder> rotationOrder = new();
            public readonly QVAction recalibrate = new();
            public readonly QVObservableProperty<EReplay> replayNumber = new();
            public readonly QVAction loadReplay = new();
            public readonly QVAction saveReplay = new();
            /// <summary>
            /// Unlike the volumes below, this is built without Clamped, so only the attribute
            /// states the range.
            /// </summary>
            [FloatRange(0, 5)] public readonly QVObservableProperty<float> audioCategoryDelay = new();
        }

        public sealed class Audio
        {
            /// <summary>
            /// The volumes run from 0 to 100, not 0 to 1, and start in the middle. A request of 120
            /// is held at 100, one of -5 at 0.
            /// </summary>
            [FloatRange(0, 100)] public readonly QVObservableProperty<float> effectVolume = Clamped(50, 0, 100);
            [FloatRange(0, 100)] public readonly QVObservableProperty<float> voiceVolume = Clamped(50, 0, 100);
            [FloatRange(0, 100)] public readonly QVObservableProperty<float> musicVolume = Clamped(50, 0, 100);
            public readonly QVObservableProperty<EBooleanOffOn> vibration = new();
            public readonly QVObservableProperty<EOtherAudioMode> otherAudioMode = new();

            /// <summary>The game's music gives way to the sound of other applications.</summary>
            public readonly QVDerivedProperty<float> musicSourceVolume;

            /// <summary>
            /// Only STOP lets the game's music through; any other mode gives 0. musicVolume itself
            /// is left alone, so a setting of 50 is heard again as soon as the mode returns to
            /// STOP.
            /// </summary>
            public Audio() => musicSourceVolume =
                new(() => [otherAudioMode, musicVolume], () => otherAudioMode == EOtherAudioMode.STOP ? musicVolume.value : 0);
        }

        public sealed class QVApplication
        {
            /// <summary>
            /// Used twice below, as the first waiting time and as the starting value of
            /// reviewDialogDeltaHours, so changing it moves both.
            /// </summary>
            const int kFirstReviewHours = 40;

            public readonly QVObservableProperty<bool> onboardingAnimationHasBeenShown = new();
            /// <summary>
            /// Computed when the object is built: at 10:00 on day one it gives 02:00 on day three.
            /// The value is in local time, and DateTime comparisons ignore the kind, so compare it
            /// with local time and not UTC.
            /// </summary>
            public readonly QVObservableProperty<DateTime> dontShowReviewDialogBefore =
                new(Clock.UtcNow.ToLocalTime().AddHours(kFirstReviewHours));
            public readonly QVObservableProperty<int> reviewDialogDeltaHours = new(kFirstReviewHours);
            public readonly QVObservableProperty<string> version = new();
            public readonly QVObservableProperty<bool> isBeta = new();
            public readonly QVObservableProperty<bool> isTest = new();
        }
    }
}
