namespace com.tavo.Rendering;

/// <summary>
/// Single scattering in the atmosphere of a sphere about the origin, in metres. Along a ray the height is taken to grow
/// linearly away from the point of closest approach, which lets the density be integrated in closed form.
/// </summary>
public static class Scatter
{
    public const int ATMOSPHERE_SCATTER_SAMPLES = 5;
    public static readonly Vector4 ATMOSPHERE_SAMPLE_POSITIONS = new(0.25f, 0.5f, 0.75f, 1);
    public const float ATMOSPHERE_SAMPLE_FACTOR = 1f / ATMOSPHERE_SCATTER_SAMPLES;

    public const float atmosphereHeight = 150000;
    public const float Hrayleigh = 7000;
    public const float Hmie = 1500;
    public const float Rg = 6378137;
    public const float Rg_squared = Rg * Rg;
    public const float Rt = Rg + atmosphereHeight;
    public const float Rt_squared = Rt * Rt;
    /// <summary>The middle shell, where sky rays end.</summary>
    public const float Rt2 = Rg + atmosphereHeight / 2;
    public const float Rt2_squared = Rt2 * Rt2;

    public const float mieG = 0.85f;
    public const float mieG2 = 0.7225f;
    public const float rayleighPhaseFactor = 0.119366206f;
    public const float miePhaseFactor = 0.024333604f;
    /// <summary>Rayleigh scattering per metre at the ground.</summary>
    public static readonly Vector3 Kr = new(5.819e-6f, 9.927e-6f, 2.05e-5f);
    /// <summary>Mie scattering per metre at the ground.</summary>
    public const float Km = 2e-5f;
    /// <summary>Mie extinction per metre at the ground.</summary>
    public const float Kme = Km / 0.9f;

    /// <param name="lM">Distance ahead to the point closest to the centre.</param>
    /// <param name="rM">That point's distance from the centre.</param>
    /// <param name="deltaR">Rise per metre of path in the Rayleigh profile.</param>
    /// <param name="deltaM">The same in the Mie profile.</param>
    public readonly record struct Ray(float lM, float rM, float rM_squared, float deltaR, float deltaM);

    public readonly record struct AttenuationScatter(Vector3 attenuation, Vector3 scatter);

    public readonly record struct AttenuationScatterSunlight(Vector3 attenuation, Vector3 scatter, Vector3 sunlight);

    /// <summary>The antiderivative of the density at distance s from the closest approach; it rises toward 0.</summary>
    public static float densityIntegral(float rM, float H, float delta, float s) =>
        -(H / delta) * (float)Math.Exp(-(rM - Rg + delta * s) / H);

    public static Vector2 densityIntegral(float rM, float H, float delta, Vector2 s) =>
        new(densityIntegral(rM, H, delta, s.X), densityIntegral(rM, H, delta, s.Y));

    public static Vector3 densityIntegral(float rM, float H, float delta, Vector3 s) =>
        densityIntegral(rM, H, delta, s.AsVector4()).AsVector3();

    public static Vector4 densityIntegral(float rM, float H, float delta, Vector4 s) =>
        -(H / delta) * Vector4.Exp(-(new Vector4(rM - Rg) + delta * s) / H);

    /// <summary>Relative (Rayleigh, Mie) density.</summary>
    public static Vector2 densityAtHeight(float h) => new((float)Math.Exp(-h / Hrayleigh), (float)Math.Exp(-h / Hmie));

    /// <summary>(Rayleigh, Mie) phase for the cosine of the scattering angle.</summary>
    public static Vector2 phase(float u) =>
        (1 + u * u) * new Vector2(rayleighPhaseFactor, miePhaseFactor / (float)Math.Pow(1 + mieG2 - 2 * mieG * u, 1.5));

    public static Ray makeRay(Vector3 p0, float r0, float r0_squared, Vector3 vDir)
    {
        float along = Vector3.Dot(p0, vDir);
        float rM_squared = float.MaxNumber(r0_squared - along * along, 0);
        float rM = MathF.Sqrt(rM_squared);
        return new Ray(-along, rM, rM_squared, Slope(r0 + Hrayleigh), Slope(r0 + Hmie));

        float Slope(float r) => (r - rM) / MathF.Sqrt(r * r - rM * rM);
    }

    /// <summary>The sun's transmittance at p, and the light scattered there per metre of path.</summary>
    public static AttenuationScatter computeScatter(Vector3 p, float r, float r_squared, Vector3 vSun, Vector2 phase_rm)
    {
        var sunlight = TransmittanceToSpace(makeRay(p, r, r_squared, vSun));
        var scattered = phase_rm * densityAtHeight(r - Rg);
        return new(sunlight, sunlight * (Kr * scattered.X + new Vector3(Km * scattered.Y)));
    }

