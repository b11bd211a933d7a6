/*
 * Adds the two parallax input channels, scaled by strength, to the local position captured on
 * creation; starting from that fixed base each frame keeps the shift from adding up.
 * QVParallaxScrollEffect reads the same channels through parallax.
 */
using QV.Input;

/// <summary>Shifts its object a little with the parallax channels.</summary>
public class QVParallaxTransform : SceneBehaviour
{
    public Vector2 strength = new(8, 8);

    Vector3 mInitialPosition;

    internal static Vector2 parallax
    {
        get
        {
            QVInput.Logical input = QVInput.INSTANCE.logical;
            return new(input[QVInput.Logical.EAnalog.UI_PARALLAX_X], input[QVInput.Logical.EAnalog.UI_PARALLAX_Y]);
        }
    }

    protected override void OnCreated() => mInitialPosition = Transform.LocalPosition;

    protected override void OnFrame() => Transform.LocalPosition = mInitialPosition + new Vector3(strength * parallax, 0);
}
