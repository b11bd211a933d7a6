namespace TAVO;

/// <summary>
/// The altitude profile of the approach. x is the range to go to the aim point and y the altitude, both in feet.
/// From far to near: acquisition line, transition, outer glideslope, circular pull-up, exponential flare.
/// </summary>
public sealed class Glideslope
{
    /// <summary>Angles of the acquisition line, the outer and the inner glideslope, radians.</summary>
    public const float alpha = 0.2617994f, beta = 0.3490658f, gamma = 0.02617994f;

    const float AcquisitionKeas = 270;
    const float FinalKeas = 300;

    public readonly float tanAlpha = 0.2679492f, tanBeta = 0.36397022f, tanGamma = 0.026185922f;

    /// <summary>How far the aim point lies beyond the threshold.</summary>
    public readonly float runwayThreshold = 1000;

    /// <summary>Where the outer glideslope would meet the ground.</summary>
    public readonly float xO = 8500;

    /// <summary>Where the transition meets the outer glideslope.</summary>
    public readonly float xT = 44217.207f, yT = 13000;

    /// <summary>Where the acquisition line meets the transition.</summary>
    public readonly float xA = 80000, yA = 24305.92f;

    /// <summary>Radius of the pull-up circle.</summary>
    public readonly float r = 27000;

    /// <summary>Where the pull-up begins.</summary>
    public readonly float yPreflare = 1800, xPreflare = 13445.459f;

    /// <summary>Centre of the pull-up circle.</summary>
    public readonly float yC = 27171.701f, xC = 4210.916f;

    /// <summary>Scale and base of the exponential flare.</summary>
    public readonly float s = 2.0979598f, a = 1.0005928f;

    /// <summary>Where the pull-up hands over to the flare.</summary>
    public readonly float yHit = 300, xHit = 6839.9233f;

    /// <summary>Target equivalent airspeed at the range last given to <see cref="ComputeSlope"/>, knots.</summary>
    public float speed;

    public float ComputeAltitude(float x) =>
        x > xA ? Acq(x)
        : x > xT ? Transition(x)
        : x > xPreflare ? Ogs(x)
        : x > xHit ? Pullup(x)
        : x > 0 ? Exponential(x)
        : 0;

    /// <summary>The profile's dy/dx. Also sets <see cref="speed"/>.</summary>
    public float ComputeSlope(float x)
    {
        if (x > xT)
        {
            float t = MathF.Min(TransitionFraction(x), 1);
            speed = t * AcquisitionKeas + (1 - t) * FinalKeas;
            return t * tanAlpha + (1 - t) * tanBeta;
        }

        speed = FinalKeas;
        return x > xPreflare ? tanBeta
            : x > xHit ? DPullup(x)
            : x > 0 ? DExp(x)
            : 0;
    }

    /// <summary>Flight-path angle of the pull-up and flare at an altitude, radians, negative below the horizon.</summary>
    public float FlareAngle(float y)
    {
        if (y > yC)
            return -MathF.PI / 2;
        if (y > yHit)
        {
            float offset = MathF.Sqrt(r * r - (yC - y) * (yC - y));
            return -MathF.Atan(offset / MathF.Sqrt(r * r - offset * offset));
        }
        return -MathF.Atan(DExp(ExpX(y)));
    }

    public float Acq(float x) => yA + (x - xA) * tanAlpha;

    public float Transition(float x)
    {
        float t = TransitionFraction(x);
        return yT + (xA - xT) * (t * tanBeta + 0.5f * t * t * (tanAlpha - tanBeta));
    }

    public float Ogs(float x) => (x - xO) * tanBeta;

    public float Igs(float x) => tanGamma * x;

    public float Pullup(float x) => yC - MathF.Sqrt(r * r - (x - xC) * (x - xC));

    public float Exponential(float x) => Igs(x) + s * MathF.Pow(a, x);

    public float DPullup(float x) => (x - xC) / MathF.Sqrt(r * r - (x - xC) * (x - xC));

    public float DExp(float x) => tanGamma + MathF.Log(a) * s * MathF.Pow(a, x);

    /// <summary>The range at which the exponential flare has altitude <paramref name="y"/>, by Newton's method.</summary>
    public float ExpX(float y)
    {
        // Far below ground single precision cannot reach the tolerance, and NaN never does.
        const int MaxRounds = 32;
        const float Tolerance = 1e-4f;

        float x = xHit / 2;
        for (int round = 0; round < MaxRounds; round++)
        {
            float error = Exponential(x) - y;
            x -= error / DExp(x);
            if (MathF.Abs(error) <= Tolerance)
                break;
        }
        return x;
    }

    /// <summary>Blends two angles in radians the short way round.</summary>
    public static float InterpolateAngle(float a, float b, float t)
    {
        float start = a % MathF.Tau;
        float difference = b % MathF.Tau - start;
        if (difference < -MathF.PI)
            difference += MathF.Tau;
        else if (difference > MathF.PI)
            difference -= MathF.Tau;
        return (start + difference * t) % MathF.Tau;
    }

    float TransitionFraction(float x) => (x - xT) / (xA - xT);
}
