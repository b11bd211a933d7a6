using com.tavo.Rendering;
using QV.Input;
using QV.UI;
using Velmora.Engine.Graphics;

public sealed partial class ApplicationMain
{
    /// <summary>The approach map of the selected site, seen from a camera that the player swings around the wind dial.</summary>
    public sealed class ApproachSelection : SettingsState
    {
        const double kViewAltitude = 20_000;
        const float kViewDistance = 30_000;
        const float kFirstPitch = 25, kLowestPitch = -15, kHighestPitch = 45;
        const float kFollowPerFrame = 0.1f;

        // The camera's yaw and pitch, degrees.
        float mAzimuth;
        float mAltitude = kFirstPitch;

        /// <summary>From the site to the centre of its wind dial, metres in scene axes.</summary>
        Vector3 mApproachOffset;

        Vector3 CameraOffset => mApproachOffset + Around(mAzimuth);

        /// <summary>From the dial's centre to the camera, which looks back at it along the azimuth, degrees.</summary>
        static Vector3 Around(float azimuth) => Quaternion.Euler(0, azimuth, 0) * Vector3.Back * kViewDistance;

        public override async Task Activate()
        {
            await base.Activate();
            main.sunRing.Active = true;
            UseSkyFromWithin();
            main.terrain.subdivMode = TavoTerrain.ESubdivisionMode.IMMEDIATE;
            SetApproachOffset(_smoothly: false);

            var place = main.selectedLandingSite.place;
            var rig = main.introRotation;

            // The swing aims at the side of the dial where the camera stood when it began; the dial's centre is followed.
            Vector3 side = Around(mAzimuth);
            transitionAnims =
            [
                .. FlyTo(new double3(place.longitude, place.latitude, kViewAltitude)),
                Transition(currentOffset, (from, t) => currentOffset = Vector3.Lerp(from, mApproachOffset + side, t)),
                Transition(
                    rig.LocalRotation,
                    (from, t) => rig.LocalRotation = Quaternion.SlerpClamped(from, Quaternion.Euler(kFirstPitch, 0, 0), t),
                    QVAnimation.CURVE_EASE_IN_OUT_SINE),
                FadeClouds(0, t => MathF.Pow(t, 5), () => Shader.Globals.SetKeyword(kCloudsKeyword, false)),
            ];
        }

        public override void Update()
        {
            base.Update();
            mAzimuth = Scalar.DeltaAngle(0, mAzimuth + 2 * Analog(QVInput.Logical.EAnalog.UI_ROTATE_X));
            mAltitude = Scalar.Clamp(mAltitude + Analog(QVInput.Logical.EAnalog.UI_ROTATE_Y), kLowestPitch, kHighestPitch);
            SetApproachOffset(_smoothly: true);
            currentOffset = CameraOffset;
            main.introRotation.LocalEulerAngles = new Vector3(mAltitude, mAzimuth, 0);
        }

        void SetApproachOffset(bool _smoothly)
        {
            var site = main.selectedLandingSite;
            float weight = _smoothly ? kFollowPerFrame : 1;
            mApproachOffset = site.GetInChildren<QVWindDirectionSelector>() is { } dial
                ? Vector3.Lerp(mApproachOffset, dial.WindCenter.Position - site.Transform.Position, weight)
                : Vector3.Zero;
        }
    }
}
