/*
 * Keeps device readings in two flat arrays that outlast the frame. Adapters write them through the
 * indexers or SetPair, and QVInput reads them by index when it applies its maps. Because values
 * persist, QVInput and GamepadAdapter clear the range of a control that goes out of use.
 */
namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>What the devices say. A channel keeps its value until its owner writes it again.</summary>
    public sealed class Physical
    {
        /// <summary>
        /// Order matters: ranges are cleared by their first and last member, and SetPair needs each
        /// Y directly after its X.
        /// </summary>
        public enum EAnalog
        {
            NULL = -1,
            TILT_PITCH, TILT_ROLL, TILT_YAW, TILT_STICK_X, TILT_STICK_Y, TILT_STICK_Z,
            JOYSTICK_STICK_X, JOYSTICK_STICK_Y, JOYSTICK_STICK_Z, JOYSTICK_SLIDER, JOYSTICK_HAT_X, JOYSTICK_HAT_Y,
            GAMEPAD_LEFT_STICK_X, GAMEPAD_LEFT_STICK_Y, GAMEPAD_RIGHT_STICK_X, GAMEPAD_RIGHT_STICK_Y,
            GAMEPAD_LEFT_TRIGGER, GAMEPAD_RIGHT_TRIGGER, GAMEPAD_DPAD_X, GAMEPAD_DPAD_Y,
            PAN_DELTA_X, PAN_DELTA_Y, ZOOM_DELTA,
            GYRO_PARALLAX_X, GYRO_PARALLAX_Y,
            OSD_LEFT_STICK_X, OSD_LEFT_STICK_Y, OSD_RIGHT_STICK_X, OSD_RIGHT_STICK_Y,
            OSD_LEFT_PEDAL, OSD_RIGHT_PEDAL, OSD_LEFT_SLIDER,
            PAN_TWOFINGER_DELTA_X, PAN_TWOFINGER_DELTA_Y,
            SCREEN_ROTATION,
        }

        public enum EButton
        {
            JOYSTICK_TRIGGER, JOYSTICK_BUTTON_2, JOYSTICK_BUTTON_3, JOYSTICK_BUTTON_4,
            JOYSTICK_BUTTON_5, JOYSTICK_BUTTON_6, JOYSTICK_BUTTON_7, JOYSTICK_BUTTON_8,
            GAMEPAD_BUTTON_A, GAMEPAD_BUTTON_B, GAMEPAD_BUTTON_X, GAMEPAD_BUTTON_Y,
            GAMEPAD_LEFT_STICK, GAMEPAD_RIGHT_STICK, GAMEPAD_LEFT_SHOULDER, GAMEPAD_RIGHT_SHOULDER, GAMEPAD_PAUSE, GAMEPAD_MENU,
            SCREEN_SINGLE_TAP, SCREEN_DOUBLE_TAP, SCREEN_ANY_TAP,
            TILT_INVALID,
        }

        /// <summary>
        /// NULL counts as a member too, so the array has one element more than there are channels;
        /// NULL itself, at -1, is no valid index.
        /// </summary>
        public readonly float[] analog = new float[Enum.GetValues<EAnalog>().Length];
        public readonly bool[] button = new bool[Enum.GetValues<EButton>().Length];

        public ref float this[EAnalog channel] => ref analog[(int)channel];
        public ref bool this[EButton channel] => ref button[(int)channel];

        /// <summary>
        /// Both ends are included: OSD_LEFT_STICK_X to OSD_RIGHT_STICK_Y gives four channels. The
        /// span views the live array, so clearing it clears the channels.
        /// </summary>
        internal Span<float> Channels(EAnalog first, EAnalog last) => analog.AsSpan((int)first, last - first + 1);

        internal void Clear(EAnalog first, EAnalog last) => Channels(first, last).Clear();

        internal void Clear(EButton first, EButton last) => button.AsSpan((int)first, last - first + 1).Clear();

        /// <summary>Writes an x channel and the y channel that follows it.</summary>
        internal void SetPair(EAnalog x, Vector2 value) => (this[x], this[x + 1]) = (value.X, value.Y);
    }
}
