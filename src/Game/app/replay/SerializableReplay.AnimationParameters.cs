/*
 * Holds a replay camera's settings at one moment and blends two such key frames into one between
 * them. Lerp leaves both inputs unchanged: the local Along bends the shared progress value by the
 * first frame's curve for each setting, and the setting is interpolated with the result. A new
 * instance reads its start time from the live settings, so QVState.global must be ready before one
 * is built, whether by Lerp, a new Shot or the JSON reader.
 */
using System.Text.Json.Serialization;
using QV.UI;

public sealed partial class SerializableReplay
{
    /// <summary>A camera key frame.</summary>
    public sealed class AnimationParameters
    {
        /// <summary>Ticks, UTC.</summary>
        public long startTime = QVState.global.settings.newFlight.startTime.value.Ticks;

        /// <summary>Millimetres.</summary>
        public float focalLength = 50;

        /// <summary>Of the chase camera: metres, and degrees of azimuth and elevation.</summary>
        public float spotplaneDistance = 100;
        public Vector2 spotplaneRotation;

        public Vector3 cameraOffset;

        [JsonConverter(typeof(ReplayJson.WrappedRotation))]
        public Quaternion cameraRotation, orbiterRotation;

        public float orbitPhase;

        /// <summary>How each value leaves this key frame for the next.</summary>
        public ECurve startTimeCurve, focalLengthCurve, spotplaneDistanceCurve, spotPlaneRotationCurve;
        public ECurve cameraOffsetCurve, cameraRotationCurve, orbiterRotationCurve, orbitPhaseCurve;

        /// <summary>
        /// LINEAR comes first and so has the value 0, which makes it the curve of a key frame that
        /// sets none.
        /// </summary>
        public enum ECurve { LINEAR, EASE_OUT, EASE_IN_OUT, EASE_IN }

        /// <summary>
        /// The curves of _b are not read, and the result's own curves stay LINEAR. Ticks are
        /// blended as double, whose steps near present-day dates are 128 ticks, or 12.8
        /// microseconds.
        /// </summary>
        public static AnimationParameters Lerp(AnimationParameters _a, AnimationParameters _b, float _t)
        {
            return new AnimationParameters
            {
                startTime = (long)double.Lerp(_a.startTime, _b.startTime, Along(_a.startTimeCurve)),
                focalLength = float.Lerp(_a.focalLength, _b.focalLength, Along(_a.focalLengthCurve)),
                spotplaneDistance = float.Lerp(_a.spotplaneDistance, _b.spotplaneDistance, Along(_a.spotplaneDistanceCurve)),
                spotplaneRotation = Vector2.Lerp(_a.spotplaneRotation, _b.spotplaneRotation, Along(_a.spotPlaneRotationCurve)),
                cameraOffset = Vector3.Lerp(_a.cameraOffset, _b.cameraOffset, Along(_a.cameraOffsetCurve)),
                cameraRotation = Quaternion.Slerp(_a.cameraRotation, _b.cameraRotation, Along(_a.cameraRotationCurve)),
                orbiterRotation = Quaternion.Slerp(_a.orbiterRotation, _b.orbiterRotation, Along(_a.orbiterRotationCurve)),
                orbitPhase = float.Lerp(_a.orbitPhase, _b.orbitPhase, Along(_a.orbitPhaseCurve)),
            };

            float Along(ECurve curve) => curve switch
            {
                ECurve.EASE_OUT => QVAnimation.CURVE_EASE_OUT(_t),
                ECurve.EASE_IN_OUT => QVAnimation.CURVE_EASE_IN_OUT_CUBIC(_t),
                ECurve.EASE_IN => QVAnimation.CURVE_EASE_IN(_t),
                _ => _t,
            };
        }
    }
}
