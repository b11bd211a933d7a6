using static TAVO.Units;

namespace TAVO;

// Samples of the planned approach. The arithmetic is in feet and the results are in metres.
public sealed partial class Navigation
{
    const int DegreesPerSample = 5, LeadInSamples = 20;
    const float SampleArc = DegreesPerSample * Scalar.DegToRad;
    const float BankStep = 12;

    /// <summary>From the runway's centre back to the aim point.</summary>
    const float AimPointOffset = 6500;
    const float StraightInRange = 36032, NearestRange = 500, LevelOffRange = 2000;

    // The samples are drawn at the height of the pilot's eye, not of the wheels.
    const float EyeHeightInTurn = 16.929134f, EyeHeightOnFinal = 29.52756f;

    /// <param name="Range">Feet to go to the aim point.</param>
    /// <param name="Direction">The unit direction of travel (x, z) and, third, its heading in radians.</param>
    /// <param name="Bank">Degrees into the turn.</param>
    readonly record struct PathSample(Vector3 Position, float Range, float Slope, Vector3 Direction, float Bank);

    /// <summary>From far to near: a point of the path for each sample, or the four corners of a gate around it.</summary>
    public static List<Vector3> GetGlideslopeVertices(
        HAC _HAC, float _InterceptAngle, bool _rectangles, bool _shortApproach, List<Vector3>? tangents)
    {
        var profile = new Glideslope();
        var samples = SampleFinal(profile, _HAC, _InterceptAngle);
        if (_InterceptAngle > 0 && !_shortApproach)
            samples =
                [.. SampleLeadIn(profile, _HAC, _InterceptAngle), .. SampleTurn(profile, _HAC, _InterceptAngle), .. samples];

        List<Vector3> vertices = [];
        foreach (var sample in samples)
        {
            if (_rectangles)
            {
                vertices.AddRange(Gate(sample, _HAC.winding));
                continue;
            }
            vertices.Add(sample.Position / FeetPerMetre);
            tangents?.Add(new Vector3(sample.Direction.X, 0, sample.Direction.Y));
        }
        return vertices;
    }

    static float FinalLength(HAC hac) => Math.Abs(hac.centerY) - AimPointOffset;

    /// <summary>The straight line into the cone, spaced so that it continues the samples of the turn.</summary>
    static IEnumerable<PathSample> SampleLeadIn(Glideslope profile, HAC hac, float turn)
    {
        var entry = hac.ComputeSpiral(turn);
        var direction = hac.ComputeSpiralDirection(turn);
        float spacing = entry.Z * SampleArc;
        float turnRange = hac.ComputeHacTurnRange(turn);
        float pastLastSample = turnRange - hac.ComputeHacTurnRange((int)turn / DegreesPerSample * DegreesPerSample);
        for (int n = LeadInSamples; n >= 0; n--)
        {
            float beforeEntry = spacing * (n + 1) - pastLastSample;
            var place = hac.Center + entry.XY - direction.XY * beforeEntry;
            yield return SampleAt(profile, place, turnRange + beforeEntry + FinalLength(hac), direction, bank: 0);
        }
    }

    static IEnumerable<PathSample> SampleTurn(Glideslope profile, HAC hac, float turn)
    {
        int count = (int)turn / DegreesPerSample;
        for (int i = count; i >= 1; i--)
        {
            float psi = DegreesPerSample * i;
            float bank = count < 2 ? 0 : BankStep * Math.Min(count - i + 1, 3);
            float range = hac.ComputeHacTurnRange(psi) + FinalLength(hac);
            yield return SampleAt(profile, hac.Center + hac.ComputeSpiral(psi).XY, range, hac.ComputeSpiralDirection(psi), bank);
        }
    }

    static PathSample SampleAt(Glideslope profile, Vector2 place, float range, Vector3 direction, float bank)
    {
        var position = new Vector3(place.X, profile.ComputeAltitude(range) + EyeHeightInTurn, place.Y);
        return new(position, range, profile.ComputeSlope(range), direction, bank);
    }

    /// <summary>The spacing shrinks from that of the turn towards the runway, and the bank rolls out.</summary>
    static IEnumerable<PathSample> SampleFinal(Glideslope profile, HAC hac, float turn)
    {
        float length = turn > 0 ? FinalLength(hac) : StraightInRange;
        float nearSpacing = turn > 0 && hac.IsMinimum ? 479 : 500;
        float extraSpacing = hac.rf * SampleArc - nearSpacing;
        float bank = BankStep * Math.Clamp((int)turn / DegreesPerSample, 0, 2);
        for (float range = length; range > NearestRange; range -= nearSpacing + extraSpacing * (range + 1000) / (length + 1000))
        {
            var (altitude, slope) =
                range > LevelOffRange ? (profile.ComputeAltitude(range), profile.ComputeSlope(range)) : LevelOff(range);
            var position = new Vector3(0, altitude + EyeHeightOnFinal, -(range + AimPointOffset));
            yield return new(position, range, slope, Vector3.UnitY, bank);
            bank = Math.Max(bank - BankStep, 0);
        }

        (float, float) LevelOff(float range)
        {
            float decay = MathF.Pow(1.0005001f, range - LevelOffRange);
            return (profile.Igs(LevelOffRange) * decay, profile.tanGamma * decay);
        }
    }

    /// <summary>Clockwise from the top left. Gates grow with range, so that the far ones can still be seen.</summary>
    static Vector3[] Gate(PathSample sample, float winding)
    {
        float halfWidth = 12 + 0.003f * sample.Range, halfHeight = halfWidth * 3 / 4;
        var attitude = Quaternion.AngleAxis(sample.Direction.Z * Scalar.RadToDeg, Vector3.Up)
            * Quaternion.AngleAxis(-winding * sample.Bank, Vector3.Forward)
            * Quaternion.AngleAxis(MathF.Atan(sample.Slope) * Scalar.RadToDeg, Vector3.Right);
        return [Corner(-1, 1), Corner(1, 1), Corner(1, -1), Corner(-1, -1)];

        Vector3 Corner(int x, int y) => sample.Position / FeetPerMetre + attitude * new Vector3(x * halfWidth, y * halfHeight, 0);
    }
}
