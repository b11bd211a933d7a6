/*
 * Checks when a requested audio mode is applied and which camera the listener turns to. SetMode is
 * static and takes the mode, the behaviour that hosts the wait and the seconds to wait; the tests
 * see its effect in the host's log, which ModesSet filters. Time passes only as the tests step the
 * host, so they can look just before and just after a wait ends.
 */
using Velmora.Engine.Graphics;
using static AVSessionVantor;

namespace Velmora.Game.Tests.Sound;

public sealed class AudioSessionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    IEnumerable<string> ModesSet => host.Logged
        .Select(entry => entry.Message)
        .Where(message => message.StartsWith("[AVSessionVantor] SetMode(", StringComparison.Ordinal));

    [Fact]
    public void RequestsWithinAWaitApplyOnlyTheLastModeOnceItEnds()
    {
        Waiter main = new SceneObject("Main").Add<Waiter>();
        SetMode(EOtherAudioMode.MUTED, main, 1);
        // Joins the wait already begun and replaces its mode: nothing is logged at 0.9 s, and at
        // 1.1 s STOP alone.
        SetMode(EOtherAudioMode.STOP, main, 1);
        host.StepSeconds(0.9f);
        Assert.Empty(ModesSet);
        host.StepSeconds(0.2f);
        Assert.Equal(["[AVSessionVantor] SetMode(STOP)"], ModesSet);

        // A wait of zero applies the mode within the call, with no step needed.
        SetMode(EOtherAudioMode.FULL, main, 0);
        Assert.Equal("[AVSessionVantor] SetMode(FULL)", ModesSet.Last());
    }

    /// <summary>A routine dies with its host's object; the requests after it must not wait for it for ever.</summary>
    [Fact]
    public void AWaitWhoseHostWentAwayHoldsUpNoLaterRequest()
    {
        Waiter leaving = new SceneObject("Leaving").Add<Waiter>(), staying = new SceneObject("Staying").Add<Waiter>();
        SetMode(EOtherAudioMode.MUTED, leaving, 1);
        // Ends the wait along with its routine, so MUTED is not applied even after two seconds.
        leaving.Owner.Active = false;
        host.StepSeconds(2);
        Assert.Empty(ModesSet);

        SetMode(EOtherAudioMode.STOP, staying, 0.5f);
        host.StepSeconds(0.6f);
        Assert.Equal(["[AVSessionVantor] SetMode(STOP)"], ModesSet);

        // Nor one asked of a host that is already inactive, which cannot start its wait at all.
        SetMode(EOtherAudioMode.MUTED, leaving, 0.5f);
        SetMode(EOtherAudioMode.FULL, staying, 0.5f);
        host.StepSeconds(0.6f);
        Assert.Equal("[AVSessionVantor] SetMode(FULL)", ModesSet.Last());
    }

    [Fact]
    public void TheListenerLooksTheWayOfTheLastActiveCameraInItsList()
    {
        Camera cockpit = Looking("Cockpit", 0, 30), outside = Looking("Outside", 10, -120), idle = Looking("Idle", 45, 45);
        // Idle comes last in the list but is disabled, so the choice falls to outside, the one
        // before it.
        idle.enabled = false;
        var listener = new SceneObject("Listener").Add(new AudioListenerProjection { Cameras = [cockpit, outside, idle] });
        listener.Transform.Position = new(1, 2, 3);

        host.Step();
        AssertFacing(outside, listener);
        outside.Owner.Active = false;
        host.Step();
        AssertFacing(cockpit, listener);
        // With no camera left active the listener keeps its last direction; its position is not
        // touched at any point.
        cockpit.Owner.Active = false;
        host.Step();
        AssertFacing(cockpit, listener);
        Assert.Equal(new Vector3(1, 2, 3), listener.Transform.Position);

        static Camera Looking(string name, float pitch, float heading)
        {
            Camera camera = new SceneObject(name).Add<Camera>();
            camera.Transform.Rotation = Quaternion.Euler(pitch, heading, 0);
            return camera;
        }

        // The dot product of two equal unit rotations is 1; a limit of 0.99999 allows about half a
        // degree between them.
        static void AssertFacing(Camera camera, AudioListenerProjection listener) =>
            Assert.True(Quaternion.Dot(camera.Transform.Rotation, listener.Transform.Rotation) > 0.99999f, camera.Owner.Name);
    }

    /// <summary>
    /// Adds nothing of its own: SetMode just needs a behaviour to host its wait.
    /// </summary>
    sealed class Waiter : SceneBehaviour;
}
