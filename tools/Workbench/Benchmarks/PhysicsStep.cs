using BenchmarkDotNet.Attributes;
using Velmora.Workbench.Flying;

namespace Velmora.Workbench.Benchmarks;

/// <summary>
/// One whole fixed step of the main scene on final approach, with wind, turbulence and the radar altimeter at work.
/// </summary>
public class PhysicsStep
{
    /// <summary>From 9,500 ft to the flare.</summary>
    const int Steps = 2400;

    HeadlessHost host = null!;

    [IterationSetup]
    public void StartFlight()
    {
        host = new HeadlessHost();
        new Flight(host, new FlightPlan { GustKnots = 8, Turbulence = 0.4f }.WithWind(10, 0)).DescendTo(9500);
    }

    [IterationCleanup]
    public void EndFlight() => host.Dispose();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void InFlight() => host.StepPhysicsAlone(Steps);
}
