using com.tavo.Utils;
using Velmora.Engine.Graphics;

namespace com.tavo.Rendering;

// The light that the atmosphere gives to everything else in the scene.
public partial class TavoTerrain
{
    const float kSunlightExposure = 4;
    const float HazeExposure = 30;
    const float VignetteExposure = 0.5f;
    /// <summary>Points along each edge of the cube of sample directions.</summary>
    const int samples = 4;
    /// <summary>What all sample rays weigh together.</summary>
    const float AmbientWeight = 26;
    const float SunRayWeight = 0.5f;
    /// <summary>Sample rays end this far under the sphere, so that a viewer on the ground has air below, metres.</summary>
    const float GroundClearance = 500;
    /// <summary>Below this squared distance there is no haze to speak of, m².</summary>
    const double ClearDistanceSquared = 100000;

    static readonly Vector3[] mRayDirections =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    static readonly Vector3[] mSampleDirections = MakeSampleDirections();

    /// <summary>The light from each of <see cref="mRayDirections"/>, as last sampled.</summary>
    readonly Vector3[] mAmbientColors = new Vector3[CubeSides];
    readonly Vector4[] mAmbientColorsSDR = new Vector4[CubeSides];

    /// <summary>Lights the scene as the sun and the sky light a planet-fixed position.</summary>
    /// <param name="_sunColor">Sunlight and all ambient light together.</param>
    public void SampleAtmosphericLightAt(
        double3 fixedPosition, Quaternion fixedToScene, out Vector3 _sunColor, out Vector3 _maxSkyColor)
    {
        var position = fixedToScene * Frame.OnSphere(fixedPosition);
        var sun = TowardSun;
        var sunlight = Expose(Scatter.computeAttenuationSky(position, sun), kSunlightExposure);
        sunLight.color = new Color(sunlight, 0);
        Shader.Globals.SetColor(mUniforms._SunlightColor, sunLight.color);

        Array.Clear(mAmbientColors);
        _maxSkyColor = AddAmbientLight(position, sun, sun, SunRayWeight);
        foreach (var direction in mSampleDirections)
        {
            // The ray toward the sun has counted its glare already.
            float sunward = float.MaxNumber(Vector3.Dot(sun, direction), 0);
            float weight = Scalar.Clamp01(1 - sunward * sunward);
            _maxSkyColor = Vector3.Max(_maxSkyColor, AddAmbientLight(position, direction, sun, weight));
        }

        _sunColor = sunlight;
        foreach (var color in mAmbientColors)
            _sunColor += color;
        PublishAmbientLight();
    }

    /// <summary>The ambient light from a unit direction in scene axes, where it was last sampled.</summary>
    public Vector3 GatherAmbientLight(Vector3 direction)
    {
        var light = Vector3.Zero;
        for (int axis = 0; axis < CubeSides; axis++)
            light += mAmbientColors[axis] * ShareOfAxis(direction, axis);
        return light;
    }

    /// <summary>The haze between the camera and the vehicle.</summary>
    public void ComputeScattering(
        double3 _cameraFixed, double3 _orbiterFixed, Quaternion _fixedToScene, out Vector3 _scatter, out Vector3 _attenuation)
    {
        (_scatter, _attenuation) = (Vector3.Zero, Vector3.One);
        if ((_cameraFixed - _orbiterFixed).LengthSquared() < ClearDistanceSquared)
            return;

        var air = Scatter.computeAtmosphereGround(
            _fixedToScene * Frame.OnSphere(_cameraFixed), _fixedToScene * Frame.OnSphere(_orbiterFixed), TowardSun);
        _scatter = Expose(air.scatter, HazeExposure);
        _attenuation = air.attenuation * air.attenuation;
    }

    /// <returns>The light that arrives along the ray.</returns>
    Vector3 AddAmbientLight(Vector3 position, Vector3 direction, Vector3 sun, float weight)
    {
        float radius = (float)Frame.geoid.a - GroundClearance;
        bool hit = MathUtils.RaySphereIntersection(position, direction, Vector3.Zero, radius, out float t1, out float t2);
        float distance = float.IsNaN(t2) || t1 < t2 ? t1 : t2;
        var light = hit && distance > 0
            ? Scatter.computeAtmosphereGround(position, position + direction * distance, sun).scatter
            : Scatter.computeScatterSky(position, direction, sun);
        light = Vector3.MaxNumber(light, Vector3.Zero);

        for (int axis = 0; axis < CubeSides; axis++)
            mAmbientColors[axis] += light * (weight * AmbientWeight / mSampleDirections.Length * ShareOfAxis(direction, axis));
        return light;
    }

    void PublishAmbientLight()
    {
        var ids = mUniforms;
        ReadOnlySpan<int> uniforms =
        [
            ids._AmbientColors0, ids._AmbientColors1, ids._AmbientColors2,
            ids._AmbientColors3, ids._AmbientColors4, ids._AmbientColors5,
        ];
        for (int axis = 0; axis < CubeSides; axis++)
        {
            mAmbientColorsSDR[axis] = new Vector4(mAmbientColors[axis], 1);
            Shader.Globals.SetVector(uniforms[axis], mAmbientColorsSDR[axis]);
        }
        var northern = mAmbientColorsSDR[4];
        Shader.Globals.SetVector("_VignetteColor", Vector4.One - Vector4.Exp(-VignetteExposure * northern));
    }

    static float ShareOfAxis(Vector3 direction, int axis)
    {
        float along = float.MaxNumber(Vector3.Dot(direction, mRayDirections[axis]), 0);
        return along * along;
    }

    static Vector3 Expose(Vector3 light, float exposure) =>
        Vector3.Max(Vector3.One - Vector3.Exp(-exposure * light), Vector3.Zero);

    /// <summary>The points of a grid on the surface of a cube.</summary>
    static Vector3[] MakeSampleDirections()
    {
        var steps = Enumerable.Range(0, samples).Select(i => 2f * i / (samples - 1) - 1);
        return
        [
            .. from x in steps
               from y in steps
               from z in steps
               where Math.Abs(x) == 1 || Math.Abs(y) == 1 || Math.Abs(z) == 1
               select Vector3.Normalize(new Vector3(x, y, z)),
        ];
    }
}
