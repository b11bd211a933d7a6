/*
 * Declares the screens on which a flight is planned, from pilot and site down to weather, time and
 * orbit. Controls write straight to shared state properties, and other rows show, lock or disable
 * themselves on those same properties, so no screen passes values to the next. The flight type
 * chosen on the first screen decides whether its button leads to Approach or to Orbit. The screens
 * behind that button carry a start button in their footer, so the player can start without walking
 * back.
 */
using QV.DataBinding;
using QV.UI;
using Velmora.Engine.UI;
using static QV.DataBinding.QVPropertyReference;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display;
using static QV.DataBinding.QVState.Settings;
using static Velmora.Scenes.Screens.Branches;
using static Velmora.Scenes.Screens.Rows;

namespace Velmora.Scenes.Screens;

/// <summary>The screens that plan a flight.</summary>
public static class NewFlightScreens
{
    /// <summary>
    /// Format strings for a slider's readout; {0} is its value, rounded to a whole number.
    /// </summary>
    const string Knots = "{0:0} kt", Degrees = "{0:0}°";

    /// <summary>
    /// An expression body, not a stored array: each read builds new rows, so Approach, Weather,
    /// Time and Veteran do not share Row objects.
    /// </summary>
    static Row[] Start => [ScoringNote(), MainButton("START_FLIGHT", actions.startFlight)];

    /// <summary>
    /// The same button without the scoring note, for Orbit and OrbitTime. It also builds a new row
    /// at each read.
    /// </summary>
    static Row[] StartOrbit => [MainButton("START_FLIGHT", actions.startFlight)];

    /// <summary>
    /// Both planning screens are built here, once, and handed on, so the footer's row builder
    /// captures finished screens and does not construct them itself.
    /// </summary>
    public static Screen NewFlight() => NewFlight(Approach(), Orbit());

    /// <summary>
    /// The site gallery is wrapped in a group so that one condition hides its title, pictures and
    /// description together when the flight is not an approach.
    /// </summary>
    static Screen NewFlight(Screen planApproach, Screen planOrbit) => new("NEW_FLIGHT")
    {
        View = EPlanetDisplayState.SITE_SELECTION,
        OffersSettings = true,
        Extras = root => root.Add<ShowLocationMarkers>(),
        Rows =
        [
            PilotChoice(),
            Description(settings.pilot, "ABOUT_PILOT_{0}", lines: 1),
            WideChoice(approach.flightType, count: 2),
            Description(approach.flightType, "ABOUT_FLIGHT_{0}", lines: 1),
            Group(
                new(40, row => row.Words("Approach.site", Theme.Label, Theme.Primary)),
                Gallery(approach.site, SitePictures.Lakebed, SitePictures.Gypsum, SitePictures.Coast),
                Space(0),
                Description(approach.site, "ABOUT_SITE_{0}", lines: 3)).When(approach.flightType, EFlightType.APPROACH),
        ],
        Footer =
        [
            new(MainButtonHeight, row =>
            {
                // The two buttons share one row under opposite conditions, equal and not equal to
                // APPROACH, so whatever the flight type exactly one of them shows. A new flight
                // type would fall to the orbit button.
                row.While(approach.flightType, EFlightType.APPROACH).MainButton("PLAN_APPROACH", planApproach);
                row.While(approach.flightType, EFlightType.APPROACH, CompareFunction.NOTEQUAL)
                    .MainButton("PLAN_ORBIT", planOrbit);
            }),
        ],
    };

