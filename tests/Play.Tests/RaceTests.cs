using System.Collections.Concurrent;
using CsCheck;
using Velmora.Workbench.Monkeying;

namespace Velmora.Play.Tests;

/// <summary>
/// Flow requests made soon after one another, by a quick or a double click, a key and a minimise, end where a player can go
/// on. Each race is played from a fresh game by workbench processes side by side.
/// </summary>
public class RaceTests
{
    const int SampledCases = 600, Sequences = 60, ShrinkingDraws = 240, MostJobs = 12;

    /// <summary>Fixed, so that every run draws the same sequences.</summary>
    const uint SeedStream = 1;

    static int Jobs => Math.Min(MonkeyTroop.DefaultJobs, MostJobs);

    static Dictionary<string, string[]> Repertoires { get; } =
        RaceTable.Repertoires(RaceScreens.All.Select(screen => screen.Name), Jobs);

    [Fact]
    public void EveryPairOfRequestsInTheSampleEndsWhereAPlayerCanGoOn()
    {
        var cases = RaceTable.Sample(RaceTable.Cases(Repertoires, RaceTable.Delays), SampledCases);
        var report = new StringWriter();

        bool passed = RaceTable.Play(cases, Jobs, report);

        Assert.True(passed, report.ToString());
    }

    /// <summary>
    /// The same sequences every run, each drawn from a fixed seed. CsCheck shrinks by drawing on from the first that
    /// fails and keeping the smallest that still fails: the fewest requests, the earliest on the screen, the shortest
    /// delays.
    /// </summary>
    [Fact]
    public void ShortSequencesOfRequestsEndWhereAPlayerCanGoOn()
    {
        using var workers = new RaceWorkers();
        string[] seeds = [.. Enumerable.Range(1, Sequences).Select(seed => new PCG(SeedStream, (ulong)seed).ToString())];

        var failing = seeds.AsParallel().WithDegreeOfParallelism(Jobs)
            .Where(seed => !workers.Passes(Sequence.Generate(PCG.Parse(seed), null, out _))).ToList();

        if (failing.Order().FirstOrDefault() is { } first)
        {
            Sequence.Sample(workers.Passes, seed: first, iter: ShrinkingDraws, threads: Jobs, print: workers.Describe);
            Assert.Fail($"Failed, and did not again: {workers.Describe(Sequence.Generate(PCG.Parse(first), null, out _))}");
        }
    }

    static Gen<Race> Sequence =>
        from screen in Gen.OneOf([.. RaceScreens.All.Select(screen => screen.Name)])
        from count in Gen.Int[3, 4]
        from requests in Gen.OneOf(Repertoires[screen]).Array[count]
        from delays in Gen.Int[0, RaceTable.Delays[^1]].Array[count - 1]
        from rate in Gen.OneOf(RaceTable.FrameRates)
        select new Race(screen, requests, delays, rate);
}

/// <summary>Workbench processes that play races, each one race at a time, for any thread that asks.</summary>
sealed class RaceWorkers : IDisposable
{
    readonly ConcurrentBag<RaceWorker> idle = [];
    readonly ConcurrentDictionary<string, RaceOutcome> outcomes = [];

    public bool Passes(Race race)
    {
        var worker = idle.TryTake(out var free) ? free : new RaceWorker();
        var outcome = outcomes[race.Encode()] = worker.Run(race);
        idle.Add(worker);
        return outcome.Passed;
    }

    public string Describe(Race race) => outcomes.TryGetValue(race.Encode(), out var outcome)
        ? $"{race}, ended {outcome.EndState}: {outcome.Fault}"
        : $"{race}";

    public void Dispose()
    {
        foreach (var worker in idle) worker.Dispose();
    }
}
