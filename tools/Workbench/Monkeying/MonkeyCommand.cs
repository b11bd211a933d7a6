using System.CommandLine;

namespace Velmora.Workbench.Monkeying;

static class MonkeyCommand
{
    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
        Option<float> minutes = new("--minutes") { Description = "On the game's clock.", DefaultValueFactory = _ => 30 };
        Command command = new("monkey", "Plays at random, and fails on an error, a broken pose or a dead end.") { seed, minutes };
        command.SetAction(given =>
        {
            var (passed, report) = Monkey.Play(given.GetValue(seed), given.GetValue(minutes));
            Console.WriteLine(report);
            return passed ? 0 : 1;
        });
        return command;
    }
}