    /// <summary>
    /// Each site has its own runway property, so three runway rows are declared and the site picks
    /// the one that shows: with KSC chosen, only kscRunway appears. A new site needs a row of its
    /// own. The two HAC rows are disabled for a FINAL approach but stay in place. The weather
    /// summary's format is translated when the screen is built.
    /// </summary>
    static Screen Approach() => new("APPROACH")
    {
        View = EPlanetDisplayState.APPROACH_SELECTION,
        OffersSettings = true,
        Rows =
        [
            Choice(approach.eafbRunway).When(approach.site, ESite.EAFB),
            Choice(approach.wsshRunway).When(approach.site, ESite.WSSH),
            Choice(approach.kscRunway).When(approach.site, ESite.KSC),
            Choice(approach.approachType),
            Description(approach.approachType, "ABOUT_APPROACH_{0}"),
            Choice(approach.hacSide).DisabledWhen(approach.approachType, EApproachType.FINAL),
            Slider(approach.hacTurnAngle, Degrees, 5).DisabledWhen(approach.approachType, EApproachType.FINAL),
            Space(Theme.Gap),
            Link(Icons.Wind, Weather(), newFlight.wind.speed, Translation.Get("WEATHER_SUMMARY")),
            Link(Icons.Clock, Time(), newFlight.timeOfDayPreset),
            Link(Icons.Rank, Veteran()),
        ],
        Footer = Start,
    };

    /// <summary>
    /// The direction is padded to three digits, so 5 reads 005°. The turbulence is a fraction that
    /// the % in its format multiplies by 100, so a step of 0.05 reads as 5 %. The limit rows do no
    /// arithmetic here; they show while their property in the wind state is true.
    /// </summary>
    static Screen Weather() => new("WEATHER")
    {
        View = EPlanetDisplayState.WEATHER_SELECTION,
        OffersSettings = true,
        Rows =
        [
            Slider(newFlight.wind.speed, Knots, 1),
            Slider(newFlight.wind.direction, "{0:000}°", 5),
            Slider(newFlight.wind.gust, Knots, 1),
            Slider(newFlight.wind.turbulence, "{0:0 %}", 0.05f),
            Paragraph("WEATHER_DIAL"),
            Limit("LIMIT_HEADWIND", newFlight.wind.headwindLimit),
            Limit("LIMIT_TAILWIND", newFlight.wind.tailwindLimit),
            Limit("LIMIT_CROSSWIND", newFlight.wind.crosswindLimit),
            Limit("LIMIT_GUST", newFlight.wind.gustLimit),
            Limit("LIMIT_TURBULENCE", newFlight.wind.turbulenceLimit),
            Notice(Icons.Chute, "LATE_CHUTE", Theme.Accent).When(newFlight.wind.lateChute),
        ],
        Footer = Start,
    };

    /// <summary>
    /// The preset chosen here is the same property that the link on Approach displays, so the
    /// choice can be read there without opening this screen.
    /// </summary>
    static Screen Time() => new("TIME")
    {
        View = EPlanetDisplayState.TIME_AND_DATE,
        OffersSettings = true,
        Rows =
        [
            WideChoice(newFlight.timeOfDayPreset, count: 4),
            Space(Theme.Gap),
            DateTimePicker(),
            Space(Theme.Gap),
            Paragraph("TIME_RING"),
        ],
        Footer = Start,
    };

    /// <summary>It has its own start button because the failures are cleared on the way back.</summary>
    static Screen Veteran() => new("VETERAN")
    {
        View = EPlanetDisplayState.VETERAN,
        OffersSettings = true,
        Rows =
        [
            Notice(Icons.Lock, "VETERAN_LOCKED", Theme.Warning).Unless(display.showVeteranOptions),
            WideChoice(approach.entryPoint).LockedUnless(display.showVeteranOptions),
            Description(approach.entryPoint, "ABOUT_ENTRY_{0}"),
            WideChoice(newFlight.failures.instruments).LockedUnless(display.showVeteranOptions),
            Description(newFlight.failures.instruments, "ABOUT_INSTRUMENTS_{0}"),
            WideChoice(newFlight.failures.stuckSpeedbrake).LockedUnless(display.showVeteranOptions),
            Description(newFlight.failures.stuckSpeedbrake, "ABOUT_SPEEDBRAKE_{0}"),
        ],
        Footer = Start,
    };

