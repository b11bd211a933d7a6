/*
 * Holds the choice of landing site, runway, flight type, entry point and orbit for a flight. Each
 * site remembers its own runway, and runway, type and entryPoint are derived properties that
 * combine the stored choices when read and spread a new value over them when written. Onboarding
 * and the veteran options override what is read without erasing what was chosen. The hac and
 * trueHacTurnAngle getters build on those derived values, so they follow the same overrides.
 */
using TAVO;

namespace QV.DataBinding;

public static partial class QVState
{
    public sealed partial class FlightConfiguration
    {
        /// <summary>Where the flight goes, and by which path.</summary>
        public sealed class Approach
        {
            public enum ESite { EAFB, WSSH, KSC }
            public enum EEafbRunway { EAFB22L, EAFB04R }
            public enum EWsshRunway { WSSH35, WSSH17 }
            public enum EKscRunway { KSC33, KSC15 }
            public enum EFlightType { APPROACH, ORBIT, REENTRY }
            public enum EApproachType { FINAL, FULL }
            public enum EGameType { FINAL, FULL, ORBIT }
            public enum EHAcSide { LEFT, RIGHT }
            public enum EEntryPoint { NOMINAL, MINIMUM }

            public readonly QVObservableProperty<ESite> site = new();
            public readonly QVObservableProperty<EEafbRunway> eafbRunway = new();
            public readonly QVObservableProperty<EWsshRunway> wsshRunway = new();
            public readonly QVObservableProperty<EKscRunway> kscRunway = new();

            /// <summary>
            /// The selected site's runway, a member of that site's enumeration. Setting it selects the site too.
            /// </summary>
            public readonly QVDerivedProperty<Enum> runway;
            public readonly QVObservableProperty<EFlightType> flightType = new();
            public readonly QVObservableProperty<EApproachType> approachType = new();
            /// <summary>
            /// The game type in force, folded from flightType and approachType; see SelectedType
            /// and SelectType for the two directions.
            /// </summary>
            public readonly QVDerivedProperty<EGameType> type;
            public readonly QVObservableProperty<EHAcSide> hacSide = new();
            public readonly QVObservableProperty<EEntryPoint> entryPointSelected = new();

            /// <summary>The entry point in force: only veterans have the choice.</summary>
            public readonly QVDerivedProperty<EEntryPoint> entryPoint;

            /// <summary>Degrees flown around the heading alignment cone.</summary>
            [FloatRange(30, 330)] public readonly QVObservableProperty<float> hacTurnAngle = Clamped(270, 30, 330);
            public readonly Orbit orbit = new();

            public Approach()
            {
                // The first function lists the properties that SelectedRunway reads, so a new site
                // needs its runway property added here as well as in both switches.
                runway = new(() => [site, eafbRunway, wsshRunway, kscRunway], SelectedRunway, SelectRunway);
                type = new(() => [flightType, approachType, game.onboarding.active], SelectedType, SelectType);
                // Without veteran options the result is NOMINAL whatever is selected. The
                // selection itself is kept, so it applies again once the options return.
                entryPoint = new(
                    () => [entryPointSelected, game.display.showVeteranOptions],
                    () => game.display.showVeteranOptions ? entryPointSelected : EEntryPoint.NOMINAL,
                    SelectEntryPoint);
            }

            /// <summary>
            /// A FINAL game has no turn to fly, so a setting of 270 reads as 0 there; FULL and
            /// ORBIT give the setting itself.
            /// </summary>
            public float trueHacTurnAngle => type == EGameType.FINAL ? 0 : hacTurnAngle.value;

            /// <summary>
            /// Uses entryPoint and not entryPointSelected, so a pilot without veteran options gets
            /// a nominal cone even with MINIMUM selected. MINIMUM in force with LEFT gives
            /// MinimumLeft.
            /// </summary>
            public HAC hac => (entryPoint.value, hacSide.value) switch
            {
                (EEntryPoint.NOMINAL, EHAcSide.LEFT) => HAC.NominalLeft,
                (EEntryPoint.NOMINAL, _) => HAC.NominalRight,
                (_, EHAcSide.LEFT) => HAC.MinimumLeft,
                _ => HAC.MinimumRight,
            };