    /// <summary>Transmittance to space; toward the sun it is the colour of direct sunlight.</summary>
    public static Vector3 computeAttenuationSky(Vector3 pStart, Vector3 vRay)
    {
        float r = pStart.Length();
        var ray = makeRay(pStart, r, r * r, vRay);
        if (ray.rM > Rt || (r > Rt && ray.lM < 0))
            return Vector3.One;
        return TransmittanceToSpace(r > Rt ? ray with { lM = HalfChord(ray, Rt_squared) } : ray);
    }

    /// <summary>Transmittance and in-scattered light between two distinct points, and the sunlight at the second.</summary>
    public static AttenuationScatterSunlight computeAtmosphereGround(Vector3 pStart, Vector3 pX, Vector3 vSun)
    {
        float length = Vector3.Distance(pStart, pX);
        var view = (pX - pStart) / length;
        float r = pStart.Length();
        var ray = makeRay(pStart, r, r * r, view);
        if (r > Rt)
        {
            float inside = HalfChord(ray, Rt_squared);
            pStart += view * (ray.lM - inside);
            length -= ray.lM - inside;
            ray = ray with { lM = inside };
            r = Rt;
        }

        var phases = phase(Vector3.Dot(vSun, view));
        var sample = computeScatter(pStart, r, r * r, vSun, phases);
        var sum = sample.scatter;
        var transmittance = Vector3.One;
        var distances = ATMOSPHERE_SAMPLE_POSITIONS * length;
        var rayleighDepths = OpticalDepths(ray, Hrayleigh, ray.deltaR, distances);
        var mieDepths = OpticalDepths(ray, Hmie, ray.deltaM, distances);
        for (int k = 0; k < ATMOSPHERE_SCATTER_SAMPLES - 1; k++)
        {
            var p = pStart + view * distances[k];
            sample = computeScatter(p, p.Length(), p.LengthSquared(), vSun, phases);
            transmittance = Transmittance(rayleighDepths[k], mieDepths[k]);
            sum += transmittance * sample.scatter;
        }
        return new(transmittance, sum * length * ATMOSPHERE_SAMPLE_FACTOR, sample.attenuation);
    }

    /// <summary>Light scattered into a ray toward the sky: integrated to the middle shell and doubled.</summary>
    public static Vector3 computeScatterSky(Vector3 pStart, Vector3 vRay, Vector3 vSun)
    {
        float r = pStart.Length();
        var ray = makeRay(pStart, r, r * r, vRay);
        float exit = ray.lM + HalfChord(ray, Rt2_squared);
        return exit < 0 ? Vector3.Zero : 2 * computeAtmosphereGround(pStart, pStart + vRay * exit, vSun).scatter;
    }

    static float HalfChord(in Ray ray, float radiusSquared) => MathF.Sqrt(float.MaxNumber(radiusSquared - ray.rM_squared, 0));

    static Vector3 Transmittance(float rayleighDepth, float mieDepth) =>
        Vector3.Exp(-(Kr * rayleighDepth + new Vector3(Kme * mieDepth)));

    static Vector3 TransmittanceToSpace(in Ray ray) =>
        Transmittance(DepthToSpace(ray, Hrayleigh, ray.deltaR), DepthToSpace(ray, Hmie, ray.deltaM));

    // The integral at the closest approach overflows on steep rays, so it is only taken by rays that pass there.
    static float DepthToSpace(in Ray ray, float H, float delta)
    {
        float atStart = densityIntegral(ray.rM, H, delta, Math.Abs(ray.lM));
        return ray.lM > 0 ? atStart - 2 * densityIntegral(ray.rM, H, delta, 0) : -atStart;
    }

    /// <summary>Optical depth from the ray's start to four distances along it, the last of which ends the segment.</summary>
    static Vector4 OpticalDepths(in Ray ray, float H, float delta, Vector4 distances)
    {
        float atStart = densityIntegral(ray.rM, H, delta, Math.Abs(ray.lM));
        var atSamples = densityIntegral(ray.rM, H, delta, Vector4.Abs(new Vector4(ray.lM) - distances));
        if (ray.lM < 0 || ray.lM > distances.W)
            return Vector4.Abs(atSamples - new Vector4(atStart));

        float atClosest = densityIntegral(ray.rM, H, delta, 0);
        Vector4 depths = default;
        for (int k = 0; k < 4; k++)
            depths[k] = distances[k] < ray.lM ? atStart - atSamples[k] : atStart - atClosest + (atSamples[k] - atClosest);
        return depths;
    }
}