    /// <summary>
    /// The longitude format has sections for positive, negative and zero: 25 reads 25° E, -25 reads
    /// 25° W because a negative section drops the sign, and 0 reads 0° with no letter.
    /// </summary>
    static Screen Orbit() => new("ORBIT")
    {
        View = EPlanetDisplayState.ORBIT,
        OffersSettings = true,
        Extras = root => root.Add<OrbitPan>(),
        Rows =
        [
            Slider(approach.orbit.altitude, "{0:0} miles", 1),
            Slider(approach.orbit.inclination, "{0:0.0}°", 0.1f),
            Slider(approach.orbit.longitude, "{0:0° E;0° W;0°}", 1),
            Slider(approach.orbit.phase, Degrees, 1),
            StartingLatitude(),
            Paragraph("ORBIT_DRAG"),
            Link(Icons.Clock, OrbitTime(), newFlight.startTime, "{0:d MMM, HH:mm}"),
        ],
        Footer = StartOrbit,
    };

    /// <summary>
    /// Has its own view and its own pan component, separate from those of Orbit, while the start
    /// button is the same.
    /// </summary>
    static Screen OrbitTime() => new("ORBIT_TIME")
    {
        View = EPlanetDisplayState.ORBIT_TIME,
        OffersSettings = true,
        Extras = root => root.Add<OrbitTimePan>(),
        Rows = [DateTimePicker(), Space(Theme.Gap), Paragraph("ORBIT_TIME_DRAG")],
        Footer = StartOrbit,
    };

    /// <summary>
    /// A warning that shows only while the given property is true, so a wind within its limits
    /// leaves no such rows.
    /// </summary>
    static Row Limit(string key, IQVProperty exceeded) => Notice(Icons.Alert, key, Theme.Warning).When(exceeded);

    /// <summary>The pilots side by side; the first shows the signed-in player's picture and name.</summary>
    public static Row PilotChoice() => WideChoice(settings.pilot).And(row =>
    {
        // The group must already exist, which is why this runs in And, after WideChoice has built
        // its row.
        QVAutoRadioGroup buttons = row.Require<QVBoundRadioGroup>().autoRadioGroup;
        buttons.firstButtonPrefab = Choices.PictureSegment.Prototype.Require<QVButton>();
        // One empty slot per pilot, so the length follows the number of choices. The array and the
        // prefab are set before the component below is handed the group.
        buttons.buttonIcons = new Sprite?[Choices.CountOf(settings.pilot)];
        row.Add(new QVPlayerSelectionSocial { autoRadioGroup = buttons, defaultImage = Icons.Person });
    });

    /// <summary>
    /// The number and its unit are separate readouts bound to separate properties. The number is
    /// shifted left by 26, the width of the unit's box, so the two sit side by side. There is no
    /// control here: the latitude is only shown.
    /// </summary>
    static Row StartingLatitude() => new(48, row =>
    {
        row.Words("Orbit.latitude", Theme.Label, Theme.Primary).Within(right: 160);
        row.Readout(Theme.Figure, Theme.Secondary, Anchor.Right).At(Anchor.Right, 80, 40, -26).Showing(approach.orbit.latitude);
        row.Readout(Theme.Figure, Theme.Secondary).At(Anchor.Right, 26, 40).Showing(approach.orbit.latitudeUnit);
    });

    /// <summary>Says whether the flight will count.</summary>
    static Row ScoringNote() => new(32, row =>
    {
        Image lamp = row.Icon(VectorSprite.Disc, Theme.Good, Anchor.Left, 10, 2);
        // The state supplies the lamp's colour from here on; Theme.Good is merely what it is
        // created with.
        row.Bind(display.startFlightButtonBorderColor, lamp, nameof(lamp.Color));
        // The autopilot conditions hang below this one, so that exactly one of three texts shows.
        // A guest with the autopilot on sees SCORING_GUEST alone, since the whole ownFlight area
        // is hidden.
        SceneObject ownFlight = row.While(settings.pilot, EPilot.GUEST, CompareFunction.NOTEQUAL);
        Note(row.While(settings.pilot, EPilot.GUEST), "SCORING_GUEST");
        Note(ownFlight.While(settings.autopilot.auto), "SCORING_AUTOPILOT");
        Note(ownFlight.While(settings.autopilot.auto, false), "SCORING_COUNTS");

        // The notes lie on top of one another, which works because only one shows at a time. The
        // left margin of 22 clears the lamp, which ends at 12.
        static void Note(SceneObject area, string key) => area.Words(key, Theme.Caption, Theme.Secondary).Within(left: 22);
    });
}
