namespace TAVO;

/// <summary>
/// A heading alignment cone: a spiral beside the extended centreline that tightens until it ends on it.
/// Lengths are feet in the runway plane; psi is the angle in degrees still to be turned before the exit.
/// </summary>
public sealed class HAC(float centerX, float centerY, bool clockwise)
{
    const float FinalRadius = 14000;
    const float NominalExit = -42532;
    const float MinimumExit = -21266;

    public static readonly HAC NominalLeft = new(-FinalRadius, NominalExit, clockwise: false);
    public static readonly HAC NominalRight = new(FinalRadius, NominalExit, clockwise: true);
    public static readonly HAC MinimumLeft = new(-FinalRadius, MinimumExit, clockwise: false);
    public static readonly HAC MinimumRight = new(FinalRadius, MinimumExit, clockwise: true);

    /// <summary>Navigation x of the centre.</summary>
    public readonly float centerX = centerX;

    /// <summary>Navigation z of the centre, and of the exit.</summary>
    public readonly float centerY = centerY;

    /// <summary>+1 for a right-hand turn, -1 for a left-hand one.</summary>
    public readonly float winding = clockwise ? 1 : -1;

    /// <summary>Radius at the exit.</summary>
    public readonly float rf = FinalRadius;

    /// <summary>Growth of the radius, feet per square degree.</summary>
    public readonly float r2 = 0.093f;

    public Vector2 Center => new(centerX, centerY);

    public bool IsMinimum => centerY == MinimumExit;

    public float RadiusAt(float psiDeg) => rf + r2 * psiDeg * psiDeg;

    /// <summary>The spiral's offset from the centre (navigation x, z) and, third, its radius.</summary>
    public Vector3 ComputeSpiral(float psiDeg)
    {
        var (x, z) = Offset(psiDeg);
        return new Vector3((float)x, (float)z, RadiusAt(psiDeg));
    }

    /// <summary>The length flown along the spiral from <paramref name="psiDeg"/> to the exit.</summary>
    public float ComputeHacTurnRange(float psiDeg) => (rf + r2 * psiDeg * psiDeg / 3) * Scalar.DegToRad * psiDeg;

    /// <summary>The unit direction of travel (navigation x, z) and, third, its heading in radians from +z toward +x.</summary>
    public Vector3 ComputeSpiralDirection(float psi)
    {
        const double HalfStepDeg = 0.001;
        var (ahead, behind) = (Offset(psi - HalfStepDeg), Offset(psi + HalfStepDeg));
        var direction = new Vector2((float)(ahead.X - behind.X), (float)(ahead.Z - behind.Z)).Normalized;
        return new Vector3(direction, Heading(direction.X, direction.Y));
    }

    /// <summary>The turn angle at which a line from <paramref name="p"/> meets the spiral tangentially.</summary>
    public float ComputeTangentPsi(Vector2 p)
    {
        const int Halvings = 32;
        var (low, high) = (p.X < -rf, p.Y < 0) switch
        {
            (true, true) => (270f, 450f),
            (true, false) => (180f, 360f),
            (false, true) => (0f, 180f),
            (false, false) => (90f, 360f),
        };
        float mirroredX = centerX < 0 ? -p.X : p.X;

        for (int i = 0; i < Halvings; i++)
        {
            float psi = (low + high) / 2;
            var point = ComputeSpiral(psi);
            float bearing = Heading(point.X - mirroredX, point.Y - p.Y);
            float tangent = ComputeSpiralDirection(psi).Z;
            if (bearing == tangent)
                return psi;

            bool straddlesNorth = MathF.Abs(tangent - bearing) >= MathF.PI;
            if (bearing < tangent != straddlesNorth)
                low = psi;
            else
                high = psi;
        }
        return (low + high) / 2;
    }

    // In doubles, because the direction is the difference of two points less than a foot apart.
    (double X, double Z) Offset(double psiDeg)
    {
        double radius = rf + r2 * psiDeg * psiDeg;
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(psiDeg));
        return (winding * -radius * cos, -radius * sin);
    }

    static float Heading(float x, float z)
    {
        float angle = MathF.Atan2(x, z);
        return angle < 0 ? angle + MathF.Tau : angle;
    }
}
