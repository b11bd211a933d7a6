/*
 * Gives the flight its feel and light: the sway of the pilot's head, the wingtip vortices and the
 * atmosphere's colours for the shaders. SwayHead ends each physics step that is not held back and
 * leaves its result in mOrbiterImpl, from which UpdateCameraGForce moves the camera in the late
 * update. UpdateAmbientLight, also in the late update, publishes haze and ambient light and sets
 * mParticleColor, which UpdateVortices then uses to tint trails and dust.
 */
using TAVO;
using Velmora.Engine.Graphics;
using Velmora.Engine.Particles;

public sealed partial class OrbiterBehaviour
{
    /// <summary>The head follows no more than this, m/s².</summary>
    const float kHeadAccelerationLimit = 8;

    /// <summary>
    /// The share of the remaining difference taken up at each physics step: after 20 steps about 36
    /// % of a sudden change is still to come (0.95^20). The lag therefore depends on the step
    /// length.
    /// </summary>
    const float kHeadSmoothing = 0.05f;

    /// <summary>Metres that the head gives way per m/s², in body axes.</summary>
    static readonly Vector3 HeadCompliance = new(-0.0025f, -0.0025f, -0.005f);

    /// <summary>
    /// Used when the sway is switched off. Its y is close to what the sway gives in steady level
    /// flight: -0.0025 × 9.81 ≈ -0.0245 m.
    /// </summary>
    static readonly Vector3 SteadyHeadOffset = new(0, -0.024f, 0.0135f);

    /// <summary>A vortex appears and reaches full strength at these angles of attack, degrees, and airspeeds, m/s.</summary>
    const float kVortexOnsetAoa = 2.5f, kVortexFullAoa = 4.5f, kVortexOnsetSpeed = 100, kVortexFullSpeed = 125;

    const float kVortexFullOpacity = 2;
    const float kBrightestParticle = 0.25f;
    const float kShimmerPerHaze = 0.001f, kMostShimmer = 3e-4f, kLeastShimmer = 1e-5f;
    const float kNightSkyBlue = 0.005f;

    static readonly int ScatterId = ShaderProperty.IdOf("_OrbiterScatter");
    static readonly int AttenuationId = ShaderProperty.IdOf("_OrbiterAttenuation");
    static readonly int ShimmerId = ShaderProperty.IdOf("_ShimmerFactor");
    static readonly int AmbientColorsId = ShaderProperty.IdOf("_DirectionalAmbientColors");

    /// <summary>The pilot's head; its parent stands at the eye's rest position.</summary>
    public Transform vrCameraRoot = null!;

    public ParticleEmitter? leftVortex, rightVortex;

    /// <summary>The light that falls on vortices and dust.</summary>
    Vector3 mParticleColor;

    /// <summary>The head's velocity at the previous step: physics axes, m/s.</summary>
    Vector3 velocity;

    /// <summary>What the head feels, smoothed: scene axes, m/s².</summary>
    Vector3 acceleration;

    void SwayHead()
    {
        // The velocity is taken at the head and not at the body's centre, so turning the vehicle
        // also moves the head.
        var headVelocity = Body.VelocityAt(Frame.sceneWorldToPhysicsRotation * (vrCameraRoot.Position - Transform.Position));
        var felt = Frame.physicsToSceneWorldRotation * (headVelocity - velocity) / Clock.FixedStep;
        velocity = headVelocity;
        if (felt.Length() > kHeadAccelerationLimit)
            felt *= kHeadAccelerationLimit / felt.Length();
        // One g is added after the limit, so the limit applies to changes of motion only and
        // weight is always felt in full outside orbit.
        if (!InOrbit)
            felt.Y += Units.OneG;

        acceleration = Vector3.Lerp(acceleration, felt, kHeadSmoothing);
        // The compliance is per body axis, so the scene-axis acceleration is turned into body axes
        // first. Accelerating forward at 4 m/s² moves the head back 0.02 m.
        mOrbiterImpl.ppovOffset = HeadCompliance * Transform.InverseTransformDirection(acceleration);
        mOrbiterImpl.ppovRotation = Quaternion.Identity;
    }

