/// <summary>Closes a flat linkage: turns two links, each about its own pivot, until their tips meet.</summary>
public sealed class RotatePlaneIKBehaviour : SceneBehaviour
{
    public HingeMount HingeA = new(), HingeB = new();

    /// <summary>The axis about which both links turn.</summary>
    public Axis Plane;

    public enum Axis { X, Y, Z }

    public static Vector2 ProjectVectorToPlane(Vector3 v, Axis axis) =>
        Choose(axis, new Vector2(v.Z, v.Y), new Vector2(v.X, v.Z), new Vector2(v.X, v.Y));

    public static Vector3 ProjectVectorFromPlane(Vector2 p, Axis axis) =>
        Choose(axis, new Vector3(0, p.Y, p.X), new Vector3(p.X, 0, p.Y), new Vector3(p.X, p.Y, 0));

    public static Vector3 AxisVector(Axis axis) => Choose(axis, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>
    /// The turn about one axis, degrees. Past a quarter turn, Euler angles read back with another axis flipped.
    /// </summary>
    public static float PlaneAngle(Vector3 euler, Axis axis)
    {
        var (angle, other) = Choose(axis, (euler.X, euler.Y), (euler.Y, euler.X), (euler.Z, euler.Y));
        return MathF.Abs(other - 180) < 90 ? 180 - angle : angle;
    }

    public static bool SolveQuadraticEquation(float a, float b, float c, out float x1, out float x2)
    {
        float discriminant = b * b - 4 * a * c;
        x1 = (MathF.Sqrt(discriminant) - b) / (2 * a);
        x2 = (-b - MathF.Sqrt(discriminant)) / (2 * a);
        return discriminant >= 0;
    }

    /// <summary>The square of the shorter way from one angle to another, degrees.</summary>
    public static float angleDelta(float a, float b)
    {
        float difference = MathF.IEEERemainder(a - b, 360);
        return difference * difference;
    }

    protected override void OnLateFrame()
    {
        var previous = new Vector2(Release(HingeA), Release(HingeB));
        if (!IntersectCircles(out var firstMeeting, out var secondMeeting))
        {
            Log.Warning($"Rotate plane IK {HingeA.Pivot.Owner.Name} has no solution");
            return;
        }

        Vector2 first = AnglesToReach(firstMeeting), second = AnglesToReach(secondMeeting);
        var nearer = Travel(previous, first) < Travel(previous, second) ? first : second;
        HingeA.Pivot.LocalEulerAngles = AxisVector(Plane) * nearer.X;
        HingeB.Pivot.LocalEulerAngles = AxisVector(Plane) * nearer.Y;
    }

    protected override void OnDisabled() => HingeA.Pivot.LocalRotation = HingeB.Pivot.LocalRotation = Quaternion.Identity;

    static T Choose<T>(Axis axis, T x, T y, T z) => axis switch
    {
        Axis.X => x,
        Axis.Y => y,
        Axis.Z => z,
        _ => throw new ArgumentException(axis.ToString()),
    };

    static float Travel(Vector2 from, Vector2 to) => angleDelta(from.X, to.X) + angleDelta(from.Y, to.Y);

    static float Bearing(Vector2 p) => float.RadiansToDegrees(MathF.Atan2(p.Y, p.X));

    /// <summary>Returns a link to its rest pose, and gives the angle that it had.</summary>
    float Release(HingeMount hinge)
    {
        float angle = PlaneAngle(hinge.Pivot.LocalEulerAngles, Plane);
        hinge.Pivot.LocalPosition = Vector3.Zero;
        hinge.Pivot.LocalRotation = Quaternion.Identity;
        return angle;
    }

    Vector2 InPlaneOf(HingeMount hinge, Vector3 worldPoint) =>
        ProjectVectorToPlane(hinge.Pivot.Parent!.InverseTransformPoint(worldPoint), Plane);

    /// <summary>Where the circles that the two tips sweep cross, in the plane of hinge A.</summary>
    bool IntersectCircles(out Vector2 first, out Vector2 second)
    {
        var pivotB = InPlaneOf(HingeA, HingeB.Pivot.Position);
        float lengthSquaredA = InPlaneOf(HingeA, HingeA.Tip.Position).LengthSquared();
        float lengthSquaredB = Vector2.DistanceSquared(InPlaneOf(HingeA, HingeB.Tip.Position), pivotB);

        // Both crossings lie on the line y = intercept + slope x.
        float slope = -pivotB.X / pivotB.Y;
        float intercept = (pivotB.LengthSquared() + lengthSquaredA - lengthSquaredB) / (2 * pivotB.Y);
        bool cross = SolveQuadraticEquation(
            slope * slope + 1, 2 * slope * intercept, intercept * intercept - lengthSquaredA, out float x1, out float x2);
        first = new Vector2(x1, intercept + slope * x1);
        second = new Vector2(x2, intercept + slope * x2);
        return cross;
    }

    Vector2 AnglesToReach(Vector2 meeting)
    {
        var worldPoint = HingeA.Pivot.Parent!.TransformPoint(ProjectVectorFromPlane(meeting, Plane));
        return new Vector2(AngleToReach(HingeA, worldPoint), AngleToReach(HingeB, worldPoint));
    }

    // A positive turn about z raises the bearing in its plane; about x and y it lowers it.
    float AngleToReach(HingeMount hinge, Vector3 worldPoint) =>
        (Bearing(InPlaneOf(hinge, hinge.Tip.Position)) - Bearing(InPlaneOf(hinge, worldPoint))) * (Plane == Axis.Z ? -1 : 1);

    /// <summary>A link: its pivot, which sits at its parent's origin, and a point that turns with it.</summary>
    public sealed class HingeMount
    {
        public Transform Pivot = null!, Tip = null!;
    }
}
