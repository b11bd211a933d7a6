namespace QV.Rendering;

/// <summary>A light that shines along its forward axis. It reaches a group's materials through a shadow camera.</summary>
public class QVLightsource : SceneBehaviour
{
    public enum LightsourceType { DIRECTIONAL, SPOT }

    /// <summary>A spot's cone, with its apex at the origin and its axis along +z. The angles are full angles.</summary>
    public readonly struct Cone(float minFovDeg, float maxFovDeg)
    {
        public readonly float minFovDeg = minFovDeg, maxFovDeg = maxFovDeg;
        public readonly float cosMaxAngle = (float)Math.Cos(Half(maxFovDeg));
        public readonly float cosMinAngle = (float)Math.Cos(Half(minFovDeg));
        public readonly float sinAngle = (float)Math.Sin(Half(maxFovDeg));

        public float sinReciprocal => 1 / sinAngle;

        public bool IntersectsSphere(Vector3 _sphereCenter, float _sphereRadius)
        {
            // The sphere touches the cone when its centre is in the cone drawn back until it is a radius wider.
            float along = _sphereCenter.Z + sinReciprocal * _sphereRadius;
            float offAxisSquared = _sphereCenter.XY.LengthSquared();
            if (along <= 0 || along * along < cosMaxAngle * cosMaxAngle * (offAxisSquared + along * along))
                return false;
            // Behind the apex that cone is too generous.
            return _sphereCenter.Z >= -sinAngle * _sphereRadius || _sphereCenter.LengthSquared() <= _sphereRadius * _sphereRadius;
        }

        static double Half(float degrees) => degrees * 0.5f * Scalar.DegToRad;
    }

    public LightsourceType lightsourceType;
    public Color color = Color.White;
    /// <summary>The full angles at which a spot begins to fade and has faded, degrees.</summary>
    public float spotAngleMin = 10, spotAngleMax = 20;
    public QVLightGroup[] lightGroups = [];
    Cone mCone = new(0, 0);

    public Cone cone =>
        mCone.minFovDeg == spotAngleMin && mCone.maxFovDeg == spotAngleMax ? mCone : mCone = new Cone(spotAngleMin, spotAngleMax);

    public bool IsSpot => lightsourceType == LightsourceType.SPOT;
    public bool IsShining => IsActiveAndEnabled && (color.R > 0 || color.G > 0 || color.B > 0);
}
