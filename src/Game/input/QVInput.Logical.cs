/*
 * Stores one frame's requests in two flat arrays, addressed by enum through indexers that return
 * references, so callers can add to or OR into a channel in place. QVInput clears both arrays
 * early in its frame and then lets several device sources accumulate in the same channel.
 */
namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>What the player asks for, whatever the device. Rebuilt every frame; sums are not clamped.</summary>
    public sealed class Logical
    {
        public enum EAnalog
        {
            ROLL, PITCH, YAW, SPEEDBRAKE, LEFT_PEDAL, RIGHT_PEDAL,
            UI_ROTATE_X, UI_ROTATE_Y,

            /// <summary>A factor for this frame: 1 when idle.</summary>
            UI_ZOOM,
            UI_PARALLAX_X, UI_PARALLAX_Y,
            RC_LEFT_X, RC_LEFT_Y, RC_RIGHT_X, RC_RIGHT_Y,
            SPEEDBRAKE_DELTA,
            UI_MOVE_X, UI_MOVE_Y,
        }

        public enum EButton
        {
            GEAR_ARM, GEAR_DEPLOY, CHUTE_ARM, CHUTE_DEPLOY, CHUTE_JETTISON,
            UI_NORTH, UI_EAST, UI_SOUTH, UI_WEST, UI_SUBMIT, UI_BACK,
            UI_PAUSE, UI_RESUME, UI_TOGGLE_PAUSE, UI_NEXT_CAMERA, UI_PREV_CAMERA, TOGGLE_HUD_MENU, UI_PRIMARY_ACTION,
            UI_CYCLE_CAMERA_NEXT, UI_CYCLE_CAMERA_PREV, RESET_VIEW,
        }

        /// <summary>
        /// The indexers cast a member straight to an array index, so the members must run from 0
        /// without gaps or the last ones fall outside.
        /// </summary>
        public readonly float[] analog = new float[Enum.GetValues<EAnalog>().Length];
        public readonly bool[] button = new bool[Enum.GetValues<EButton>().Length];

        public ref float this[EAnalog channel] => ref analog[(int)channel];
        public ref bool this[EButton channel] => ref button[(int)channel];

        internal void Clear()
        {
            Array.Clear(analog);
            Array.Clear(button);
        }
    }
}