            Enum SelectedRunway() => site.value switch
            {
                ESite.EAFB => eafbRunway.value,
                ESite.WSSH => wsshRunway.value,
                ESite.KSC => kscRunway.value,
                _ => throw new InvalidOperationException(),
            };

            /// <summary>
            /// Null, an undefined member or an enum of another kind matches no case and leaves site
            /// and runways as they were.
            /// </summary>
            void SelectRunway(Enum? choice)
            {
                switch (choice)
                {
                    case EEafbRunway eafb when Enum.IsDefined(eafb):
                        site.value = ESite.EAFB;
                        eafbRunway.value = eafb;
                        break;
                    case EWsshRunway wssh when Enum.IsDefined(wssh):
                        site.value = ESite.WSSH;
                        wsshRunway.value = wssh;
                        break;
                    case EKscRunway ksc when Enum.IsDefined(ksc):
                        // Between these two assignments runway already reads as the new site's
                        // remembered runway. Going from EAFB22L to KSC15 with KSC33 remembered, a
                        // listener to site can see KSC33 before KSC15.
                        site.value = ESite.KSC;
                        kscRunway.value = ksc;
                        break;
                }
            }

            /// <summary>
            /// The onboarding arm stands first so that it wins over any flight type. REENTRY counts
            /// as ORBIT, and approachType matters only for APPROACH.
            /// </summary>
            EGameType SelectedType() => flightType.value switch
            {
                _ when game.onboarding.active => EGameType.FINAL,
                EFlightType.APPROACH => approachType == EApproachType.FINAL ? EGameType.FINAL : EGameType.FULL,
                EFlightType.ORBIT or EFlightType.REENTRY => EGameType.ORBIT,
                _ => throw new InvalidOperationException(),
            };

            /// <summary>
            /// Choosing ORBIT leaves approachType alone, so the earlier approach is remembered.
            /// Choosing it also stores EFlightType.ORBIT, so REENTRY can only be set through
            /// flightType. During onboarding the choice is stored, but type still reads FINAL.
            /// </summary>
            void SelectType(EGameType choice)
            {
                switch (choice)
                {
                    case EGameType.ORBIT:
                        flightType.value = EFlightType.ORBIT;
                        break;
                    case EGameType.FINAL or EGameType.FULL:
                        flightType.value = EFlightType.APPROACH;
                        approachType.value = choice == EGameType.FULL ? EApproachType.FULL : EApproachType.FINAL;
                        break;
                }
            }

            void SelectEntryPoint(EEntryPoint choice)
            {
                // Drops the write without veteran options, so the remembered selection cannot
                // change while it is out of force.
                if (game.display.showVeteranOptions)
                    entryPointSelected.value = choice;
            }

            /// <summary>The circular orbit of the orbit game type. Angles are in degrees.</summary>
            public sealed class Orbit
            {
                /// <summary>
                /// The bounds appear both in the attribute and in the Clamped call, here and below,
                /// and have to be changed together.
                /// </summary>
                [FloatRange(-180, 180)] public readonly QVObservableProperty<float> longitude = Clamped(-130, -180, 180);
                [FloatRange(26.5f, 62)] public readonly QVObservableProperty<float> inclination = Clamped(51.7f, 26.5f, 62);
                [FloatRange(200, 335)] public readonly QVObservableProperty<float> altitude = Clamped(260, 200, 335);
                /// <summary>
                /// Spans one full turn, from -90 to 270, so no position on the orbit is left out.
                /// </summary>
                [FloatRange(-90, 270)] public readonly QVObservableProperty<float> phase = Clamped(-10, -90, 270);
                /// <summary>
                /// A plain field: assigning it raises no change event, and a derived property
                /// cannot list it as a source.
                /// </summary>
                public float phaseOffset;
                public readonly QVObservableProperty<string> latitude = new();
                public readonly QVObservableProperty<string> latitudeUnit = new();
                public readonly QVObservableProperty<string> longitudeUnit = new();
            }
        }
    }
}
