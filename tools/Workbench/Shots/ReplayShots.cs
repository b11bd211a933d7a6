/*
 * Takes pictures from the replay of a finished flight. Watch flies a plan to its end, opens the
 * replay and returns the flight with the list of the director's takes. RunUpTo then jumps to
 * shortly before a frame and plays up to it. ContactSheet does so once per take, keeps the screen
 * as a texture each time, and at the end lays the textures out in a grid.
 */
using QV.DataBinding;
using QV.Rendering;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Engine.UI;
using Velmora.Scenes.Screens;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;

namespace Velmora.Workbench.Shots;

static class ReplayShots
{
    /// <summary>Enough for a shot's terrain and displays to arrive.</summary>
    const int FramesToSettle = 5;

    [Shot("replay")]
    static void ReplayWithItsBar(OffscreenHost host)
    {
        var (flight, takes) = Watch(host, new FlightPlan());
        RunUpTo(flight, takes.Find(take => take.Shot == Pellane.EShot.P_SPOT_RUNWAY_OVERHEAD).Middle);
        host.Click("Pause");
    }

    /// <summary>The middle of each of the director's shots, in reading order.</summary>
    [Shot("replay-sheet")]
    static void ContactSheet(OffscreenHost host)
    {
        var (flight, takes) = Watch(host, new FlightPlan("KSC15", EGameType.FULL));
        // The replay's bar would otherwise be in all the stills.
        Scene.Find<ReplayUI>()!.Owner.Active = false;
        // ConvertAll takes all the stills at once and in order, before the sheet exists that would
        // cover the screen.
        var stills = takes.ConvertAll(take => Still(host, flight, take.Middle));

        var sheet = new SceneObject("Contact sheet").Add(new Canvas { Order = int.MaxValue }).Owner;
        sheet.Picture("Backdrop", null, Theme.Night);
        // The smallest square grid that holds all takes: ten need 4 by 4, with the last cells
        // empty.
        int side = (int)MathF.Ceiling(MathF.Sqrt(takes.Count));
        foreach (var (index, take) in takes.Index())
        {
            // Layout counts upward from the bottom, reading order downward, so the row is turned
            // over. With a side of 4, take 5 is in column 1 of the second row, and its corner is
            // (0.25, 0.5).
            var corner = new Vector2(index % side, side - 1 - index / side) / side;
            var cell = sheet.Child("Still").Layout.Span(corner, corner + new Vector2(1f / side), new(2), new(-2)).Owner;
            cell.Add(new RawImage { Texture = stills[index] });
            cell.Readout(new(13), Theme.Primary, Anchor.BottomLeft).Within(left: 6, bottom: 2).Shadowed().Value =
                $"{take.First * Film.StepsPerFrame * Clock.FixedStep:0} s  {take.Shot}";
        }
    }

    static (Flight, List<Film.Take>) Watch(OffscreenHost host, FlightPlan plan)
    {
        // Long frames hurry through the flight, whose end is all that matters here. The caller's
        // frame time is put back before any picture is taken.
        float frameTime = host.FrameTime;
        host.FrameTime = 0.1f;
        var flight = new Flight(host, plan).Until(_ => Flight.HasEnded);
        host.WaitForSidebar();
        host.Click("Watch the replay");
        // The sidebar has to be gone completely, or it would still be sliding out in the first
        // still.
        host.StepUntil(() => QVState.global.game.display.sidebarVisible == 0);
        host.FrameTime = frameTime;
        return (flight, Film.Takes(flight.Model.ReplayFrames!));
    }

    /// <summary>Plays the second before a frame, so that its smoke is in the air.</summary>
    static void RunUpTo(Flight flight, int frame)
    {
        // 1 / FixedStep is the number of steps in a second; a step of 0.02 s would make it 50.
        // Near the beginning the start is held at 0, and the second played then ends after the
        // frame asked for.
        flight.Model.SetReplayFrame(MathF.Max(frame * Film.StepsPerFrame - 1 / Clock.FixedStep, 0), false);
        flight.Host.StepSeconds(1);
    }

    static ImageTexture Still(OffscreenHost host, Flight flight, int frame)
    {
        RunUpTo(flight, frame);
        host.Draw(FramesToSettle);
        return new ImageTexture(host.Screen.Width, host.Screen.Height, host.Screen.GetPixels());
    }
}
