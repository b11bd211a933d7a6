/// <summary>A tyre's friction coefficient against slip: the magic formula, tabulated.</summary>
public sealed class FrictionCurve
{
    /// <summary>
    /// Entry i holds slip i / 100, so the table runs from 0 to 9.99.
    /// </summary>
    const int kEntries = 1000;
    const float kEntriesPerSlip = 100;
    const float kSaturatedSlip = 9;

    /// <summary>Stiffness, shape, peak and curvature.</summary>
    public readonly float b, c, d, e;

    public readonly float[] curve;

    public FrictionCurve(Vector4 frictionVariables)
    {
        (b, c, d, e) = (frictionVariables.X, frictionVariables.Y, frictionVariables.Z, frictionVariables.W);
        // SetFriction reads the four constants, so they must be set before the table is built.
        curve = CreateFrictionArray();
    }

    public float SetFriction(float slip) => d * MathF.Sin(c * MathF.Atan(e * MathF.Atan(b * slip) + b * (1 - e) * slip));

    public float GetFriction(float slip)
    {
        float magnitude = MathF.Abs(slip);
        // Slip 2.507 truncates to entry 250, the value for 2.5, and above 9 the last entry serves.
        // The sign is lost here; UniversalWheel.Grip gives the force its direction.
        return curve[magnitude > kSaturatedSlip ? kEntries - 1 : (int)(magnitude * kEntriesPerSlip)];
    }

    float[] CreateFrictionArray() => [.. Enumerable.Range(0, kEntries).Select(i => SetFriction(i / kEntriesPerSlip))];
}
