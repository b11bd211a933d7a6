/*
 * Adds a hidden command that swings the view between windscreen and panel and times the frames
 * around the swing. Each round runs one turn with DisplayStandby enabled and one with it disabled,
 * and each mode keeps three sets of samples: looking away, the first frame of the look, and the
 * frames after it. A scene without a DisplayStandby gets just the second kind of turn.
 */
using System.CommandLine;
using System.Globalization;
using TAVO;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Scenes;
using Velmora.Workbench.Shots;

namespace Velmora.Workbench.Benchmarks;

/// <summary>
/// Times the frames in which the pilot turns from the windscreen to the panel, with the displays resting while out of
/// view and with them always drawing, in alternate turns.
/// </summary>
static class FirstLookCommand
{
    const int AwayFrames = 120, TimedFrames = 10;

    public static Command Create()
    {
        var rounds = new Option<int>("--rounds") { DefaultValueFactory = _ => 10 };
        var command = new Command("first-look", "Times the first frames of a look at the panel.") { rounds };
        command.Hidden = true;
        command.SetAction(result => Run(result.GetValue(rounds)));
        return command;
    }

    static int Run(int rounds)
    {
        using var host = new OffscreenHost(new HostOptions { Width = 1280, Height = 720, Scenes = SceneList.All });
        Drawing.SkipsFrames = true;
        ShotsCommand.Prepare("cockpit-final", host);
        var rest = Scene.Find<DisplayStandby>(includeInactive: true);
        // Samples is a class, so the tuples copied out of the dictionary below still fill the same
        // lists.
        var turns = new Dictionary<bool, (Samples Away, Samples First, Samples After)>
        {
            [true] = (new(), new(), new()),
            [false] = (new(), new(), new()),
        };
        for (int round = 0; round < rounds; round++)
        {
            foreach (bool resting in (ReadOnlySpan<bool>)[true, false])
            {
                if (rest is null && resting)
                    continue;
                if (rest is not null)
                {
                    rest.enabled = resting;
                    // Sets the displays active at the start of both kinds of turn, so that neither
                    // inherits the state in which the turn before left them.
                    rest.displays.Active = true;
                }
                var (away, first, after) = turns[resting];
                CockpitShots.Look(down: -12, right: 0, fieldOfView: 62);
                // Untimed, to let the scene settle after the look back up before the away frames
                // are sampled.
                host.Draw(AwayFrames);
                for (int frame = 0; frame < TimedFrames; frame++)
                    away.Time(() => host.Draw());

                CockpitShots.Look(down: 26, right: 14, fieldOfView: 62);
                // One sample a turn, so 10 rounds give 10 first looks against 90 frames after
                // them.
                first.Time(() => host.Draw());
                for (int frame = 0; frame < TimedFrames - 1; frame++)
                    after.Time(() => host.Draw());
            }
        }
        foreach (var (resting, (away, first, after)) in turns)
        {
            // This mode was never run, and a median of no samples would throw.
            if (rest is null && resting)
                continue;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0}: ms a frame away median {1:0.0}; first look median {2:0.0} worst {3:0.0}; next {4} median {5:0.0} worst {6:0.0}",
                resting ? "resting out of view" : "always drawing     ", away.Median, first.Median, first.Worst, TimedFrames - 1,
                after.Median, after.Worst));
        }
        return host.Errors.Any() ? 1 : 0;
    }
}
