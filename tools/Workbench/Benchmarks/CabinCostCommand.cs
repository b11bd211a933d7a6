/*
 * Adds a hidden command that prepares one view from the seat offscreen, then draws it with the
 * cabin object switched on and off by turns, and prints both costs and their difference. Each
 * state has its own Turns, which collects wall time frame by frame and processor time turn by
 * turn, across the rounds. InView takes no part in the timing: it works out the size of the load
 * from the scene's meshes and the camera's matrix, before the cabin is first switched.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Velmora.Engine.Desktop;
using Velmora.Engine.Graphics;
using Velmora.Scenes;
using Velmora.Workbench.Shots;

namespace Velmora.Workbench.Benchmarks;

/// <summary>
/// What the cabin and its displays add to a frame of a view from the seat. Frames with and without them take turns in
/// short runs, so that a machine whose load drifts weighs on both alike.
/// </summary>
static class CabinCostCommand
{
    const int WarmFrames = 20;

    public static Command Create()
    {
        var shot = new Option<string>("--shot") { Description = "The view.", DefaultValueFactory = _ => "cockpit-panel" };
        shot.AcceptOnlyFromAmong([.. ShotsCommand.Names.Where(name => name.StartsWith("cockpit-", StringComparison.Ordinal))]);
        var size = new Option<string>("--size") { Description = "Pixels, as WxH.", DefaultValueFactory = _ => "1280x720" };
        var rounds = new Option<int>("--rounds") { Description = "Turns of each.", DefaultValueFactory = _ => 12 };
        var frames = new Option<int>("--frames") { Description = "Frames in a turn.", DefaultValueFactory = _ => 8 };
        var command = new Command("cabin-cost", "Times a view from the seat with and without the cabin.")
        {
            shot, size, rounds, frames,
        };
        command.Hidden = true;
        command.SetAction(result => Run(
            result.GetRequiredValue(shot), result.GetRequiredValue(size), result.GetValue(rounds), result.GetValue(frames)));
        return command;
    }

    static int Run(string shot, string size, int rounds, int frames)
    {
        // Exactly two whole numbers around a small x pass, so "1280x720x2" and "1280X720" both end
        // here with exit code 1, before a host is created.
        if (size.Split('x') is not [var across, var down] || !int.TryParse(across, out int width) ||
            !int.TryParse(down, out int height))
        {
            Console.Error.WriteLine("A size is written like 1280x720.");
            return 1;
        }
        using var host = new OffscreenHost(new HostOptions { Width = width, Height = height, Scenes = SceneList.All });
        Drawing.SkipsFrames = true;
        ShotsCommand.Prepare(shot, host);
        host.Draw(WarmFrames);

        // The name alone does not settle it: the object must also lie on the cabin's layer, or the
        // run stops rather than time a view in which there is nothing to switch.
        var cabin = Scene.FindByName("Cabin") is { Layer: Layers.Cabin } found
            ? found
            : throw new InvalidOperationException($"{shot} shows no cabin.");
        var (draws, triangles, vertices) = InView(Scene.FindByTag("FlightdeckCamera")!.Require<Camera>());
        var (with, without) = (new Turns(), new Turns());
        for (int round = 0; round < rounds; round++)
        {
            foreach (bool shown in (ReadOnlySpan<bool>)[true, false])
            {
                cabin.Active = shown;
                // Two untimed frames follow each switch, which keeps the cost of the change itself
                // out of the samples.
                host.Draw(2);
                (shown ? with : without).Time(frames, () => host.Draw());
            }
        }
        cabin.Active = true;

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} at {1}, in view {2} draws, {3} triangles, {4} vertices",
            shot, size, draws, triangles, vertices));
        Console.WriteLine("ms a frame        with   without  added");
        Print("median of wall", with.Wall.Median, without.Wall.Median);
        Print("cpu, all threads", with.AllThreads, without.AllThreads);
        Print("cpu, this thread", with.ThisThread, without.ThisThread);
        return host.Errors.Any() ? 1 : 0;

        // The difference is taken before rounding, so the last column may not match the printed
        // ones: 5.44 and 3.26 print as 5.4, 3.3 and 2.2.
        static void Print(string figure, double with, double without) => Console.WriteLine(
            string.Format(CultureInfo.InvariantCulture, "{0,-16} {1,6:0.0} {2,9:0.0} {3,6:0.0}", figure, with, without, with - without));
    }

    /// <summary>
    /// Wall time, and the processor time of the whole process and of the thread that submits the draws, which a busy
    /// machine does not stretch.
    /// </summary>
    sealed class Turns
    {
        /// <summary>
        /// Running sums over the turns so far. Divided by the frames counted, 96 with the defaults
        /// of 12 rounds of 8, they give means, whereas the wall figure is a median.
        /// </summary>
        TimeSpan allThreads, thisThread;
        int frames;

        public Samples Wall { get; } = new();
        public double AllThreads => allThreads.TotalMilliseconds / frames;
        public double ThisThread => thisThread.TotalMilliseconds / frames;

        public void Time(int count, Action frame)
        {
            var (process, thread) = (ProcessTime(), ThreadTime());
            for (int i = 0; i < count; i++)
                Wall.Time(frame);
            (allThreads, thisThread, frames) =
                (allThreads + ProcessTime() - process, thisThread + ThreadTime() - thread, frames + count);
        }

        static TimeSpan ProcessTime()
        {
            // A Process object caches what it has read, so a new one is opened for each reading.
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime;
        }

        /// <summary>The first thread, which runs the frames.</summary>
        static TimeSpan ThreadTime()
        {
            // On Linux the main thread carries the id of its process, which is how it is picked
            // out here.
            using var process = Process.GetCurrentProcess();
            return process.Threads.Cast<ProcessThread>().First(thread => thread.Id == process.Id).TotalProcessorTime;
        }
    }

    /// <summary>What the cabin's camera hands to the device: whole meshes whose bounds reach into its view.</summary>
    static (int Draws, int Triangles, int Vertices) InView(Camera camera)
    {
        var clip = camera.WorldToClip;
        // The left, right, bottom and top planes in world space. A point is inside when -w <= x <=
        // w and -w <= y <= w in clip space, and w + x >= 0 is row 3 plus row 0 applied to the
        // point. Near and far are not tested.
        Vector4[] sides = [clip.Row(3) + clip.Row(0), clip.Row(3) - clip.Row(0), clip.Row(3) + clip.Row(1), clip.Row(3) - clip.Row(1)];
        var (draws, triangles, vertices) = (0, 0, 0);
        foreach (var renderer in Scene.FindAll<MeshRenderer>())
        {
            // The shift binds before the mask: layer 3 gives 8, which is then looked up in the
            // culling mask.
            if (renderer.Mesh is not { } mesh || (camera.CullingMask & 1 << renderer.Owner.Layer) == 0)
                continue;
            var box = mesh.Bounds.Transformed(renderer.Transform.LocalToWorld);
            // The centre's signed distance plus the box's reach towards the plane. For the plane x
            // + 1 >= 0 and an extent of 1, a centre at -1.5 gives 0.5 and stays, one at -3 gives
            // -1 and is dropped. The planes need no normalising, since both terms scale alike and
            // only the sign counts.
            if (!Array.TrueForAll(sides, side => Vector4.Dot(side, new Vector4(box.Center, 1)) +
                    Vector3.Dot(Vector3.Abs(side.AsVector3()), box.Extents) >= 0))
                continue;
            for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                draws++;
                triangles += mesh.GetIndices(subMesh).Length / 3;
            }
            // Added once a mesh, outside the loop, because its submeshes share the vertices.
            vertices += mesh.VertexCount;
        }
        return (draws, triangles, vertices);
    }
}
