/*
 * Gathers the settings of a flight: the approach, start time, presets, tutorial, wind and
 * failures. The groups are readonly objects, so a flight is changed by writing to their properties
 * and not by swapping them. Values such as flightClass, windspeedLimit and failuresEnabled are
 * derived from stored flags and have no setter of their own. They are created in constructors
 * because they read instance fields.
 */
namespace QV.DataBinding;

public static partial class QVState
{
    /// <summary>The next flight, as the selection screens set it up.</summary>
    public sealed partial class FlightConfiguration
    {
        public enum EFlightClass { REGULAR, RANDOM, TUTORIAL }
        public enum ETimeOfDay { DAWN, DAY, DUSK, NIGHT, UNSPECIFIED }
        public enum EWindPreset { CALM, LIGHT, MODERATE, STRONG, UNSPECIFIED }
        public enum EWindDirectionPreset { HEAD, LEFT, RIGHT, TAIL, UNSPECIFIED }

        public enum ETutorial
        {
            TUTORIAL_1, TUTORIAL_2, TUTORIAL_3, TUTORIAL_4, TUTORIAL_5, TUTORIAL_6, TUTORIAL_7, TUTORIAL_8, TUTORIAL_9,
        }

        public readonly Approach approach = new();
        /// <summary>
        /// Local time at the moment this object is created; it does not advance by itself.
        /// </summary>
        public readonly QVObservableProperty<DateTime> startTime = new(Clock.UtcNow.ToLocalTime());
        public readonly QVObservableProperty<ETimeOfDay> timeOfDayPreset = new();
        public readonly QVObservableProperty<EWindPreset> windPreset = new();
        public readonly QVObservableProperty<EWindDirectionPreset> windDirectionPreset = new();
        public readonly QVObservableProperty<bool> isRandomFlight = new();
        public readonly QVObservableProperty<bool> isTutorialFlight = new();
        /// <summary>
        /// Cannot be chosen directly: set isRandomFlight or isTutorialFlight instead.
        /// </summary>
        public readonly QVDerivedProperty<EFlightClass> flightClass;
        public readonly QVObservableProperty<ETutorial> tutorial = new();
        public readonly Wind wind = new();
        public readonly Failures failures = new();

        /// <summary>
        /// The tutorial flag is tested first, so with both flags set the class is TUTORIAL. REGULAR
        /// means that neither is set.
        /// </summary>
        public FlightConfiguration() => flightClass = new(
            () => [isRandomFlight, isTutorialFlight],
            () => isTutorialFlight ? EFlightClass.TUTORIAL : isRandomFlight ? EFlightClass.RANDOM : EFlightClass.REGULAR);

        /// <summary>
        /// Attribute and Clamped call state the same bounds and must be changed together. Direction
        /// admits both 0 and 360, which mean the same bearing.
        /// </summary>
        public sealed class Wind
        {
            /// <summary>Knots.</summary>
            [FloatRange(0, 30)] public readonly QVObservableProperty<float> speed = Clamped(0, 0, 30);

            /// <summary>Knots above the steady speed.</summary>
            [FloatRange(0, 20)] public readonly QVObservableProperty<float> gust = Clamped(0, 0, 20);
            /// <summary>
            /// A fraction without a unit, unlike speed and gust.
            /// </summary>
            [FloatRange(0, 1)] public readonly QVObservableProperty<float> turbulence = Clamped(0, 0, 1);

            /// <summary>Degrees.</summary>
            [FloatRange(0, 360)] public readonly QVObservableProperty<float> direction = Clamped(0, 0, 360);
            public readonly QVObservableProperty<bool> lateChute = new();
            public readonly QVObservableProperty<bool> headwindLimit = new();
            public readonly QVObservableProperty<bool> tailwindLimit = new();
            public readonly QVObservableProperty<bool> crosswindLimit = new();
            public readonly QVObservableProperty<bool> gustLimit = new();
            public readonly QVObservableProperty<bool> turbulenceLimit = new();
            public readonly QVDerivedProperty<bool> windspeedLimit;

            /// <summary>
            /// Combines only the three limits that depend on direction. Gust, turbulence and late
            /// chute flags do not raise it and have to be checked on their own.
            /// </summary>
            public Wind() => windspeedLimit =
                new(() => [headwindLimit, crosswindLimit, tailwindLimit], () => headwindLimit || crosswindLimit || tailwindLimit);
        }

        public sealed class Failures
        {
            public enum EInstruments { OFF, NO_GUIDANCE, NO_HUD }
            public enum EStuckSpeedbrake { OFF, STUCK_OPEN, STUCK_CLOSED }

            public readonly QVObservableProperty<EInstruments> instruments = new();
            public readonly QVObservableProperty<EStuckSpeedbrake> stuckSpeedbrake = new();
            public readonly QVDerivedProperty<bool> failuresEnabled;

            /// <summary>
            /// One failure is enough: NO_HUD with a speedbrake at OFF gives true. A new kind of
            /// failure must join the source list, this test and Reset.
            /// </summary>
            public Failures() => failuresEnabled = new(
                () => [instruments, stuckSpeedbrake],
                () => instruments != EInstruments.OFF || stuckSpeedbrake != EStuckSpeedbrake.OFF);

            /// <summary>
            /// Returns both failures to OFF, after which failuresEnabled is false.
            /// </summary>
            public void Reset()
            {
                instruments.value = EInstruments.OFF;
                stuckSpeedbrake.value = EStuckSpeedbrake.OFF;
            }
        }
    }
}
