/*
 * Builds the monkey command, which plays one seed inside this process or, given --seeds, hands a
 * range to MonkeyTroop, whose child processes come back to this same command with --seed. The exit
 * code is 0 when all games passed and 1 otherwise, and MonkeyTroop judges its children by it.
 */
using System.CommandLine;

namespace Velmora.Workbench.Monkeying;

static class MonkeyCommand
{
    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
        Option<string?> seeds = new("--seeds") { Description = "A range such as 1-1000, played side by side, one game to a seed." };
        Option<int> jobs = new("--jobs") { Description = "Games at once with --seeds; by default as many as the cores and memory allow." };
        Option<float> minutes = new("--minutes") { Description = "On the game's clock.", DefaultValueFactory = _ => 30 };
        Command command = new("monkey", "Plays at random, and fails on an error, a broken pose or a dead end.")
        {
            seed, seeds, jobs, minutes,
        };
        command.SetAction(given =>
        {
            // A range wins over --seed, and --jobs counts only here; left out, it is 0, which
            // MonkeyTroop.Play replaces with its default.
            if (given.GetValue(seeds) is { } range)
            {
                return MonkeyTroop.Play(MonkeyTroop.ParseRange(range), given.GetValue(minutes), given.GetValue(jobs), Console.Out)
                    ? 0
                    : 1;
            }
            var (passed, report) = Monkey.Play(given.GetValue(seed), given.GetValue(minutes));
            Console.WriteLine(report);
            return passed ? 0 : 1;
        });
        return command;
    }
}
