/*
 * Builds the races command, which has two sides. The asking side finds the requests on offer at
 * the screens, crosses them into a table of cases, thins that to a sample and plays it through
 * RaceWorker processes. Those workers are this same command started with --serve, reading
 * questions and writing answers on the standard streams.
 */
using System.CommandLine;
using System.Globalization;

namespace Velmora.Workbench.Monkeying;

static class RacesCommand
{
    public static Command Create()
    {
        Option<int> jobs = new("--jobs") { Description = "Races at once, each process serving one; by default as many as the cores and memory allow." };
        Option<int> sample = new("--sample") { Description = "Plays this many cases, spread evenly over the table and the same each run." };
        Option<string?> screen = new("--screen") { Description = $"Plays one screen: {string.Join(", ", RaceScreens.All.Select(s => s.Name))}." };
        Option<string?> delays = new("--delays") { Description = "Frames between the two requests, such as 0,2,8,34; by default 0,1,2,3,5,8,13,21,34,55." };
        Option<bool> serve = new("--serve") { Description = "Plays the races that standard input asks for, one to a line.", Hidden = true };
        Command command = new("races", "Plays two flow requests soon after each other from every screen, and fails where a player cannot go on.")
        {
            jobs, sample, screen, delays, serve,
        };
        command.SetAction(given =>
        {
            // Returns before a table is built, or a worker would start workers of its own.
            if (given.GetValue(serve)) return RaceWorker.Serve(Console.In, Console.Out);
            int parallel = given.GetValue(jobs) is > 0 and var chosen ? chosen : MonkeyTroop.DefaultJobs;
            // Named throws on an unknown screen, so a misspelt name ends the run before any worker
            // starts.
            string[] screens = given.GetValue(screen) is { } one ? [RaceScreens.Named(one).Name] : [.. RaceScreens.All.Select(s => s.Name)];
            int[] kept = given.GetValue(delays) is { } list
                ? [.. list.Split(',').Select(delay => int.Parse(delay, CultureInfo.InvariantCulture))]
                : RaceTable.Delays;
            // Two requests at a screen with the default delays give 2 x 2 x 10 x 2 = 80 cases.
            var table = RaceTable.Cases(RaceTable.Repertoires(screens, parallel), kept);
            // Without --sample the size is 0, for which Sample returns the whole table.
            var cases = RaceTable.Sample(table, given.GetValue(sample));
            Console.WriteLine($"{cases.Count} of the table's {table.Count} cases on {screens.Length} screens, {parallel} at once.");
            return RaceTable.Play(cases, parallel, Console.Out) ? 0 : 1;
        });
        return command;
    }
}
