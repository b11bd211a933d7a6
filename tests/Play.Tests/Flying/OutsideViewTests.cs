/*
 * Checks what can be seen of the orbiter from outside: its mesh detail, tyre smoke, wingtip
 * trails, jet plumes, elevons and the cameras around it. Each test starts a flight, brings it to
 * the needed height or to a stop, and steps the host while it feeds in stick, keyboard or logical
 * input. Results are read from the scene's transforms, meshes and particle emitters, not from
 * drawn pixels. The scene's origin moves with the camera, so positions compared over time are
 * first converted to the fixed frame.
 */
using com.tavo.Geodesy;
using QV.DataBinding;
using QV.Input;
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.Input;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;
using Velmora.Scenes;
using Velmora.Workbench.Flying;
using static QV.DataBinding.QVState.FlightConfiguration.Approach;
using static QV.DataBinding.QVState.Game.Display;

namespace Velmora.Play.Tests.Flying;

/// <summary>The orbiter as the outside cameras show it.</summary>
public class OutsideViewTests : FlightTest
{
    [Fact]
    public void TheModelHasTheDetailToFillTheWindow()
    {
        var flight = Start();
        var vehicle = flight.Orbiter.Owner;
        var chute = flight.Gear.ChuteBehaviour.Owner;
        // Each part is asked only for the renderers it owns itself. Without that filter a renderer
        // would be counted again for every ancestor in the subtree.
        int triangles = vehicle.Subtree().Concat(chute.Subtree())
            .Where(part => part.Layer == Layers.Vehicle)
            .SelectMany(part => part.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Owner == part))
            .Sum(renderer => renderer.Mesh is { } mesh ? TriangleCount(mesh) : 0);
        Assert.InRange(triangles, 30_000, 80_000);
    }

    /// <summary>
    /// A move of the view is 30 m a step, between 35 and 50 m from the vehicle; the reset brings the camera back behind it
    /// at 40 m within a second, unless the player moves the view again meanwhile.
    /// </summary>
    [Fact]
    public void TheChaseCameraKeepsItsDistancesAndComesBackBehindInASecond()
    {
        var flight = Start().DescendTo(9000);
        Host.FrameTime = 1f / 30;
        Game.display.cameraMode.value = ECameraMode.CHASE;
        // With the input component disabled, the test writes the logical channels itself and has
        // to clear them again, as Hold and Press do.
        QVInput.INSTANCE.enabled = false;
        var input = QVInput.INSTANCE.logical;
        input[QVInput.Logical.EAnalog.UI_ZOOM] = 1;
        var chase = flight.Orbiter.Owner.Require<FollowerCamBehaviour>();
        float Distance() => Vector3.Distance(chase.FollowerCameraRoot.Position, chase.FollowerPivot.Position);

        Hold(QVInput.Logical.EAnalog.UI_MOVE_Y, 1, frames: 1);
        // One step adds 30 m, which from any allowed distance overshoots 50, so the limit decides.
        // The step back would give 20 m and stops at 35.
        Assert.Equal(50, Distance(), 0.01f);
        Hold(QVInput.Logical.EAnalog.UI_MOVE_Y, -1, frames: 1);
        Assert.Equal(35, Distance(), 0.01f);
        Hold(QVInput.Logical.EAnalog.UI_ROTATE_X, 1, frames: 15);
        Hold(QVInput.Logical.EAnalog.UI_ROTATE_Y, -1, frames: 6);
        // Fifteen frames of 1/30 s are half a second, so full input turns 90 degrees a second, or
        // 3 a frame. The six frames of height give 1.5 each, hence 9.
        Assert.Equal(-45, chase.azimuthDeg, 1e-3f);
        Assert.Equal(9, chase.altitudeDeg, 1e-3f);

        Press();
        Host.Step(2);
        float halfway = chase.azimuthDeg;
        // Three frames after the press the camera must have left -45 but still be on its way, or
        // the interruption below would test nothing.
        Assert.InRange(halfway, -44, -20);
        Hold(QVInput.Logical.EAnalog.UI_ROTATE_X, 0.01f, frames: 1);
        Host.Step(10);
        // The nudge of 0.01 for one frame turns 0.01 * 3 = 0.03 degrees. That nothing more changes
        // in ten further frames shows that the nudge has cancelled the return.
        Assert.Equal(halfway - 0.03f, chase.azimuthDeg, 1e-3f);

        Press();
        Host.StepSeconds(1.1f);
        Assert.Equal(0, chase.azimuthDeg, 1e-3f);
        Assert.Equal(0, chase.altitudeDeg, 1e-3f);
        Assert.Equal(40, Distance(), 0.01f);

        void Hold(QVInput.Logical.EAnalog channel, float value, int frames)
        {
            input[channel] = value;
            Host.Step(frames);
            input[channel] = 0;
        }

        void Press()
        {
            input[QVInput.Logical.EButton.RESET_VIEW] = true;
            Host.Step();
            input[QVInput.Logical.EButton.RESET_VIEW] = false;
        }
    }

    [Fact]
    public void TheTyresSmokeWhereTheyTouchAndTheSmokeStaysOnTheRunway()
    {
        var flight = Start().DescendTo(300);
        Host.FrameTime = 1f / 30;
        // The smoke is looked up only a few frames after the first contact, while the orbiter is
        // still close to the place where it touched.
        flight.Until(flight => flight.Gear.WOW);
        Host.Step(3);
        var frame = FixedReferenceFrame.INSTANCE;
        var smoke = flight.Orbiter.leftTireSmoke.Owner.GetInChildren<ParticleEmitter>()!;
        double3 puff = frame.FixedPositionOf(smoke.Transform.Position);
        Assert.True(smoke.Count > 0, "The left main tyre smokes as it touches.");
        Assert.InRange(double3.Distance(puff, frame.FixedPositionOf(flight.Orbiter.Transform.Position)), 0, 15);

        Host.StepSeconds(2);
        Assert.InRange(double3.Distance(frame.FixedPositionOf(smoke.Transform.Position), puff), 0, 0.5);
        // The orbiter was at most 15 m from the puff at touchdown. Two seconds later it must be
        // over 100 m away while the emitter has stayed within half a metre, so the smoke is not
        // carried along.
        Assert.True(double3.Distance(frame.FixedPositionOf(flight.Orbiter.Transform.Position), puff) > 100, "The orbiter rolls on.");
    }

    [Fact]
    public void TheWingtipsTrailAsTheOrbiterPullsUp()
    {
        var flight = Start();
        var trails = new[] { flight.Orbiter.leftVortex!, flight.Orbiter.rightVortex! };
        bool trailed = false;
        flight.Until(flight =>
        {
            // Both trails must be visible in the same frame: opaque enough and with live
            // particles. The result is latched, and the flight stops at once on success or at
            // touchdown otherwise.
            trailed |= trails.All(trail => trail.StartColor.A > 0.5f && trail.Count > 0);
            return trailed || flight.Gear.WOW;
        });
        Assert.True(trailed, "Both wingtips leave a trail before touchdown.");
    }

    [Fact]
    public void AFiringJetShowsItsPlume()
    {
        var flight = Start(new FlightPlan(Approach: EGameType.ORBIT));
        Game.orbiter.orbitRcsContol.value = QVState.EBooleanDisableEnable.ENABLE;
        TakeOver(flight).Roll = 1;
        Host.StepSeconds(1);
        // The plumes are named after their jets, such as "F1F".
        var plumes = flight.Model.Owner.GetAllInChildren<ParticleEmitter>().Where(emitter => emitter.Owner.Name.Length == 3);
        Assert.Contains(plumes, plume => plume.Count > 0);
    }

    [Fact]
    public void ARightRollRaisesTheRightElevon()
    {
        var flight = Start().DescendTo(9000);
        var vehicle = flight.Orbiter.Transform;
        var (left, right) = (flight.Orbiter.LeftElevon, flight.Orbiter.RightElevon);
        // The sides are checked first, since swapped elevons would turn the meaning of the height
        // difference below around.
        Assert.True(Vector3.Dot(Middle(right) - vehicle.Position, vehicle.Right) > 3, "The right elevon is on the right.");

        TakeOver(flight).Roll = 0.5f;
        float bank = flight.Navigation.AttitudeDirection.roll;
        Host.Step(6);
        Assert.True(flight.Navigation.AttitudeDirection.roll > bank, "A positive stick rolls to the right.");
        // The difference is taken along the vehicle's own up axis, so the bank that the roll
        // brings does not count as a raised elevon.
        float raised = Vector3.Dot(Middle(right) - Middle(left), vehicle.Up);
        Assert.InRange(raised, 0.01f, 2);

        // A part that turns about its own origin keeps its position, so the centre of the mesh's
        // bounds is followed instead.
        static Vector3 Middle(Transform elevon) =>
            elevon.TransformPoint(elevon.Owner.GetInChildren<MeshRenderer>()!.Mesh!.Bounds.Center);
    }

    [Theory]
    [InlineData("EAFB22L", EGameType.FINAL, 8)]
    [InlineData("WSSH17", EGameType.FINAL, 7)]
    [InlineData("KSC15", EGameType.FINAL, 9)]
    [InlineData("KSC15", EGameType.ORBIT, 3)]
    public void CyclingTheCamerasShowsEachOnceWithOneMainCameraOnTheVehicle(string runway, EGameType type, int modes)
    {
        var flight = Start(new FlightPlan(runway, type));
        var display = Game.display;
        var seen = new List<ECameraMode>();
        // The loop ends at the first mode that comes round again, so the list holds each mode once
        // and its length is the number of modes on offer.
        while (!seen.Contains(display.cameraMode.value))
        {
            seen.Add(display.cameraMode.value);
            Assert.Single(Camera.All, camera => camera.Owner.Tag == Camera.MainTag);
            // The two PPOV modes are exempt from having the vehicle in view. For the others it
            // must lie in front of the camera, Z above 0, and inside the picture, where X and Y
            // run from 0 to 1.
            if (display.cameraMode.value is not (ECameraMode.PPOV or ECameraMode.PPOV_HUD_ONLY))
            {
                var onScreen = Camera.Main!.WorldToViewport(flight.Orbiter.Transform.Position);
                Assert.True(
                    onScreen is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }, $"{display.cameraMode.value} shows {onScreen}");
            }

            Keyboard.Report(Key.V, true);
            Host.Step();
            // The key is released and a few frames pass, so that the next report is a new press
            // and the new camera has taken its place before it is checked.
            Keyboard.Report(Key.V, false);
            Host.Step(3);
        }

        Assert.Equal(modes, seen.Count);
    }

    [Fact]
    public void AtRestTheTyresStandOnTheGroundAndNoDragTakesTheChaseCameraUnderIt()
    {
        var flight = Start();
        flight.Land();
        Assert.True(flight.Gear.WheelsStopped);

        // The tyres' lowest points against the height at which the runway is drawn, just above where it is felt.
        var frame = FixedReferenceFrame.INSTANCE;
        var tyres = flight.Orbiter.Owner.Subtree().Where(part => part.Name == "Tyres").ToArray();
        Assert.Equal(3, tyres.Length);
        float[] gaps = [.. tyres.Select(TyreGap)];
        Assert.All(gaps, gap => Assert.InRange(gap, -0.2f, 0.2f));

        // The scene's origin moves with the camera, so the ground is found again in every frame.
        Game.display.cameraMode.value = ECameraMode.CHASE;
        foreach (var key in (Key[])[Key.I, Key.K, Key.J, Key.L])
        {
            Keyboard.Report(key, true);
            // Each key is held for 150 frames and the height is checked in each of them, so a
            // brief dip under the ground fails too.
            for (int frameCount = 0; frameCount < 150; frameCount++)
            {
                Host.Step();
                float height = Camera.Main!.Transform.Position.Y - tyres.Min(Lowest);
                Assert.True(height > 1, $"{key} takes the camera to {height} m above the ground.");
            }

            Keyboard.Report(key, false);
        }

        // The gap between a tyre's lowest point and the drawn runway: positive when it hovers,
        // negative when it sinks in.
        float TyreGap(SceneObject tyre)
        {
            var bottom = Lowest(tyre);
            var axle = tyre.Transform.Position;
            // The ray starts 5 m above the axle, so that it begins over the ground, and is moved
            // from scene to physics coordinates. The two origins are subtracted before the cast,
            // so that large coordinates cancel before they lose precision.
            var start = frame.sceneWorldToFixedRotation * (axle with { Y = axle.Y + 5 })
                + (Vector3)(frame.fixedOrigin - frame.physicsOrigin);
            Assert.True(PhysicsWorld.Raycast(
                new(start, frame.sceneWorldToPhysicsRotation * -Vector3.UnitY), out var felt, 10, 1 << Layers.Ground));
            // The drawn runway lies 0.1 m above the one the ray hits. With the axle at 2 and a hit
            // after 5.6 m, the ground is felt at 1.4 and drawn at 1.5; a tyre bottom at 1.45 then
            // gives a gap of -0.05.
            float drawn = axle.Y + 5 - felt.Distance + 0.1f;
            return bottom - drawn;
        }

        // Goes through every vertex in world space, because the lowest point changes as the wheel
        // and the vehicle turn. A mesh without vertices would give float.MaxValue.
        static float Lowest(SceneObject tyre)
        {
            var renderer = tyre.GetInChildren<MeshRenderer>()!;
            var toWorld = renderer.Transform.LocalToWorld;
            float lowest = float.MaxValue;
            foreach (var point in renderer.Mesh!.Positions)
                lowest = MathF.Min(lowest, toWorld.TransformPoint(point).Y);
            return lowest;
        }
    }

    [Fact]
    public void AChaseCameraDrawnInToItsPivotOnTheGroundStaysThere()
    {
        var flight = Start();
        flight.Land();
        Game.display.cameraMode.value = ECameraMode.CHASE;
        // The override is static and would outlive this test, so the finally block clears it even
        // when an assertion fails.
        QVReplayToolCameraOverride.overrideParams = new SerializableReplay.AnimationParameters { spotplaneDistance = 0 };
        try
        {
            Host.Step(3);
            var camera = Camera.Main!.Transform;
            var pivot = flight.Orbiter.Owner.Transform.Find("Chase pivot")!.Position;
            Assert.Equal(0, Vector3.Distance(pivot, camera.Position), 0.01f);
            // At distance zero there is no direction from camera to pivot to look along. One NaN
            // or infinite component makes the whole sum non-finite, so a single check covers all
            // four.
            Assert.True(float.IsFinite(camera.Rotation.X + camera.Rotation.Y + camera.Rotation.Z + camera.Rotation.W));
        }
        finally
        {
            QVReplayToolCameraOverride.overrideParams = null;
        }
    }

    /// <summary>
    /// Three indices make a triangle, so 36 indices count as 12. Submeshes of another topology,
    /// such as lines, are left out.
    /// </summary>
    static int TriangleCount(Mesh mesh)
    {
        int count = 0;
        for (int part = 0; part < mesh.SubMeshCount; part++)
            if (mesh.GetTopology(part) == Topology.Triangles)
                count += mesh.GetIndices(part).Length / 3;
        return count;
    }
}
