/*
 * Exercises the orbiter's moving parts and the arithmetic beside them: speedbrake, roll counter,
 * landing gear, plane linkage and the 6x6 matrix. The speedbrake, roll counter and matrix are
 * called directly, while the gear and linkage need a HeadlessHost, whose Step lets their
 * components act before the pose is read. The roll counter is static, so its test resets it on
 * both sides.
 */
using QV.Physics;
using TAVO;

namespace Velmora.Game.Tests.Vehicle;

public class MechanismTests
{
    /// <summary>
    /// The brake starts at 25. Without hydraulics it stays there; in one second one system opens it
    /// by 5.47 or closes it by 6, and three close it by 10.86. A command within reach, such as 26,
    /// is met without overshoot.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 25)]
    [InlineData(49, 1, 30.47f)]
    [InlineData(0, 1, 19)]
    [InlineData(0, 3, 14.14f)]
    [InlineData(26, 3, 26)]
    public void TheSpeedbrakeMovesAtTheRateItsHydraulicsAllow(float command, int systems, float afterASecond)
    {
        var speedbrake = new OrbiterImplementation.Actuators().speedBrake;
        speedbrake.Move(command, systems, 1);
        Assert.Equal(afterASecond, speedbrake.value, 1e-4f);
    }

    /// <summary>
    /// A roll counts when the bank passes through 180 and comes on round to level, in either
    /// direction. Going over the top and back the same way, as in the last row, counts nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 120, -120, 0)]
    [InlineData(2, -120, 120, 0, 120, 180, -120, 5)]
    [InlineData(0, 120, 0)]
    [InlineData(0, 120, -120, 120, 0)]
    public void OnlyARollAllTheWayRoundIsABarrelRoll(int count, params int[] banks)
    {
        BarrelRollStateMachine.Reset();
        Array.ForEach(banks, bank => BarrelRollStateMachine.ProcessOrientation(bank));
        int rolls = BarrelRollStateMachine.barrelRolls;
        // The count belongs to the process, and filing a landing reads it.
        BarrelRollStateMachine.Reset();
        Assert.Equal(count, rolls);
    }

    [Theory]
    [InlineData(0.2f, 24, -105)]
    [InlineData(0.7f, 0, -52.5f)]
    [InlineData(1, 0, 0)]
    public void TheDoorsOpenBeforeTheStrutSwings(float extension, float doorDeg, float strutDeg)
    {
        using var host = new HeadlessHost();
        var vehicle = new SceneObject("Vehicle");
        Scenes.Orbiter.OrbiterJoints joints = null!;
        Scene.Assemble(() => joints = new(vehicle, new(new SceneObject("Physics") { Active = false })));
        host.Step();
        Assert.False(joints.Legs.Active);

        joints.GearControl.NoseGearPosition = extension;
        host.Step();

        Assert.True(joints.Legs.Active);
        Assert.Equal(doorDeg, joints.GearControl.noseGearLeftDoor.LocalEulerAngles.Z, 0.01f);
        // The Y part of the strut's up vector is the cosine of its swing: about -0.259 at -105
        // degrees, 0.609 at -52.5 and 1 when fully down.
        Assert.Equal(MathF.Cos(strutDeg * Scalar.DegToRad), joints.NoseLeg.Strut.Transform.Up.Y, 1e-3f);
    }

    [Theory]
    [InlineData(RotatePlaneIKBehaviour.Axis.X)]
    [InlineData(RotatePlaneIKBehaviour.Axis.Y)]
    [InlineData(RotatePlaneIKBehaviour.Axis.Z)]
    public void ALinkageClosesAndKeepsItsKnee(RotatePlaneIKBehaviour.Axis plane)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Linkage");
        var linkage = root.Add(
            new RotatePlaneIKBehaviour { Plane = plane, HingeA = Link(new(0, 0)), HingeB = Link(new(0.3f, -1.2f)) });
        host.Step();
        var knee = linkage.HingeA.Tip.Position;
        Assert.InRange(Vector3.Distance(knee, linkage.HingeB.Tip.Position), 0, 1e-4f);

        // Two circles meet in two points, so a solver could flip the knee to the other side;
        // stepping on must leave it where it was.
        host.Step(3);
        Assert.InRange(Vector3.Distance(knee, linkage.HingeA.Tip.Position), 0, 1e-4f);

        // Each link is about 0.854 long, so together they span 1.709. The pivots start 1.237
        // apart, and tripling that to 3.71 leaves no point both tips can reach.
        linkage.HingeB.Pivot.Parent!.LocalPosition *= 3;
        host.Step();
        Assert.Contains(host.Logged, entry => entry.ToString().Contains("Rotate plane IK Pivot has no solution"));

        RotatePlaneIKBehaviour.HingeMount Link(Vector2 at)
        {
            var pivot = root.Child("Mount", RotatePlaneIKBehaviour.ProjectVectorFromPlane(at, plane)).Child("Pivot");
            var tip = pivot.Child("Tip", RotatePlaneIKBehaviour.ProjectVectorFromPlane(new(0.8f, 0.3f), plane));
            return new() { Pivot = pivot.Transform, Tip = tip.Transform };
        }
    }

    [Fact]
    public void AnInvertedMatrixUndoesItsProduct()
    {
        // The fixed seed gives the same matrix on each run, so the tolerance is tested against
        // known numbers.
        var random = new Random(3);
        RCS.float6x6 matrix = default;
        foreach (ref float value in matrix.Values)
            value = random.NextSingle() - 0.5f;
        var vector = new RCS.float6(1, -2, 3, -4, 5, -6);

        Assert.All((matrix.inverted * (matrix * vector) - vector).Values.ToArray(), error => Assert.Equal(0, error, 1e-3f));
        // A row vector with its 1 in place 2 picks out row 2, which proves that m20 means row 2,
        // column 0.
        Assert.Equal(matrix.m20, (new RCS.float6(0, 0, 1, 0, 0, 0) * matrix).v0);
    }
}
