/*
 * Copies a joystick's stick, twist, slider, hat and buttons into the physical channels on frames
 * when it reports input, and otherwise leaves the last values standing.
 */
using Velmora.Engine.Input;
using static QV.Input.QVInput.Physical.EAnalog;
using static QV.Input.QVInput.Physical.EButton;

namespace QV.Input;

public sealed partial class QVInput
{
    /// <summary>Not in the default set, where a flight stick arrives as part of the gamepad.</summary>
    public sealed class JoystickAdapter : PhysicalAdapter
    {
        /// <summary>
        /// Must match the order of the enum from JOYSTICK_TRIGGER on, since the index is added to
        /// that member: index 2, "button3", lands on JOYSTICK_BUTTON_3.
        /// </summary>
        static readonly string[] kButtons =
            ["trigger", "button2", "button3", "button4", "button5", "button6", "button7", "button8"];

        public override void SetPhysicalInput(Physical physical)
        {
            Controller? joystick = Controllers.Joystick;
            isValid = joystick is not null;
            if (joystick is null) return;
            name = joystick.Name;
            if (!joystick.HadInputThisFrame) return;
            physical.SetPair(JOYSTICK_STICK_X, joystick["stick"].Vector);
            physical[JOYSTICK_STICK_Z] = joystick["rz"].Value;
            physical[JOYSTICK_SLIDER] = joystick["slider"].Value;
            physical.SetPair(JOYSTICK_HAT_X, joystick["hat"].Vector);
            for (int i = 0; i < kButtons.Length; i++) physical[JOYSTICK_TRIGGER + i] = joystick[kButtons[i]].IsPressed;
        }
    }
}
