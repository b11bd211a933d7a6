/*
 * Turns one command line into one autopilot landing and reports how it went. The options are
 * shared static fields: Create registers them on the command, and Run reads them back by the same
 * objects to build a FlightPlan and a host. Run then drives a single Flight in order, through an
 * optional trace, the landing and an optional recording, all stepping the same host. The trace and
 * the JSON go to standard output, logged errors to standard error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using TAVO;
using Velmora.Engine.Audio;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.FlightConfiguration.Failures;

namespace Velmora.Workbench.Flying;

static class FlyCommand
{
    /// <summary>
    /// Must stay above the options: static fields are initialised in the order they are written,
    /// and the options take their defaults from it.
    /// </summary>
    static readonly FlightPlan Usual = new();

    static readonly Option<string> Runway =
        Choice("--runway", "Where to land.", Usual.Runway).AcceptOnlyFromAmong(FlightPlan.Runways);
    static readonly Option<string> Approach =
        Choice("--approach", "Where to start.", "final").AcceptOnlyFromAmong("final", "full");
    static readonly Option<float> Turn = Choice("--turn", "Degrees around the cone of a full approach, 30 to 330.", Usual.Turn);
    static readonly Option<EHAcSide> Side = Choice("--side", "The side of the cone.", Usual.Side);
    static readonly Option<float> Gust = Choice("--gust", "Knots above the steady wind.", 0f);
    static readonly Option<float> Turbulence = Choice("--turbulence", "0 to 1.", 0f);
    static readonly Option<EStuckSpeedbrake> Speedbrake = Choice("--speedbrake", "How it has failed.", Usual.Speedbrake);
    static readonly Option<int> Seed = Choice("--seed", "The same seed gives the same flight.", 1);
    static readonly Option<float> Trace = Choice("--trace", "Print the orbiter's state every so many seconds.", 0f);
    static readonly Option<FileInfo> Wav = new("--wav") { Description = "Write what is heard, up to the debrief, to this file." };

    /// <summary>
    /// Has no default factory, so when omitted it reads as (0, 0), which is a calm.
    /// </summary>
    static readonly Option<(float Knots, float From)> Wind = new("--wind")
    {
        Description = "KNOTS@DEGREES: the steady wind, and the true bearing that it comes from.",
        CustomParser = ParseWind,
    };

    static readonly Option<DateTime> Start = new("--start")
    {
        Description = "The date and time in ISO 8601; universal unless it has an offset.",
        DefaultValueFactory = _ => Usual.Start,
        CustomParser = ParseStart,
    };

    public static Command Create()
    {
        var command = new Command("fly", "Flies an approach on full autopilot, and prints the outcome as one line of JSON.")
        {
            Runway, Approach, Turn, Side, Wind, Gust, Turbulence, Speedbrake, Start, Seed, Trace, Wav,
        };
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// The usual value is what GetValue returns when the option is not typed, so Run needs no
    /// fallbacks of its own.
    /// </summary>
    static Option<T> Choice<T>(string name, string description, T usual) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    static int Run(ParseResult given)
    {
        // The option's words are lower case and the enum's names upper, so "full" finds FULL only
        // because case is ignored.
        var approach = Enum.Parse<EGameType>(given.GetRequiredValue(Approach), ignoreCase: true);
        var plan = new FlightPlan(given.GetRequiredValue(Runway), approach)
        {
            Turn = given.GetValue(Turn),
            Side = given.GetValue(Side),
            WindKnots = given.GetValue(Wind).Knots,
            WindFrom = given.GetValue(Wind).From,
            GustKnots = given.GetValue(Gust),
            Turbulence = given.GetValue(Turbulence),
            Speedbrake = given.GetValue(Speedbrake),
            Start = given.GetValue(Start),
        };

        // Stays null without --wav, and that null then selects the silent output and skips the
        // clearing and saving below.
        SoundRecording? recording = given.GetValue(Wav) is null ? null : new();
        var options = new HostOptions { Seed = given.GetValue(Seed), Audio = (IAudioOutput?)recording ?? new SilentOutput() };
        using var host = new HeadlessHost(options);
        var flight = new Flight(host, plan);
        // The constructor has already stepped through the title, the home screen and the fade-in,
        // so clearing here makes the recording begin with the flight.
        recording?.Clear();
        // The default of 0 fails the pattern and prints no trace. The trace itself flies the
        // orbiter to a stop, and Land then only waits for what is left, such as the grading.
        if (given.GetValue(Trace) is > 0 and var interval)
            PrintTrace(flight, interval);
        var report = flight.Land();
        if (recording is not null)
        {
            // Land can return before the simulation has ended, so a recording flies on to that
            // point. The report is already taken, and its times leave these steps out.
            flight.Until(_ => Flight.HasEnded);
            recording.SaveWav(given.GetRequiredValue(Wav).FullName);
        }

        // An error repeated on many frames is printed once here, though the report's LoggedErrors
        // counts each repeat.
        foreach (string error in host.Errors.Select(entry => entry.ToString()).Distinct())
            Console.Error.WriteLine(error);
        Console.WriteLine(report.ToJson());
        // Only logged errors decide the exit code: a crash with nothing logged returns 0 and is
        // told by the grade and failure in the JSON.
        return report.LoggedErrors == 0 ? 0 : 1;
    }

    static void PrintTrace(Flight flight, float interval)
    {
        // Each heading is padded to the width of its field in the row below, so the two must be
        // changed together.
        Console.WriteLine("     s phase      x ft    z ft  height  error   KEAS  ft/s  pitch  alpha   roll     g  elevon  brake");
        while (!flight.Gear.WheelsStopped && !Flight.HasEnded)
        {
            var (nav, model) = (flight.Navigation, flight.Model);
            Console.WriteLine(
                $"{TavoTime.SimulatedTime,6:0.0} {nav.mGuidance.taemPhase,-7}{nav.mPosition.X,8:0}{nav.mPosition.Z,8:0}"
                + $"{nav.AltitudeFt,8:0.0}{nav.mGlideslopeDelta,7:0}{nav.EquivalentAirspeedKnots,7:0.0}"
                + $"{nav.mVelocity.Y * Units.FeetPerMetre,6:0}{nav.AttitudeDirection.pitch,7:0.0}{model.mPfdConfig.Alpha,7:0.0}"
                + $"{nav.AttitudeDirection.roll,7:0.0}{model.mPfdConfig.Acceleration,6:0.00}"
                + $"{model.outputChannels.LeftElevonDeflection,8:0.0}{model.actuators.speedBrake.RelativeValue,7:0.00}");
            // Asks for at least one frame's time: with frames of 0.1 s, an interval of 0.02
            // becomes 0.1.
            flight.Host.StepSeconds(MathF.Max(interval, flight.Host.FrameTime));
        }
    }

    static (float, float) ParseWind(ArgumentResult result)
    {
        // The pattern needs exactly two parts, so 15@240 gives (15, 240) while 15 alone or
        // 15@240@3 is refused. The invariant culture keeps the point as decimal sign on every
        // machine.
        if (result.Tokens[0].Value.Split('@') is [var speed, var bearing]
            && float.TryParse(speed, CultureInfo.InvariantCulture, out float knots)
            && float.TryParse(bearing, CultureInfo.InvariantCulture, out float from))
        {
            return (knots, from);
        }
        // An error added here fails the parse, so Run is not called and the default returned next
        // is not flown.
        result.AddError("A wind is written like 15@240.");
        return default;
    }

    static DateTime ParseStart(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // Text without an offset is taken as universal, and any other is converted:
        // 2026-07-15T20:00+02:00 becomes 18:00.
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start))
            result.AddError("A start is written like 2026-07-15T18:00Z.");
        return start.UtcDateTime;
    }
}
