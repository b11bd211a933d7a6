/*
 * Keeps one wheel's contact history and turns it into tyre effects. Sample compares the wheel's
 * contact with that of the previous call, updates the bounce, centreline and load records, and
 * then lets RaiseDust or PuffSmoke add particle actions to the caller's list. Smoke is a single
 * puff at touchdown, while dust is updated on every call with contact. Effects need
 * SetParticleEffect first; without it Sample still takes the measurements.
 */
using com.tavo.Geodesy;
using Velmora.Engine.Particles;
using Velmora.Engine.Physics;

public sealed partial class UniversalWheelLandingGear
{
    /// <summary>What one wheel has gone through in this flight, and its tyre effects.</summary>
    public sealed class WheelData(int index)
    {
        /// <summary>A wheel that has carried load and then rises above this has bounced, metres.</summary>
        const float kBounceHeight = 0.15f;

        /// <summary>
        /// The share of the gap closed per call, not per second: a steady 10000 N reads 250 after
        /// one call and about 494 after two.
        /// </summary>
        const float kLoadSmoothing = 0.025f;

        /// <summary>Slower than this, m/s, a tyre raises no dust.</summary>
        const float kLeastDustSpeed = 25;

        /// <summary>0 left main, 1 right main, 2 nose.</summary>
        public readonly int mIndex = index;

        public bool bounced, hasContact;

        /// <summary>Where the latest contact began, in the runway frame, metres; x is the keel's offset.</summary>
        public Vector3 touchdownPosition;

        public float maxDistanceToCenterline;

        /// <summary>Smoothed, N.</summary>
        public float currentLoad, maxLoad;

        /// <summary>
        /// Null until SetParticleEffect, which Sample takes to mean that there are no effects.
        /// </summary>
        public Transform? mParticleTransform;
        public ParticleEmitter[] mSmokeParticleFx = [], mDustParticeFx = [];

        public void SetParticleEffect(Transform smokeRoot, Transform dustRoot)
        {
            mParticleTransform = smokeRoot;
            mSmokeParticleFx = [.. smokeRoot.Owner.GetAllInChildren<ParticleEmitter>()];
            mDustParticeFx = [.. dustRoot.Owner.GetAllInChildren<ParticleEmitter>()];
            // Comes after both arrays are filled, so that it silences the emitters just found.
            ResetEffects();
        }

        public void ResetEffects()
        {
            foreach (var emitter in mSmokeParticleFx.Concat(mDustParticeFx))
            {
                emitter.Stop();
                emitter.Clear();
            }
        }

        public void Sample(
            UniversalWheel wheel, RigidBody body, Transform toNav, float centerlineOffset, List<ParticleAction> particles)
        {
            // Must be worked out before hasContact is overwritten, or no contact would ever count
            // as new.
            bool newContact = wheel.HasContact && !hasContact;
            hasContact = wheel.HasContact;
            // Once set it stays set. The load test comes first, so the approach before the first
            // touchdown is no bounce and costs no altitude query.
            bounced |= maxLoad > 0 && wheel.GetAltitudeAboveGround() > kBounceHeight;
            if (!hasContact)
            {
                // The smoothing starts again from zero at the next contact; maxLoad and the other
                // records survive the hop.
                currentLoad = 0;
                return;
            }

            var position = toNav.InverseTransformPoint(wheel.WheelPos) - centerlineOffset * Vector3.UnitX;
            if (newContact)
            {
                // A later touchdown after a bounce replaces the earlier position.
                touchdownPosition = position;
                Log.Info($"{wheel.Name} touched down at {position.X} {position.Z}");
            }
            maxDistanceToCenterline = Farther(position.X, maxDistanceToCenterline);
            // The smoothing keeps a one-step spike in the spring force from setting maxLoad.
            currentLoad += kLoadSmoothing * (wheel.force - currentLoad);
            maxLoad = MathF.Max(maxLoad, currentLoad);

            if (mParticleTransform is null)
                return;
            if (mSharedInstance.mDustParticles)
                RaiseDust(body, newContact, particles);
            else if (newContact)
                PuffSmoke(wheel, body, particles);
        }

        static Vector3 GroundVelocity(RigidBody body) => (LandingSite.currentInverseFixedRotation * body.Velocity) with { Y = 0 };

        // Effects hang from the landing site, so their poses are given in its frame.
        void PuffSmoke(UniversalWheel wheel, RigidBody body, List<ParticleAction> particles)
        {
            var toSite = LandingSite.currentInverseFixedRotation;
            var position = FixedReferenceFrame.INSTANCE.physicsOrigin + (double3)wheel.WheelPos;
            // Yaw alone is kept, so the puff stays level whatever the vehicle's pitch and roll.
            float heading = (toSite * body.Transform.Rotation).EulerAngles.Y;

            particles.Add(ParticleAction.SetRotation(this, Quaternion.AngleAxis(heading, Vector3.UnitY)));
            // The site is subtracted in double precision before the cast, because floats around
            // six million are half a metre apart.
            particles.Add(ParticleAction.SetPosition(this, toSite * (Vector3)(position - LandingSite.currentFixedPosition)));
            particles.Add(ParticleAction.SetDrag(this, GroundVelocity(body)));
            // The pose is set before this, and old particles are cleared before Play, so the new
            // puff starts afresh at the new place.
            particles.Add(ParticleAction.Clear(this));
            particles.Add(ParticleAction.Play(this));
        }

        void RaiseDust(RigidBody body, bool newContact, List<ParticleAction> particles)
        {
            var velocity = GroundVelocity(body);
            if (newContact)
                particles.Add(ParticleAction.Play(this));
            particles.Add(ParticleAction.SetRotation(this, Quaternion.LookRotation(velocity, Vector3.UnitY)));
            // Below 25 m/s Stop is recorded on every call, even right after the Play of a slow
            // touchdown.
            if (velocity.Length() < kLeastDustSpeed)
                particles.Add(ParticleAction.Stop(this));
            // The square root tempers the effect of speed: 64 m/s gives 8, and 25 m/s still gives
            // 5.
            particles.Add(ParticleAction.SetSpeedModifier(this, MathF.Sqrt(velocity.Length())));
        }
    }
}
