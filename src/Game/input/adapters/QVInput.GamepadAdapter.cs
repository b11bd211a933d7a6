/*
 * Copies a connected gamepad's controls into the physical channels and claims the controls for it
 * whenever it reports input. An idle pad writes no sticks or buttons, so their last values stand
 * and a tap can hand control back to the screen. When the pad disappears, its channels are zeroed
 * once and the on-screen controls return.
 */
using Velmora.Engine.Input;
using static QV.Input.QVInput.Physical.EAnalog;
using static QV.Input.QVInput.Physical.EButton;

namespace QV.Input;

public sealed partial class QVInput
{
    public sealed class GamepadAdapter : PhysicalAdapter
    {
        public override void SetPhysicalInput(Physical physical)
        {
            if (Controllers.Gamepad is not { } gamepad)
            {
                // isValid still holds the previous frame's answer, so this runs only on the first
                // frame without a pad.
                if (isValid) Unplug(physical);
                return;
            }
            (name, isValid) = (gamepad.Name, true);
            physical[TILT_INVALID] = false;
            // A stick held still may report nothing new; leaving here keeps its deflection instead
            // of dropping it.
            if (!gamepad.HadInputThisFrame) return;
            // Takes effect this frame, since QVInput chooses its mode after the adapters have run.
            INSTANCE.UseGamepad(true);
            foreach (Control control in gamepad.Controls) Copy(control, physical);
        }

        /// <summary>A stick that was pushed when the cable came out must not go on flying the vehicle.</summary>
        void Unplug(Physical physical)
        {
            isValid = false;
            INSTANCE.UseGamepad(false);
            // Covers both sticks, both triggers and the D-pad; the next range covers all ten
            // gamepad buttons.
            physical.Clear(GAMEPAD_LEFT_STICK_X, GAMEPAD_DPAD_Y);
            physical.Clear(GAMEPAD_BUTTON_A, GAMEPAD_MENU);
        }

        static void Copy(Control control, Physical physical)
        {
            // Matched by the engine's control names; a control with any other name is ignored.
            switch (control.Name)
            {
                case "start": physical[GAMEPAD_PAUSE] = control.IsPressed; break;
                case "select": physical[GAMEPAD_MENU] = control.IsPressed; break;
                case "dpad": physical.SetPair(GAMEPAD_DPAD_X, control.Vector); break;
                case "buttonSouth": physical[GAMEPAD_BUTTON_A] = control.IsPressed; break;
                case "buttonEast": physical[GAMEPAD_BUTTON_B] = control.IsPressed; break;
                case "buttonWest": physical[GAMEPAD_BUTTON_X] = control.IsPressed; break;
                case "buttonNorth": physical[GAMEPAD_BUTTON_Y] = control.IsPressed; break;
                case "leftStick": physical.SetPair(GAMEPAD_LEFT_STICK_X, control.Vector); break;
                case "leftStickPress": physical[GAMEPAD_LEFT_STICK] = control.IsPressed; break;
                case "leftShoulder": physical[GAMEPAD_LEFT_SHOULDER] = control.IsPressed; break;
                case "leftTrigger": physical[GAMEPAD_LEFT_TRIGGER] = control.Value; break;
                case "rightStick": physical.SetPair(GAMEPAD_RIGHT_STICK_X, control.Vector); break;
                case "rightStickPress": physical[GAMEPAD_RIGHT_STICK] = control.IsPressed; break;
                case "rightShoulder": physical[GAMEPAD_RIGHT_SHOULDER] = control.IsPressed; break;
                case "rightTrigger": physical[GAMEPAD_RIGHT_TRIGGER] = control.Value; break;
            }
        }
    }
}
