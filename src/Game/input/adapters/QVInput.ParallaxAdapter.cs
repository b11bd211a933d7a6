/*
 * Accumulates gyroscope turn rates into an offset that shrinks by a fixed factor each frame, and
 * publishes it as the parallax pair. Without a gyroscope it writes nothing.
 */
using Velmora.Engine.Input;

namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>Turning the device shifts the screens a little; the shift drifts back by itself.</summary>
    public sealed class ParallaxAdapter : PhysicalAdapter
    {
        const float kParallaxSpeed = 0.01f;
        const float kParallaxReset = 0.999f;

        /// <summary>
        /// Thirty frames' decay in one, about 0.970, so the offset fades quickly once parallax is
        /// off.
        /// </summary>
        static readonly float kDecayWhileOff = MathF.Pow(kParallaxReset, 30);

        Vector2 mOffset;

        public ParallaxAdapter()
        {
            Sensors.Gyroscope?.Enabled = true;
            isValid = Sensors.Gyroscope is not null;
        }

        public override void SetPhysicalInput(Physical physical)
        {
            if (!isValid) return;
            bool on = Game.display.enableGyroParallax.value && ApplicationMain.INSTANCE?.mIntroAnimtations is null;
            // A zero rate adds no push, so while off only the decay acts.
            Vector2 rate = on ? (Sensors.Gyroscope?.Reading ?? default).XY : Vector2.Zero;
            mOffset = new Vector2(Pushed(mOffset.X, rate.X), Pushed(mOffset.Y, rate.Y)) * (on ? kParallaxReset : kDecayWhileOff);
            // Axes are swapped because turning about one axis shifts the view along the other.
            physical.SetPair(Physical.EAnalog.GYRO_PARALLAX_X, new(-mOffset.Y, mOffset.X));
        }

        /// <summary>The push weakens as the offset nears 1 in its direction.</summary>
        static float Pushed(float offset, float rate) => offset + rate * (1 - offset * Scalar.Sign(rate)) * kParallaxSpeed;
    }
}
