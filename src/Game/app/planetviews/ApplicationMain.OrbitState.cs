/*
 * Keeps the planned orbit's ring, the ring near the ground and the view in step with the orbit
 * settings. Activate copies the settings into the smoothed angles, stores where the view stands
 * and runs one Update. Each Update eases the angles, reads the vehicle's direction from the
 * orbiter's transforms, writes coordinates back to the settings, moves the view and only then
 * places the rings. That order matters, because the rings need both the new phase offset and the
 * new scene origin.
 */
using com.tavo.Geodesy;
using QV.UI;
using Velmora.Engine.Graphics;

public sealed partial class ApplicationMain
{
    /// <summary>The globe with the planned orbit drawn around it, following the orbit's settings.</summary>
    public sealed class OrbitState : PlanetState
    {
        const float kSmoothingHalfTime = 0.0625f;
        const double kViewAltitude = 6_000_000;
        const double kMetresPerMile = 1609.344;
        const float kGroundRingAltitude = 10_000, kGroundMarkerLift = 1000, kRingHeight = 100_000;

        // Degrees, smoothed.
        float mOrbitPhase, mOrbitLongitude, mOrbitInclination;
        /// <summary>
        /// The view as Activate found it. MoveView blends from this fixed start and not from the
        /// last frame's result, so the easing curve alone sets the pace while the target may still
        /// move.
        /// </summary>
        double mStartLongitude, mStartLatitude, mStartAltitude;

        /// <summary>Progress of the flight to this view.</summary>
        float tt;

        static QVState.FlightConfiguration.Approach.Orbit orbitSettings => approach.orbit;

        public override Task Activate()
        {
            ShowWholeGlobe();
            Shader.Globals.SetFloat(kCloudAmount, 1);
            main.orbitRing.Owner.Active = true;
            (mOrbitInclination, mOrbitLongitude, mOrbitPhase) =
                (orbitSettings.inclination, orbitSettings.longitude, orbitSettings.phase);
            (mStartLongitude, mStartLatitude, mStartAltitude) = (currentLongitude, currentLatitude, currentAltitude);
            // Places the rings and takes the first step of the flight before Activate completes.
            Update();
            return Task.CompletedTask;
        }

        public override async Task Deactivate()
        {
            await base.Deactivate();
            main.orbitRing.Owner.Active = false;
        }

        public override void Update()
        {
            FollowSettings();
            var vehicle = PlaceVehicle();
            float latitude = MathF.Asin(vehicle.Y) * Scalar.RadToDeg;
            // A vehicle at (0, 0, -1) gives 0, and one at (1, 0, 0) gives -90. PlaceRings turns
            // the rings by this value, so it has to be set first.
            orbitSettings.phaseOffset = -MathF.Atan2(vehicle.X, -vehicle.Z) * Scalar.RadToDeg;
            ShowCoordinates(latitude);
            MoveView(latitude);
            PlaceRings();
            Shader.Globals.SetFloat("_OrbitPhase", mOrbitPhase * Scalar.DegToRad);
            base.Update();
        }

        void FollowSettings()
        {
            float weight = QVAnimation.ComputeBlendFactor(kSmoothingHalfTime, Clock.UnscaledDeltaTime);
            // Phase and longitude are blended modulo 360 within the ranges given here; inclination
            // has no seam and is blended plainly.
            mOrbitPhase = (float)QVAnimation.LerpMod(mOrbitPhase, orbitSettings.phase.value, weight, -90, 270);
            mOrbitLongitude = (float)QVAnimation.LerpMod(mOrbitLongitude, orbitSettings.longitude.value, weight, -180, 180);
            mOrbitInclination = Scalar.Lerp(mOrbitInclination, orbitSettings.inclination, weight);
        }

        /// <summary>The direction to the vehicle from the centre of an unturned planet.</summary>
        Vector3 PlaceVehicle()
        {
            var orbit = main.orbiter.orbit;
            // Zeroed before the position is read, so that the planet's own turn does not enter the
            // latitude and the phase offset.
            orbit.earthRotation.LocalEulerAngles = Vector3.Zero;
            orbit.inclination.LocalEulerAngles = new Vector3(mOrbitInclination, 0, 0);
            orbit.phase.LocalEulerAngles = new Vector3(0, mOrbitPhase, 0);
            orbit.position.LocalPosition = Vector3.Back;
            return orbit.position.Position.Normalized;
        }

        static void ShowCoordinates(float latitude)
        {
            // The sign becomes a letter, and zero counts as east or north: a latitude of -28.53
            // shows as 28.5 with °S.
            orbitSettings.longitudeUnit.value = orbitSettings.longitude < 0 ? "°W" : "°E";
            orbitSettings.latitudeUnit.value = latitude < 0 ? "°S" : "°N";
            orbitSettings.latitude.value = Math.Abs(latitude).ToString("0.0");
        }

        void MoveView(float latitude)
        {
            // Unscaled time takes tt from 0 to 1 in two seconds, so it is 0.25 after half a
            // second. It then stays at 1, and the view keeps following the smoothed orbit.
            tt = Math.Min(1, tt + Clock.UnscaledDeltaTime / kTransitionSeconds);
            float eased = QVAnimation.CURVE_EASE_OUT(tt);
            currentLongitude = QVAnimation.LerpMod(mStartLongitude, mOrbitLongitude, eased, -180, 180);
            currentLatitude = Scalar.Lerp(mStartLatitude, latitude + main.rotationOffset, eased);
            currentAltitude = Scalar.Lerp(mStartAltitude, kViewAltitude, eased);
        }

        void PlaceRings()
        {
            var frame = FixedReferenceFrame.INSTANCE;
            // The altitude is in miles: 100 becomes 160,934.4 m on top of the geoid's a.
            float orbitRadius = (float)(frame.geoid.a + orbitSettings.altitude * kMetresPerMile);
            float groundRadius = (float)frame.geoid.a + kGroundRingAltitude;
            var planet = main.orbitRing;
            // Nodes are found by their place among the children, so reordering them in the scene
            // would scale or move the wrong ones.
            var node = planet.Children[0];
            var plane = node.Children[0];
            var markers = plane.Children[2];

            // The planet's centre in scene coordinates, which shifts whenever MoveView moves the
            // origin.
            planet.LocalPosition = frame.LocalPositionOf(double3.Zero);
            planet.LocalRotation = frame.fixedToSceneWorldRotation;
            node.LocalEulerAngles = new Vector3(0, -90 - orbitSettings.phaseOffset, 0);
            plane.LocalEulerAngles = new Vector3(0, -mOrbitLongitude, mOrbitInclination);
            plane.Children[0].LocalScale = new Vector3(orbitRadius, kRingHeight, orbitRadius);
            plane.Children[1].LocalScale = new Vector3(groundRadius, kRingHeight, groundRadius);
            markers.LocalEulerAngles = new Vector3(0, mOrbitPhase + 90, 0);
            markers.Children[0].LocalPosition = new Vector3(0, 0, orbitRadius);
            markers.Children[1].LocalPosition = new Vector3(0, 0, groundRadius + kGroundMarkerLift);
        }
    }
}
