namespace TAVO;

public readonly partial struct AirData
{
    const float kKnotsPerMeterPerSecond = 1.9438444f;

    /// <summary>Noise cells per second.</summary>
    const float kGustRate = 0.25f, kWanderRate = 0.1f;

    const float kFullGustsBelowFt = 15000, kLeastGustShare = 0.25f;
    const float kCalmAboveFt = 60000, kFadeDepthFt = 10000;
    const float kGroundBandFt = 200, kShareAtGround = 0.5f;

    /// <summary>
    /// The wind on the vehicle and on the drag chute in m/s, pointing to where the air comes from: +z is north, +x east.
    /// The vehicle feels none below 40 m/s, so that it can come to rest.
    /// </summary>
    public Vector3 ComputeWind(
        float _T, float _GroundSpeed, float _AltAGLft, QVState.FlightConfiguration.Wind _WindParams, out Vector3 _ChuteWindSpeed)
    {
        float gust = _WindParams.gust.value;
        float wander = 0.4f * SimplexNoise.sdnoise1(kWanderRate * _T) * (0.1f * gust + 0.5f);
        var (east, north) = MathF.SinCos(_WindParams.direction.value * Scalar.DegToRad + wander);
        var direction = new Vector3(east, 0, north);

        float speed = WindSpeedAloft(_T, _AltAGLft, _WindParams.speed.value, gust);
        speed *= MathF.Min(_AltAGLft / kGroundBandFt + kShareAtGround, 1);
        _ChuteWindSpeed = speed * direction;

        float limit = MathF.Max(0.5f * _GroundSpeed - 20, 0);
        return (speed < limit ? speed : limit) * direction;
    }

    /// <summary>True speed in m/s; the settings are equivalent speeds in knots.</summary>
    float WindSpeedAloft(float time, float altitudeFt, float meanKnots, float gustKnots)
    {
        if (altitudeFt > kCalmAboveFt)
            return 0;

        float gustShare = 1 - (1 - kLeastGustShare) * (altitudeFt - kFullGustsBelowFt) / kFullGustsBelowFt;
        float gusting = Math.Clamp(gustShare, kLeastGustShare, 1) * (0.5f * SimplexNoise.sdnoise1(kGustRate * time) + 0.5f);
        float speed = (meanKnots + gusting * gustKnots) / kKnotsPerMeterPerSecond * MathF.Sqrt(1 / sigma);
        return speed * MathF.Min((kCalmAboveFt - altitudeFt) / kFadeDepthFt, 1);
    }
}
