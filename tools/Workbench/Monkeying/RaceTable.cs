using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmora.Workbench.Monkeying;

/// <summary>
/// Every ordered pair of the flow requests on offer at each screen, a request twice too, the second made a number of frames
/// after the first, at a smooth and at a very slow frame rate.
/// </summary>
public static class RaceTable
{
    public static readonly int[] Delays = [0, 1, 2, 3, 5, 8, 13, 21, 34, 55];

    public static readonly int[] FrameRates = [60, 3];

    const int FailuresShown = 3;

    /// <summary>The requests on offer at each screen, each found at its screen by a process of its own.</summary>
    public static Dictionary<string, string[]> Repertoires(IEnumerable<string> screens, int jobs)
    {
        ConcurrentDictionary<string, string[]> found = [];
        Parallel.ForEach(screens, new ParallelOptions { MaxDegreeOfParallelism = jobs }, screen =>
        {
            using var worker = new RaceWorker();
            found[screen] = worker.Repertoire(screen);
        });
        return found.ToDictionary();
    }

    /// <summary>By screen in the order of <see cref="RaceScreens.All"/>, then by pair, delay and frame rate.</summary>
    public static List<Race> Cases(Dictionary<string, string[]> repertoires, int[] delays) =>
    [
        .. from screen in RaceScreens.All
           where repertoires.ContainsKey(screen.Name)
           let requests = repertoires[screen.Name]
           from first in requests
           from second in requests
           from delay in delays
           from rate in FrameRates
           select Race.Pair(screen.Name, first, delay, second, rate),
    ];

    /// <summary>
    /// The same cases every time for the same screens: every k-th of the table, with a step that shares no factor with
    /// the number of delays and rates, so that the sample has them all in turn, and none with the table's length, so that
    /// no case is taken twice.
    /// </summary>
    public static List<Race> Sample(List<Race> cases, int size)
    {
        if (size <= 0 || size >= cases.Count) return cases;
        int cycle = Delays.Length * FrameRates.Length, step = Math.Max(1, cases.Count / size);
        while (GreatestCommonDivisor(step, cycle) != 1 || GreatestCommonDivisor(step, cases.Count) != 1) step++;
        return [.. Enumerable.Range(0, size).Select(i => cases[(int)((long)i * step % cases.Count)])];
    }

    static int GreatestCommonDivisor(int a, int b) => b == 0 ? a : GreatestCommonDivisor(b, a % b);

    /// <summary>Plays the cases side by side and prints each failure as it comes, then the table. True when all passed.</summary>
    public static bool Play(List<Race> cases, int jobs, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var outcomes = new RaceOutcome[cases.Count];
        int next = -1, done = 0;
        Parallel.For(0, Math.Min(jobs, cases.Count), new ParallelOptions { MaxDegreeOfParallelism = jobs }, _ =>
        {
            using var worker = new RaceWorker();
            for (int i; (i = Interlocked.Increment(ref next)) < cases.Count;)
            {
                outcomes[i] = worker.Run(cases[i]);
                int played = Interlocked.Increment(ref done);
                lock (output)
                {
                    if (!outcomes[i].Passed) output.WriteLine($"Failed: {cases[i]}, ended {outcomes[i].EndState}: {outcomes[i].Fault}");
                    if (played % 100 == 0) Console.Error.WriteLine($"{played} of {cases.Count} cases in {clock.Elapsed:h\\:mm\\:ss}");
                }
            }
        });
        PrintTable(cases, outcomes, output);
        int passed = outcomes.Count(outcome => outcome.Passed);
        output.WriteLine($"{passed} of {cases.Count} cases passed in {clock.Elapsed.TotalMinutes:0.#} minutes, {jobs} at once.");
        return passed == cases.Count;
    }

    static void PrintTable(List<Race> cases, RaceOutcome[] outcomes, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"{"screen",-18} {"cases",6} {"passed",6}");
        foreach (var screen in cases.Select((race, i) => (race, outcome: outcomes[i])).GroupBy(played => played.race.Screen))
        {
            output.WriteLine($"{screen.Key,-18} {screen.Count(),6} {screen.Count(played => played.outcome.Passed),6}");
            foreach (var (race, outcome) in screen.Where(played => !played.outcome.Passed).Take(FailuresShown))
                output.WriteLine($"    {race} ended {outcome.EndState}: {outcome.Fault}");
        }
        output.WriteLine();
    }
}
