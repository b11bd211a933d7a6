/*
 * Turns the direction of gravity into pitch and roll angles and two stick channels. Each
 * SetPhysicalInput call reads a sensor, smooths the vector if it came from the accelerometer,
 * measures both angles, takes them as neutral if a calibration is pending, then writes the
 * channels. Calibrate only raises flags, so the neutral angles come from the next reading that
 * passes the length test. The smoothed vector and the last angles are kept between calls, and the
 * accelerometer path depends on them.
 */
using QV.Utils;
using Velmora.Engine.Input;
using static QV.DataBinding.QVState.Settings.Controls;
using static QV.Input.QVInput.Physical.EAnalog;

namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>
    /// Flying by tilting, measured by the direction of gravity. However the device is held when the player takes control
    /// is neutral. Angles are degrees.
    /// </summary>
    public sealed class TiltGravityAdapter : PhysicalAdapter
    {
        public enum ETiltSensor { UNDEFINED, NONE, GRAVITY, ACCELEROMETER }

        /// <summary>An accelerometer also feels the hands shake, so its angles move no more than this in a frame.</summary>
        const float kLargestStep = 0.15f;
        /// <summary>
        /// Share of the remaining gap that a channel closes per call: from 0 towards 8 degrees it
        /// goes 2, 3.5, 4.6.
        /// </summary>
        const float kAccelerometerFollowRate = 0.25f;

        /// <summary>The tilt that gives full stick.</summary>
        public float pitchRange = 15, rollRange = 30;
        public float pitchExponent = 1, rollExponent = 1;

        readonly IirFilter.LowPass accelRollFilter = new(0.1f), accelPitchFilter = new(0.1f);
        float mPitchCalibration, mRollCalibration;
        bool mCalibratePitch, mCalibrateRoll;
        float prevRoll, prevPitch;
        Vector3 currentAcceleration;
        ETiltSensor currentTiltSensor;

        public TiltGravityAdapter()
        {
            Sensors.Accelerometer?.Enabled = true;
            Sensors.Gravity?.Enabled = true;
            isValid = Sensors.CanSenseTilt;
            Log.Info($"[Input] Accelerometer = {Sensors.Accelerometer} GravitySensor = {Sensors.Gravity} ");
            if (!isValid) return;
            When(Game.simState, QVState.Game.ESimState.SIMULATION_RUNNING, () => Calibrate(true, true));
            When(Game.orbiter.orbitRcsContol, QVState.EBooleanDisableEnable.ENABLE, () => Calibrate(true, true));
            // Only the axis handed back to manual is measured again; the other keeps its neutral
            // angle.
            When(QVState.global.settings.autopilot.roll, QVState.Autopilot.EManualAuto.MANUAL, () => Calibrate(true, false));
            When(QVState.global.settings.autopilot.pitch, QVState.Autopilot.EManualAuto.MANUAL, () => Calibrate(false, true));
        }

        bool UsesAccelerometer => currentTiltSensor == ETiltSensor.ACCELEROMETER;

        /// <summary>Takes the next reading as neutral. Replaces any request still pending.</summary>
        public void Calibrate(bool roll, bool pitch)
        {
            Log.Info($"[TILT INPUT] Calibrate roll={roll} tilt={pitch}");
            (mCalibrateRoll, mCalibratePitch) = (roll, pitch);
        }

        public override void SetPhysicalInput(Physical physical)
        {
            if (Controls.input.value != EInput.TILT)
            {
                physical[Physical.EButton.TILT_INVALID] = false;
                // Zeroed so that the last tilt does not stay on the channels after another input
                // is chosen.
                physical[TILT_PITCH] = physical[TILT_ROLL] = physical[TILT_STICK_X] = physical[TILT_STICK_Y] = 0;
                return;
            }
            Vector3 down = ReadSensor();
            if (!isValid)
            {
                // With no valid sensor the T key stands in for the button, and the tilt channels
                // are left as they were.
                physical[Physical.EButton.TILT_INVALID] = Keyboard.IsHeld(Key.T);
                return;
            }
            if (UsesAccelerometer) down = SmoothAcceleration(down);
            // Negated so that a NaN length returns too. A vector shorter than about 0.71 writes no
            // channel and leaves a requested calibration pending.
            if (!(down.LengthSquared() > 0.5f)) return;
            MeasureAngles(down);
            CalibrateIfAsked();
            WriteChannels(physical, down);
        }

        Vector3 ReadSensor()
        {
            Vector3 gravity = Sensors.Gravity?.Reading ?? default;
            Game.gravitySensorAvailable.value = gravity != Vector3.Zero ? QVState.EBooleanNoYes.YES : QVState.EBooleanNoYes.NO;
            // Gravity is preferred. The accelerometer is read only when gravity is zero and the
            // setting asks for it; otherwise even a zero vector is returned, and the caller's
            // length test stops it.
            if (gravity != Vector3.Zero || Controls._gravitySensor.value != EGravitySensor.ACCELEROMETER)
            {
                if (currentTiltSensor != ETiltSensor.GRAVITY) (currentTiltSensor, isValid) = (ETiltSensor.GRAVITY, true);
                return gravity;
            }
            Vector3 acceleration = Sensors.Accelerometer?.Reading ?? default;
            isValid = acceleration != Vector3.Zero;
            // Once chosen, the accelerometer stays the current sensor through a zero reading; only
            // isValid drops, so smoothing resumes with the next good one.
            if (!UsesAccelerometer) currentTiltSensor = isValid ? ETiltSensor.ACCELEROMETER : ETiltSensor.NONE;
            return acceleration;
        }

        /// <summary>A reading is trusted fully at one g, and not at all at none or two.</summary>
        Vector3 SmoothAcceleration(Vector3 acceleration)
        {
            float load = acceleration.Length();
            // Loads of 0.5 and 1.5 g both give 0.25, and 1 g gives 1. The cut at 2 is needed
            // because the cosine would raise the trust again beyond it.
            float trust = load < 2 ? MathF.Pow(0.5f - 0.5f * MathF.Cos(MathF.PI * load), 2) : 0;
            // Only the direction is blended, as the reading is divided by its length. That length
            // must not be zero, which the isValid test in SetPhysicalInput ensures.
            return currentAcceleration += (acceleration / load - currentAcceleration) * trust;
        }

        void MeasureAngles(Vector3 down)
        {
            // Zero when gravity points along -Y, and 90 degrees when it points along -Z.
            float pitch = MathF.Atan2(-down.Z, -down.Y) * Scalar.RadToDeg;
            // Clamped because a component slightly beyond 1 would make Asin return NaN. An X of
            // 0.5 gives 30 degrees.
            float roll = MathF.Asin(Scalar.Clamp(down.X, -1, 1)) * Scalar.RadToDeg;
            prevPitch = UsesAccelerometer ? Steadied(pitch, prevPitch, accelPitchFilter) : pitch;
            prevRoll = UsesAccelerometer ? Steadied(roll, prevRoll, accelRollFilter) : roll;
        }

        static float Steadied(float angle, float previous, IirFilter.LowPass filter)
        {
            // The filter's k follows the size of the change: 0.2 degrees gives 0.1, while 0.5
            // degrees or more gives the ceiling of 0.25.
            filter.k = Scalar.Clamp(0.5f * MathF.Abs(previous - angle), 0.025f, 0.25f);
            // The step limit applies after the filter, so a jump of 10 degrees needs at least 67
            // calls.
            return Scalar.MoveTowards(previous, filter.Filter(angle), kLargestStep);
        }

        void CalibrateIfAsked()
        {
            // Must run after MeasureAngles, so that prevPitch and prevRoll already hold this
            // reading.
            if (mCalibratePitch)
            {
                Log.Info("***** TILT PITCH CALIBRATION *****");
                (mPitchCalibration, mCalibratePitch) = (prevPitch, false);
            }
            if (mCalibrateRoll)
            {
                Log.Info("***** TILT ROLL CALIBRATION *****");
                (mRollCalibration, mCalibrateRoll) = (prevRoll, false);
            }
        }

        void WriteChannels(Physical physical, Vector3 down)
        {
            bool flying = Game.simState.value == QVState.Game.ESimState.SIMULATION_RUNNING;
            // Outside a running simulation the outputs are centred, but the angles are still
            // measured, so the steadied values keep following the device.
            float pitch = flying ? prevPitch - mPitchCalibration : 0, roll = flying ? prevRoll - mRollCalibration : 0;
            // The channel's own last value is the smoothing state. The stick and screen channels
            // below use the angle without this extra lag.
            physical[TILT_PITCH] = UsesAccelerometer ? Scalar.Lerp(physical[TILT_PITCH], pitch, kAccelerometerFollowRate) : pitch;
            physical[TILT_ROLL] = UsesAccelerometer ? Scalar.Lerp(physical[TILT_ROLL], roll, kAccelerometerFollowRate) : roll;
            // Roll is weighted by the share of gravity along Y, so it fades to zero as the device
            // is laid flat.
            physical[SCREEN_ROTATION] = roll * MathF.Abs(down.Y) / down.Length();
            // Sensitivity is a power of two: 0 leaves the range alone, 1 halves the tilt needed.
            // At 0, 7.5 degrees of pitch gives 0.5 before the exponent.
            physical[TILT_STICK_Y] = Stick(pitch / pitchRange * float.Exp2(Controls.tiltPitchSensitivity.value), pitchExponent);
            physical[TILT_STICK_X] = Stick(roll / rollRange * float.Exp2(Controls.tiltRollSensitivity.value), rollExponent);
        }
    }
}