    void UpdateCameraGForce()
    {
        bool sways = Settings.view.gForceShake.boolValue;
        vrCameraRoot.LocalRotation = sways ? mOrbiterImpl.ppovRotation : Quaternion.Identity;
        vrCameraRoot.LocalPosition = sways ? mOrbiterImpl.ppovOffset : SteadyHeadOffset;
    }

    void UpdateVortices()
    {
        // The two emitters work as a pair: if either is missing, neither is driven.
        if (leftVortex is null || rightVortex is null)
            return;

        if (InOrbit)
        {
            leftVortex.Stop();
            rightVortex.Stop();
            return;
        }
        var wingtips = mOrbiterImpl.Wingtips;
        Shed(leftVortex, wingtips.leftAoa, wingtips.leftAirflow);
        Shed(rightVortex, wingtips.rightAoa, wingtips.rightAirflow);
        mLandingGear.SetDustParticleColor(new Color(mParticleColor));
    }

    void Shed(ParticleEmitter vortex, float aoa, Vector3 airflow)
    {
        if (!vortex.IsPlaying)
            vortex.Play();
        // The two ramps multiply, so both angle and speed must be past their onset. At 3.5° and
        // 112.5 m/s each gives 0.5, and the opacity is 2 × 0.5 × 0.5 = 0.5.
        float opacity = kVortexFullOpacity * Scalar.InverseLerp(kVortexOnsetAoa, kVortexFullAoa, MathF.Abs(aoa))
            * Scalar.InverseLerp(kVortexOnsetSpeed, kVortexFullSpeed, airflow.Length());
        vortex.StartColor = new Color(mParticleColor, opacity);
        // The airflow is in body axes, hence the vehicle's rotation in front. A trail without
        // opacity keeps its last rotation.
        if (opacity > 0)
            vortex.Transform.Rotation = Transform.Rotation * Quaternion.LookRotation(airflow, Vector3.UnitY);
    }

    void VortexUpdate()
    {
        if (IsMoving)
            return;
        leftVortex?.Step(0);
        rightVortex?.Step(0);
    }

    void UpdateAmbientLight()
    {
        PublishHaze();
        Terrain.SampleAtmosphericLightAt(
            mFixedNode.fixedPosition, Frame.fixedToSceneWorldRotation, out var sun, out var brightestSky);
        // Each channel is capped by itself: a sun of (1, 0.2, 0.1) becomes (0.25, 0.2, 0.1).
        mParticleColor = Vector3.Min(sun, new Vector3(kBrightestParticle));
        // The column order is right, left, up, forward, and the shader that reads the matrix has
        // to use the same one.
        Shader.Globals.SetMatrix(AmbientColorsId, Matrix4.FromColumns(
            AmbientFrom(Transform.Right), AmbientFrom(-Transform.Right),
            AmbientFrom(Transform.Up), AmbientFrom(Transform.Forward)));
        Game.flightIsNightFlight.value = brightestSky.Z < kNightSkyBlue;
    }

    static Vector4 AmbientFrom(Vector3 direction) => new(Terrain.GatherAmbientLight(direction), 1);

    static void PublishHaze()
    {
        Terrain.ComputeScattering(
            Frame.fixedOrigin, Frame.physicsOrigin, Frame.fixedToSceneWorldRotation, out var scatter, out var attenuation);
        Shader.Globals.SetColor(ScatterId, new Color(scatter, 0));
        Shader.Globals.SetColor(AttenuationId, new Color(attenuation, 0));

        // An attenuation of 0.9 in x gives 1e-4. The cap is reached at 0.7, and from about 0.99
        // upwards the shimmer is switched off. MinNumber yields the cap if the attenuation is NaN.
        float shimmer = float.MinNumber((1 - attenuation.X) * kShimmerPerHaze, kMostShimmer);
        Shader.Globals.SetKeyword("ENABLE_SHIMMER", shimmer > kLeastShimmer);
        if (shimmer > kLeastShimmer)
            Shader.Globals.SetFloat(ShimmerId, shimmer);
    }
}
