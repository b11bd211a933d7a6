/*
 * Turns the viewpoint that the planet views share into the origin of the scene. Setting longitude
 * or latitude only stores the value; setting the altitude or the offset runs UpdateOrigin, which
 * computes the planet-fixed point and hands it to the reference frame, then gives the centre's
 * coordinates to the astronomy. FlyTo, LookDown and FadeClouds build tweens that drive the view,
 * and a state keeps its tweens in transitionAnims so that Deactivate can stop them.
 */
using com.tavo.Geodesy;
using com.tavo.Rendering;
using QV.UI;
using Velmora.Engine.Graphics;

public sealed partial class ApplicationMain
{
    const string kCloudsKeyword = "CLOUDS", kCloudAmount = "_Clouds";
    static readonly Quaternion kLookingDown = Quaternion.Euler(85, 0, 0);

    /// <summary>
    /// A view of the planet. The camera stays at the scene's origin and the planet moves under it: a state chooses the
    /// point above the ground at which that origin lies.
    /// </summary>
    public abstract class PlanetState : IState
    {
        protected const float kTransitionSeconds = 2;

        /// <summary>
        /// Longitude and latitude in degrees, altitude in metres. Each state starts where the last one left it.
        /// </summary>
        internal static double3 mCurrentCenter;

        protected QVAnimation[]? transitionAnims;
        /// <summary>
        /// Belongs to the instance and starts at zero, unlike the static centre, so the first
        /// origin update of a new state drops the offset of the state before it.
        /// </summary>
        Vector3 mCurrentOffset;

        protected static ApplicationMain main => INSTANCE;

        protected static double currentLongitude { get => mCurrentCenter.x; set => mCurrentCenter.x = value; }
        protected static double currentLatitude { get => mCurrentCenter.y; set => mCurrentCenter.y = value; }

        /// <summary>Writing it moves the origin, so it is written last.</summary>
        protected double currentAltitude
        {
            get => mCurrentCenter.z;
            set
            {
                mCurrentCenter.z = value;
                UpdateOrigin();
            }
        }

        /// <summary>From the centre to the origin: metres east, up and north.</summary>
        protected Vector3 currentOffset
        {
            get => mCurrentOffset;
            set
            {
                mCurrentOffset = value;
                UpdateOrigin();
            }
        }

        public abstract Task Activate();

        /// <summary>Leaves the view where it stands.</summary>
        public virtual Task Deactivate()
        {
            // A tween left running would go on writing the shared centre while the next state
            // moves it. A state that started none has a null array here.
            foreach (var tween in transitionAnims ?? [])
                tween.Cancel(_setValueToEndValue: false);
            return Task.CompletedTask;
        }

        public virtual void Update() => main.LightFromOrigin();

        protected static void SetSkyDome(int rings, int segments, float horizonExponent, float horizonInit) =>
            main.terrain.SetSkyMeshParameters(
                new() { rings = rings, segments = segments, horizonExponent = horizonExponent, horizonInit = horizonInit });

        protected static void UseSkyFromWithin() => SetSkyDome(rings: 64, segments: 64, horizonExponent: 2, horizonInit: 128);

        protected static void ShowWholeGlobe()
        {
            SetSkyDome(rings: 16, segments: 256, horizonExponent: 6, horizonInit: 128);
            main.terrain.subdivMode = TavoTerrain.ESubdivisionMode.IMMEDIATE;
            main.sunRing.Active = false;
            Shader.Globals.SetKeyword(kCloudsKeyword, true);
        }

        /// <summary>
        /// The start value is captured at the call and passed to each update with the progress, so
        /// a step is computed from the start and not from the step before.
        /// </summary>
        protected static QVAnimation Transition<T>(T from, Action<T, float> update, Func<float, float>? curve = null) =>
            QVAnimation.Start(main, () => from, update, kTransitionSeconds, curve);

        /// <summary>
        /// Altitude stands last because only its setter moves the origin; stepped in this order,
        /// the tweens give the origin the longitude and latitude of the same frame.
        /// </summary>
        protected QVAnimation[] FlyTo(double3 target) =>
        [
            Transition(currentLongitude, (from, t) => currentLongitude = QVAnimation.LerpMod(from, target.x, t, -180, 180)),
            Transition(currentLatitude, (from, t) => currentLatitude = Scalar.Lerp(from, target.y, t)),
            Transition(currentAltitude, (from, t) => currentAltitude = Scalar.Lerp(from, target.z, t)),
        ];

        protected static QVAnimation LookDown() => Transition(
            main.introRotation.LocalRotation,
            (from, t) => main.introRotation.LocalRotation = Quaternion.SlerpClamped(from, kLookingDown, t),
            MostlyAtFirst);

        /// <summary>
        /// Starts from the amount the shader has now, so a fade that was cut short continues
        /// without a jump.
        /// </summary>
        protected static QVAnimation FadeClouds(float amount, Func<float, float> curve, Action? onComplete = null) => main.Tween(
            Shader.Globals.GetFloat(kCloudAmount), amount, value => Shader.Globals.SetFloat(kCloudAmount, value),
            kTransitionSeconds, curve, onComplete: onComplete);

        /// <summary>
        /// Gives about 0.52 at t = 0.1 and 0.99 at t = 0.5, so the second half of the time is
        /// hardly visible.
        /// </summary>
        protected static float MostlyAtFirst(float t) => 1 - MathF.Pow(1 - t, 7);

        void UpdateOrigin()
        {
            var frame = FixedReferenceFrame.INSTANCE;
            var center = frame.geoid.GeodeticToEcef(currentLongitude, currentLatitude, currentAltitude);
            // The offset is in local east, up and north, so it is turned into planet axes at the
            // centre before it is added: (0, 100, 0) puts the origin 100 m above the centre.
            var origin = center + frame.geoid.LocalFrameRotationAt(center) * mCurrentOffset;
            frame.fixedOrigin = origin;
            // Both origins get the same point, so that scene and physics coordinates stay aligned.
            frame.physicsOrigin = origin;
            main.astronomy.SetPosition((float)currentLongitude, (float)currentLatitude, false);
        }
    }
}
