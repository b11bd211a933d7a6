using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Velmora.Workbench.Flying;

namespace Velmora.Workbench.Benchmarks;

/// <summary>
/// Times the physics step of the benchmark without its runner, for a quick look or a profiler, and prints where the
/// orbiter ends up to the last bit, so that two builds can be held against each other.
/// </summary>
static class StepTimeCommand
{
    /// <summary>As many steps as the benchmark takes from its start.</summary>
    const int Steps = 2400;

    /// <summary>Flights flown first and not timed, while the compiler settles on its final code.</summary>
    const int WarmRounds = 4;

    public static Command Create()
    {
        var rounds = new Option<int>("--rounds") { Description = "Flights, each timed over its steps.", DefaultValueFactory = _ => 15 };
        var command = new Command("step-time", "Times the physics step in flight, and prints the state it ends in.") { rounds };
        command.Hidden = true;
        command.SetAction(result => Run(result.GetValue(rounds)));
        return command;
    }

    static int Run(int rounds)
    {
        var microseconds = new List<double>();
        long allocated = 0;
        string state = "";
        for (int round = -WarmRounds; round < rounds; round++)
        {
            using var host = new HeadlessHost();
            var flight = new Flight(host, new FlightPlan { GustKnots = 8, Turbulence = 0.4f }.WithWind(10, 0)).DescendTo(9500);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.StepPhysicsAlone(Steps);
            double elapsed = clock.Elapsed.TotalMicroseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            state = State(flight);
            if (round < 0)
                continue;
            allocated = Math.Max(allocated, bytes);
            microseconds.Add(elapsed / Steps);
        }
        microseconds.Sort();
        // The quickest quarter, which a busy machine stretches least.
        double quick = microseconds.Take(Math.Max(microseconds.Count / 4, 1)).Average();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "median {0:0.00} µs, quickest quarter {1:0.00}, least {2:0.00}, most {3:0.00}, {4} bytes a flight",
            microseconds[microseconds.Count / 2], quick, microseconds[0], microseconds[^1], allocated));
        Console.WriteLine(state);
        return 0;
    }

    /// <summary>The body's pose and motion, and what navigation reads, in hexadecimal bits.</summary>
    static string State(Flight flight)
    {
        var body = flight.Model.orbiterRigidbody;
        var (position, velocity, spin, rotation) = (body.Position, body.Velocity, body.AngularVelocity, body.Rotation);
        float[] figures =
        [
            position.X, position.Y, position.Z, velocity.X, velocity.Y, velocity.Z, spin.X, spin.Y, spin.Z,
            rotation.X, rotation.Y, rotation.Z, rotation.W, flight.Navigation.AltitudeFt,
        ];
        return string.Join(' ', figures.Select(figure => BitConverter.SingleToInt32Bits(figure).ToString("x8", CultureInfo.InvariantCulture)));
    }
}
