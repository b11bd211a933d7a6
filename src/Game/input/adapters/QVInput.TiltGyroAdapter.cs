/*
 * Turns the attitude sensor's rotation, taken relative to a stored reference, into tilt angles and
 * stick channels. Both rotations live in transforms held by INSTANCE, not in the adapter. The
 * state callbacks only set mCalibrate; the next SetPhysicalInput that passes the sensor check
 * copies the current rotation into the reference, before the angles are measured.
 */
using Velmora.Engine.Input;
using static QV.Input.QVInput.Physical.EAnalog;

namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>Flying by tilting, measured by the attitude sensor. Not in the default set.</summary>
    public sealed class TiltGyroAdapter : PhysicalAdapter
    {
        /// <summary>Degrees of tilt that give full stick.</summary>
        public float pitchRange = 30, rollRange = 30;
        public float pitchExponent = 1, rollExponent = 1;

        readonly bool valid = Sensors.Gyroscope is not null;
        bool mCalibrate;

        public TiltGyroAdapter()
        {
            Sensors.Gyroscope?.Enabled = true;
            Sensors.Attitude?.Enabled = valid;
            When(Game.simState, QVState.Game.ESimState.SIMULATION_RUNNING, () => mCalibrate = true);
            When(Game.orbiter.orbitRcsContol, QVState.EBooleanDisableEnable.ENABLE, () => mCalibrate = true);
        }

        public override void SetPhysicalInput(Physical physical)
        {
            if (!valid || Controls.sensor.value != QVState.Settings.Controls.ESensor.GYRO) return;
            Transform current = INSTANCE.currentGyroAttitude, reference = INSTANCE.referenceGyroAttitude;
            current.LocalRotation = Sensors.Attitude?.Reading ?? Quaternion.Identity;
            if (mCalibrate)
            {
                Log.Info("***** GYRO CALIBRATION *****");
                (reference.LocalRotation, mCalibrate) = (current.LocalRotation, false);
            }
            // Only the up direction is compared, so turning the device about its own up axis
            // changes neither angle.
            Vector3 up = reference.InverseTransformDirection(current.Up);
            // An up of (0, 0.87, 0.5) gives about -30 degrees, which is -1 on the stick before the
            // exponent.
            physical[TILT_PITCH] = MathF.Atan2(up.Z, up.Y) * -Scalar.RadToDeg;
            physical[TILT_ROLL] = MathF.Atan2(up.X, up.Y) * Scalar.RadToDeg;
            physical[TILT_STICK_Y] = Stick(physical[TILT_PITCH] / pitchRange, pitchExponent);
            physical[TILT_STICK_X] = Stick(physical[TILT_ROLL] / rollRange, rollExponent);
        }
    }
}
